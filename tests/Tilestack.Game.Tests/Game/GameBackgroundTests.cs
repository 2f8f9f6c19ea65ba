/*
 * Checks that the background picture fills the camera's view without distortion and with no more
 * enlargement than needed. Both rectangles are in world units, so they can be compared directly
 * for each window shape, before and after a resize.
 */
using Game;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;

namespace Game.Tests;

[Collection(GameCollection.Name)]
public sealed class GameBackgroundTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 2400)]
    [InlineData(800, 800)]
    public void The_picture_covers_the_whole_view_in_its_own_proportions(int width, int height)
    {
        // The tiles matter only because the camera frames them, and that sets the view to be
        // covered.
        using var board = new BoardFixture((width, height), null, (0, 0, 0, 1), (4, 0, 0, 1), (0, 6, 0, 2), (4, 6, 0, 2));
        board.Host.Step(2);
        var background = SceneManager.FindObjectOfType<GameBackground>()!.GetComponent<SpriteRenderer>()!;
        var view = Camera.Main!.ViewRect;
        var picture = background.Bounds;

        Assert.True(picture.X <= view.X + 1e-3f && picture.XMax >= view.XMax - 1e-3f
                    && picture.Y <= view.Y + 1e-3f && picture.YMax >= view.YMax - 1e-3f, $"{picture} does not cover {view}");
        // scaled no more than it takes: one side meets the view's edges exactly
        Assert.True(MathF.Abs(picture.Width - view.Width) < 1e-3f || MathF.Abs(picture.Height - view.Height) < 1e-3f,
            $"{picture} is larger than it needs to be for {view}");
        // Equal proportions show that the picture is scaled alike in both directions and not
        // stretched to the view.
        Assert.Equal(1080f / 1920f, picture.Width / picture.Height, 4);
    }

    [Fact]
    public void The_picture_follows_a_window_that_changes_shape()
    {
        using var board = new BoardFixture((540, 960), null, (0, 0, 0, 1), (4, 0, 0, 1));
        board.Host.Step(2);

        InputFeed.SetViewport(1920, 1080);
        board.Host.Step();

        var picture = SceneManager.FindObjectOfType<GameBackground>()!.GetComponent<SpriteRenderer>()!.Bounds;
        // At 1920 by 1080 the view is wider in shape than the upright picture, so the width
        // decides the scale and the height runs over.
        Assert.Equal(Camera.Main!.ViewRect.Width, picture.Width, 3);
    }
}
