/*
 * Pins down when a PressGuard lets a button's action run. Run takes an action that is over when it
 * returns, while Start hands its action a Press through which the outcome is reported later. Both
 * return true when the press was accepted. Each test drives its own guard and reads IsReady,
 * IsRunning and HasPaid; a guard that has paid refuses presses until Rearm.
 */
using QV;

namespace Atelier.Game.Tests.PanelFramework;

public class PressGuardTests
{
    [Fact]
    public void An_action_that_pays_at_once_runs_once_until_the_guard_is_rearmed()
    {
        var guard = new PressGuard();
        var runs = 0;
        Assert.True(guard.Run(() => runs++));
        Assert.False(guard.Run(() => runs++));
        Assert.Equal(1, runs);
        Assert.True(guard.HasPaid);

        guard.Rearm();
        Assert.True(guard.Run(() => runs++));
        Assert.Equal(2, runs);
    }

    [Fact]
    public void An_action_that_shows_its_panel_again_leaves_the_new_question_open()
    {
        var guard = new PressGuard();
        // The answer asks a follow-up in the same dialog: the showing re-arms the guard while the answer runs.
        guard.Run(guard.Rearm);
        Assert.True(guard.IsReady);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_action_that_says_whether_it_went_through_leaves_the_button_working_only_when_not(bool paid, bool worksAgain)
    {
        var guard = new PressGuard();
        // Run returns true in both cases because the action did run; its bool result decides only
        // the state left behind, so false leaves the guard ready.
        Assert.True(guard.Run(() => paid));
        Assert.Equal(worksAgain, guard.IsReady);
        Assert.Equal(!worksAgain, guard.HasPaid);
    }

    [Fact]
    public void A_failing_action_leaves_the_button_working_and_the_failure_goes_on()
    {
        var guard = new PressGuard();
        Assert.Throws<InvalidOperationException>(() => guard.Run(() => throw new InvalidOperationException()));
        Assert.True(guard.IsReady);
        // Here the exception comes before the Press got any answer, so the guard must free itself
        // or it would keep running and block the button.
        Assert.Throws<InvalidOperationException>(() => guard.Start(_ => throw new InvalidOperationException()));
        Assert.True(guard.IsReady);
    }

    [Fact]
    public void A_later_ending_action_blocks_presses_while_it_runs_and_its_first_answer_counts()
    {
        var guard = new PressGuard();
        PressGuard.Press? first = null;
        Assert.True(guard.Start(p => first = p));
        Assert.False(guard.Start(_ => Assert.Fail("a second press while the first runs")));
        // Showing the panel again does not free a button whose action still runs.
        guard.Rearm();
        Assert.True(guard.IsRunning);

        first!.NotPaid();
        // This late Paid must change nothing, as NotPaid has already settled the press; the second
        // press below tries the opposite order.
        first.Paid();
        Assert.True(guard.IsReady);

        PressGuard.Press? second = null;
        guard.Start(p => second = p);
        second!.Paid();
        second.NotPaid();
        Assert.True(guard.HasPaid);
    }
}
