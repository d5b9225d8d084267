/*
 * Checks that SingleTon<T> hands out one instance until it is set to null or
 * SingletonRegistry.ResetAll runs, and that the next read then gives a new one with its field
 * defaults.
 */
namespace Atelier.Game.Tests.Framework;

public class SingletonTests
{
    private sealed class Holder : SingleTon<Holder>
    {
        public int Value = 7;
    }

    [Fact]
    public void Instance_is_made_once_and_discarding_gives_a_fresh_one()
    {
        var first = Holder.Instance;
        first.Value = 42;
        Assert.Same(first, Holder.Instance);
        Holder.Instance = null!;
        Assert.NotSame(first, Holder.Instance);
        Assert.Equal(7, Holder.Instance.Value);
    }

    [Fact]
    public void Reset_all_discards_every_holder()
    {
        var before = Holder.Instance;
        QV.SingletonRegistry.ResetAll();
        Assert.NotSame(before, Holder.Instance);
    }
}
