namespace Tilestack.Engine.Rendering;

/// <summary>
/// The draw list last put on screen, kept so that a frame drawing exactly the same is not drawn again:
/// a screen where nothing moves then costs an update and one comparison a frame. The backend forgets
/// it when the window lost or changed its pixels (shown, exposed, resized, focus changed).
/// </summary>
public sealed class PresentedFrame
{
    private readonly RenderList _shown = new();
    private bool _valid;

    /// <summary>True when <paramref name="list"/> would put something different on screen, or nothing is there yet.</summary>
    public bool Differs(RenderList list) => !_valid || !list.SameAs(_shown);

    /// <summary>Remembers <paramref name="list"/> as what the screen now shows.</summary>
    public void Presented(RenderList list)
    {
        _shown.CopyFrom(list);
        _valid = true;
    }

    /// <summary>The screen no longer shows the remembered frame: the next one is drawn whatever it holds.</summary>
    public void Forget() => _valid = false;
}
