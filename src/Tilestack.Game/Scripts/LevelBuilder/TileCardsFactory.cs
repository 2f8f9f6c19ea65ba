using Tilestack.Engine.Injection;

namespace LevelBuilder.Scripts;

/// <summary>Makes an injected palette card from the card template.</summary>
public sealed class TileCardsFactory : TemplateFactory<TileCard>;
