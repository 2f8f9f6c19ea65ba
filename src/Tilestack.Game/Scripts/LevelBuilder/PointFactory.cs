using Tilestack.Engine.Injection;

namespace LevelBuilder.Scripts;

/// <summary>Makes an injected grid point from the point template.</summary>
public sealed class PointFactory : TemplateFactory<Point>;
