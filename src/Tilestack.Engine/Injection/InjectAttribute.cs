namespace Tilestack.Engine.Injection;

/// <summary>Marks an injection method with a name other than <c>Construct</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
