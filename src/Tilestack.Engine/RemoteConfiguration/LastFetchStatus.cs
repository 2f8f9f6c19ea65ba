namespace Tilestack.Engine.RemoteConfiguration;

public enum LastFetchStatus
{
    /// <summary>No fetch has ended yet.</summary>
    Pending,
    Success,
    Failure,
}
