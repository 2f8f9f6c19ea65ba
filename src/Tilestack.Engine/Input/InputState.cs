/*
 * Queues pointer, key, text and scroll input as it is fed, and turns it into one frame's state
 * when the world runs its input phase. The Feed methods only add to the queues; RunFrame,
 * registered by the constructor, drains keys, text and scroll first and the pointer last. Pointer
 * handlers run inside that last step, so they already read this frame's keys and text. Between two
 * runs the reported values stay as they are.
 */
using System.Numerics;
using System.Text;

namespace Tilestack.Engine.Input;

/// <summary>
/// The per-world input state: what was fed since the last frame, and what <see cref="Input"/> reports
/// for this one. Its input-phase handler takes in the fed events and hands pointer changes to the
/// <see cref="PointerDispatcher"/>.
/// </summary>
internal sealed class InputState
{
    /// <summary>
    /// Sizes the arrays that are indexed by a key's integer value, so the values of Key must run
    /// from 0 without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<(Vector2 Position, bool Down)> _pointerFeed = new();
    private readonly List<(Key Key, bool Down)> _keyFeed = new();
    private readonly StringBuilder _typedFeed = new();
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    /// <summary>
    /// Clock time of the key's last press; read only while the key is held.
    /// </summary>
    private readonly double[] _heldSince = new double[KeyCount];
    private double _now;
    private double _previous;
    private readonly World _world;
    private float _scrollFeed;
    /// <summary>
    /// False until the first pointer event, so that the jump from the initial zero position is not
    /// reported as movement.
    /// </summary>
    private bool _pointerSeen;

    private InputState(World world)
    {
        _world = world;
        world.AddPhaseHandler(FramePhase.Input, RunFrame);
    }

    public PointerDispatcher Dispatcher { get; } = new();

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDownThisFrame { get; private set; }
    public bool PointerUpThisFrame { get; private set; }
    public float ScrollDelta { get; private set; }
    public string TypedText { get; private set; } = "";
    public bool AnyKeyDown { get; private set; }

    public static InputState Of(World world) => world.Service(static w => new InputState(w));

    public bool KeyDown(Key key) => _down[(int)key];
    public bool KeyHeld(Key key) => _held[(int)key];
    public bool KeyUp(Key key) => _up[(int)key];

    /// <summary>Seconds a key must be held before it repeats, and between repeats.</summary>
    public const double RepeatDelay = 0.5, RepeatInterval = 0.05;

    /// <summary>Went down this frame, or has been held long enough to repeat in this frame.</summary>
    public bool KeyDownOrRepeat(Key key)
    {
        var i = (int)key;
        if (_down[i]) return true;
        if (!_held[i]) return false;
        // True when a repeat falls between the previous frame and this one: held 0.49 s then 0.51
        // s gives 1 > 0. A long frame that spans several repeats still reports one.
        return Repeats(_now - _heldSince[i]) > Repeats(_previous - _heldSince[i]);
    }

    /// <summary>
    /// Repeats due after holding this long: 0 below 0.5 s, 1 at 0.5 s, and 3 at 0.62 s (1 + 2 whole
    /// intervals).
    /// </summary>
    private static long Repeats(double held) => held < RepeatDelay ? 0 : 1 + (long)((held - RepeatDelay) / RepeatInterval);

    public void FeedPointer(Vector2 reference, bool down) => _pointerFeed.Add((reference, down));
    public void FeedKey(Key key, bool down) => _keyFeed.Add((key, down));
    public void FeedScroll(float delta) => _scrollFeed += delta;

    public void FeedCharacter(char character)
    {
        if (!char.IsControl(character)) _typedFeed.Append(character);
    }

    private void RunFrame()
    {
        // Must come before the new time is read, and both before TakeKeys, which stamps presses
        // with _now.
        _previous = _now;
        _now = _world.Clock.UnscaledTime;
        TakeKeys();
        TypedText = _typedFeed.Length == 0 ? "" : _typedFeed.ToString();
        _typedFeed.Clear();
        ScrollDelta = _scrollFeed;
        _scrollFeed = 0;
        TakePointer();
    }

    private void TakeKeys()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        AnyKeyDown = false;
        foreach (var (key, down) in _keyFeed)
        {
            var i = (int)key;
            // A second down for a held key is ignored and does not restart its repeat delay. Down
            // and up in one feed set both _down and _up, leaving _held false.
            if (down && !_held[i]) { _held[i] = true; _down[i] = true; _heldSince[i] = _now; AnyKeyDown = true; }
            else if (!down && _held[i]) { _held[i] = false; _up[i] = true; }
        }
        _keyFeed.Clear();
    }

    private void TakePointer()
    {
        var start = PointerPosition;
        var seen = _pointerSeen;
        PointerDownThisFrame = false;
        PointerUpThisFrame = false;
        // copied first: a handler may feed input (a script driver, a test) while we dispatch
        var count = _pointerFeed.Count;
        for (var i = 0; i < count; i++)
        {
            var (position, down) = _pointerFeed[i];
            _pointerSeen = true;
            PointerPosition = position;
            if (down && !PointerHeld)
            {
                PointerHeld = true;
                PointerDownThisFrame = true;
                Dispatcher.Press(position);
            }
            else if (!down && PointerHeld)
            {
                // Delivers the last stretch of a drag, since Release sends no drag movement
                // itself.
                Dispatcher.Move(position);
                PointerHeld = false;
                PointerUpThisFrame = true;
                Dispatcher.Release(position);
            }
            else Dispatcher.Move(position);
        }
        // Events that handlers fed during the loop lie past count and stay for the next frame.
        _pointerFeed.RemoveRange(0, count);
        PointerDelta = seen ? PointerPosition - start : Vector2.Zero;
    }
}
