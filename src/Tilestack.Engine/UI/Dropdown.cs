/*
 * Keeps an index into Options and builds the open list as a temporary object directly under the
 * canvas found above the control. A tap reaches Show through OnPointerClick; each option's button
 * then calls Choose, which closes the list and assigns Value. Set clamps the index, refreshes the
 * caption and raises the event, while ClearOptions resets the index directly. The _list field
 * carries the open state between Show and Hide.
 */
using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// A choice among options: the caption shows the chosen one; a tap opens a list of the options under
/// the control (over everything else of its canvas), a tap on an option chooses it, a tap anywhere
/// else closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    private GameObject? _list;

    public List<DropdownOption> Options { get; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Label? CaptionText { get; set; }

    public float ItemHeight { get; set; } = 90f;
    public float ItemFontSize { get; set; } = 40f;
    public Color ListColor { get; set; } = new(0.95f, 0.95f, 0.95f);
    public Color ItemTextColor { get; set; } = new(0.1f, 0.1f, 0.1f);
    public Sprite? ListSprite { get; set; }

    public UIEvent<int> OnValueChanged { get; } = new();

    public bool IsExpanded => _list.IsAlive();

    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts) Options.Add(new DropdownOption(text));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        // Bypasses Set, so OnValueChanged is not raised even when the index changes.
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // Options can be edited from outside, so the index may lie past its end; the caption is
        // then empty. Such edits show in the caption only after this runs.
        if (CaptionText is not null) CaptionText.Text = _value < Options.Count ? Options[_value].Text : "";
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (IsExpanded || Options.Count == 0 || Transform is not RectTransform own) return;
        var canvas = GameObject.GetComponentInParent<Canvas>();
        if (canvas?.Transform is not RectTransform root) return;

        var listRect = UiKit.Element("Dropdown List", root);
        var list = listRect.GameObject;
        list.AddComponent<Window>();
        // a clear cover over the whole canvas: a tap on it closes the list
        listRect.AddImage(Color.Clear).AddButton().OnClick.AddListener(Hide);

        var area = own.CanvasRect;
        var height = ItemHeight * Options.Count;
        var visible = CanvasSpace.Visible;
        // With y up, area.Y is the control's lower edge. The list hangs from it if it fits;
        // otherwise it stands on the control, its top capped at the window's. With five items of
        // 90, area.Y 300 and a window bottom of 0, 300 - 450 is below 0, so the top becomes
        // area.YMax + 450 or the cap.
        var top = area.Y - height >= visible.Y ? area.Y : MathF.Min(area.YMax + height, visible.YMax);
        var panel = UiKit.Element("Options", listRect, Vector2.Zero, new Vector2(area.X, top), new Vector2(area.Width, height), new Vector2(0, 1));
        panel.AddImage(ListColor, ListSprite, ListSprite is { Border.IsNone: false } ? ImageType.Sliced : ImageType.Simple);

        for (var i = 0; i < Options.Count; i++)
        {
            // A copy for each pass: the lambda would otherwise capture the shared loop variable,
            // and every item would choose Options.Count.
            var index = i;
            var item = UiKit.Element($"Item {i}: {Options[i].Text}", panel, 0, i * ItemHeight, area.Width, ItemHeight);
            item.AddImage(i == _value ? new Color(0.85f, 0.9f, 1f) : ListColor).AddButton().OnClick.AddListener(() => Choose(index));
            var text = UiKit.Element("Text", item);
            text.OffsetMin = new Vector2(20, 0);
            text.AddLabel(Options[i].Text, ItemFontSize, TextAnchor.MiddleLeft, color: ItemTextColor, raycastTarget: false).Wrap = false;
        }
        _list = list;
    }

    public void Hide()
    {
        if (_list is null) return;
        GameObject.Destroy(_list);
        _list = null;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The list hangs under the canvas, not under this object, so it would stay open when the
        // control is disabled.
        Hide();
    }

    private void Choose(int index)
    {
        // Closing first lets listeners of OnValueChanged find the list closed.
        Hide();
        Value = index;
    }

    private void Set(int value, bool notify)
    {
        // The empty case is handled apart because Math.Clamp throws when the maximum, here -1, is
        // below the minimum.
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        var changed = value != _value;
        _value = value;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }
}
