using System.Globalization;

namespace Tilestack.Desktop.Tests.Backend.Fonts;

/// <summary>
/// Thousands of damaged copies of the game's font go through the font check and, when it passes them, through
/// the rasteriser, in child processes (a bad read there kills the process, not the test). None may crash it or
/// make it throw: what the check passes, the rasteriser can read.
/// </summary>
public sealed class FontFuzzTests
{
    private const int Shards = 4;
    private const int FontsPerShard = 1000;
    // Past this many, the check is plainly broken: say so without waiting for the rest.
    private const int MostCrashesTold = 20;

    private sealed record Shard(int Passed, int Refused, List<string> Crashes, List<string> Thrown);

    [Fact]
    public void Damaged_fonts_are_refused_by_the_check_or_drawn_by_the_rasteriser_and_none_crashes_the_process()
    {
        var shards = Enumerable.Range(0, Shards).AsParallel().Select(i => Run(i * FontsPerShard, FontsPerShard)).ToList();

        var crashes = shards.SelectMany(s => s.Crashes).ToList();
        var thrown = shards.SelectMany(s => s.Thrown).ToList();
        Assert.True(crashes.Count == 0, $"{crashes.Count} damaged fonts passed the check and crashed the rasteriser:\n{string.Join('\n', crashes)}");
        Assert.True(thrown.Count == 0, $"{thrown.Count} damaged fonts passed the check and made the rasteriser throw:\n{string.Join('\n', thrown)}");
        // Both outcomes are common: the damage reaches what the check must tell apart.
        var (passed, refused) = (shards.Sum(s => s.Passed), shards.Sum(s => s.Refused));
        Assert.Equal(Shards * FontsPerShard, passed + refused);
        Assert.True(passed > Shards * FontsPerShard / 4 && refused > Shards * FontsPerShard / 4, $"{passed} passed, {refused} refused");
    }

    /// <summary>Seeds <paramref name="first"/> on, in one child process after another: each crash names its seed, and the next child goes on after it.</summary>
    private static Shard Run(int first, int count)
    {
        var (end, passed, refused) = (first + count, 0, 0);
        var (crashes, thrown) = (new List<string>(), new List<string>());
        while (first < end && crashes.Count < MostCrashesTold)
        {
            using var child = new ChildProcess("dotnet",
                [typeof(TestProgram).Assembly.Location, FontRasterisation.Command, FontFileTests.DejaVuSans, Number(first), Number(end - first)]);
            child.WaitForEnd();
            var lines = child.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            thrown.AddRange(lines.Where(l => l.StartsWith(FontRasterisation.ThrownLine, StringComparison.Ordinal)));
            if (lines.LastOrDefault(l => l.StartsWith(FontRasterisation.EndLine, StringComparison.Ordinal)) is { } done)
            {
                var counts = done[FontRasterisation.EndLine.Length..].Split(' ');
                return new Shard(passed + int.Parse(counts[0], CultureInfo.InvariantCulture), refused + int.Parse(counts[1], CultureInfo.InvariantCulture),
                    crashes, thrown);
            }
            var started = lines.LastOrDefault(l => l.StartsWith(FontRasterisation.StartLine, StringComparison.Ordinal))
                ?? throw new InvalidOperationException($"The child process ended before its first font (exit code {child.ExitCode}):\n{child.Errors}");
            var seed = int.Parse(started[FontRasterisation.StartLine.Length..], CultureInfo.InvariantCulture);
            var reason = child.Errors.Split('\n').Where(l => l.Contains("Exception") || l.TrimStart().StartsWith("at StbTrueType", StringComparison.Ordinal)).Take(3);
            crashes.Add($"seed {seed}, exit code {child.ExitCode}: {string.Join(" / ", reason.Select(r => r.Trim()))}");
            // The seeds before the crash went through whole; their counts are not printed, so they count as passed.
            passed += seed - first;
            first = seed + 1;
        }
        return new Shard(passed, refused, crashes, thrown);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
