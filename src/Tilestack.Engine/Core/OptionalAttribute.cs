namespace Tilestack.Engine;

/// <summary>A reference of a component that its scene may leave unset; the reason says when and why it stays empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
