using Tilestack.Engine.Injection;

namespace Game.Factories;

/// <summary>Makes an injected board tile from the tile template.</summary>
public sealed class GameTileFactory : TemplateFactory<Tile>;
