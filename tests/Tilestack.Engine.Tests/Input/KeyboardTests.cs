/*
 * Checks that key and text input fed between frames becomes visible at the next host step and that
 * the one-frame signals then clear. Each test feeds InputFeed, steps the host and reads the Input
 * state.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;

namespace Tilestack.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class KeyboardTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the three key queries together, so one comparison also proves which of them must be
    /// false.
    /// </summary>
    private (bool Down, bool Held, bool Up) State(Key key) =>
        (Engine.Input.Input.GetKeyDown(key), Engine.Input.Input.GetKey(key), Engine.Input.Input.GetKeyUp(key));

    [Fact]
    public void KeysGoDownAreHeldAndGoUpOneFrameEach()
    {
        InputFeed.KeyDown(Key.Escape);
        _host.Step();
        Assert.Equal((true, true, false), State(Key.Escape));
        Assert.True(Engine.Input.Input.BackKeyDown);

        _host.Step();
        // Only the held flag survives the second frame; down, and the back key tied to Escape,
        // last one frame.
        Assert.Equal((false, true, false), State(Key.Escape));
        Assert.False(Engine.Input.Input.BackKeyDown);

        InputFeed.KeyUp(Key.Escape);
        _host.Step();
        Assert.Equal((false, false, true), State(Key.Escape));

        // pressed and released between two frames: seen going down and up in the same frame
        InputFeed.KeyDown(Key.Z);
        InputFeed.KeyUp(Key.Z);
        _host.Step();
        Assert.Equal((true, false, true), State(Key.Z));
        _host.Step();
        Assert.Equal((false, false, false), State(Key.Z));
    }

    [Fact]
    public void TypedCharactersLastOneFrameWithoutControlCharacters()
    {
        InputFeed.Type("ab\b");
        InputFeed.Type('\n');
        InputFeed.Type('ё');
        _host.Step();
        // The backspace and the newline are dropped, and text from separate Type calls is joined
        // in the order fed.
        Assert.Equal("abё", Engine.Input.Input.TypedText);
        _host.Step();
        Assert.Equal("", Engine.Input.Input.TypedText);
    }
}
