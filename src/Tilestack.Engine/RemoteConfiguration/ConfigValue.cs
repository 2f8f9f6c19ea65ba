namespace Tilestack.Engine.RemoteConfiguration;

/// <summary>One value as the service holds it: always text, read as a number by whoever needs one.</summary>
public readonly record struct ConfigValue(string StringValue, ValueSource Source)
{
    public static readonly ConfigValue Empty = new("", ValueSource.Static);
}
