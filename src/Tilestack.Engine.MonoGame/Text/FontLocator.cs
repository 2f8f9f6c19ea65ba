using System.Diagnostics;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.MonoGame.Text;

/// <summary>
/// Finds the font files for text: a file named by the caller or by TILESTACK_FONT / TILESTACK_FONT_BOLD,
/// then what fontconfig answers for DejaVu Sans, then the usual Debian location of the DejaVu fonts.
/// A file that is missing or is no usable font (see <see cref="FontFile"/>) is passed over.
/// </summary>
public static class FontLocator
{
    public const string RegularVariable = "TILESTACK_FONT";
    public const string BoldVariable = "TILESTACK_FONT_BOLD";

    private const string FallbackFolder = "/usr/share/fonts/truetype/dejavu";

    /// <summary>The regular font's file.</summary>
    /// <exception cref="FontNotFoundException">There is none; the message says what to install.</exception>
    public static string Regular(string? chosen = null) =>
        Find(chosen, RegularVariable, "DejaVu Sans", "DejaVuSans.ttf")
        ?? throw new FontNotFoundException(
            $"No font for text: install fonts-dejavu-core (and fontconfig), or set {RegularVariable} to a TTF file.");

    /// <summary>The bold font's file, or the regular one when no bold font is found.</summary>
    public static string Bold(string regular, string? chosen = null) =>
        Find(chosen, BoldVariable, "DejaVu Sans:bold", "DejaVuSans-Bold.ttf") ?? regular;

    private static string? Find(string? chosen, string variable, string pattern, string fallbackName)
    {
        foreach (var (candidate, origin) in new[] { (chosen, "the --font option"), (Environment.GetEnvironmentVariable(variable), variable) })
        {
            if (string.IsNullOrWhiteSpace(candidate)) continue;
            var problem = File.Exists(candidate) ? FontFile.Problem(candidate) : "it does not exist";
            if (problem is null) return candidate;
            Log.Warning($"The font '{candidate}' named by {origin} cannot be used: {problem}; using DejaVu Sans instead.");
        }
        var matched = AskFontconfig(pattern);
        if (IsUsable(matched)) return matched;
        var fallback = Path.Combine(FallbackFolder, fallbackName);
        return IsUsable(fallback) ? fallback : null;
    }

    private static bool IsUsable([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? file) =>
        file is not null && File.Exists(file) && FontFile.Problem(file) is null;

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
            return null; // no fontconfig on this machine: the fixed location is tried next
        }
    }
}
