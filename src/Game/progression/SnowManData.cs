namespace Atelier;

/// <summary>
/// The winter snowman event: its window, read against the local clock to the second, and whether the room editor
/// should open the notice by itself (<see cref="isShowType"/>).
/// </summary>
public class SnowManData : SingleTon<SnowManData>
{
    /// <summary>The first moment of the event.</summary>
    public DateTime startTime = new(2021, 12, 24, 0, 0, 0);

    /// <summary>The last moment of the event.</summary>
    public DateTime endTime = new(2022, 1, 6, 23, 59, 59);

    /// <summary>−1 when made; 0 nothing pending; 1 the room editor opens the notice by itself next time (and sets 2).</summary>
    public int isShowType = -1;

    /// <summary>The event has started: now is at or after its start, in whole seconds.</summary>
    public bool checkTime() => WholeSeconds(GameClock.Now - startTime) >= 0;

    /// <summary>The event has not ended: now is at least one whole second before its end.</summary>
    public bool IsOpen() => WholeSeconds(GameClock.Now - endTime) < 0;

    // The difference with its fraction of a second dropped, as the event's clock reads it.
    private static long WholeSeconds(TimeSpan difference) => (long)Math.Truncate(difference.TotalSeconds);
}
