using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace FlyText;

/// <summary>For trying a floating text out: each click of the button on its object shows a fixed text from the source beside it.</summary>
public sealed class TestFlyTextSource : Component
{
    public const string Text = "TestFlyTextSource test test";

    private FlyTextSource? _flyTextSource;
    private Button? _button;

    protected override void Start()
    {
        _flyTextSource = GetComponent<FlyTextSource>();
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Show);
    }

    private void Show() => _flyTextSource?.ShowFlyText(Text);
}
