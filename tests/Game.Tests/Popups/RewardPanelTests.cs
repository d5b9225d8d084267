/*
 * Drives the reward popup through a booted game: a test boots a GameRun, opens RewardPanel with a
 * RewardPanelPtr record, then reads the element tree, the callbacks or the logged problems. Tests
 * move time themselves with Host.Step and Host.Advance, so a check made straight after opening
 * sees the card before its entrance has played. Opening the panel again while it is up refills the
 * same popup, so several tests open it twice and look for leftovers of the first record. Closing
 * has its own order, with the OK action first, then the unlock event, then the completion passed
 * as the second argument of Open.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;
using static Atelier.Game.Tests.Popups.PopupKit;

namespace Atelier.Game.Tests.Popups;

public class RewardPanelTests
{
    /// <summary>
    /// The label is "X" followed by the plain number. 2 is the smallest count that shows it, and 12
    /// proves that a second digit is neither cut nor padded.
    /// </summary>
    [Theory]
    [InlineData(2, "X2")]
    [InlineData(12, "X12")]
    public void A_count_above_one_reads_X_and_the_number(int num, string shown)
    {
        using var run = new GameRun().Boot();
        Panels.Open<RewardPanel>(new RewardPanelPtr { show = Picture("gold", 96, 96), num = num });

        // The text check alone would pass on a hidden label, so visibility is checked through the
        // parents as well.
        Assert.True(Element(run, Reward, RewardCard.NumTextPath)!.ActiveInHierarchy);
        Assert.Equal(shown, Text(run, Reward, RewardCard.NumTextPath));
    }

    [Fact]
    public void The_item_background_is_the_picture_and_fifty_units_more_each_way()
    {
        using var run = new GameRun().Boot();
        Panels.Open<RewardPanel>(new RewardPanelPtr { show = Picture("dress", 100, 80) });

        // The sides differ on purpose: with a square picture, a mix-up of width and height would
        // go unseen.
        Assert.Equal(new Vector2(100, 80), Element(run, Reward, RewardCard.ShowPath)!.SizeDelta);
        // The fifty units are the total per axis, not per side: 100 + 50 = 150 and 80 + 50 = 130.
        Assert.Equal(new Vector2(150, 130), Element(run, Reward, RewardCard.ItemBgPath)!.SizeDelta);
    }

    [Fact]
    public void A_popup_refilled_for_a_second_reward_shows_only_the_second()
    {
        using var run = new GameRun().Boot();
        var ran = new List<string>();
        var first = Picture("first", 100, 80);
        var second = Picture("second", 60, 40);
        // This record fills what the second one changes or leaves out (a count of 5, a description
        // backing, another picture and action), so that anything not reset on the refill shows up
        // below.
        Panels.Open<RewardPanel>(new RewardPanelPtr
        {
            show = first, num = 5, Des = "five hats", showDesBg = true, callBack = () => ran.Add("first"),
        });
        // The first entrance has to finish here. Without a visible OK and a running pulse, the
        // later checks that OK hides again and that a single pulse is left would prove nothing.
        run.Host.Advance(EntranceSeconds);
        Assert.True(OkShown(run, Reward));

        // showDesBg is left unset, so the backing turned on by the first record must be turned off
        // by the refill.
        Panels.Open<RewardPanel>(new RewardPanelPtr { show = second, num = 1, Des = "a scarf", callBack = () => ran.Add("second") });

        var show = Element(run, Reward, RewardCard.ShowPath)!;
        Assert.Same(second, show.GetComponent<Image>()!.Sprite);
        Assert.Equal(new Vector2(60, 40), show.SizeDelta);
        // The frame grows from the new picture, 60 + 50 by 40 + 50. Growing from the frame left by
        // the first card, 150 by 130, would give a different size.
        Assert.Equal(new Vector2(110, 90), Element(run, Reward, RewardCard.ItemBgPath)!.SizeDelta);
        // A count of 1 hides the label altogether, so no "X1" and no stale "X5" can be seen.
        Assert.False(Element(run, Reward, RewardCard.NumTextPath)!.ActiveSelf);
        Assert.Equal("a scarf", Text(run, Reward, RewardCard.DesPath));
        // The backing is switched through its Image component, so the check reads Enabled and not
        // the active state of the element.
        Assert.False(Element(run, Reward, RewardCard.DesBgPath)!.GetComponent<Image>()!.Enabled);
        // The new card waits for its own entrance before OK comes back.
        Assert.False(OkShown(run, Reward));

        run.Host.Advance(EntranceSeconds);
        // One pulse on OK: the first card's pulse does not run on beside the second's.
        Assert.Equal(1, Tweens.Kill(Element(run, Reward, RewardCard.OkPath)!));
        // Counting the tweens has also stopped the pulse, and the press must work without it.
        run.Driver.Click(Reward + "/" + RewardCard.OkPath);
        // The second action replaces the first one; the two are not chained.
        Assert.Equal(["second"], ran);
        Assert.Null(run.TryFind(Reward));
    }

    [Fact]
    public void A_second_reward_without_an_OK_action_never_runs_the_first_ones()
    {
        using var run = new GameRun().Boot();
        var ran = 0;
        Panels.Open<RewardPanel>(new RewardPanelPtr { show = Picture("a", 40, 40), callBack = () => ran++ });
        // A missing callBack counts as "no action" and must overwrite the stored one. Copying it
        // only when it is set would let the first reward be granted by the second OK.
        Panels.Open<RewardPanel>(new RewardPanelPtr { show = Picture("b", 40, 40) });

        WaitAndPressOk(run, Reward);

        Assert.Equal(0, ran);
        Assert.Null(run.TryFind(Reward));
    }

    [Fact]
    public void A_reward_without_a_picture_shows_none_and_keeps_the_template_frame()
    {
        using var run = new GameRun().Boot();
        // The big picture first stretches the frame to 250 by 250, so the next opening has to
        // restore the size, not just leave it alone.
        Panels.Open<RewardPanel>(new RewardPanelPtr { show = Picture("big", 200, 200) });
        Panels.Open<RewardPanel>(new RewardPanelPtr { Des = "no picture" });

        Assert.False(Element(run, Reward, RewardCard.ShowPath)!.ActiveSelf);
        // The expected size comes from the loaded template, so a resized template does not break
        // this test.
        var template = Resources.Load<Node>("Windows/RewardPanel")!;
        Assert.Equal(template.Find(RewardCard.ItemBgPath)!.SizeDelta, Element(run, Reward, RewardCard.ItemBgPath)!.SizeDelta);
    }

    [Fact]
    public void OK_appears_when_the_entrance_clip_says_so_and_then_pulses()
    {
        using var run = new GameRun().Boot();
        Panels.Open<RewardPanel>(new RewardPanelPtr { show = Picture("a", 40, 40) });
        // Ten steps are still inside the entrance, which shows that OK waits for the clip and does
        // not come with the opening.
        run.Host.Step(10);
        Assert.False(OkShown(run, Reward));

        run.Host.Advance(EntranceSeconds);
        Assert.True(OkShown(run, Reward));
        var ok = Element(run, Reward, RewardCard.OkPath)!;
        var scales = new List<float>();
        // The scale is sampled after each of 90 single steps, because one long advance would show
        // only where the pulse ends up.
        for (var i = 0; i < 90; i++)
        {
            run.Host.Step();
            scales.Add(ok.LocalScale.X);
        }
        // The low point is allowed a range, since a sample may fall beside the exact minimum. The
        // upper end must return to full size without overshooting.
        Assert.InRange(scales.Min(), 0.899f, 0.95f);
        Assert.InRange(scales.Max(), 0.999f, 1.001f);
    }

    [Fact]
    public void A_double_press_of_OK_runs_the_action_once()
    {
        using var run = new GameRun().Boot();
        var ran = 0;
        Panels.Open<RewardPanel>(new RewardPanelPtr { show = Picture("a", 40, 40), callBack = () => ran++ });
        run.Host.Advance(EntranceSeconds);

        // Two presses handled before the popup has gone.
        var ok = OkButton(run, Reward);
        // No step runs between the two calls, so the popup has to remember by itself that OK was
        // already taken.
        ok.OnClick.Invoke();
        ok.OnClick.Invoke();
        run.Host.Step();

        Assert.Equal(1, ran);
        Assert.Null(run.TryFind(Reward));
    }

    [Fact]
    public void OK_runs_the_action_then_the_unlock_goes_out_then_the_completion_runs()
    {
        using var run = new GameRun().Boot();
        var order = new List<string>();
        // The handler also notes whether the panel is still in Panels.panels at that moment, so
        // one string proves both the order and the state the listener finds.
        Action<int> unlock = id => order.Add("unlock " + id + (Panels.panels.ContainsKey(nameof(RewardPanel)) ? " registered" : ""));
        EventCenter.AddListener(EventType.UnlockRoleAnim, unlock);
        try
        {
            Panels.Open<RewardPanel>(
                new RewardPanelPtr
                {
                    show = Picture("a", 40, 40), isShowRoleAnim = true, roleAnimID = 516003,
                    callBack = () => order.Add("ok" + (Panels.panels.ContainsKey(nameof(RewardPanel)) ? " registered" : "")),
                },
                (Action<string>)(text => order.Add("completion " + text)));
            WaitAndPressOk(run, Reward);
        }
        finally
        {
            // The listener comes off even when the body throws, so a failure here does not leave
            // this handler registered.
            EventCenter.RemoveListener(EventType.UnlockRoleAnim, unlock);
        }

        // The OK action still finds the panel registered, while the unlock goes out after it has
        // left the registry. An unlock listener can therefore open the same panel again without
        // meeting the old entry.
        Assert.Equal(["ok registered", "unlock 516003", "completion name"], order);
    }

    [Fact]
    public void Closing_without_OK_skips_the_action_but_still_unlocks_and_completes()
    {
        using var run = new GameRun().Boot();
        var order = new List<string>();
        Action<int> unlock = id => order.Add("unlock " + id);
        EventCenter.AddListener(EventType.UnlockRoleAnim, unlock);
        try
        {
            Panels.Open<RewardPanel>(
                new RewardPanelPtr { isShowRoleAnim = true, roleAnimID = 7, callBack = () => order.Add("ok") },
                (Action<string>)(text => order.Add("completion " + text)));
            // The close comes before the entrance has played, so OK has not been shown yet and the
            // action has no way to run.
            Panels.Close(nameof(RewardPanel));
            run.Host.Step();
        }
        finally
        {
            EventCenter.RemoveListener(EventType.UnlockRoleAnim, unlock);
        }

        Assert.Equal(["unlock 7", "completion name"], order);
        Assert.Null(run.TryFind(Reward));
        // Even when closed this early, the panel must take its listener for the OK signal off;
        // otherwise the event would still reach a popup that is gone.
        Assert.False(EventCenter.HasListeners(EventType.ShowRewardOkBtn));
    }

    [Fact]
    public void Without_the_action_flag_no_unlock_is_sent()
    {
        using var run = new GameRun().Boot();
        var unlocks = 0;
        Action<int> unlock = _ => unlocks++;
        EventCenter.AddListener(EventType.UnlockRoleAnim, unlock);
        try
        {
            // The id is given without isShowRoleAnim, so a set id alone must not be enough to send
            // the unlock.
            Panels.Open<RewardPanel>(new RewardPanelPtr { roleAnimID = 7 });
            WaitAndPressOk(run, Reward);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.UnlockRoleAnim, unlock);
        }
        Assert.Equal(0, unlocks);
    }

    [Fact]
    public void A_later_opening_keeps_the_completion_unless_it_brings_its_own()
    {
        using var run = new GameRun().Boot();
        var done = new List<string>();
        // The completion travels as a general extra argument, so the lambda is cast to
        // Action<string>, the type the panel recognises.
        Panels.Open<RewardPanel>(new RewardPanelPtr(), (Action<string>)(_ => done.Add("first")));
        Panels.Open<RewardPanel>(new RewardPanelPtr());
        Panels.Close(nameof(RewardPanel));
        // There is no step after the close: the completion runs inside Panels.Close itself.
        Assert.Equal(["first"], done);

        done.Clear();
        Panels.Open<RewardPanel>(new RewardPanelPtr(), (Action<string>)(_ => done.Add("first")));
        // A second argument that is not a completion action replaces it with none.
        Panels.Open<RewardPanel>(new RewardPanelPtr(), 42);
        Panels.Close(nameof(RewardPanel));
        Assert.Empty(done);
    }

    [Fact]
    public void An_OK_action_that_fails_still_closes_the_popup()
    {
        using var run = new GameRun().Boot();
        Panels.Open<RewardPanel>(new RewardPanelPtr { callBack = () => throw new InvalidOperationException("boom") });
        WaitAndPressOk(run, Reward);

        Assert.Null(run.TryFind(Reward));
        // The exception ends up among the logged problems instead of leaving the button press,
        // which is what lets the closing go on.
        Assert.Contains(run.Problems, p => p.Contains("boom"));
    }

    [Fact]
    public void Opened_without_a_record_it_logs_and_goes_away()
    {
        using var run = new GameRun().Boot();
        // With no record there is nothing to show. The popup must leave both the tree and the
        // registry, and the log must name the record type that was expected.
        Panels.Open<RewardPanel>();
        run.Host.Step();

        Assert.Null(run.TryFind(Reward));
        Assert.False(Panels.panels.ContainsKey(nameof(RewardPanel)));
        Assert.Contains(run.Problems, p => p.Contains("RewardPanelPtr"));
    }

    [Theory]
    [InlineData(DeviceLanguage.Chinese, true)]
    [InlineData(DeviceLanguage.ChineseSimplified, true)]
    [InlineData(DeviceLanguage.ChineseTraditional, true)]
    [InlineData(DeviceLanguage.English, false)]
    [InlineData(DeviceLanguage.Japanese, false)]
    public void The_title_art_follows_the_display_language(int language, bool chinese)
    {
        using var run = new GameRun().Boot();
        // The language is set after the boot and before the opening, so the title must follow the
        // value in force when the panel opens.
        LanguageManager.Instance.TargetLanguage = language;
        Panels.Open<RewardPanel>(new RewardPanelPtr());

        Assert.Equal(chinese, Element(run, Reward, RewardCard.TitleCnPath)!.ActiveSelf);
        Assert.Equal(!chinese, Element(run, Reward, RewardCard.TitleEnPath)!.ActiveSelf);
        // The expected title is looked up under the same language by its text id, so no
        // translation is written into the test.
        Assert.Equal(Tools.GetLanguage(RewardCard.TitleTextId), Text(run, Reward, RewardCard.TitleTextPath));
    }
}
