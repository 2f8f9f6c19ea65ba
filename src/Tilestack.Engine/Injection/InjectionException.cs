namespace Tilestack.Engine.Injection;

/// <summary>A request the container cannot answer: an unbound type or a type bound to nothing.</summary>
public sealed class InjectionException(string message) : Exception(message);
