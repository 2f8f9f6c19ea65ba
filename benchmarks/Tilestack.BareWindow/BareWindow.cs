using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tilestack.Engine.MonoGame.Hosting;

namespace Tilestack.BareWindow;

/// <summary>
/// A window of the game's size that draws one line of text and closes after a few frames, printing the
/// same start-up times as the game's --stats: how long MonoGame and FontStashSharp alone take to come up.
/// </summary>
public sealed class BareWindow : Game
{
    // About four seconds at 60 frames a second: long enough to read its memory a few seconds after the first frame.
    private const int FramesToRun = 240;

    private readonly StartupTimes _startup;
    private readonly string _fontFile;
    private FontSystem? _fonts;
    private SpriteBatch? _batch;
    private int _frames;

    public BareWindow(StartupTimes startup, string fontFile)
    {
        _startup = startup;
        _fontFile = fontFile;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
        };
        Window.Title = "Bare window";
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _fonts = new FontSystem();
        _fonts.AddFont(File.ReadAllBytes(_fontFile));
    }

    protected override void Update(GameTime gameTime)
    {
        // MonoGame shows the window just before the first update.
        _startup.MarkWindowShown();
        if (_frames >= FramesToRun) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        _batch!.Begin();
        _fonts!.GetFont(40).DrawText(_batch, "One line of text", new Vector2(40, 40), Color.White);
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _startup.MarkFirstFrame();
        _frames++;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _fonts?.Dispose();
            _batch?.Dispose();
        }
        base.Dispose(disposing);
    }
}
