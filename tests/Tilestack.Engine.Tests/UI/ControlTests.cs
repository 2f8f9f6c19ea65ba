/*
 * Drives input fields, toggles, sliders, dropdowns and the spotlight cover with simulated taps and
 * keys, then checks their values and the change events they raise. Field builds an input field and
 * Type feeds it text and keys; a field takes them only once a tap or ActivateInputField has given
 * it focus. Listeners gather events in lists, so the checks cover their order and number as well
 * as the final state. InputFeed is static, and input given to it takes effect when _host steps a
 * frame.
 */
using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ControlTests : CanvasFixture
{
    /// <summary>
    /// The field spans x 100 to 700 and is 100 high from y, so a tap at (200, y + 50) focuses it.
    /// The label is a child and shows what the field holds.
    /// </summary>
    private InputField Field(string name, float y, ContentType type = ContentType.Standard)
    {
        var image = UiKit.Element(name, _canvas, 100, y, 600, 100).AddImage(Color.White);
        var field = image.GameObject.AddComponent<InputField>();
        field.TextComponent = UiKit.Element("Text", image.Transform, 0, 0, 600, 100).AddLabel("", 40, TextAnchor.UpperLeft);
        field.ContentType = type;
        return field;
    }

    /// <summary>
    /// Text and key presses go into the same frame, and the text is taken first: "x" with Enter
    /// stores the x before the edit ends. The keys are released in a second frame, so that the next
    /// call with the same key is a new press and not a held one.
    /// </summary>
    private void Type(string text, params Key[] keys)
    {
        InputFeed.Type(text);
        foreach (var key in keys) InputFeed.KeyDown(key);
        _host.Step();
        foreach (var key in keys) InputFeed.KeyUp(key);
        _host.Step();
    }

    [Fact]
    public void TypedTextReachesOnlyTheFocusedField()
    {
        var name = Field("Name", 100);
        var other = Field("Other", 300);
        var changes = new List<string>();
        var ended = new List<string>();
        name.OnValueChanged.AddListener(changes.Add);
        name.OnEndEdit.AddListener(ended.Add);

        // Typed while nothing has focus. It must be dropped, not kept for the field focused next,
        // which is why "lost" is missing from changes too.
        Type("lost");
        Assert.Equal("", name.Text);

        _tap.Click(new Vector2(200, 150));
        Assert.True(name.IsFocused);
        // The tag-like text checks that the label shows typed markup literally instead of reading
        // it as formatting.
        Type("Ann<b>");
        Type("", Key.Backspace);
        Type("", Key.Home);
        Type("J");
        Assert.Equal("JAnn<b", name.Text);
        Assert.Equal("JAnn<b", name.TextComponent!.VisibleText);
        Assert.Equal("", other.Text);

        // a tap on the other field moves the keyboard there and ends the first edit
        _tap.Click(new Vector2(200, 350));
        Type("x", Key.Enter);
        Assert.Equal(new[] { "JAnn<b" }, ended);
        Assert.Equal("x", other.Text);
        Assert.False(other.IsFocused);
        // One event per batch of typing, not per letter, and none for Home, which only moves the
        // caret.
        Assert.Equal(new[] { "Ann<b>", "Ann<b", "JAnn<b" }, changes);
    }

    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12a-3.5", "-1235")]
    [InlineData(ContentType.DecimalNumber, "1.2.3-x", "1.23")]
    [InlineData(ContentType.Standard, "a1 -", "a1 -")]
    public void NumbersOnlyFieldsDropWhatWouldNotMakeANumber(ContentType type, string typed, string expected)
    {
        var field = Field("Count", 100, type);
        // The limit counts what is kept, not what is typed: "-12a-3.5" has eight characters, but
        // after the letter, the second minus and the point are dropped, "-1235" just fits.
        field.CharacterLimit = 5;
        field.ActivateInputField();

        Type(typed);

        Assert.Equal(expected, field.Text);
    }

    /// <summary>
    /// Each of these three is one character to a reader but several chars in a string: Smile is a
    /// surrogate pair (2), Flag two such pairs (4), and AccentedE a letter with a combining mark
    /// (2). An edit that worked on single chars would leave half of one behind.
    /// </summary>
    private const string Smile = "\U0001F600";
    private const string Flag = "\U0001F1EB\U0001F1F7";
    private const string AccentedE = "e\u0301";

    /// <summary>Steps of an edit: a string is typed, a key pressed; then the limit and the text it leaves.</summary>
    public static TheoryData<object[], int, string> WholeCharacterEdits() => new()
    {
        { ["ab" + Smile, Key.Backspace], 0, "ab" },
        { ["a" + Flag + "b", Key.Home, Key.Right, Key.Delete], 0, "ab" },
        { ["a" + Smile + "b", Key.Left, Key.Left, Key.Backspace], 0, Smile + "b" },
        { ["x" + AccentedE, Key.Backspace], 0, "x" },
        { ["ab", Key.Home, Smile], 0, Smile + "ab" },
        { ["ab" + Smile + Smile], 3, "ab" + Smile },
        { [Smile + Smile, Key.Home, "x" + AccentedE], 3, "x" + Smile + Smile },
        { ["ab" + Smile + "c", Key.Left, Key.Left, "z", Key.Right, "y"], 0, "abz" + Smile + "yc" },
    };

    /// <summary>
    /// A limit of 0 means no limit. In the last case two Lefts put the caret before the smile, z
    /// goes in there, Right passes the whole smile and y lands before c. With limit 3 and two
    /// smiles present, typing x and an accented e keeps only the x.
    /// </summary>
    [Theory]
    [MemberData(nameof(WholeCharacterEdits))]
    public void EditsMovesAndTheLimitTakeWholeCharacters(object[] steps, int limit, string expected)
    {
        var field = Field("Name", 100);
        field.CharacterLimit = limit;
        field.ActivateInputField();

        foreach (var step in steps)
        {
            // A step is either a string or a boxed Key; anything else fails on the cast.
            if (step is string typed) Type(typed);
            else Type("", (Key)step);
        }

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, field.TextComponent!.VisibleText);
    }

    [Fact]
    public void ATextSetOverTheLimitIsCutBetweenCharacters()
    {
        var field = Field("Name", 100);
        field.CharacterLimit = 3;

        // Three characters are kept although they take seven chars (1 + 4 + 2), so the limit
        // counts whole characters for text set by code as well.
        field.Text = "a" + Flag + Smile + "b";

        Assert.Equal("a" + Flag + Smile, field.Text);
    }

    [Fact]
    public void HeldBackspaceRepeatsAfterAPause()
    {
        var field = Field("Name", 100);
        field.ActivateInputField();
        Type("abcdefghijklmnopqrst");

        InputFeed.KeyDown(Key.Backspace);
        // Twenty frames are about a third of a second, short of the pause, so just the first press
        // has deleted a letter.
        _host.Step(20);
        Assert.Equal(19, field.Text.Length);
        // from half a second on, twenty a second
        _host.RunFor(0.7);
        // The frames after the release would allow some ten more repeats, so the range below also
        // proves that letting go stops them. The expected length is 20 - 1 - 11 = 8, give or take
        // one.
        InputFeed.KeyUp(Key.Backspace);
        _host.Step(30);

        // held about 1.03 s: the first press and some eleven repeats
        Assert.InRange(field.Text.Length, 7, 9);
    }

    [Fact]
    public void PressOutsideTheFieldEndsTheEdit()
    {
        var field = Field("Name", 100);
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        _tap.Click(new Vector2(200, 150));
        Assert.True(field.IsFocused);

        // Nothing lies under this point, so the edit must end without another element taking the
        // focus.
        _tap.Click(new Vector2(200, 1500));

        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ToggleGroupKeepsOneToggleOn()
    {
        var group = _canvas.GameObject.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        for (var i = 0; i < 3; i++)
        {
            var image = UiKit.Element($"T{i}", _canvas, i * 300, 100, 200, 100).AddImage(Color.White);
            var toggle = image.GameObject.AddComponent<Toggle>();
            toggle.Graphic = UiKit.Element("Check", image.Transform, 0, 0, 50, 50).AddImage(Color.White);
            toggle.Group = group;
            toggles.Add(toggle);
        }
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable shared by its closures; without this copy each listener
            // would report 3.
            var n = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{n}:{on}"));
        }
        toggles[0].IsOn = true;

        _tap.Click(new Vector2(650, 150));
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        // The toggle that loses its place reports before the new one does, so a listener never
        // hears of two being on.
        Assert.Equal(new[] { "0:True", "0:False", "2:True" }, changes);
        Assert.False(toggles[0].Graphic!.Enabled);
        Assert.True(toggles[2].Graphic!.Enabled);

        // the one that is on stays on, unless the group allows none
        _tap.Click(new Vector2(650, 150));
        Assert.True(toggles[2].IsOn);
        group.AllowSwitchOff = true;
        _tap.Click(new Vector2(650, 150));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void SliderFollowsThePointerAndMovesItsFill()
    {
        var track = UiKit.Element("Volume", _canvas, 100, 500, 800, 50).AddImage(Color.White);
        var slider = track.GameObject.AddComponent<Slider>();
        var fill = UiKit.Element("Fill", track.Transform, 0, 0, 0, 0);
        // The fill gets no size of its own, so the width checked at the end comes from the slider.
        fill.SizeDelta = Vector2.Zero;
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The track runs from x 100 to 900. 340 gives 240 / 800 * 10 = 3, 720 gives 7.75, rounded
        // to 8, and 5000 is held at the maximum of 10. The release adds no further event.
        _tap.Press(new Vector2(340, 525));
        _tap.Move(new Vector2(720, 525));
        _tap.Move(new Vector2(5000, 525));
        _tap.Release(new Vector2(5000, 525));

        Assert.Equal(new[] { 3f, 8f, 10f }, values);
        slider.Value = 5;
        // No frame runs after the value is set, so the layout is brought up to date by hand before
        // the rectangle is read. Half of 800 gives the width of 400.
        CanvasLayout.Run(_canvas);
        Tilestack.Engine.Tests.Rendering.FrameRendererTests.AssertNear(new Rect(100, 500, 400, 50), fill.ReferenceRect);
    }

    [Fact]
    public void DropdownListOpensOnTapAndChoosesAnOption()
    {
        var box = UiKit.Element("Language", _canvas, 100, 100, 400, 90).AddImage(Color.White);
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = UiKit.Element("Caption", box.Transform, 0, 0, 400, 90).AddLabel("", 40, TextAnchor.UpperLeft);
        dropdown.AddOptions(new[] { "English", "Deutsch", "Français" });
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        Assert.Equal("English", dropdown.CaptionText.Text);

        _tap.Click(new Vector2(300, 140));
        Assert.True(dropdown.IsExpanded);
        // the list opens below the box, one 90 px row per option
        _tap.Click(new Vector2(300, 190 + 90 + 45));
        _host.Step();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(new[] { 1 }, chosen);
        Assert.Equal("Deutsch", dropdown.CaptionText.Text);

        // a tap beside an open list only closes it
        _tap.Click(new Vector2(300, 140));
        _tap.Click(new Vector2(900, 1500));
        _host.Step();
        Assert.False(dropdown.IsExpanded);
        // Closing the list from outside keeps the earlier choice.
        Assert.Equal(1, dropdown.Value);
    }

    [Fact]
    public void CustomMaskUILetsTapsThroughOnlyAtItsTarget()
    {
        var clicks = new List<string>();
        var target = UiKit.Element("Hint", _canvas, 100, 100, 200, 100).AddImage(Color.White).AddButton();
        target.OnClick.AddListener(() => clicks.Add("Hint"));
        var other = UiKit.Element("Shop", _canvas, 600, 100, 200, 100).AddImage(Color.White).AddButton();
        other.OnClick.AddListener(() => clicks.Add("Shop"));
        // The cover fills the window on a canvas above both buttons, so it swallows the tap on
        // Shop. Its target belongs to another canvas, and the hole must still match that button's
        // place.
        var cover = UiKit.Element("Cover", UiKit.Canvas("Tutorial", 50), 0, 0, 1080, 1920).GameObject.AddComponent<CustomMaskUI>();
        cover.Target = target.GetComponent<Image>()!.RectTransform;

        _tap.Click(new Vector2(650, 150));
        _tap.Click(new Vector2(150, 150));

        Assert.Equal(new[] { "Hint" }, clicks);
    }
}
