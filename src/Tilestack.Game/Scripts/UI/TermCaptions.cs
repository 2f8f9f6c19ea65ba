using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace UI;

/// <summary>Labels that show a text of the chosen language, written again whenever the language changes.</summary>
public sealed class TermCaptions : Component
{
    private readonly List<(Label Label, Func<string> Text)> _labels = new();

    /// <summary>Shows the translation of <paramref name="term"/> on <paramref name="label"/> from now on.</summary>
    public Label Add(Label label, string term) => Add(label, () => Localization.Get(term));

    /// <summary>Shows what <paramref name="text"/> makes of the chosen language on <paramref name="label"/> from now on.</summary>
    public Label Add(Label label, Func<string> text)
    {
        _labels.Add((label, text));
        label.Text = text();
        return label;
    }

    protected override void Awake() => Localization.LanguageChanged += Refresh;

    protected override void OnDestroy() => Localization.LanguageChanged -= Refresh;

    private void Refresh(string language)
    {
        foreach (var (label, text) in _labels) label.Text = text();
    }
}
