using System.Diagnostics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// Holds the window to the frame rate the game asks for by a schedule rather than a wait per frame: each frame
/// waits for its own slot, so a frame that ran late (or a sleep that overslept on a busy machine) is made up by
/// the next ones, and the average is the asked-for rate whenever the machine can draw that fast. After a long
/// stall (a scene load) the schedule starts over instead of racing to catch up.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Frames of lateness that are made up; anything later starts the schedule over.</summary>
    internal const int CatchUpFrames = 4;

    // Sleeps shorter than this are spun out: the system's sleep can overshoot by a millisecond or more.
    static readonly long SpinTicks = Stopwatch.Frequency / 500;

    long next;

    /// <summary>Called once a frame after it is presented; returns once the frame's slot is over.</summary>
    internal void Wait(int framesPerSecond)
    {
        long now = Stopwatch.GetTimestamp();
        if (framesPerSecond <= 0)
        {
            next = 0;
            return;
        }
        long period = Stopwatch.Frequency / framesPerSecond;
        if (next == 0 || now - next > CatchUpFrames * period) next = now;
        else if (now < next) SleepUntil(next);
        next += period;
    }

    static void SleepUntil(long deadline)
    {
        while (deadline - Stopwatch.GetTimestamp() > SpinTicks) Thread.Sleep(1);
        while (Stopwatch.GetTimestamp() < deadline) Thread.SpinWait(20);
    }
}
