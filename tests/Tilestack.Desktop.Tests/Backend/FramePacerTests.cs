using Tilestack.Engine.MonoGame.Hosting;

namespace Tilestack.Desktop.Tests.Backend;

public sealed class FramePacerTests
{
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(10);

    /// <summary>The waits asked for by frames that begin at the given milliseconds (after waiting as told or not).</summary>
    private static double[] Waits(params double[] beginnings)
    {
        var pacer = new FramePacer();
        return beginnings.Select(ms => pacer.Delay(TimeSpan.FromMilliseconds(ms), Frame).TotalMilliseconds).ToArray();
    }

    [Fact]
    public void Quick_frames_wait_for_the_next_beat_of_the_rate() =>
        Assert.Equal([0, 8, 7, 0], Waits(0, 2, 13, 30));

    [Fact]
    public void A_frame_a_little_late_is_not_made_up_for_by_waiting_less_later() =>
        // Due at 10 and 20: the frame at 14 takes the beat of 10, the next waits for 20 as planned.
        Assert.Equal([0, 0, 6], Waits(0, 14, 14));

    [Fact]
    public void After_a_stall_the_beat_starts_again_instead_of_running_frames_back_to_back() =>
        Assert.Equal([0, 0, 10, 10], Waits(0, 500, 500, 510));

    [Fact]
    public void Idle_frames_wait_on_events_for_the_idle_beat_and_an_event_brings_back_the_full_rate()
    {
        var now = TimeSpan.Zero;
        var sleeps = new List<double>();
        var eventWaits = new List<double>();
        var eventAfter = (TimeSpan?)null;
        var pacer = new FramePacer(timeout =>
        {
            eventWaits.Add(timeout.TotalMilliseconds);
            var woken = eventAfter is { } after && after < timeout;
            now += woken ? eventAfter!.Value : timeout;
            return woken;
        }, () => now, time =>
        {
            sleeps.Add(time.TotalMilliseconds);
            now += time;
        });

        for (var i = 0; i < 3; i++) pacer.Wait(100, idle: false);
        for (var i = 0; i < 3; i++) pacer.Wait(100, idle: true);
        eventAfter = TimeSpan.FromMilliseconds(20);
        pacer.Wait(100, idle: true);
        pacer.Wait(100, idle: false);

        // The first idle frame finishes the beat already begun; then the beat is the idle one.
        Assert.Equal([10, 50, 50, 50], eventWaits);
        // The event came 20 ms into the last idle wait: the frame after it follows a full-rate beat later, not 30 ms.
        Assert.Equal([10, 10, 10], sleeps);
    }
}
