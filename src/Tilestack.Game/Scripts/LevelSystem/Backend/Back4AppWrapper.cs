using System.Text.Json;
using System.Text.RegularExpressions;
using Tilestack.Engine;
using Tilestack.Engine.Web;

namespace LevelSystem.Backend;

/// <summary>
/// The level builder's client of the level backend's class "Levels": lists, stores and deletes levels.
/// Every request carries the application id and the REST key and ends after
/// <see cref="WebRequests.Timeout"/>; a request that fails raises a <see cref="WebRequestException"/>
/// with the answer's status and text (never the keys). Query values are percent-encoded.
/// </summary>
public static partial class Back4AppWrapper
{
    public const string LevelsClass = "Levels";

    /// <summary>The most rows the whole list asks for.</summary>
    public const int AllLevelsLimit = 2000;

    private static readonly SingleInstance<BackendSlot> Instance = new();

    private static BackendSlot Slot => Instance.GetOrCreate(static () => new BackendSlot());

    /// <summary>The backend to talk to; read from the environment or the keys file on first use.</summary>
    /// <exception cref="BackendSettingsException">No valid settings are found.</exception>
    public static BackendSettings Settings
    {
        get => Slot.Settings ??= BackendSettings.Load();
        set => Slot.Settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The order of the paged list: newest first, and rows made in the same millisecond by their id, so that
    /// pages neither repeat nor skip a row.
    /// </summary>
    public const string PageOrder = "-createdAt,-objectId";

    /// <summary>The most rows one request of <see cref="LoadLevelNames"/> and <see cref="CountLevels"/> asks for.</summary>
    public const int NamesPage = 1000;

    /// <summary>
    /// The rows from <paramref name="startIndex"/> on, at most <paramref name="count"/>, newest first (<see cref="PageOrder"/>);
    /// a start of −1 asks for the backend's default page.
    /// </summary>
    public static Task<LevelsData> LoadLevels(int startIndex, int count)
    {
        if (startIndex < -1) throw new ArgumentOutOfRangeException(nameof(startIndex));
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        return List(startIndex == -1 ? LevelsClass : $"{LevelsClass}?order={Uri.EscapeDataString(PageOrder)}&skip={startIndex}&limit={count}");
    }

    /// <summary>The name of every stored row, fetched a page of <see cref="NamesPage"/> at a time in the order of the ids.</summary>
    public static async Task<HashSet<string>> LoadLevelNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        await EachRow("Name", row =>
        {
            if (row.Name is { } name) names.Add(name);
        });
        return names;
    }

    /// <summary>
    /// The number of stored rows, counted from their ids alone (the backend answers the builder's key with rows, not
    /// with counts).
    /// </summary>
    public static async Task<int> CountLevels()
    {
        var count = 0;
        await EachRow("objectId", _ => count++);
        return count;
    }

    // Every row with only the field <paramref name="keys"/>, a page at a time in the order of the ids, so none is met twice.
    private static async Task EachRow(string keys, Action<LevelDataResponse> visit)
    {
        for (var skip = 0; ; skip += NamesPage)
        {
            var page = await List($"{LevelsClass}?keys={keys}&order=objectId&skip={skip}&limit={NamesPage}");
            foreach (var row in page.results) visit(row);
            if (page.results.Count < NamesPage) return;
        }
    }

    /// <summary>The rows stored with the difficulty <paramref name="levelType"/>.</summary>
    public static Task<LevelsData> LoadLevels(LevelType levelType)
    {
        if (!Enum.IsDefined(levelType)) throw new ArgumentOutOfRangeException(nameof(levelType));
        var condition = JsonSerializer.Serialize(new DifficultyCondition(levelType.ToString()), BackendJsonContext.Default.DifficultyCondition);
        return List($"{LevelsClass}/?where={Uri.EscapeDataString(condition)}");
    }

    /// <summary>Every row, up to <see cref="AllLevelsLimit"/>.</summary>
    public static Task<LevelsData> LoadLevels() => List($"{LevelsClass}?limit={AllLevelsLimit}");

    /// <summary>The level of the row at <paramref name="index"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no row at that index.</exception>
    public static async Task<LevelData> LoadLevel(int index) => (await LoadLevels(index, 1)).results[0].GetLevelData();

    /// <summary>Stores <paramref name="levelData"/> as a new row.</summary>
    public static Task SaveLevel(LevelData levelData, string author, string difficult)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        LevelSizeBounds.Check(levelData.LevelSize, levelData.LevelName);
        var row = new NewLevelRow(
            levelData.LevelName,
            JsonSerializer.Serialize(new SerializedLevelData(levelData), BackendJsonContext.Default.SerializedLevelData),
            author ?? throw new ArgumentNullException(nameof(author)),
            difficult ?? throw new ArgumentNullException(nameof(difficult)));
        return Send(CreateRequestWithHeaders(LevelsClass, "POST"), JsonSerializer.Serialize(row, BackendJsonContext.Default.NewLevelRow));
    }

    /// <summary>Stores one built-in level during the bulk upload; the same request as <see cref="SaveLevel"/>.</summary>
    public static Task SaveAllLevelsInTheGame(LevelData levelData, string author, string difficult) =>
        SaveLevel(levelData, author, difficult);

    /// <summary>Deletes the row <paramref name="objectId"/>; the task fails when the backend refuses (404 for an unknown id).</summary>
    /// <exception cref="ArgumentException">The id is not letters and digits.</exception>
    public static Task DeleteLevel(string objectId)
    {
        if (objectId is null || !ObjectIdPattern().IsMatch(objectId))
            throw new ArgumentException("An object id is letters and digits.", nameof(objectId));
        return Send(CreateRequestWithHeaders($"{LevelsClass}/{Uri.EscapeDataString(objectId)}", "DELETE"), null);
    }

    /// <summary>The one place that builds a request: the address after the base address, and the three headers.</summary>
    internal static BackendRequest CreateRequestWithHeaders(string url, string method)
    {
        var settings = Settings;
        return new BackendRequest(new HttpMethod(method), settings.BaseUrl + url,
        [
            new("X-Parse-Application-Id", settings.ApplicationId),
            new("X-Parse-REST-API-Key", settings.RestApiKey),
            new("Content-Type", "application/json"),
        ]);
    }

    private static async Task<LevelsData> List(string url)
    {
        var body = await Send(CreateRequestWithHeaders(url, "GET"), null);
        if (string.IsNullOrWhiteSpace(body)) return new LevelsData();
        var levels = JsonSerializer.Deserialize(body, BackendJsonContext.Default.LevelsData) ?? new LevelsData();
        levels.results ??= [];
        return levels;
    }

    /// <exception cref="WebRequestException">No answer came, or the backend answered with an error status.</exception>
    private static async Task<string> Send(BackendRequest request, string? body) =>
        (await WebRequests.SendAsync(request.Method, request.Url, body, request.Headers)).EnsureSuccess().Body;

    [GeneratedRegex("^[A-Za-z0-9]{1,64}$")]
    private static partial Regex ObjectIdPattern();
}
