/*
 * Checks how UIEvent treats its listeners when the list changes during an invoke, when one
 * delegate is registered twice, and when a listener throws.
 */
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void A_listener_added_during_an_invoke_first_runs_on_the_next_one()
    {
        var e = new UIEvent<int>();
        var seen = new List<string>();
        e.AddListener(v =>
        {
            seen.Add("first " + v);
            // Only the call with 1 adds a listener, so the second invoke gives one late entry and
            // leaves no third listener behind.
            if (v == 1) e.AddListener(w => seen.Add("late " + w));
        });

        e.Invoke(1);
        Assert.Equal(["first 1"], seen);
        e.Invoke(2);
        Assert.Equal(["first 1", "first 2", "late 2"], seen);
    }

    [Fact]
    public void Removing_takes_out_every_registration_and_a_failing_listener_does_not_stop_the_rest()
    {
        var e = new UIEvent();
        var count = 0;
        Action add = () => count++;
        e.AddListener(add);
        e.AddListener(() => throw new InvalidOperationException("broken listener"));
        e.AddListener(add);

        var logged = UiScene.Logged(e.Invoke);
        // The count reaches 2 only if the registration after the throwing listener ran as well.
        Assert.Equal(2, count);
        Assert.Single(logged);

        e.RemoveListener(add);
        // One call removed both registrations of add, and the throwing lambda is what remains.
        Assert.Equal(1, e.ListenerCount);
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(2, count);
    }
}
