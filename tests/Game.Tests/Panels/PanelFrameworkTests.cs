/*
 * Drives PanelController through opening, closing and reopening panels in a booted game. The probe
 * panels stand for the ways a panel can live: destroyed on close, kept hidden, destroyed some
 * seconds after closing, or built behind the loading screen. They write their lifecycle calls to
 * the static list ProbePanel.Calls, which the tests read back through Calls and clear when only
 * later calls matter. Time is moved on with the host's Step or the driver's AdvanceTime, so the
 * timed checks fall on known moments.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.PanelFramework;

public class PanelFrameworkTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of this class for each test case, so each starts
    /// with its own booted game, which Dispose ends.
    /// </summary>
    private readonly GameRun _run = new GameRun().Boot();

    /// <summary>
    /// The list is static and would carry entries over from the test before. Field initialisers run
    /// ahead of this body, so anything recorded while booting is dropped as well.
    /// </summary>
    public PanelFrameworkTests() => ProbePanel.Calls.Clear();

    public void Dispose() => _run.Dispose();

    private static PanelController Panels => PanelController.Instance;

    /// <summary>
    /// The controller's dictionary and Close go by name, so tests derive the key from the type with
    /// the controller's own rule.
    /// </summary>
    private static string Key<T>() => PanelController.NameOf(typeof(T));

    /// <summary>
    /// Turns entries such as "RealTimeProbe.OnShow" into "OnShow" and keeps their order. The dot in
    /// the prefix keeps out a panel whose name merely starts the same way.
    /// </summary>
    private static string[] Calls(string panel) =>
        ProbePanel.Calls.Where(c => c.StartsWith(panel + ".")).Select(c => c[(panel.Length + 1)..]).ToArray();

    [Fact]
    public void Framework_panels_keep_their_namespace_and_game_panels_use_the_plain_name()
    {
        Assert.Equal("QV.LoadingPanel", PanelController.NameOf(typeof(LoadingPanel)));
        Assert.Equal("QV.ToastTip", PanelController.NameOf(typeof(ToastTip)));
        Assert.Equal("MakerPanel", PanelController.NameOf(typeof(MakerPanel)));
        Assert.Equal("RepairAskPanel", PanelController.NameOf(typeof(RepairAskPanel)));
    }

    [Fact]
    public void A_new_panel_runs_its_lifecycle_in_order_on_its_layer_and_a_reopen_shows_it_again()
    {
        var panel = Panels.Open<RealTimeProbe>("first")!;
        Assert.Equal(["OnInit", "Inited", "OnShow", "OnShowing", "OnShowed"], Calls(nameof(RealTimeProbe)));
        Assert.Same(panel, Panels.panels[Key<RealTimeProbe>()]);
        Assert.Same(Panels.GetLayer(PanelOrder.CanvasWindows), panel.panelTransform!.Parent);
        Assert.Equal(Key<RealTimeProbe>(), CommonData.Instance.CurOpenPanelName);

        // This panel lands above the first one on the same layer, which gives the reopen below
        // something to rise over.
        var other = Panels.Open<AlwaysProbe>()!;
        Assert.True(other.panelTransform!.GetSiblingIndex() > panel.panelTransform.GetSiblingIndex());

        ProbePanel.Calls.Clear();
        // The reopen must replace the arguments of the first open and skip OnInit and Inited,
        // because the panel is already built.
        var again = Panels.Open<RealTimeProbe>("second", 2);
        Assert.Same(panel, again);
        Assert.Equal(["OnShow", "OnShowing", "OnShowed"], Calls(nameof(RealTimeProbe)));
        Assert.Equal(["second", 2], panel.LastArgs);
        // It rose above the panel opened after it.
        Assert.Equal(panel.panelTransform.Parent!.ChildCount - 1, panel.panelTransform.GetSiblingIndex());
        Assert.Single(_run.World.FindAll<RealTimeProbe>());
    }

    [Fact]
    public void A_real_time_panel_is_destroyed_on_close_and_built_anew_on_the_next_open()
    {
        var panel = Panels.Open<RealTimeProbe>()!;
        var tree = panel.panelTransform!;
        Panels.Close(Key<RealTimeProbe>());
        Assert.Equal(["OnClosing", "OnClosed", "Destroy"], Calls(nameof(RealTimeProbe))[^3..]);
        Assert.False(Panels.panels.ContainsKey(Key<RealTimeProbe>()));
        // The panel's key is already gone when Close returns, but its nodes are checked only after
        // a frame has run.
        _run.Host.Step();
        Assert.True(tree.IsDestroyed);
        Assert.True(panel.IsDestroyed);

        ProbePanel.Calls.Clear();
        var next = Panels.Open<RealTimeProbe>()!;
        Assert.NotSame(panel, next);
        // Starting with OnInit shows that the panel was built from scratch and not merely shown
        // again.
        Assert.Equal("OnInit", Calls(nameof(RealTimeProbe))[0]);
    }

    [Fact]
    public void An_always_panel_is_kept_hidden_and_reused_without_a_second_template()
    {
        var panel = Panels.Open<AlwaysProbe>()!;
        var tree = panel.panelTransform!;
        Panels.Close(Key<AlwaysProbe>());
        Assert.True(panel.isCaching);
        // A kept panel is hidden through its canvas group. Raycasts must go off together with the
        // alpha, or the invisible panel would catch taps meant for what lies below.
        Assert.Equal(0, panel.canvasGroup!.Alpha);
        Assert.False(panel.canvasGroup.BlocksRaycasts);
        // Thirty seconds is far beyond the five after which a cache panel would be destroyed.
        _run.Driver.AdvanceTime(30);
        Assert.False(tree.IsDestroyed);

        ProbePanel.Calls.Clear();
        Assert.Same(panel, Panels.Open<AlwaysProbe>());
        Assert.Same(tree, panel.panelTransform);
        Assert.False(panel.isCaching);
        Assert.Equal(1, panel.canvasGroup.Alpha);
        Assert.Equal(["OnShow", "OnShowing", "OnShowed"], Calls(nameof(AlwaysProbe)));

        // Closing a kept panel that is already closed runs its close steps again.
        Panels.Close(Key<AlwaysProbe>());
        Panels.Close(Key<AlwaysProbe>());
        // The list was cleared after the first close, so the two entries come from the two closes
        // just above.
        Assert.Equal(2, Calls(nameof(AlwaysProbe)).Count(c => c == "OnClosed"));
        Assert.True(panel.isCaching);
    }

    [Fact]
    public void A_cache_panel_is_destroyed_five_seconds_after_closing_unless_open_again()
    {
        var panel = Panels.Open<CacheProbe>()!;
        Panels.Close(Key<CacheProbe>());
        // The two advances land at 4.9 and 5.1 seconds after the close, one on either side of the
        // five-second check.
        _run.Driver.AdvanceTime(4.9f);
        Assert.Same(panel, Panels.panels[Key<CacheProbe>()]);
        _run.Driver.AdvanceTime(0.2f);
        Assert.False(Panels.panels.ContainsKey(Key<CacheProbe>()));
        Assert.True(panel.panelTransform!.IsDestroyed);

        var kept = Panels.Open<CacheProbe>()!;
        Panels.Close(Key<CacheProbe>());
        _run.Driver.AdvanceTime(2);
        // The close at 0 s sets a check for 5 s, and the panel is open again from 2 s. The next
        // advance runs to 6 s, so the check has passed and found the panel in use.
        Panels.Open<CacheProbe>();
        _run.Driver.AdvanceTime(4);
        Assert.Same(kept, Panels.panels[Key<CacheProbe>()]); // open at the check: kept
        Assert.False(kept.panelTransform!.IsDestroyed);
    }

    [Fact]
    public void A_cache_panel_closed_again_within_five_seconds_goes_at_the_first_check()
    {
        var panel = Panels.Open<CacheProbe>()!;
        Panels.Close(Key<CacheProbe>());
        _run.Driver.AdvanceTime(2);
        Panels.Open<CacheProbe>();
        Panels.Close(Key<CacheProbe>());
        // This reaches 5.1 s after the first close but only 3.1 s after the second. Reopening does
        // not call off the first check, which finds the panel closed and destroys it, so a panel
        // can go sooner than five seconds after its latest close.
        _run.Driver.AdvanceTime(3.1f);
        Assert.False(Panels.panels.ContainsKey(Key<CacheProbe>()));
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void A_loading_panel_is_built_behind_the_loading_screen_in_two_half_seconds()
    {
        // Open returns the panel straight away, but the controller lists it only once loading
        // ends. Until then the dictionary cannot be used to find it.
        var panel = Panels.Open<LoadingProbe>("arg")!;
        Assert.True(Panels.IsOpen("QV.LoadingPanel"));
        Assert.False(Panels.panels.ContainsKey(Key<LoadingProbe>()));
        Assert.Equal(["OnInit"], Calls(nameof(LoadingProbe)));
        Assert.NotNull(panel.panelTransform); // the template is there, under its layer, behind the loading screen
        Assert.Same(Panels.GetLayer(PanelOrder.CanvasWindows), panel.panelTransform!.Parent);

        // A second open while it loads makes no second panel.
        Assert.Null(Panels.Open<LoadingProbe>());

        // The advances stop at 0.45, 0.55 and 1.05 seconds. Inited must come between the first
        // two, past the half second, and the show calls by the third, past the full second.
        _run.Driver.AdvanceTime(0.45f);
        Assert.DoesNotContain("Inited", Calls(nameof(LoadingProbe)));
        _run.Driver.AdvanceTime(0.1f);
        Assert.Equal(["OnInit", "Inited"], Calls(nameof(LoadingProbe)));
        Assert.False(Panels.panels.ContainsKey(Key<LoadingProbe>()));

        _run.Driver.AdvanceTime(0.5f);
        Assert.Equal(["OnInit", "Inited", "OnShow", "OnShowing", "OnShowed"], Calls(nameof(LoadingProbe)));
        Assert.Same(panel, Panels.panels[Key<LoadingProbe>()]);
        Assert.Equal(["arg"], panel.LastArgs);
        Assert.False(Panels.panels.ContainsKey("QV.LoadingPanel"));
        // Its base show ran before the loading screen closed, so the close recorded it as the last panel.
        Assert.Equal(Key<LoadingProbe>(), CommonData.Instance.LastPanelName);
        Assert.Single(_run.World.FindAll<LoadingProbe>());
    }

    [Fact]
    public void The_loading_screen_types_its_word_a_letter_every_tenth_of_a_second_and_starts_again()
    {
        Panels.Open<LoadingPanel>(1f);
        var text = _run.Find("CanvasRoot/CanvasTips/LoadingPanel(Clone)/LoadingText").GetComponent<Text>()!;
        // The list starts with the text as it stands on opening, and the loop adds a value only
        // when it changes. The frame list has no entry for that starting text, so its gaps lie
        // purely between typed changes.
        var seen = new List<string> { text.Value };
        var frames = new List<int>();
        // At seven frames a change, 90 frames leave room for twelve changes, and ten are needed
        // after the starting text.
        for (var i = 0; i < 90; i++)
        {
            _run.Host.Step();
            if (seen[^1] == text.Value) continue;
            seen.Add(text.Value);
            frames.Add(Time.FrameCount);
        }
        // The empty text appears only at the start; after the second dot the word goes straight
        // back to "L".
        Assert.Equal(["", "L", "LO", "LOA", "LOAD", "LOADI", "LOADIN", "LOADING", "LOADING.", "LOADING..", "L"], seen.Take(11));
        // A step once more than a tenth of a second has gathered: every seventh frame at 60 frames a second.
        Assert.All(frames.Zip(frames.Skip(1)), f => Assert.Equal(7, f.Second - f.First));
    }

    [Fact]
    public void Every_button_gets_the_click_sound_once_however_often_the_panel_shows_and_tiles_get_none()
    {
        var panel = Panels.Open<AlwaysProbe>()!;
        Panels.Close(Key<AlwaysProbe>());
        Panels.Open<AlwaysProbe>();
        // This opens a panel that is already open, so the panel has now been shown three times,
        // and a listener added on each show would be counted more than once.
        Panels.Open<AlwaysProbe>();
        Button ButtonAt(string path) => panel.panelTransform!.Find(path)!.GetComponent<Button>()!;

        Assert.Equal(1, ButtonAt("OkButton").OnClick.ListenerCount);
        Assert.Equal(1, ButtonAt("Hidden/CloseButton").OnClick.ListenerCount); // inactive ones too
        Assert.Equal(0, ButtonAt("DressItem").OnClick.ListenerCount);

        // Both buttons are clicked but one sound is expected, which has to come from OkButton
        // because DressItem has no listener.
        _run.Driver.Click(ButtonAt("OkButton").Node);
        _run.Driver.Click(ButtonAt("DressItem").Node);
        Assert.Single(_run.Platform.Audio.Plays, p => p.Clip == "click");
    }

    /// <summary>
    /// A null name means that no click event may be sent. GACHA and PHOTO_TAKE send none even
    /// without the tutorial, and SHARE is the row where the tutorial is running.
    /// </summary>
    [Theory]
    [InlineData(MarkButtonType.PREVIEW, false, "ClickButton_clear")]
    [InlineData(MarkButtonType.SHOP, false, "ClickButton_Shop")]
    [InlineData(MarkButtonType.GACHA, false, null)]
    [InlineData(MarkButtonType.PHOTO_TAKE, false, null)]
    [InlineData(MarkButtonType.SHARE, true, null)]
    public void Marked_buttons_send_their_click_name_unless_the_tutorial_runs(MarkButtonType type, bool tutorial, string? sent)
    {
        var panel = Panels.Open<RealTimeProbe>()!;
        // The flag is set after the panel opens and before the click, so it is the click itself
        // that has to check it.
        GuideCommonData.Instance.isOpen = tutorial;
        panel.MarkButtonClick(type);
        // Only click events are picked out, so other records in the list do not affect the result.
        var clicks = _run.Analytics.Where(r => r.Name == "vexa_click").Select(r => (string)r.Properties["click_name"]).ToList();
        Assert.Equal(sent == null ? [] : [sent], clicks);
    }

    [Fact]
    public void A_timed_panel_starts_its_duration_event_when_shown_and_sends_it_when_closed()
    {
        Panels.Open<GachaPanel>();
        // Showing the panel starts the timer with a TimeEvent record, and closing it sends the
        // Event of the same name. The kind has to be checked, because the name alone does not tell
        // the two apart.
        Assert.Contains(_run.Analytics, r => r.Kind == AnalyticsRecordKind.TimeEvent && r.Name == "vexa_capsuleexit");
        Assert.DoesNotContain(_run.Analytics, r => r.Kind == AnalyticsRecordKind.Event && r.Name == "vexa_capsuleexit");
        Panels.Close(Key<GachaPanel>());
        Assert.Single(_run.Analytics, r => r.Kind == AnalyticsRecordKind.Event && r.Name == "vexa_capsuleexit");
        Assert.DoesNotContain(_run.Analytics, r => r.Name.Contains("realtimeprobe", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Closing_records_the_last_shown_panel_and_an_unknown_name_does_nothing()
    {
        Panels.Open<RealTimeProbe>();
        Panels.Open<AlwaysProbe>();
        Panels.Close("NoSuchPanel");
        Assert.Equal("", CommonData.Instance.LastPanelName);
        // RealTimeProbe is the one being closed, but AlwaysProbe was shown last, so its name is
        // the one recorded.
        Panels.Close(Key<RealTimeProbe>());
        Assert.Equal(Key<AlwaysProbe>(), CommonData.Instance.LastPanelName);
    }

    [Fact]
    public void A_press_animation_dips_the_button_and_then_calls_back()
    {
        var panel = Panels.Open<RealTimeProbe>()!;
        var button = panel.panelTransform!.Find("OkButton")!.GetComponent<Button>()!;
        var calls = 0;
        panel.OnClickEventForButton(button, () => calls++);
        _run.Driver.Click(button.Node);
        // At 0.08 s the button is still dipped and the callback has to wait. By 0.28 s it is back
        // to full size and the callback has run exactly once.
        _run.Driver.AdvanceTime(0.08f);
        Assert.InRange(button.Node.LocalScale.X, 0.9f, 0.99f);
        Assert.Equal(0, calls);
        _run.Driver.AdvanceTime(0.2f);
        Assert.Equal(1, button.Node.LocalScale.X, 3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_panel_whose_template_is_missing_opens_and_closes_without_failing()
    {
        var panel = Panels.Open<MissingTemplatePanel>()!;
        // The panel still gets a transform, so the code that opened it can go on. The missing
        // template shows up only as a logged problem that names its path.
        Assert.NotNull(panel.panelTransform);
        Assert.Contains(_run.Problems, p => p.Contains("Panel/NoSuchPanel"));
        Panels.Close(Key<MissingTemplatePanel>());
        _run.Host.Step();
        Assert.True(panel.IsDestroyed);
    }
}
