using Tilestack.Engine.Input;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.UI;

/// <summary>
/// A one-line text box. A tap gives it the keyboard (a press anywhere else, Enter or Escape takes it
/// away and raises <see cref="OnEndEdit"/>); while it has it, typed characters go in at the caret,
/// Backspace and Delete remove, the arrows, Home and End move the caret (held keys repeat). In a numbers-only mode
/// characters that would not make a number are dropped. Every edit, move and limit counts whole text
/// elements (see <see cref="TextElements"/>): an emoji is one character, never two halves.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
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

    /// <summary>The most characters (text elements) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();

    public int CaretPosition { get; private set; }

    public bool IsFocused => GameObject.World.Service<FocusState>().Focused == this;

    /// <summary>Some text field of the running world has the keyboard.</summary>
    public static bool AnyFocused => World.Current.Service<FocusState>().Focused is not null;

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
        if (Engine.Input.Input.GetKeyDownOrRepeat(Key.Backspace) && CaretPosition > 0)
            Remove(TextElements.Previous(_text, CaretPosition), CaretPosition);
        if (Engine.Input.Input.GetKeyDownOrRepeat(Key.Delete) && CaretPosition < _text.Length)
            Remove(CaretPosition, TextElements.Next(_text, CaretPosition));
        if (Engine.Input.Input.GetKeyDownOrRepeat(Key.Left)) CaretPosition = TextElements.Previous(_text, CaretPosition);
        if (Engine.Input.Input.GetKeyDownOrRepeat(Key.Right)) CaretPosition = TextElements.Next(_text, CaretPosition);
        if (Engine.Input.Input.GetKeyDown(Key.Home)) CaretPosition = 0;
        if (Engine.Input.Input.GetKeyDown(Key.End)) CaretPosition = _text.Length;
        if (Engine.Input.Input.GetKeyDown(Key.Enter) || Engine.Input.Input.GetKeyDown(Key.Escape)) DeactivateInputField();
    }

    private bool IsUnderPointer() =>
        Transform is RectTransform rect && rect.ContainsCanvasPoint(CanvasSpace.FromReference(Engine.Input.Input.PointerPosition));

    private void Insert(string typed)
    {
        var text = _text;
        var caret = CaretPosition;
        for (var i = 0; i < typed.Length;)
        {
            var end = TextElements.Next(typed, i);
            var element = typed[i..end];
            i = end;
            if (!Accepts(element, caret, text)) continue;
            var longer = text.Insert(caret, element);
            if (CharacterLimit > 0 && TextElements.Count(longer) > CharacterLimit) break;
            text = longer;
            caret += element.Length;
        }
        if (caret == CaretPosition) return;
        CaretPosition = caret;
        SetText(text, true);
    }

    /// <summary>Removes the elements from <paramref name="start"/> to <paramref name="end"/>, the caret's one side.</summary>
    private void Remove(int start, int end)
    {
        var text = _text.Remove(start, end - start);
        if (start < CaretPosition) CaretPosition = start;
        SetText(text, true);
    }

    private bool Accepts(string element, int at, string text)
    {
        if (ContentType == ContentType.Standard) return true;
        if (element.Length != 1) return false;
        var c = element[0];
        var sign = c == '-' && at == 0 && !text.Contains('-');
        return ContentType == ContentType.DecimalNumber
            ? char.IsAsciiDigit(c) || sign || (c == '.' && !text.Contains('.'))
            : char.IsAsciiDigit(c) || sign;
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..TextElements.LengthOf(value, CharacterLimit)];
        if (value == _text) return;
        _text = value;
        CaretPosition = TextElements.Floor(_text, Math.Min(CaretPosition, _text.Length));
        ShowText();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowText()
    {
        if (TextComponent is not null) TextComponent.Text = _text;
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }
}
