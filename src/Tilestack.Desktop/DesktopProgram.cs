using DebugTools;
using Initialization;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.MonoGame.Hosting;
using Tilestack.Engine.MonoGame.Rendering;
using Tilestack.Engine.MonoGame.Text;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Scripting;
using Tilestack.Engine.Storage;
using Scenes;

namespace Tilestack.Desktop;

/// <summary>Runs the game in a window with the given command line; returns the exit code.</summary>
public static class DesktopProgram
{
    public const int Ok = 0;
    /// <summary>The script failed, or the game could not start.</summary>
    public const int Failed = 1;
    public const int BadUsage = 2;

    /// <param name="registerScenes">Registers the scenes to run, by build index.</param>
    public static int Run(string[] args, Action registerScenes)
    {
        var startup = new StartupTimes();
        // First, so the usage text can name the scenes.
        registerScenes();
        ProgramOptions options;
        try { options = CommandLine.Parse(args); }
        catch (UsageException e) { return UsageError(e.Message); }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage(SceneManager.SceneNames));
            Console.WriteLine();
            Console.WriteLine(ScriptParser.Usage);
            return Ok;
        }

        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return Failed;
        }

        if (options.Scene is { } scene && !SceneManager.IsRegistered(scene))
            return UsageError($"There is no scene named '{scene}'; the scenes are {string.Join(", ", SceneManager.SceneNames)}.");
        if (options.Level is not null && options.Scene is not null)
            return UsageError("--level opens the level scene; it cannot be given with --scene.");

        IReadOnlyList<ScriptCommand>? script = null;
        if (options.ScriptFile is { } scriptFile)
        {
            if (Directory.Exists(scriptFile)) return UsageError($"The script {scriptFile} is a directory, not a file of commands.");
            try { script = ScriptParser.Parse(File.ReadAllText(scriptFile)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return UsageError($"Cannot read the script {scriptFile}: {e.Message}");
            }
            catch (ScriptParseException e)
            {
                Console.Error.WriteLine($"{scriptFile}: {e.Message}");
                Console.Error.WriteLine(ScriptParser.Usage);
                return Failed;
            }
        }

        // The data folder, the content and the first scene's read-ahead need no window: they are made
        // ready on a worker thread while this one makes the window and its graphics device.
        var preparing = Task.Run(() => Prepare(options));
        var host = new DesktopHostOptions
        {
            Script = script,
            ScriptName = options.ScriptFile ?? "script",
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            FitWindowToDisplay = !options.WindowSizeGiven,
            FixedStep = options.FixedStep,
            StartScene = options.Scene,
            ScreenshotPath = options.ScreenshotFile,
            Stats = options.Stats,
            Startup = startup,
            FontFile = options.FontFile,
            BoldFontFile = options.BoldFontFile,
            Ready = () => preparing.GetAwaiter().GetResult().Session is not null,
        };
        var outcome = RunGame(host);
        var (session, exitCode) = preparing.GetAwaiter().GetResult();
        using var _ = session;
        if (session is null) return exitCode;
        if (outcome.InternalError is { } internalError) return StoppedOnInternalError(session, internalError);
        return outcome.WindowFailure is null ? outcome.ExitCode : WindowFailed(session.LogFile, outcome.WindowFailure);
    }

    /// <summary>How a run of the game ended: its exit code, or what went wrong before or after its window stood.</summary>
    private readonly record struct GameOutcome(int ExitCode, Exception? WindowFailure = null, Exception? InternalError = null);

    /// <summary>Runs the game to its end.</summary>
    private static GameOutcome RunGame(DesktopHostOptions host)
    {
        DesktopGame? game = null;
        try
        {
            game = new DesktopGame(host);
            game.Run();
            if (game.Failure is { } failure) Console.Error.WriteLine(failure);
            using (game) return new GameOutcome(game.ExitCode);
        }
        // A start given up before the first frame leaves its window and graphics device to the end of the
        // process: closed so soon after it was made, the device of Mesa's software renderer now and then
        // hangs for good waiting for its drawing threads.
        catch (StartAbandonedException) { return new GameOutcome(Failed); }
        catch (FontNotFoundException e)
        {
            Console.Error.WriteLine(e.Message);
            return new GameOutcome(Failed);
        }
        catch (Exception e) when (game?.WindowOpened == true)
        {
            using (game) return new GameOutcome(Failed, InternalError: e);
        }
        catch (Exception e)
        {
            using (game) return new GameOutcome(Failed, WindowFailure: e);
        }
    }

    /// <summary>The services of the run and what the first scene needs; no session (and the exit code) when the game cannot start.</summary>
    private static (DesktopSession? Session, int ExitCode) Prepare(ProgramOptions options)
    {
        DesktopSession session;
        try { session = DesktopServices.Start(options.DataDirectory, options.Seed); }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return (null, Failed);
        }
        if (PrepareContent(options, session.LogFile) is { } exitCode)
        {
            session.Dispose();
            return (null, exitCode);
        }
        return (session, Ok);
    }

    /// <summary>Checks the content and the level asked for and reads ahead the first scene; the exit code when the game cannot start.</summary>
    private static int? PrepareContent(ProgramOptions options, FileLogSink logFile)
    {
        // From here on every texture the loader makes starts decoding at once, while the window is still being made.
        TextureDecoding.Decoder = DecodedPicture.Read;
        if (ContentCheck.Problem() is { } brokenContent)
        {
            logFile.Write(LogLevel.Error, brokenContent);
            Console.Error.WriteLine(brokenContent);
            return Failed;
        }
        DeveloperMode.Enabled = options.Developer;
        if (options.Level is { } level)
        {
            // The program boots as always; start-up then opens this level through the loader in place of the menu.
            try
            {
                GameScenes.CheckLevel(level.Type, level.Index);
                StartLevel.Requested = new StartLevel.Request(level.Type, level.Index);
            }
            catch (LevelNotFoundException e) { return UsageError(e.Message); }
            catch (Exception e) when (e is LevelPackException or TextResourceNotFoundException or DirectoryNotFoundException)
            {
                Console.Error.WriteLine($"The levels cannot be read: {e.Message}");
                return Failed;
            }
        }

        // What the first scene shows decodes on worker threads while the window is made and start-up runs.
        SceneManager.Preload(options.Scene ?? GameScenes.FirstPlayableScene());
        return null;
    }

    /// <summary>No OpenGL, or a window the device cannot make: nothing to play on. The details go to the log file.</summary>
    private static int WindowFailed(FileLogSink logFile, Exception e)
    {
        logFile.Write(LogLevel.Error, $"The window: {e}");
        Console.Error.WriteLine($"The window cannot be opened: {e.Message} (details in {logFile.Path})");
        return Failed;
    }

    /// <summary>
    /// An error no part of the game caught ended the run: what the player did up to it is written first,
    /// then the log gets the whole story and the console one line.
    /// </summary>
    private static int StoppedOnInternalError(DesktopSession session, Exception e)
    {
        session.Settings.CompleteWrites();
        session.LogFile.Write(LogLevel.Error, $"The game stopped on an internal error: {e}");
        var message = string.Join(' ', e.Message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Console.Error.WriteLine($"The game stopped on an internal error ({e.GetType().Name}: {message}); details in {session.LogFile.Path}");
        return Failed;
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine(message);
        Console.Error.WriteLine(CommandLine.Usage(SceneManager.SceneNames));
        return BadUsage;
    }
}
