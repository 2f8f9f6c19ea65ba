/*
 * Tests PresentedFrame, which tells whether a newly built draw list differs from the one last
 * recorded as shown. The constructor sets up a small scene with two tiles and a panel with a
 * label. Most checks go through NextFrameDiffers, which builds, compares and records, so calling
 * it again without a change must give false. Tests that alter the scene step the host before they
 * build again.
 */
using System.Numerics;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tests.UI;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.Rendering;

/// <summary>A frame is drawn again only when its draw list differs from the one on screen.</summary>
[Collection(EngineCollection.Name)]
public sealed class PresentedFrameTests : RenderFixture
{
    private readonly PresentedFrame _presented = new();
    private readonly Camera _camera;
    private readonly SpriteAtlas _atlas = TestArt.Atlas("Classic", 3);
    private readonly SpriteRenderer _tile;
    private readonly Image _panel;
    private readonly Label _label;

    public PresentedFrameTests()
    {
        _camera = TestArt.MainCamera();
        TestArt.SpriteAt(_atlas.Sprites[0], -1, 0, 1);
        _tile = TestArt.SpriteAt(_atlas.Sprites[1], 1, 0, 2);
        var canvas = UiKit.Canvas("Canvas");
        _panel = UiKit.Element("Timer", canvas, 10, 10, 300, 80).AddImage(Color.White);
        _label = UiKit.Element("Time", _panel.Transform, 0, 0, 300, 80).AddLabel("01:05", 40, TextAnchor.UpperLeft);
    }

    /// <summary>Builds the frame, asks whether it differs from the one on screen, and puts it there.</summary>
    private bool NextFrameDiffers()
    {
        _renderer.Build(_list);
        // The comparison has to come before Presented. The other way round, the list would be
        // compared with itself and never differ.
        var differs = _presented.Differs(_list);
        _presented.Presented(_list);
        return differs;
    }

    public static TheoryData<string> Changes() => new(
        "tile moved a hundredth of a unit", "tile tinted", "tile shows another face", "tile hidden",
        "panel faded", "label text", "label bold", "background colour");

    /// <summary>
    /// The names must match those in Changes(). A name without a case throws, so a forgotten change
    /// fails its test and does not pass unapplied.
    /// </summary>
    private void Apply(string change)
    {
        switch (change)
        {
            case "tile moved a hundredth of a unit": _tile.Transform.Position += new Vector3(0.01f, 0, 0); break;
            case "tile tinted": _tile.Color = new Color(1f, 0.9f, 0.9f); break;
            case "tile shows another face": _tile.Sprite = _atlas.Sprites[2]; break;
            case "tile hidden": _tile.GameObject.SetActive(false); break;
            case "panel faded": _panel.Color = Color.White.WithAlpha(0.5f); break;
            case "label text": _label.Text = "01:06"; break;
            case "label bold": _label.Bold = true; break;
            case "background colour": _camera.BackgroundColor = Color.Black; break;
            default: throw new ArgumentException(change);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_what_is_drawn_makes_the_frame_differ_once(string change)
    {
        // With no frame recorded yet, the first one counts as different. The second call proves
        // the scene is steady, so the later difference can come from the change alone.
        Assert.True(NextFrameDiffers());
        Assert.False(NextFrameDiffers());

        Apply(change);
        _host.Step();

        Assert.True(NextFrameDiffers(), change);
        Assert.False(NextFrameDiffers());
    }

    [Fact]
    public void Frames_that_draw_the_same_do_not_differ()
    {
        Assert.True(NextFrameDiffers());
        _host.Step(5);
        Assert.False(NextFrameDiffers());

        // Set again to equal values: the same place, and the same text in another string.
        _tile.Transform.Position = _tile.Transform.Position;
        // This creates a new string object with equal content, so comparing label texts by
        // reference would wrongly report a change.
        _label.Text = new string("01:05".ToCharArray());
        _host.Step();
        Assert.False(NextFrameDiffers());
    }

    /// <summary>The mouse coming over a button is drawn once; moving over it, or standing still, draws nothing more.</summary>
    [Fact]
    public void The_mouse_over_a_button_draws_one_frame_and_a_still_mouse_none()
    {
        _panel.AddButton();
        var pointer = new Input.Tapper(_host);
        // The pointer starts outside the panel, which covers x 10 to 310 and y 10 to 90. The
        // recorded frame therefore shows the button without the mouse over it.
        pointer.Hover(new Vector2(900, 900));
        Assert.True(NextFrameDiffers());

        pointer.Hover(new Vector2(100, 40));
        Assert.True(NextFrameDiffers());
        // Both (100, 40) and (120, 50) lie on the panel, so the hover state and the draw list stay
        // as they were.
        pointer.Hover(new Vector2(120, 50));
        Assert.False(NextFrameDiffers());
        _host.Step(30);
        Assert.False(NextFrameDiffers());

        pointer.Hover(new Vector2(900, 900));
        Assert.True(NextFrameDiffers());
        Assert.False(NextFrameDiffers());
    }

    [Fact]
    public void A_forgotten_frame_is_drawn_again_unchanged()
    {
        NextFrameDiffers();
        // After Forget the scene is untouched, so a true result can come only from the dropped
        // record.
        _presented.Forget();
        Assert.True(NextFrameDiffers());
        Assert.False(NextFrameDiffers());
    }

    [Fact]
    public void The_remembered_frame_is_a_copy_not_the_list_being_built()
    {
        NextFrameDiffers();
        _tile.Color = Color.Black;
        _host.Step();
        // Built without calling Presented, so the record must still hold the earlier frame with
        // the tile in its old colour. If it merely pointed at this list, it would have changed too
        // and the comparison would find no difference.
        _renderer.Build(_list);
        // Building the next frame into the same list must not overwrite what the screen is known to show.
        Assert.True(_presented.Differs(_list));
        // Asked twice, because Differs must not record the list it is given.
        Assert.True(_presented.Differs(_list));
    }
}
