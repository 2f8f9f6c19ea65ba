using System.Collections;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Routines;

/// <summary>
/// Runs the routines of one world: resumes them in the routine phase (and after LateUpdate for
/// end-of-frame waits) and stops them when their owner is destroyed or its object deactivated.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly FrameClock _clock;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _endOfFrame = new();
    private bool _compact;

    private RoutineRunner(World world)
    {
        _clock = world.Clock;
        world.AddPhaseHandler(FramePhase.Routines, Pump);
        world.AddPhaseHandler(FramePhase.EndOfFrame, PumpEndOfFrame);
        world.ComponentDestroyed += StopAll;
        world.ObjectDeactivated += StopAllOn;
    }

    public static RoutineRunner Of(World world) => world.Service(static w => new RoutineRunner(w));

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(this, _clock, owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {owner} was not started: its object is inactive or destroyed.");
            routine.Stop();
            return routine;
        }
        (owner.Routines ??= new List<Routine>()).Add(routine);
        _routines.Add(routine);
        routine.Step();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        var routines = owner.Routines;
        if (routines is null) return;
        for (var i = routines.Count - 1; i >= 0; i--)
            if (i < routines.Count) routines[i].Stop();
    }

    private static void StopAllOn(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++) StopAll(components[i]);
    }

    internal void OnEnded(Routine routine)
    {
        routine.Owner.Routines?.Remove(routine);
        _compact = true;
    }

    internal void WaitForEndOfFrame(Routine routine) => _endOfFrame.Add(routine);

    private void Pump()
    {
        // Routines started during the pump already ran their first step and wait for a later frame.
        var count = _routines.Count;
        for (var i = 0; i < count; i++) _routines[i].ResumeIfDue();
        if (!_compact) return;
        _compact = false;
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private void PumpEndOfFrame()
    {
        var count = _endOfFrame.Count;
        if (count == 0) return;
        for (var i = 0; i < count; i++) _endOfFrame[i].ResumeAtEndOfFrame();
        _endOfFrame.RemoveRange(0, count); // routines that wait again went to the back for the next frame
    }
}
