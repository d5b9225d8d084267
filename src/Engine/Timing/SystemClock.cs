/*
 * Counts seconds from its own construction, unaffected by system date changes.
 */
using System.Diagnostics;

namespace Atelier.Engine;

public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}
