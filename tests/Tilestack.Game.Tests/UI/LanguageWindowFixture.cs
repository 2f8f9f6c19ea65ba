/*
 * Builds a language window by hand in a headless world and lets tests show it, tap in it and read
 * its list. The constructor prepares the localization first, then the hidden window with its
 * toggles, since showing the window makes it read both. Tests go through Show and Tap and compare
 * List, IsOpen and Hides.
 */
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Languages;
using Tilestack.Engine.UI;

namespace UI.Tests;

/// <summary>
/// A hidden language window with one grouped toggle per language, in a world whose localization has
/// tables for "english", "russian", "german" and "french" and whose machine speaks <c>device</c>.
/// </summary>
internal sealed class LanguageWindowFixture : IDisposable
{
    private readonly GameTestWorld _world = new();

    /// <summary>
    /// Needs at least one language, because List finds the parent of the entries through the first
    /// toggle.
    /// </summary>
    public LanguageWindowFixture(string device, params string[] languages)
    {
        Localization.UseTables(new LocalizationTables(new[] { "english", "russian", "german", "french" }
            .ToDictionary(l => l, l => (IReadOnlyDictionary<string, string>)new Dictionary<string, string> { ["Title"] = l })));
        Localization.DeviceLanguage = device;
        var holder = UiKit.Canvas("Languages").GameObject;
        holder.SetActive(false);
        Window = holder.AddComponent<LanguageSettingsWindow>();
        var list = UiKit.Element("List", holder.Transform);
        var group = list.GameObject.AddComponent<ToggleGroup>();
        // ToArray builds the toggles once; a lazy sequence would create new elements each time it
        // was read.
        Window.languageToggles = languages.Select(language =>
        {
            var rect = UiKit.Element(language, list);
            var toggle = rect.GameObject.AddComponent<Toggle>();
            toggle.Group = group;
            var item = rect.GameObject.AddComponent<LanguageToggle>();
            item.language = language;
            return item;
        }).ToArray();
        Window.OnHide.AddListener(() => Hides++);
    }

    public GameTestWorld World => _world;
    public LanguageSettingsWindow Window { get; }
    public int Hides { get; private set; }
    public bool IsOpen => Window.GameObject.ActiveSelf;

    /// <summary>The languages in list order, the one that is on in brackets.</summary>
    public string List => string.Join(" ", Window.languageToggles[0].Transform.Parent!.Children
        .Select(c => c.GameObject.GetComponent<LanguageToggle>()!)
        .Select(t => t.IsOn ? $"[{t.Language}]" : t.Language));

    /// <summary>
    /// The step after showing lets work that waits for a frame finish before the test looks.
    /// </summary>
    public void Show()
    {
        Window.Show();
        _world.Host.Step();
    }

    /// <summary>
    /// Clicks through the pointer handler as a player would. The name must match exactly, case
    /// included, and occur once, or Single throws.
    /// </summary>
    public void Tap(string language) =>
        Window.languageToggles.Single(t => t.Language == language).GetComponent<Toggle>()!.OnPointerClick(new PointerEventData());

    public void Dispose() => _world.Dispose();
}
