/*
 * Shows one message at a time and holds its optional action until OK is pressed. ShowMessage
 * overwrites the stored terms, argument and action, fills both labels and opens the container.
 * OnClickOk closes it and runs the action.
 */
using Tilestack.Engine;
using Tilestack.Engine.UI;
using UI;

namespace LevelBuilder.Scripts;

/// <summary>The builder's modal message panel; a message shown while another is open replaces it.</summary>
public sealed class WarningPanel : Component, IBuilderMessages
{
    public GameObject container = null!;
    public Label titleText = null!;
    public Label messageText = null!;
    public TermCaptions captions = null!;

    private Action? _okAction;
    private string _titleTerm = "";
    private string _messageTerm = "";
    private string? _argument;

    public bool IsOpen => container.ActiveSelf;

    protected override void Start()
    {
        // The lambdas read the fields when they run, so they give the latest message's text, or ""
        // before the first.
        captions.Add(titleText, () => Text(_titleTerm));
        captions.Add(messageText, () => Text(_messageTerm, _argument));
    }

    public void ShowMessage(string titleTerm, string messageTerm, Action? okAction = null, string? argument = null)
    {
        (_titleTerm, _messageTerm, _okAction, _argument) = (titleTerm, messageTerm, okAction, argument);
        titleText.Text = Text(titleTerm);
        messageText.Text = Text(messageTerm, argument);
        container.SetActive(true);
    }

    /// <summary>The term in the chosen language, with <paramref name="argument"/> put in for its {0}.</summary>
    private static string Text(string term, string? argument = null) =>
        term.Length == 0 ? "" : argument is null ? Localization.Get(term) : string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(term), argument);

    public void OnClickOk()
    {
        // Taken out and cleared before it runs, with the panel already closed, so an action that
        // calls ShowMessage keeps its new message open.
        var action = _okAction;
        _okAction = null;
        container.SetActive(false);
        action?.Invoke();
    }
}
