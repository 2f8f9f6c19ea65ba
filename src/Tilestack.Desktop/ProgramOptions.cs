using LevelSystem;

namespace Tilestack.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record ProgramOptions
{
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }
    public string? Scene { get; init; }

    /// <summary>The level to open directly in the level scene, from --level TYPE:INDEX.</summary>
    public (LevelType Type, int Index)? Level { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;

    /// <summary>True when --window gave the size; otherwise the window is made as large as the display allows, up to the default size.</summary>
    public bool WindowSizeGiven { get; init; }
    public bool FixedStep { get; init; }
    public string? ScriptFile { get; init; }
    public string? ScreenshotFile { get; init; }
    public bool Stats { get; init; }

    /// <summary>A developer's run, from --developer: the level scene carries the testing tools.</summary>
    public bool Developer { get; init; }
    public string? FontFile { get; init; }
    public string? BoldFontFile { get; init; }
    public bool Help { get; init; }
}
