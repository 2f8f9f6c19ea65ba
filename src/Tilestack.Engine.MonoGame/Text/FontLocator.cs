using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.MonoGame.Text;

/// <summary>
/// Finds the font files for text: a file named by the caller or by TILESTACK_FONT / TILESTACK_FONT_BOLD,
/// then DejaVu Sans in the folders the desktop systems install it to (the bold face first beside the
/// regular one), and only when none of them holds it, what fontconfig answers. Looking at a few fixed
/// paths costs microseconds; starting fontconfig's tool costs tens of milliseconds of start-up.
/// A file that is missing or is no usable font (see <see cref="FontFile"/>) is passed over.
/// </summary>
public static class FontLocator
{
    public const string RegularVariable = "TILESTACK_FONT";
    public const string BoldVariable = "TILESTACK_FONT_BOLD";

    internal static readonly FontFace RegularFace = new("DejaVu Sans", "DejaVuSans.ttf");
    internal static readonly FontFace BoldFace = new("DejaVu Sans:bold", "DejaVuSans-Bold.ttf");

    /// <summary>Where the desktop systems put DejaVu Sans, most common first.</summary>
    internal static readonly IReadOnlyList<string> KnownFolders = MakeKnownFolders();

    /// <summary>The regular font's file.</summary>
    /// <exception cref="FontNotFoundException">There is none; the message says what to install.</exception>
    public static string Regular(string? chosen = null) =>
        Find(chosen, RegularVariable, RegularFace, KnownFolders, AskFontconfig)
        ?? throw new FontNotFoundException(
            $"No font for text: install fonts-dejavu-core (and fontconfig), or set {RegularVariable} to a TTF file.");

    /// <summary>The bold font's file, or the regular one when no bold font is found.</summary>
    public static string Bold(string regular, string? chosen = null) =>
        Find(chosen, BoldVariable, BoldFace, [Path.GetDirectoryName(regular) ?? "", .. KnownFolders], AskFontconfig) ?? regular;

    /// <summary>The first usable file of: <paramref name="chosen"/>, the variable, the face in each folder, fontconfig's answer.</summary>
    internal static string? Find(string? chosen, string variable, FontFace face, IReadOnlyList<string> folders, Func<string, string?> askFontconfig)
    {
        foreach (var (candidate, origin) in new[] { (chosen, "the --font option"), (Environment.GetEnvironmentVariable(variable), variable) })
        {
            if (string.IsNullOrWhiteSpace(candidate)) continue;
            var problem = File.Exists(candidate) ? FontFile.Problem(candidate) : "it does not exist";
            if (problem is null) return candidate;
            Log.Warning($"The font '{candidate}' named by {origin} cannot be used: {problem}; using DejaVu Sans instead.");
        }
        foreach (var folder in folders)
        {
            if (folder.Length == 0) continue;
            var file = Path.Combine(folder, face.FileName);
            if (IsUsable(file)) return file;
        }
        var matched = askFontconfig(face.Pattern);
        return IsUsable(matched) ? matched : null;
    }

    private static bool IsUsable([NotNullWhen(true)] string? file) =>
        file is not null && File.Exists(file) && FontFile.Problem(file) is null;

    private static string[] MakeKnownFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var windowsFonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        var localAppData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        string[] folders =
        [
            "/usr/share/fonts/truetype/dejavu", // Debian, Ubuntu
            "/usr/share/fonts/dejavu-sans-fonts", // Fedora
            "/usr/share/fonts/dejavu", // older Fedora, openSUSE, Alpine
            "/usr/share/fonts/TTF", // Arch
            "/usr/share/fonts/truetype", // openSUSE
            "/usr/local/share/fonts/dejavu", // FreeBSD
            "/usr/local/share/fonts",
            "/opt/homebrew/share/fonts", // macOS with Homebrew
            "/Library/Fonts", // macOS
            home.Length > 0 ? Path.Combine(home, "Library/Fonts") : "",
            home.Length > 0 ? Path.Combine(home, ".local/share/fonts") : "",
            windowsFonts, // Windows
            localAppData.Length > 0 ? Path.Combine(localAppData, "Microsoft", "Windows", "Fonts") : "",
        ];
        return folders.Where(folder => folder.Length > 0).ToArray();
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}
