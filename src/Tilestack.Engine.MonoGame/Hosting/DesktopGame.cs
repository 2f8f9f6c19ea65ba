using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.MonoGame.Audio;
using Tilestack.Engine.MonoGame.Input;
using Tilestack.Engine.MonoGame.Rendering;
using Tilestack.Engine.MonoGame.Text;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Scripting;
using Tilestack.Engine.Timing;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>
/// The game's window: each MonoGame update feeds the mouse, keyboard and typed text (or a script) to
/// the engine and runs one frame of the world; each draw builds the frame's render list and draws it, unless
/// it is the very list already on screen and the window kept its pixels: then nothing is drawn or presented.
/// The window is the game's host: it tells the game when it gains or loses the focus and when it is
/// minimised or restored, ends the run at the end of the frame in which the game asked to quit, and
/// sends the quit notices however the run ends (the window closed, the script over, a signal).
/// </summary>
public sealed class DesktopGame : Game, IScriptHost
{
    public const string Title = "Tilestack";

    /// <summary>Frames in a row that showed nothing new before the loop slows to its idle beat.</summary>
    private const int IdleAfterFrames = 30;

    private readonly DesktopHostOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly RenderList _list = new();
    private readonly FrameRenderer _frameRenderer = new();
    private readonly Stopwatch _cpu = new();
    private readonly Stopwatch _realTime = new();
    private readonly ScriptRunner? _script;
    private readonly WindowNotices _notices = new();
    private SdlWindowFlags? _windowFlags;
    private TextureCache? _textures;
    private FontLibrary? _fonts;
    private RenderListExecutor? _executor;
    private OpenAlAudioBackend? _openAl;
    private SdlMouseButtons? _buttons;
    private (int X, int Y, bool Down) _lastPointer = (int.MinValue, int.MinValue, false);
    private int _lastWheel;
    private readonly PresentedFrame _presented = new();
    private readonly FramePacer _pacer = new(SdlEventWatch.WaitForAny);
    private int _stillFrames;
    private SdlWindowChanges? _windowChanges;
    private bool _sceneSettling = true;
    private TimeSpan _updateCpu;
    private bool _resizing;
    private volatile bool _quitRequested;
    private readonly bool _unpaced;
    private readonly List<PosixSignalRegistration> _signals = new();

    public DesktopGame(DesktopHostOptions options)
    {
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            // Everything is drawn in order with blending: a depth or stencil buffer would only cost clears.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        if (options.FitWindowToDisplay)
        {
            // A default-sized window taller than a laptop's screen would open with its foot off the screen.
            var (width, height) = InitialWindowSize.ForDisplayOf(Window.Handle, (options.WindowWidth, options.WindowHeight));
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
        }
        if (options.Script is { } script) _script = new ScriptRunner(script, this);
        _unpaced = options.FixedStep && _script is not null;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        // The loop is paced by FramePacer; MonoGame's fixed step spins through the end of every frame.
        IsFixedTimeStep = false;
        Stats.Startup = options.Startup;
    }

    public FrameStats Stats { get; } = new();

    /// <summary>0 when all went well; 1 when the script failed or the screenshot could not be written (see <see cref="Failure"/>).</summary>
    public int ExitCode { get; private set; }

    /// <summary>Why the run failed, ready to print; null when it did not.</summary>
    public string? Failure { get; private set; }

    /// <summary>True once the window and its graphics device stand: what goes wrong from here on is the game's own fault.</summary>
    public bool WindowOpened { get; private set; }

