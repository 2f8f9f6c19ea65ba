using System.Globalization;
using System.Text.Json;
using Tilestack.Engine.Json;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.AdMediation;

/// <summary>
/// How the simulated network behaves, so that every branch of the game's ad code can be seen: how many
/// loads are filled, how long loading and the start take, whether the start fails, how long an ad runs
/// before it can be closed. Read from <see cref="FileName"/> in the data folder when it is there
/// (<c>{"fillRate": 0.5, "loadDelaySeconds": 2}</c>); a missing or unusable value keeps its default.
/// </summary>
public sealed record SimulatedAdSettings
{
    public const string FileName = "ad-network.json";

    /// <summary>The share of loads that bring an ad, from 0 to 1.</summary>
    public double FillRate { get; init; } = 1;
    /// <summary>Real seconds from a load request to its answer; none unless asked for, so nothing waits on the stand-in.</summary>
    public double LoadDelaySeconds { get; init; }
    /// <summary>Real seconds from <see cref="IAdNetwork.Initialize"/> to its answer; none unless asked for.</summary>
    public double InitDelaySeconds { get; init; }
    public bool InitFails { get; init; }
    /// <summary>Real seconds a full-screen ad runs before its close button can be used.</summary>
    public double CountdownSeconds { get; init; } = 5;
    /// <summary>Real seconds after a rewarded load that brought no ad before the next is asked for; it doubles with each further miss.</summary>
    public double RetrySeconds { get; init; } = 5;
    /// <summary>What one impression earns, in dollars.</summary>
    public double Revenue { get; init; } = 0.01;
    /// <summary>Seed of the fill draws, so a run can be repeated.</summary>
    public int Seed { get; init; }

    public static SimulatedAdSettings InFolder(string folder) => Read(Path.Combine(folder, FileName));

    /// <summary>The settings of <paramref name="file"/>; the defaults when it does not exist or cannot be read.</summary>
    public static SimulatedAdSettings Read(string file)
    {
        var settings = new SimulatedAdSettings();
        if (!File.Exists(file)) return settings;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"The ad network settings in {file} are not a JSON object; the defaults apply.");
                return settings;
            }
            var root = document.RootElement;
            return settings with
            {
                FillRate = Number(root, file, "fillRate", settings.FillRate, 0, 1),
                LoadDelaySeconds = Number(root, file, "loadDelaySeconds", settings.LoadDelaySeconds, 0, 600),
                InitDelaySeconds = Number(root, file, "initDelaySeconds", settings.InitDelaySeconds, 0, 600),
                InitFails = root.TryGetMember("initFails", out var fails) && fails.ValueKind == JsonValueKind.True,
                CountdownSeconds = Number(root, file, "countdownSeconds", settings.CountdownSeconds, 0, 600),
                RetrySeconds = Number(root, file, "retrySeconds", settings.RetrySeconds, 0.1, 600),
                Revenue = Number(root, file, "revenue", settings.Revenue, 0, 1000),
                Seed = (int)Number(root, file, "seed", settings.Seed, int.MinValue, int.MaxValue),
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The ad network settings in {file} cannot be read ({e.Message}); the defaults apply.");
            return settings;
        }
    }

    private static double Number(JsonElement root, string file, string name, double fallback, double min, double max)
    {
        if (!root.TryGetMember(name, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && number >= min && number <= max)
            return number;
        Log.Warning($"The ad network setting '{name}' in {file} is {value.GetRawText()}, not a number from "
            + $"{min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; {fallback.ToString(CultureInfo.InvariantCulture)} applies.");
        return fallback;
    }
}
