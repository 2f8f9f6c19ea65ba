using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>The palette: one card per face, made when the scene starts.</summary>
public sealed class TileCardsGenerator : Component
{
    public RectTransform tileCardsContent = null!;
    public int cardsCount = ThemeSwitcher.Interfaces.BaseThemeManager.TileSpritesCount;

    private TileCardsFactory _cardsFactory = null!;

    public void Construct(TileCardsFactory cardsFactory) => _cardsFactory = cardsFactory;

    /// <summary>The cards, card i showing face i + 1.</summary>
    public List<TileCard> Cards { get; } = [];

    protected override void Start() => GenerateCards();

    public void GenerateCards()
    {
        for (var id = 1; id <= cardsCount; id++)
        {
            var card = _cardsFactory.Create(tileCardsContent);
            card.GameObject.Name = $"Card {id}";
            card.Transform.LocalScale = System.Numerics.Vector3.One;
            card.Initialize(id);
            Cards.Add(card);
        }
    }
}
