using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace Scenes.Views;

/// <summary>A modal window as its view builds it: the dimmed backdrop that is the window, its panel and its close button.</summary>
public sealed record ModalWindow(GameObject Window, RectTransform Panel, Button Close);
