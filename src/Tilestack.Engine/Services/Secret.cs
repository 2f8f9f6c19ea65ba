namespace Tilestack.Engine.Services;

/// <summary>
/// A key or id of an outside service. It prints as "(secret)", so that putting one into a log line by
/// mistake shows nothing; the value is read only through <see cref="Reveal"/>, by the SDK that needs it.
/// </summary>
public sealed class Secret
{
    private readonly string _value;

    public Secret(string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(value);
        _value = value;
    }

    public string Reveal() => _value;

    public override string ToString() => "(secret)";
}
