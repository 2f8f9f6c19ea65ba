using Tilestack.Engine.Scripting;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>How the desktop host runs: window size, timing, what to write on exit, an optional script.</summary>
public sealed record DesktopHostOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float FixedFrameSeconds = 1f / 60f;

    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>Shrink the window, keeping its shape, where the display's usable area is smaller (<see cref="InitialWindowSize"/>).</summary>
    public bool FitWindowToDisplay { get; init; }

    /// <summary>Every frame advances exactly <see cref="FixedFrameSeconds"/>, so runs repeat exactly.</summary>
    public bool FixedStep { get; init; }

    /// <summary>The scene to open by name; null opens build index 0.</summary>
    public string? StartScene { get; init; }

    /// <summary>A PNG of the last frame is written here on exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frame timing, draw calls, memory and start-up times are printed on exit.</summary>
    public bool Stats { get; init; }

    /// <summary>When the program started; made as early in <c>Main</c> as can be.</summary>
    public StartupTimes Startup { get; init; } = new();

    /// <summary>TTF files to draw text with instead of DejaVu Sans.</summary>
    public string? FontFile { get; init; }
    public string? BoldFontFile { get; init; }

    /// <summary>Commands that drive the game in place of the mouse and keyboard.</summary>
    public IReadOnlyList<ScriptCommand>? Script { get; init; }

    /// <summary>Where the script came from, for failure messages.</summary>
    public string ScriptName { get; init; } = "script";

    /// <summary>
    /// Waits for what the program makes ready on another thread while the window and its graphics device
    /// are made; called before the first scene loads. False ends the run there, the window never shown,
    /// with <see cref="StartAbandonedException"/>.
    /// </summary>
    public Func<bool>? Ready { get; init; }
}
