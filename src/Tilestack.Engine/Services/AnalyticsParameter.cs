using System.Globalization;

namespace Tilestack.Engine.Services;

/// <summary>One named parameter of an analytics event: a text, a 64-bit integer or a double.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value) : this(name, (object)value) { }
    public AnalyticsParameter(string name, long value) : this(name, (object)value) { }
    public AnalyticsParameter(string name, double value) : this(name, (object)value) { }

    private AnalyticsParameter(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/>, <see cref="long"/> or <see cref="double"/>.</summary>
    public object Value { get; }

    /// <summary>name=value, texts quoted, so that a text "5" and a number 5 read apart.</summary>
    public override string ToString() => Value switch
    {
        string text => $"{Name}=\"{text}\"",
        double number => $"{Name}={number.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Name}={((long)Value).ToString(CultureInfo.InvariantCulture)}",
    };
}
