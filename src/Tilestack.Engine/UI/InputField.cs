using System.Text;
using Tilestack.Engine.Input;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.UI;

/// <summary>
/// A one-line text box. A tap gives it the keyboard (a press anywhere else, Enter or Escape takes it
/// away and raises <see cref="OnEndEdit"/>); while it has it, typed characters go in at the caret,
/// Backspace and Delete remove, the arrows, Home and End move the caret (held keys repeat). In a numbers-only mode
/// characters that would not make a number are dropped.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private readonly StringBuilder _edit = new();
    private string _text = "";
    private int _focusFrame = -1;

    /// <summary>The label that shows the text (markup in it is shown as typed).</summary>
    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is null) return;
            value.RichText = false;
            var caret = value.GetComponent<InputCaret>() ?? value.GameObject.AddComponent<InputCaret>();
            caret.Field = this;
            ShowText();
        }
    }
    private Label? _textComponent;

    /// <summary>Shown instead while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public ContentType ContentType { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();

    public int CaretPosition { get; private set; }

    public bool IsFocused => GameObject.World.Service<FocusState>().Focused == this;

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    protected internal override void Awake()
    {
        base.Awake();
        ShowText();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) ActivateInputField();
    }

    /// <summary>Gives the field the keyboard, with the caret at the end.</summary>
    public void ActivateInputField()
    {
        var focus = GameObject.World.Service<FocusState>();
        if (focus.Focused == this) return;
        focus.Focused?.DeactivateInputField();
        focus.Focused = this;
        CaretPosition = _text.Length;
        _focusFrame = Time.FrameCount;
    }

    /// <summary>Takes the keyboard away and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        var focus = GameObject.World.Service<FocusState>();
        if (focus.Focused != this) return;
        focus.Focused = null;
        OnEndEdit.Invoke(_text);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused) return;
        // a press somewhere else ends the editing (the press that focused the field does not)
        if (Engine.Input.Input.PointerDown && _focusFrame != Time.FrameCount && !IsUnderPointer())
        {
            DeactivateInputField();
            return;
        }
        var typed = Engine.Input.Input.TypedText;
        if (typed.Length > 0) Insert(typed);
        if (Engine.Input.Input.GetKeyDownOrRepeat(Key.Backspace) && CaretPosition > 0) Remove(CaretPosition - 1);
        if (Engine.Input.Input.GetKeyDownOrRepeat(Key.Delete) && CaretPosition < _text.Length) Remove(CaretPosition);
        if (Engine.Input.Input.GetKeyDownOrRepeat(Key.Left)) CaretPosition = Math.Max(0, CaretPosition - 1);
        if (Engine.Input.Input.GetKeyDownOrRepeat(Key.Right)) CaretPosition = Math.Min(_text.Length, CaretPosition + 1);
        if (Engine.Input.Input.GetKeyDown(Key.Home)) CaretPosition = 0;
        if (Engine.Input.Input.GetKeyDown(Key.End)) CaretPosition = _text.Length;
        if (Engine.Input.Input.GetKeyDown(Key.Enter) || Engine.Input.Input.GetKeyDown(Key.Escape)) DeactivateInputField();
    }

    private bool IsUnderPointer() =>
        Transform is RectTransform rect && rect.ContainsCanvasPoint(CanvasSpace.FromReference(Engine.Input.Input.PointerPosition));

    private void Insert(string typed)
    {
        _edit.Clear().Append(_text);
        var caret = CaretPosition;
        foreach (var c in typed)
        {
            if (CharacterLimit > 0 && _edit.Length >= CharacterLimit) break;
            if (!Accepts(c, caret, _edit)) continue;
            _edit.Insert(caret++, c);
        }
        if (caret == CaretPosition) return;
        CaretPosition = caret;
        SetText(_edit.ToString(), true);
    }

    private void Remove(int index)
    {
        var text = _text.Remove(index, 1);
        if (index < CaretPosition) CaretPosition--;
        SetText(text, true);
    }

    private bool Accepts(char c, int at, StringBuilder text)
    {
        switch (ContentType)
        {
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && at == 0 && !Contains(text, '-'));
            case ContentType.DecimalNumber:
                return char.IsAsciiDigit(c) || (c == '-' && at == 0 && !Contains(text, '-')) || (c == '.' && !Contains(text, '.'));
            default:
                return true;
        }
    }

    private static bool Contains(StringBuilder text, char c)
    {
        for (var i = 0; i < text.Length; i++)
            if (text[i] == c) return true;
        return false;
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) return;
        _text = value;
        CaretPosition = Math.Min(CaretPosition, _text.Length);
        ShowText();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowText()
    {
        if (TextComponent is not null) TextComponent.Text = _text;
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }
}
