using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace Scenes.Views;

/// <summary>A window that the screens open and close before its full content exists: the dimmed backdrop that is the window, its panel and its close button.</summary>
public sealed record PlaceholderWindow(GameObject Window, RectTransform Panel, Button Close);
