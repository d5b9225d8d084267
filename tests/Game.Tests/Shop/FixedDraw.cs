namespace Atelier.Game.Tests.Shop;

/// <summary>A random source that gives the draws a test chose, in order (the last one again once they run out).</summary>
internal sealed class FixedDraw(params long[] draws) : Random
{
    private int _next;

    public List<long> AskedRanges { get; } = [];

    public override int Next(int maxValue) => (int)Take(maxValue);

    public override long NextInt64(long maxValue) => Take(maxValue);

    private long Take(long range)
    {
        AskedRanges.Add(range);
        return draws[Math.Min(_next++, draws.Length - 1)];
    }
}
