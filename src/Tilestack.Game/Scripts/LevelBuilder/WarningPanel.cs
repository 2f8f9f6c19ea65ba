using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// The builder's modal message panel: a plain message, or one with a row of pictures. A question has a Cancel
/// button beside OK; the back key answers Cancel, and closes a plain message as OK would without its action.
/// A message shown while another is open replaces it.
/// </summary>
public sealed class WarningPanel : Component, IBuilderMessages
{
    public GameObject Container = null!;
    public Label titleText = null!;
    public Label messageText = null!;
    public GameObject cancelButton = null!;
    public RectTransform okButton = null!;

    /// <summary>Where the OK button stands alone, and beside Cancel (its left edge in the window).</summary>
    public float okAloneX, okBesideCancelX;

    public GameObject ContainerWithImages = null!;
    public Label titleImageText = null!;
    public Label messageImageText = null!;
    public RectTransform imagesRow = null!;

    public TermCaptions captions = null!;

    private Action? _okAction;
    private Action? _cancelAction;
    private string _titleTerm = "";
    private string _messageTerm = "";
    private IReadOnlyList<string>? _arguments;

    public bool IsOpen => Container.ActiveSelf || ContainerWithImages.ActiveSelf;

    /// <summary>True while the open message is a question with a Cancel button.</summary>
    public bool IsQuestion => Container.ActiveSelf && cancelButton.ActiveSelf;

    protected override void Start()
    {
        captions.Add(titleText, () => Text(_titleTerm));
        captions.Add(messageText, () => Text(_messageTerm, _arguments));
        captions.Add(titleImageText, () => Text(_titleTerm));
        captions.Add(messageImageText, () => Text(_messageTerm, _arguments));
    }

    public void ShowMessage(string titleTerm, string messageTerm, Action? okAction = null, Action? cancelAction = null, IReadOnlyList<string>? arguments = null)
    {
        Keep(titleTerm, messageTerm, okAction, cancelAction, arguments);
        titleText.Text = Text(titleTerm);
        messageText.Text = Text(messageTerm, arguments);
        cancelButton.SetActive(cancelAction is not null);
        okButton.AnchoredPosition = okButton.AnchoredPosition with { X = cancelAction is null ? okAloneX : okBesideCancelX };
        ContainerWithImages.SetActive(false);
        Container.SetActive(true);
    }

    /// <summary>A message followed by a row of <paramref name="images"/>, added to those already shown.</summary>
    public void ShowMessage(string titleTerm, string messageTerm, IEnumerable<Sprite?> images, Action? okAction = null, Action? cancelAction = null)
    {
        Keep(titleTerm, messageTerm, okAction, cancelAction, null);
        titleImageText.Text = Text(titleTerm);
        messageImageText.Text = Text(messageTerm);
        foreach (var sprite in images)
        {
            var image = UiKit.Element("Image", imagesRow, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(110, 110))
                .AddImage(Color.White, sprite, raycastTarget: false);
            image.PreserveAspect = true;
            image.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        Container.SetActive(false);
        ContainerWithImages.SetActive(true);
    }

    private void Keep(string titleTerm, string messageTerm, Action? okAction, Action? cancelAction, IReadOnlyList<string>? arguments) =>
        (_titleTerm, _messageTerm, _okAction, _cancelAction, _arguments) = (titleTerm, messageTerm, okAction, cancelAction, arguments);

    /// <summary>The term in the chosen language, with <paramref name="arguments"/> put in for its {0}, {1}, ...</summary>
    private static string Text(string term, IReadOnlyList<string>? arguments = null) =>
        term.Length == 0 ? "" : arguments is null ? Localization.Get(term)
        : string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(term), arguments.Cast<object?>().ToArray());

    public void OnClickOk() => Close(_okAction);

    public void OnClickCancel() => Close(_cancelAction);

    private void Close(Action? action)
    {
        _okAction = null;
        _cancelAction = null;
        Container.SetActive(false);
        ContainerWithImages.SetActive(false);
        foreach (var child in imagesRow.Children.ToList()) GameObject.Destroy(child.GameObject);
        action?.Invoke();
    }
}
