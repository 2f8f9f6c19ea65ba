using Tilestack.Engine.Injection;

namespace LevelBuilder.Scripts;

/// <summary>Makes an injected builder tile from the builder tile template.</summary>
public sealed class TileFactory : TemplateFactory<Tile>;
