namespace Tilestack.Engine.RemoteConfiguration;

public enum LastFetchStatus
{
    /// <summary>No fetch has ended yet.</summary>
    Pending,
    Success,
    Failure,
    /// <summary>The fetch found no values kept for the game (on the desktop, no file of them): nothing went wrong, the defaults stay.</summary>
    NoValues,
}
