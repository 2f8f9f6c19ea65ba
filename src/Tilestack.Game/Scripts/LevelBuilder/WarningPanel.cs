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

    public bool IsOpen => container.ActiveSelf;

    protected override void Start()
    {
        captions.Add(titleText, () => Text(_titleTerm));
        captions.Add(messageText, () => Text(_messageTerm));
    }

    public void ShowMessage(string titleTerm, string messageTerm, Action? okAction = null)
    {
        (_titleTerm, _messageTerm, _okAction) = (titleTerm, messageTerm, okAction);
        titleText.Text = Text(titleTerm);
        messageText.Text = Text(messageTerm);
        container.SetActive(true);
    }

    private static string Text(string term) => term.Length == 0 ? "" : Localization.Get(term);

    public void OnClickOk()
    {
        var action = _okAction;
        _okAction = null;
        container.SetActive(false);
        action?.Invoke();
    }
}
