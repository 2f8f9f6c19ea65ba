/*
 * Checks the overlay that darkens the screen, loads a scene and clears again. The constructor
 * registers an empty scene, creates one fade with a peak opacity of 0.9 and steps the host once.
 * SceneFadeAnimation returns whether it accepted the request and runs the given load at the dark
 * peak. Time moves only through the host, so each check depends on the total run before it.
 */
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Scenes;

namespace UI.Menu.Tests;

[Collection(GameCollection.Name)]
public sealed class UIAnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturingLogSink _log = new();
    private readonly UIAnimator _fade;
    private int _loads;
    private float _alphaAtLoad;

    public UIAnimatorTests()
    {
        Log.AddSink(_log);
        SceneManager.Register(1, new EmptyScene("Next"));
        _fade = UIAnimator.Create(Color.Black);
        _fade._fadeCrossSceneValue = 0.9f;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private float Alpha => _fade._canvas.Color.A;

    private void LoadNext()
    {
        _loads++;
        // Read before the scene is loaded, so it holds the opacity at the moment the fade called
        // for the load.
        _alphaAtLoad = Alpha;
        SceneManager.LoadScene("Next");
    }

    [Fact]
    public void A_fade_darkens_in_its_time_loads_the_scene_then_clears_over_it_and_blocks_taps_meanwhile()
    {
        Assert.True(_fade.SceneFadeAnimation(LoadNext));
        Assert.True(_fade._canvas.RaycastTarget);

        _host.RunFor(0.2);
        Assert.InRange(Alpha, 0.1f, 0.85f);
        Assert.Equal(0, _loads);

        _host.RunFor(0.22);
        // After 0.42 seconds in all, the load has run once, at the peak; the overlay is clear
        // again by 0.87 seconds.
        Assert.Equal(1, _loads);
        Assert.Equal("Next", SceneManager.ActiveScene?.Name);
        Assert.Equal(0.9f, _alphaAtLoad, 3);

        _host.RunFor(0.2);
        Assert.InRange(Alpha, 0.05f, 0.85f);
        Assert.True(_fade.IsFading);
        _host.RunFor(0.25);
        Assert.Equal(0f, Alpha);
        Assert.False(_fade.IsFading);
        Assert.False(_fade._canvas.RaycastTarget);
        // The same fade object must outlive the change of scene, or it could not clear over the
        // new one.
        Assert.Same(_fade, UIAnimator.Instance);
        Assert.False(_fade.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_second_fade_while_one_runs_is_refused_so_the_scene_loads_once()
    {
        Assert.True(_fade.SceneFadeAnimation(LoadNext));
        _host.RunFor(0.1);
        // This request comes at 0.1 seconds, while the screen darkens. The next comes at 0.6
        // seconds, after the load but before the overlay is clear, and is refused as well.
        Assert.False(_fade.SceneFadeAnimation(LoadNext));
        _host.RunFor(0.5);
        Assert.False(_fade.SceneFadeAnimation(LoadNext));
        _host.RunFor(0.5);
        Assert.Equal(1, _loads);

        Assert.True(_fade.SceneFadeAnimation(LoadNext));
        _host.RunFor(1);
        Assert.Equal(2, _loads);
    }

    [Fact]
    public void A_load_that_throws_clears_the_overlay_and_frees_the_fade()
    {
        _fade.SceneFadeAnimation(() => throw new InvalidOperationException("no such scene"));
        _host.RunFor(1);

        // The exception ends up in the log, and the overlay still clears instead of leaving the
        // screen dark.
        Assert.Equal(0f, Alpha);
        Assert.False(_fade.IsFading);
        Assert.Contains(_log.At(LogLevel.Error), m => m.Contains("no such scene"));

        // A later scene load does not fade anything twice: the old handler is gone.
        Assert.True(_fade.SceneFadeAnimation(LoadNext));
        _host.RunFor(1);
        Assert.Equal(1, _loads);
        Assert.Equal(0f, Alpha);
    }

    [Fact]
    public void A_second_fade_object_removes_itself()
    {
        var copy = UIAnimator.Create(Color.Black);
        _host.Step();

        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Same(_fade, UIAnimator.Instance);
    }
}
