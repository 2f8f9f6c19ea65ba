using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace UI.Menu.Shop;

/// <summary>The shop window: one page of cards per tab, one page shown at a time, the chosen tab's button lit.</summary>
public sealed class ShopWindow : Component
{
    public static readonly Color TabOn = Color.White;
    public static readonly Color TabOff = new(0.7f, 0.7f, 0.75f);

    public List<GameObject> _pages = new();
    public List<Image> _tabButtons = new();
    public List<ShopItem> _items = new();

    public ShopTab CurrentTab { get; private set; }

    public void Show()
    {
        GameObject.SetActive(true);
        ShowTab(CurrentTab);
    }

    public void Close() => GameObject.SetActive(false);

    public void ShowTab(ShopTab tab)
    {
        CurrentTab = tab;
        for (var i = 0; i < _pages.Count; i++)
        {
            _pages[i].SetActive(i == (int)tab);
            _tabButtons[i].Color = i == (int)tab ? TabOn : TabOff;
        }
    }
}
