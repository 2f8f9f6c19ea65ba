using Game;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.UI;
using UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// The play-test around the ordinary board: says when the drawing has been cleared, and leads back to the builder by
/// its button or the back key. It keeps no result: no stars, time, coins, campaign position or ads.
/// </summary>
public sealed class PlayTestDirector : Component
{
    public const string PlayingTerm = "Builder/PlayTesting";
    public const string ClearedTerm = "Builder/PlayTestCleared";

    public Label statusText = null!;
    public TermCaptions captions = null!;

    public bool IsCleared { get; private set; }

    public void Construct(Field field) => field.OnFinishLevel += () =>
    {
        IsCleared = true;
        statusText.Text = Localization.Get(ClearedTerm);
    };

    protected override void Start() => captions.Add(statusText, () => Localization.Get(IsCleared ? ClearedTerm : PlayingTerm));

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Back();
    }

    public void Back() => LevelBuilderSceneLoader.Instance.LoadLevelBuilderScene();
}
