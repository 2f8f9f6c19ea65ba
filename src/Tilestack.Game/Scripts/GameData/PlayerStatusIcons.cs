using Tilestack.Engine.Rendering;

namespace GameData;

/// <summary>The picture and display name of each player status (0 to 8).</summary>
public sealed class PlayerStatusIcons
{
    /// <summary>The sprite names of the status pictures in the "UI_Menu" atlas, one per status.</summary>
    public static readonly IReadOnlyList<string> IconNames =
        ["Status0", "Status1", "Status2", "Status3", "Status4", "Status5", "Status6", "Status7", "Status8"];

    /// <summary>The localization terms of the status names ("Status/0" to "Status/8"), one per status.</summary>
    public static readonly IReadOnlyList<string> NameTerms = [.. Enumerable.Range(0, IconNames.Count).Select(status => $"Status/{status}")];

    public Sprite[] statusIcons;
    public string[] statusNames;

    public PlayerStatusIcons(Sprite[] statusIcons, string[] statusNames)
    {
        this.statusIcons = statusIcons ?? throw new ArgumentNullException(nameof(statusIcons));
        this.statusNames = statusNames ?? throw new ArgumentNullException(nameof(statusNames));
    }

    public Sprite[] StatusSprites => statusIcons;

    /// <summary>The picture of a status; statuses past the last picture show the last one. Null when there are none.</summary>
    public Sprite? GetStatusSpriteForPlayerStatusLevel(int playerStatusLevel) => Pick(statusIcons, playerStatusLevel);

    /// <summary>The name of a status; statuses past the last name show the last one. Null when there are none.</summary>
    public string? GetStatusNameForPlayerStatusLevel(int playerStatusLevel) => Pick(statusNames, playerStatusLevel);

    private static T? Pick<T>(T[] items, int index) where T : class =>
        items.Length == 0 ? null : items[Math.Clamp(index, 0, items.Length - 1)];
}