    protected override void Initialize()
    {
        if (_options.Ready?.Invoke() == false) throw new StartAbandonedException();
        // Ctrl+C and a polite kill end the game as closing the window does: screenshot and stats included.
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _quitRequested = true;
            }));
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        // Keys and typed characters come as events, so a key tapped between two frames still counts.
        Window.KeyDown += (_, e) => FeedKey(e.Key, true);
        Window.KeyUp += (_, e) => FeedKey(e.Key, false);
        Window.TextInput += (_, e) =>
        {
            if (_script is null) InputFeed.Type(e.Character);
        };
        if (_script is null) _buttons = SdlMouseButtons.TryCreate();
        _windowFlags = new SdlWindowFlags(Window.Handle);
        _windowChanges = SdlWindowChanges.TryCreate(_options.Startup.MarkWindowShown);
        SceneManager.SceneLoaded += _ => _sceneSettling = true;
        base.Initialize();
    }

    protected override void LoadContent()
    {
        WindowOpened = true;
        _textures = new TextureCache(GraphicsDevice);
        _fonts = FontLibrary.Locate(_options.FontFile, _options.BoldFontFile);
        _executor = new RenderListExecutor(GraphicsDevice, _textures, _fonts);
        TextMeasurement.Measurer = _fonts;
        DrawPreparation.Glyphs = new GlyphRasteriser(GraphicsDevice, _fonts);
        DrawPreparation.Textures = _textures;
        var audio = OpenAlAudioBackend.CreateOrSilent();
        _openAl = audio as OpenAlAudioBackend;
        Engine.Audio.Audio.Backend = audio;
        FeedViewport();
        if (_options.StartScene is { } name) SceneManager.LoadScene(name);
        else SceneManager.LoadScene(0);
        // The window was opened at a default size and then given ours; the driver takes the new size at
        // the next buffer swap, and until then draws into a framebuffer of the old size, leaving the top
        // of the window black. Swap once now, while the window is still hidden, so the first frame shown
        // fills it.
        GraphicsDevice.Clear(XnaColor.Black);
        GraphicsDevice.Present();
        _realTime.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_quitRequested)
        {
            Exit();
            return;
        }
        // A script feeds no SDL events to wake the loop, so it runs at the full rate. On fixed steps its
        // frames need no clock at all: a wait of five seconds is 300 frames, made as fast as they can be.
        if (!_unpaced) _pacer.Wait(Time.TargetFrameRate, idle: _script is null && _stillFrames >= IdleAfterFrames);
        _cpu.Restart();
        _notices.Observe(IsActive, _windowFlags!.IsMinimised);
        var seconds = _options.FixedStep ? DesktopHostOptions.FixedFrameSeconds : TakeRealTime();
        FeedViewport();
        if (_script is null) FeedMouse();
        else
        {
            _script.BeforeFrame();
            if (_script.IsFinished)
            {
                EndScript();
                return;
            }
        }
        World.Current.Tick(seconds);
        _openAl?.Update();
        _updateCpu += _cpu.Elapsed;
        base.Update(gameTime);
        if (Application.IsQuitRequested) Exit();
    }

    /// <summary>Builds the frame's list; false (nothing drawn or presented) when the window already shows it.</summary>
    protected override bool BeginDraw()
    {
        _cpu.Restart();
        _frameRenderer.Build(_list);
        var windowChanged = _windowChanges?.Take() ?? true;
        if (windowChanged || _presented.Differs(_list))
        {
            _stillFrames = 0;
            return base.BeginDraw();
        }
        _stillFrames++;
        if (_options.Stats) Stats.RecordSkipped(_updateCpu + _cpu.Elapsed);
        _options.Startup.NoteFrame((_updateCpu + _cpu.Elapsed).TotalMilliseconds);
        _updateCpu = TimeSpan.Zero;
        return false;
    }

    protected override void Draw(GameTime gameTime)
    {
        var before = GraphicsDevice.Metrics.DrawCount;
        var uploads = _textures!.Uploads;
        _executor!.Execute(_list);
        if (_textures.Uploads != uploads) ForgiveStall();
        // Kept only when asked for: a long session would otherwise grow the record without end.
        if (_options.Stats) Stats.Record(_updateCpu + _cpu.Elapsed, (int)(GraphicsDevice.Metrics.DrawCount - before));
        _options.Startup.NoteFrame((_updateCpu + _cpu.Elapsed).TotalMilliseconds);
        _updateCpu = TimeSpan.Zero;
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _presented.Presented(_list);
        if (!_sceneSettling || World.Current.Scenes.Active is null) return;
        // The first frame of a freshly loaded scene is on screen, its textures uploaded: the decoding is over.
        _sceneSettling = false;
        _options.Startup.MarkSceneFirstFrame(World.Current.Scenes.Active.Name);
        LoadedMemory.Release();
    }

    /// <summary>Draws the current frame into the back buffer and writes it as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        DrawFrame();
        var parameters = GraphicsDevice.PresentationParameters;
        var (width, height) = (parameters.BackBufferWidth, parameters.BackBufferHeight);
        var pixels = new XnaColor[width * height];
        GraphicsDevice.GetBackBufferData(pixels);
        // The frame is composed over an opaque background; drop what alpha blending left in the buffer.
        for (var i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var picture = new Texture2D(GraphicsDevice, width, height);
        picture.SetData(pixels);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        picture.SaveAsPng(file, width, height);
    }

    public void RestartFrameStats() => Stats.Restart();

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (_script is { IsFinished: false } script)
        {
            var how = Application.IsQuitRequested ? "quit" : "was closed";
            Failure = $"{_options.ScriptName}: the game {how} before the script ended, at {script.Current}";
            ExitCode = 1;
        }
        Application.NotifyQuit();
        if (_options.ScreenshotPath is { } path)
        {
            try { SaveScreenshot(path); }
            catch (Exception e)
            {
                // Asked for and not written: the run failed, as a screenshot command of a script does.
                var failure = $"Cannot write the screenshot {path}: {e.Message}";
                Failure = Failure is null ? failure : Failure + Environment.NewLine + failure;
                ExitCode = 1;
            }
        }
        if (_options.Stats) Console.WriteLine(Stats.Summary());
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            foreach (var signal in _signals) signal.Dispose();
            _buttons?.Dispose();
            _windowChanges?.Dispose();
            _openAl?.Dispose();
            _executor?.Dispose();
            _fonts?.Dispose();
            _textures?.Dispose();
        }
        base.Dispose(disposing);
    }

    private void DrawFrame()
    {
        _frameRenderer.Build(_list);
        _executor!.Execute(_list);
    }

    /// <summary>
    /// Decoding new pictures (the first frame of a scene) is a one-off stall, not lateness: the frames
    /// after it go on from here instead of making up the lost time in a burst of updates nobody sees.
    /// </summary>
    private void ForgiveStall()
    {
        ResetElapsedTime();
        _realTime.Restart();
    }

    private void EndScript()
    {
        if (_script!.Failure is { } failure)
        {
            Failure = $"{_options.ScriptName}: {failure}";
            ExitCode = 1;
        }
        Exit();
    }

    /// <summary>Real seconds since the last frame, at most a quarter second so a stall does not leap the game ahead.</summary>
    private float TakeRealTime()
    {
        var seconds = _realTime.Elapsed.TotalSeconds;
        _realTime.Restart();
        return (float)Math.Min(seconds, 0.25);
    }

    private void FeedViewport()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        InputFeed.SetViewport(parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    private void FollowWindowSize()
    {
        var bounds = Window.ClientBounds;
        if (_resizing || bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _presented.Forget();
        _resizing = false;
    }

    /// <summary>The mouse since the last frame: every press and release in order, then where it is now.</summary>
    private void FeedMouse()
    {
        var mouse = Mouse.GetState(Window);
        if (_buttons is null) FeedPointer((mouse.X, mouse.Y, mouse.LeftButton == ButtonState.Pressed));
        else
        {
            while (_buttons.TryTake(out var change)) FeedPointer(change);
            FeedPointer((mouse.X, mouse.Y, _lastPointer.Down));
        }
        if (mouse.ScrollWheelValue != _lastWheel)
        {
            InputFeed.Scroll((mouse.ScrollWheelValue - _lastWheel) / 120f);
            _lastWheel = mouse.ScrollWheelValue;
        }
    }

    private void FeedPointer((int X, int Y, bool Down) pointer)
    {
        if (pointer == _lastPointer) return;
        _lastPointer = pointer;
        InputFeed.SetPointer(new System.Numerics.Vector2(pointer.X, pointer.Y), pointer.Down);
    }

    private void FeedKey(Microsoft.Xna.Framework.Input.Keys key, bool down)
    {
        var engineKey = KeyMap.ToEngine(key);
        if (_script is not null || engineKey == Key.None) return;
        if (down) InputFeed.KeyDown(engineKey);
        else InputFeed.KeyUp(engineKey);
    }
}
