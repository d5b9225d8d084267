namespace Atelier.Game.Tests.Progress;

/// <summary>Gives the draws a test chose, and remembers the range each one was asked for.</summary>
internal sealed class FixedRandom(params long[] draws) : Random
{
    private readonly Queue<long> _draws = new(draws);

    public List<long> AskedRanges { get; } = [];

    public override long NextInt64(long maxValue)
    {
        AskedRanges.Add(maxValue);
        return _draws.Dequeue();
    }
}
