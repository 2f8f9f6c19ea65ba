namespace LevelSystem.Backend;

/// <summary>A request to the level backend: verb, address and headers. Its text form leaves the headers out: they carry keys.</summary>
internal readonly record struct BackendRequest(HttpMethod Method, string Url, KeyValuePair<string, string>[] Headers)
{
    public override string ToString() => $"{Method} {Url}";
}
