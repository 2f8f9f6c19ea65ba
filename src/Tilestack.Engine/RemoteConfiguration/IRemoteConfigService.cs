namespace Tilestack.Engine.RemoteConfiguration;

/// <summary>
/// A remote-configuration service: the game registers its defaults, fetches the values kept for it,
/// activates what the fetch brought, and reads values by key. The tasks may end off the main thread;
/// callers that touch game state continue on the main thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Registers <paramref name="defaults"/> (text or number values); a later call replaces them key by key.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the values kept for the game. The task ends either way; <see cref="LastFetchStatus"/> tells how.</summary>
    Task FetchAsync();

    LastFetchStatus LastFetchStatus { get; }

    /// <summary>Makes the last fetched values the ones <see cref="GetValue"/> reads; true when anything changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The activated value of <paramref name="key"/>, else its default, else an empty static value.</summary>
    ConfigValue GetValue(string key);
}
