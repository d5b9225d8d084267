/*
 * Drives the home screen as a player would and checks what it shows. Tests press controls by scene
 * path through HomeRun, or send events over the static EventCenter, then read visibility, alpha,
 * scale or open panels. Two kinds of hiding matter: Shown tells whether a node is active, while
 * the two tab lists are told apart by Alpha. Saves, new marks and user settings are put in place
 * before Open, because the screen reads them as it is built. Changes made later need their event
 * to become visible.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;
using static Atelier.Game.Tests.Home.HomeRun;

namespace Atelier.Game.Tests.Home;

/// <summary>The home screen's tabs, side panel, red dots and new tags, its buttons and its answers to the event bus.</summary>
public sealed class HomeScreenTests : IDisposable
{
    /// <summary>
    /// Built from MakerPanel's own path constants, so a control that moves in the scene is followed
    /// here without an edit.
    /// </summary>
    private const string RoleList = Screen + "/" + MakerPanel.RoleListPath;
    private const string BgList = Screen + "/" + MakerPanel.BgListPath;
    private const string PoseList = Screen + "/" + MakerPanel.PoseListPath;
    private const string RoleTab = Screen + "/" + MakerPanel.RoleTabPath;
    private const string BgTab = Screen + "/" + MakerPanel.BgTabPath;

    /// <summary>
    /// xUnit creates the class and disposes it for each case, theory rows included, so no screen is
    /// left listening to the static event bus when the next case starts.
    /// </summary>
    private readonly HomeRun _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// The unselected list stays active but invisible, so activity would not tell the tabs apart.
    /// Only full alpha counts; a half-faded list reads as not shown.
    /// </summary>
    private bool RoleListShown => _home.Alpha(RoleList) == 1;

    [Fact]
    public void The_start_button_leads_through_the_loading_screen_to_the_room_list_with_the_saved_scene()
    {
        _home.Save(Role(1));
        _home.Save(Room(1, CastleHall, Deco(Throne, -300, 0)));
        _home.SaveHome(Placed(1, 200, 0));
        // Goes through the real start button and not through Open, so the loading screen and its
        // hand-over are covered as well.
        _home.Click("CanvasRoot/Canvas/StartPanel(Clone)/BG/StartButton");
        _home.Step();
        Assert.True(PanelController.Instance.IsOpen("QV.LoadingPanel"));
        Assert.False(_home.IsOpen);

        // Loading takes a varying number of frames, so the test waits for the panel and does not
        // count steps.
        Assert.True(_home.Run.WaitForPanel(nameof(MakerPanel)));
        _home.Step();
        Assert.False(PanelController.Instance.IsOpen("QV.LoadingPanel"));
        Assert.False(RoleListShown);
        Assert.Equal(1f, _home.Alpha(BgList));
        // The sprite carries the background id as its name, which makes the right picture
        // recognisable without comparing pixels.
        Assert.Equal(CastleHall.ToString(), MakerPanel.BG!.Sprite?.Name);
        Assert.Single(_home.PlacedDecorations());
        Assert.Single(_home.PlacedRoles());
        Assert.Equal(GameData.Instance.Gold.ToString(), _home.Find(Screen + "/" + MakerPanel.GoldTextPath).GetComponent<Text>()!.Value);
        Assert.Equal(["Characters", "Rooms"], new[] { RoleTab, BgTab }.Select(t => _home.Find(t + "/Text").GetComponent<Text>()!.Value));
        Assert.DoesNotContain(_home.Run.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Only 0 opens the characters. The other values tried, 2 and -1 included, which belong to
    /// neither tab, open the rooms.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void The_opening_tab_chooses_the_list_and_leaves_the_current_tab_as_it_is(int tab, bool roles)
    {
        var panel = _home.Open(tab);
        Assert.Equal(roles, RoleListShown);
        Assert.Equal(!roles, _home.Alpha(BgList) == 1);
        Assert.Equal(roles, _home.Enabled(RoleTab + "/Select"));
        Assert.Equal(!roles, _home.Enabled(BgTab + "/Select"));
        // The opening argument picks the visible list only. The flag stays true even when the
        // rooms are shown, and a click on a tab is what changes it.
        Assert.True(panel.isRoleTab);
        Assert.False(_home.Shown(PoseList));
    }

    [Fact]
    public void Reopening_the_live_screen_shows_the_asked_list_but_the_fold_button_goes_back_to_the_current_tab()
    {
        var ran = 0;
        var panel = _home.Open(0, (Action)(() => ran++));
        Assert.Equal(1, ran);
        // A real click moves the flag as well as the list, which sets up the disagreement tested
        // below.
        _home.Click(BgTab);
        Assert.False(panel.isRoleTab);

        // Opened again without closing, so the same panel is shown once more and keeps its flag.
        _home.Open(0);
        Assert.True(RoleListShown);
        Assert.False(panel.isRoleTab);
        // The action given before runs again with every showing that does not replace it.
        Assert.Equal(2, ran);
        // The button goes by isRoleTab and not by what is visible: the flag is false since the
        // click, so the characters disappear although the last opening asked for them.
        _home.Click(Screen + "/UI/Vertical/Flex");
        Assert.False(RoleListShown);
    }

    [Fact]
    public void The_tabs_new_tags_follow_the_unseen_characters_and_rooms_and_go_when_their_tiles_are_touched()
    {
        _home.Save(Role(1), Role(2));
        _home.Save(Room(1, CastleHall), Room(2, Bedroom));
        var data = GameData.Instance;
        // Tiles are listed newest first, so new character 2 is RoleTiles[0] and new room 1 is
        // RoomTiles[1]. The create tiles are not part of these two lists.
        data.SetNewHomeRole(2);
        data.SetNewHomeBG(1);
        var panel = _home.Open(0);

        Assert.True(_home.Enabled(RoleTab + "/New"));
        Assert.True(panel.RoleTiles[0].New!.Enabled);
        Assert.False(panel.RoleTiles[1].New!.Enabled);
        // The newest room is shown, which touches it; room 1 is still new.
        Assert.True(_home.Enabled(BgTab + "/New"));
        Assert.True(panel.RoomTiles[1].New!.Enabled);

        panel.RoleTiles[0].roleButton!.OnClick.Invoke();
        // The tab's tag stands for the whole list: with its only unseen character touched, it goes
        // together with the tile's tag.
        Assert.False(_home.Enabled(RoleTab + "/New"));
        Assert.False(panel.RoleTiles[0].New!.Enabled);
        panel.RoomTiles[1].OnSelect();
        Assert.False(_home.Enabled(BgTab + "/New"));

        // Seen for good: the next home screen shows no tags.
        _home.Close();
        panel = _home.Open(0);
        // Joined with "or", so one leftover tag on either tab is enough to fail.
        Assert.False(_home.Enabled(RoleTab + "/New") || _home.Enabled(BgTab + "/New"));
        Assert.All(panel.RoleTiles, t => Assert.False(t.New!.Enabled));
    }

    [Fact]
    public void The_red_dots_follow_their_events_and_the_seven_day_dot_stays_hidden_in_group_one()
    {
        // The group is set before Open and switched during the test; the handler looks at it each
        // time the event arrives.
        CommonData.Instance.ABTest = 0;
        _home.Open();
        const string seven = Screen + "/" + MakerPanel.SevenDotPath;
        const string point = Screen + "/" + MakerPanel.TaskButtonPath + "/RedPoint";
        const string finish = Screen + "/" + MakerPanel.TaskButtonPath + "/finish";
        Assert.False(_home.Shown(seven));
        EventCenter.Broadcast(EventType.SevenDayUpdateTask, true);
        Assert.True(_home.Shown(seven));
        CommonData.Instance.ABTest = 1;
        EventCenter.Broadcast(EventType.SevenDayUpdateTask, false);
        // In group 1 the event has no effect: the dot was shown by the earlier true and stays
        // shown although false was sent.
        Assert.True(_home.Shown(seven));
        CommonData.Instance.ABTest = 0;

        EventCenter.Broadcast(EventType.UpdateTaskRedPoint, true);
        Assert.True(_home.Shown(point));
        // The dot is active at once but starts at scale 0 and grows, so activity alone does not
        // mean it can be seen.
        Assert.Equal(0, _home.Find(point).LocalScale.X);
        _home.Advance(0.15f);
        // A second true while it pops in starts nothing new.
        EventCenter.Broadcast(EventType.UpdateTaskRedPoint, true);
        var halfway = _home.Find(point).LocalScale.X;
        // A restarted animation would be back at 0 here. The wide range leaves room for easing and
        // for frames that do not add up to exactly 0.15 seconds.
        Assert.InRange(halfway, 0.3f, 0.7f);
        // That makes 0.45 seconds since the first event, enough for the growth to end.
        _home.Advance(0.3f);
        Assert.Equal(1, _home.Find(point).LocalScale.X, 3);
        Assert.False(_home.Shown(finish));
        // It shakes after a rest, and keeps doing so.
        var rest = _home.Find(point).LocalPosition;
        // Long enough to pass the rest and land inside a shake, where the position differs from
        // the one at rest.
        _home.Advance(2.3f);
        Assert.NotEqual(rest, _home.Find(point).LocalPosition);

        EventCenter.Broadcast(EventType.UpdateTaskRedPoint, false);
        Assert.False(_home.Shown(point));
        // The dot and the finish mark exclude each other; false swaps one for the other.
        Assert.True(_home.Shown(finish));

        const string borders = Screen + "/" + MakerPanel.RoleContentPath + "/Add/Select";
        EventCenter.Broadcast(EventType.ShowCreateRoleRedBorder, true);
        Assert.True(_home.Shown(borders));
        EventCenter.Broadcast(EventType.GuideShowOrHideMask, true);
        Assert.True(_home.Enabled(Screen + "/UI/Vertical/GuideMask"));
        EventCenter.Broadcast(EventType.GuideSetCapsuleActive, false);
        Assert.False(_home.Shown(Screen + "/" + MakerPanel.CapsuleButtonPath));
        // The event carries no value, so the level is stored before it is sent.
        PrefsData.Instance.SetInt(StoreKeys.DrawLv, 4);
        EventCenter.Broadcast(EventType.DrawActionHideUI);
        Assert.False(_home.Shown(Screen + "/" + MakerPanel.DrawActionPath));
    }

    [Fact]
    public void The_shop_buttons_mark_shows_until_the_free_gold_is_taken_today()
    {
        _home.Open();
        const string mark = Screen + "/" + MakerPanel.ShopButtonPath + "/New";
        Assert.True(_home.Enabled(mark));
        // Marks the free gold as taken today. The open screen does not notice by itself; the
        // refresh event makes it look again.
        Helper.SetNewDay(ConstClass.ShopGoldFreeDay);
        EventCenter.Broadcast(EventType.RefreshMakerShopNewTag);
        Assert.False(_home.Enabled(mark));
    }

    [Fact]
    public void Watch_mode_hides_the_interface_but_its_way_out_and_the_photo_button()
    {
        var panel = _home.Open(0);
        _home.Click(Screen + "/UI/Vertical/WatchBtnOn");
        // One list serves both directions, so whatever watch mode hides also has to come back.
        string[] hidden = ["UI/Vertical/SetButton", "UI/Vertical/LockBG", "UI/FuncBtns", "UI/MainBtn", "UI/Vertical/Tabbar", MakerPanel.RoleListPath, MakerPanel.BgListPath, "UI/Vertical/WatchBtnOn"];
        Assert.All(hidden, p => Assert.False(_home.Shown(Screen + "/" + p), p));
        Assert.True(_home.Shown(Screen + "/UI/Vertical/WatchBtnOff"));
        Assert.True(_home.Shown(Screen + "/UI/Vertical/PhotoBtn"));
        // The vertical bar is the parent of the way out and the photo button, so it cannot be
        // deactivated as a whole; only its own component is switched off.
        Assert.False(_home.Enabled(Screen + "/UI/Vertical"));

        _home.Click(Screen + "/UI/Vertical/WatchBtnOff");
        Assert.All(hidden, p => Assert.True(_home.Shown(Screen + "/" + p), p));
        Assert.False(_home.Shown(Screen + "/UI/Vertical/PhotoBtn"));
        // Both lists are active again; the other tab's stays invisible.
        Assert.True(RoleListShown);
        Assert.Equal(0, _home.Alpha(BgList));
        Assert.True(panel.isRoleTab);
    }

    [Fact]
    public void The_pose_list_opens_from_a_characters_pose_button_and_highlights_its_pose_by_id()
    {
        _home.Save(Role(1));
        var poses = MakerCommonData.Instance.PoseTable.Values.ToList();
        // The same character is placed twice, once with a pose and once without, so the highlight
        // has to follow the placed figure and not the character's save number.
        _home.SaveHome(Placed(1, 0, 0, pose: poses[2].ID), Placed(1, 300, 0));
        var panel = _home.Open(0);
        var dolls = _home.PlacedRoles();
        var tiles = DressData.Instance.DressAllPoseItemList;
        Assert.Equal(poses.Count, tiles.Count);
        // Locked poses stand after the unlocked ones.
        var order = _home.Element(MakerPanel.PoseContentPath).Children.Select(c => tiles.Single(t => t.Trans == c).PoseData.isUnlock).ToList();
        // The order is compared with itself sorted, true before false. A sequence such as
        // unlocked, locked, unlocked would differ from its sorted form and fail.
        Assert.Equal(order.OrderByDescending(u => u), order);

        // The selection comes first, because the list takes the pose to highlight from the
        // selected character when the event arrives.
        SlideData.Instance.CurrentSelectRole = dolls[0];
        EventCenter.Broadcast(EventType.ShowPoseVerticalPanel, true, true);
        Assert.True(_home.Shown(PoseList));
        Assert.True(CommonData.Instance.IsShowVerticalGroup);
        // The match goes by pose id. Locked tiles have been moved behind the others, so a position
        // in the table need not be the position on screen.
        Assert.Equal([poses[2].ID], tiles.Where(t => t.Trans.Find("selected")!.ActiveSelf).Select(t => t.PoseData.ID));

        // A character never posed highlights nothing, even after the tiles moved.
        SlideData.Instance.CurrentSelectRole = dolls[1];
        EventCenter.Broadcast(EventType.UpdateRoleSelectBg);
        Assert.DoesNotContain(tiles, t => t.Trans.Find("selected")!.ActiveSelf);

        // The background tap closes the list.
        _home.TapBackground();
        Assert.False(_home.Shown(PoseList));
        Assert.False(panel.poseGroupOpen);
        Assert.False(CommonData.Instance.IsShowVerticalGroup);
    }

    [Fact]
    public void A_background_tap_deselects_the_item_and_flips_the_pose_flag_only_when_it_was_set()
    {
        _home.Save(Room(1, CastleHall, Deco(Throne, 0, 0)));
        var panel = _home.Open();
        var item = _home.PlacedDecorations()[0];
        // Selects the item and shows its Line frame, so that the tap has something to take away.
        item.ActAssist();
        _home.TapBackground();
        Assert.False(item.Node.Find("Line")!.ActiveSelf);
        Assert.False(panel.poseGroupOpen);
        // Done a second time to show that the flag stays false and does not alternate from tap to
        // tap while an item is selected.
        item.ActAssist();
        _home.TapBackground();
        Assert.False(panel.poseGroupOpen);
        // With nothing selected it always flips.
        RoomData.Instance.CurrentMoveItem = null;
        // Nothing is selected now, so the flag turns from false to true.
        _home.TapBackground();
        Assert.True(panel.poseGroupOpen);
    }

    [Fact]
    public void The_lock_toggle_makes_the_decorations_ignore_touches_and_lose_their_frames()
    {
        _home.Save(Role(1));
        _home.Save(Room(1, CastleHall, Deco(Throne, 0, 0)));
        _home.SaveHome(Placed(1, 300, 0));
        var panel = _home.Open();
        // On means the decorations can be touched; switching the toggle off is what locks them.
        Assert.True(panel.LockBGToggle!.IsOn);
        var item = _home.PlacedDecorations()[0];
        item.ActAssist();
        _home.Click(Screen + "/" + MakerPanel.LockBGPath);
        Assert.False(panel.LockBGToggle.IsOn);
        Assert.False(item.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.False(item.Node.Find("Line")!.ActiveSelf);
        // The lock covers the decorations only; characters still take touches.
        Assert.True(_home.PlacedRoles()[0].GetComponent<CanvasGroup>()!.BlocksRaycasts);
        _home.Click(Screen + "/" + MakerPanel.LockBGPath);
        Assert.True(item.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    /// <summary>
    /// Each row holds a button's path below the screen and the panel it has to open. Two different
    /// buttons lead to the gold panel.
    /// </summary>
    public static TheoryData<string, string> Openers => new()
    {
        { "UI/Vertical/SetButton", nameof(SetPanel) },
        { "UI/MainBtn/openContactBtn", nameof(ContactPanel) },
        { "UI/Vertical/GetGold", nameof(GetGoldPanel) },
        { "UI/Gold/AddButton", nameof(GetGoldPanel) },
        { MakerPanel.ShopButtonPath, nameof(ShopPanel) },
    };

    [Theory, MemberData(nameof(Openers))]
    public void A_button_opens_its_panel_over_the_home_screen(string button, string panel)
    {
        _home.Open();
        // Reset first, so that the HomePanel value checked at the end can only have been set by
        // the click.
        AdsInsert.Instance._AdCoinTransForm = AdCoinTransForm.None;
        _home.Click(Screen + "/" + button);
        Assert.True(_home.Run.WaitForPanel(panel), panel + " did not open");
        Assert.True(_home.IsOpen);
        if (panel == nameof(GetGoldPanel)) Assert.Equal(AdCoinTransForm.HomePanel, AdsInsert.Instance._AdCoinTransForm);
    }

    [Theory]
    [InlineData(MakerPanel.RoleContentPath + "/Add", nameof(DressPanelNew), "ClickButton_CreateRole")]
    [InlineData(MakerPanel.BgContentPath + "/Add", nameof(RoomPanel), "ClickButton_CreateScene")]
    public void The_create_tiles_close_the_home_screen_and_open_their_editor(string tile, string editor, string click)
    {
        // The tile has to be in the list on show to be clicked: tab 0 for the create tile of the
        // characters, 1 for that of the rooms.
        _home.Open(tile.StartsWith(MakerPanel.RoleContentPath, StringComparison.Ordinal) ? 0 : 1);
        _home.Click(Screen + "/" + tile);
        Assert.True(_home.Run.WaitForPanel(editor), editor + " did not open");
        // Stricter than not being open: the panel has to be gone from the controller's table, not
        // merely hidden.
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(MakerPanel)));
        Assert.Contains(_home.Run.Analytics, r => r.Name == "vexa_click" && Equals(r.Properties["click_name"], click));
    }

    [Fact]
    public void A_button_whose_screen_is_not_built_says_so_once_and_does_nothing()
    {
        _home.Open();
        string[] buttons = [MakerPanel.CapsuleButtonPath, "UI/FriendButton"];
        foreach (var button in buttons)
        {
            _home.Click(Screen + "/" + button);
            _home.Click(Screen + "/" + button);
            // Several frames pass so that a panel opening late, or the home screen closing late,
            // would be caught.
            _home.Step(5);
            Assert.True(_home.IsOpen, button);
        }
        EventCenter.Broadcast(EventType.GuideClickMakerCapsule);
        var lines = _home.Run.Lines.Where(l => l.Message.Contains("is not built yet")).Select(l => l.Message).ToList();
        Assert.Equal(lines.Distinct(), lines);
        // Four clicks and one tutorial event, which asks for the capsule again, leave two lines:
        // one for each button.
        Assert.Equal(2, lines.Count);
        // The toast is left out of the count, since it is no screen of its own; the one panel left
        // is the home screen.
        Assert.Single(PanelController.Instance.panels.Keys.Where(PanelController.Instance.IsOpen), k => k != "QV.ToastTip");
    }

    [Fact]
    public void The_rating_prompt_is_armed_by_the_first_home_screen_and_shown_by_the_second_once()
    {
        CommonData.Instance.IsOrganicUser = true;
        var overs = 0;
        Action over = () => overs++;
        EventCenter.AddListener(EventType.GuideOver, over);
        // The bus is static, so the listener is removed even when an assertion throws; otherwise
        // it would go on counting after this test.
        try
        {
            _home.Open();
            Assert.DoesNotContain(_home.Run.Lines, l => l.Message == AppReview.RequestLine);
            // Closed first, because opening a live screen would only show it again and not count
            // as the second home screen.
            _home.Close();
            _home.Open();
            _home.Step();
            Assert.Single(_home.Run.Lines, l => l.Message == AppReview.RequestLine);
            // The tutorial's end is announced together with the prompt, and once.
            Assert.Equal(1, overs);
            Assert.True(PrefsData.Instance.GetBool(StoreKeys.IsAppraiseCom, false));
            _home.Close();
            _home.Open();
            _home.Step();
            // A third home screen adds no second line, because the stored flag says the prompt has
            // been shown.
            Assert.Single(_home.Run.Lines, l => l.Message == AppReview.RequestLine);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.GuideOver, over);
        }
    }

    [Fact]
    public void The_tutorial_steps_of_the_home_screen_point_the_overlay_at_its_controls()
    {
        _home.Save(Role(1));
        // The overlay is made by hand and registered before Open, so steps can be set directly
        // without playing the tutorial up to them.
        var guide = new Node("Guide", _home.Find("CanvasRoot")).AddComponent<GuidePanel>();
        GuideUIManager.Instance.GuidePanel = guide;
        _home.Open(0);
        // Index 0 is the create tile, so the newest character stands at 1.
        var newest = _home.Tiles(Roles)[1];
        (int Step, Node Target)[] steps =
        [
            (3, newest.Find("RoleBG/mask/RoleButton")!), (4, newest.Find("RoleBG/mask/Edit")!), (9, _home.Find(BgTab)),
            (10, _home.Tiles(Rooms)[0]), (14, _home.Element("UI/Vertical/WatchBtnOn")), (15, _home.Element("UI/Vertical/PhotoBtn")),
            (18, _home.Element("UI/Vertical/WatchBtnOff")),
        ];
        // The target is cleared before each event, so a control left from the step before cannot
        // pass for the right one. Assert.Same asks for the very node.
        foreach (var (step, target) in steps)
        {
            guide.TargetStep = step;
            guide.clickRect = null;
            EventCenter.Broadcast(EventType.UpdateGuideStep);
            Assert.Same(target, guide.clickRect);
        }
        // Step 5 has no control on this screen, so the event has to leave the target empty.
        guide.TargetStep = 5;
        guide.clickRect = null;
        EventCenter.Broadcast(EventType.UpdateGuideStep);
        Assert.Null(guide.clickRect);

        // The tutorial places the newest character once, however many tiles answer.
        _home.Save(Role(2));
        // The screen is rebuilt so that character 2, saved while it was open, gets a tile.
        _home.Close();
        _home.Open(0);
        EventCenter.Broadcast(EventType.GuideClickMakerRoleItem);
        // Both characters have tiles now, yet only the newest, 2, is placed; sending the event
        // again adds nobody.
        Assert.Equal([2], _home.PlacedRoles().Select(r => r.SaveDataID));
        EventCenter.Broadcast(EventType.GuideClickMakerRoleItem);
        Assert.Single(_home.PlacedRoles());
    }

    [Fact]
    public void After_it_is_gone_the_home_screen_answers_no_event_and_leaves_no_tiles_behind()
    {
        _home.Save(Role(1));
        _home.Open(0);
        _home.Close();
        // The keys come from two enum types, hence the array of Enum. A listener left behind would
        // call into a destroyed screen.
        foreach (var key in new Enum[] { EventType.OnChangeTagToRole, EventType.SetHomeNewBG, EventType.BgItemCreated, EventType.GuideClickMakerRoleItem, AdInsertEventType.HomeInsert, EventType.DrawActionHideUI })
            Assert.False(EventCenter.HasListeners(key), key.ToString());
        var lists = DressData.Instance;
        // DressData outlives the screen, so tiles left in its lists would mix with those of the
        // next one.
        Assert.Empty(lists.DressAllPoseItemList);
        Assert.Empty(lists.ScreenPoseItemList);
        Assert.Null(MakerPanel._instance);
        // Sent once more with the screen gone; the log is searched as well, so an exception that
        // was caught and only reported still fails the test.
        EventCenter.Broadcast(EventType.BgItemCreated);
        Assert.DoesNotContain(_home.Problems, p => p.Contains("Exception"));
    }
}
