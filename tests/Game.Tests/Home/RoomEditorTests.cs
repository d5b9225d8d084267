/*
 * Runs the room editor inside a booted game and checks what it leaves in the shared game state, in
 * the save folder and in the analytics. A test usually sets counters or gold first, opens the
 * panel through Open, picks a category with Tab, places an item with Tap and then saves or closes.
 * State is read back from singletons such as RoomData.Instance and GameData.Instance, so values a
 * test depends on are set before the step that reads them. Clicks and closings are often followed
 * by one step of the host, so that work left for the next frame is done before the checks. Saved
 * rooms are checked both as files under the run's data folder and as records read back by
 * LocalDataManager.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;
using QV;

namespace Atelier.Game.Tests.Home;

/// <summary>The room editor on the shipped catalogue: building a room, saving it, opening it again, and leaving.</summary>
public sealed class RoomEditorTests : IDisposable
{
    // Shipped rows: a free background, a free throne, a free bubble, a free word, a gold candle stand (40), an
    // advertisement tower, and the default background of a new room.
    private const int Falls = 20012;
    private const int Throne = 23101;
    private const int Bubble = 24401;
    private const int WordWow = 24501;
    private const int Candles = 23104;
    private const int Tower = 23103;
    private const int DefaultBackground = 20001;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one boots its own game
    /// here and ends it in Dispose.
    /// </summary>
    private readonly GameRun _run = new GameRun().Boot();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The arguments go to the panel unchanged: the opening type, and for an edit the room as well.
    /// The panel is read from its static instance only after the wait has succeeded, as nothing
    /// guarantees it before then.
    /// </summary>
    private RoomPanel Open(params object[] args)
    {
        PanelController.Instance.Open<RoomPanel>(args);
        Assert.True(_run.WaitForPanel(nameof(RoomPanel)));
        return RoomPanel._instance!;
    }

    // Hidden elements included.
    private static Node Find(string path) => RoomPanel._instance!.panelTransform!.Find(path)!;

    /// <summary>
    /// Goes through the driver's click on the node, unlike Tap and Tab, which call the handler
    /// directly and so also work where the pointer could not reach.
    /// </summary>
    private void Press(string path) => _run.Driver.Click(Find(path));

    /// <summary>
    /// The type must have a tab in RoomHorizontal. The step after the click lets the new category
    /// settle before its cells are looked up.
    /// </summary>
    private void Tab(RoomMoveType type)
    {
        RoomData.Instance.RoomHorizontal[type].OnClickTab();
        _run.Host.Step();
    }

    /// <summary>
    /// Looked up by item ID on each call and not kept, because a change of category hands the
    /// cells' nodes on to other items.
    /// </summary>
    private RoomItem Cell(int id) => RoomData.Instance.RoomAllGridItem[id];

    // A cell's own button, as a tap on it (cells below the fold included).
    private void Tap(int id)
    {
        Cell(id).transform!.GetComponent<Button>()!.OnClick.Invoke();
        _run.Host.Step();
    }

    /// <summary>
    /// Only builds the path and touches nothing on disk: number 5 gives RoomSave/RoomSave5.data
    /// under the data folder.
    /// </summary>
    private static string RoomFile(string dataDir, int n) => Path.Combine(dataDir, "RoomSave", $"RoomSave{n}.data");

    /// <summary>
    /// Keeps the order of the children, which is also the order in which items are saved, so tests
    /// can compare the two lists by position. Each active child is expected to carry a
    /// RoomMoveItem; one without it would put a null in the list.
    /// </summary>
    private static List<RoomMoveItem> Placed(Node parent) =>
        parent.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<RoomMoveItem>()!).ToList();

    // ---- building and saving ----

    [Fact]
    public void A_room_built_in_the_editor_is_saved_under_the_next_number_and_comes_back_the_same_through_CreateRoomInstance()
    {
        // The last number used is 4, so the room saved below must become number 5.
        GameData.Instance.RoomSaveDataNum = 4;
        var panel = Open(PanelOpenType.Create);
        Assert.Equal(DefaultBackground, panel.BGID);
        Assert.False(Find("UI/Save").ActiveSelf);

        // Falls is a background: tapping it sets BGID and places no item, which is why only three
        // items are expected in the save.
        Tab(RoomMoveType.tropicalRainforest);
        Tap(Falls);
        Tab(RoomMoveType.mainCastle);
        Tap(Throne);
        var throne = RoomData.Instance.CurrentMoveItem!;
        throne.Turn();
        // Multiplies the present scale instead of setting it, so the sign that Turn left in X
        // survives. The save then holds the size 1.2 and the turn as two separate values.
        throne.Node.LocalScale = throne.Node.LocalScale * new Vector3(1.2f, 1.2f, 1);
        throne.RotateValue = -45;
        Tab(RoomMoveType.Chat);
        Tap(Bubble);
        var bubble = RoomData.Instance.CurrentMoveItem!;
        bubble.SetText("Hi there!");
        Tab(RoomMoveType.Word);
        Assert.True(Find("UI/List/Color").ActiveSelf);
        // Must come before the word is placed, so that anything drawn from these dice while
        // placing it is the same in each run.
        RoomItemMgr.Instance.random = new Random(5);
        Tap(WordWow);
        var word = RoomData.Instance.CurrentMoveItem!;
        Assert.Same(word, RoomData.Instance.CurrentColorMoveItem);
        Assert.EndsWith("FF", word.ColorString);
        // Replaces the colour the word came with by a known one, so the saved value can be
        // compared in full.
        word.ColorString = "7FC8F2FF";
        Assert.True(Find("UI/Save").ActiveSelf);

        // Taken before the save, because saving closes the panel and its items are then no longer
        // there to record. The list is compared with the rebuilt room at the end.
        var shown = Placed(panel.Content!).Select(RoomPanel.Record).ToList();
        Press("UI/Save");
        _run.Host.Step();

        Assert.False(PanelController.Instance.IsOpen(nameof(RoomPanel)));
        // The counter moves from 4 to 5 with the save, and the same number is handed to the home
        // screen state as the room just created.
        Assert.Equal(5, GameData.Instance.RoomSaveDataNum);
        Assert.Equal(5, GameData.Instance.CurClickBGGridItemSaveID);
        Assert.True(GameData.Instance.isCreateBGGirdItem);
        Assert.Contains(5, GameData.Instance.GetNewHomeBG);
        Assert.True(File.Exists(RoomFile(_run.DataDir, 5)));

        var saved = LocalDataManager.GetRoomByData(5)!;
        Assert.Equal(Falls, saved.BGID);
        Assert.Equal(5, saved.SaveID);
        var items = saved.localRoomDataItems!;
        Assert.Equal([(RoomMoveType.mainCastle, Throne), (RoomMoveType.Chat, Bubble), (RoomMoveType.Word, WordWow)], items.Select(i => (i.type, i.ID)));
        Assert.True(items[0].isTurn);
        Assert.Equal(1.2f, items[0].scale, 4);
        // The angle is set as -45 and comes back as 315, the same direction counted from 0 to 360.
        Assert.Equal(315, items[0].RotateValue, 3);
        Assert.Equal("Hi there!", items[1].Text);
        Assert.Equal("7FC8F2FF", items[2].ColorString);
        // The test never moves the items, so these are the places where they were put: the second
        // lies 10 further than the first on both axes, so new items do not cover each other
        // exactly.
        Assert.Equal(new Vector2(-100, -100), new Vector2(items[0].posX, items[0].posY));
        Assert.Equal(new Vector2(-90, -90), new Vector2(items[1].posX, items[1].posY));

        var analytics = _run.Analytics.Last(a => a.Name.EndsWith("saveacc"));
        Assert.Equal(new List<int> { Throne, Bubble, WordWow }, analytics.Properties["save_itemid"]);
        // One type number for each item, in the order of the item IDs above: castle 1, chat 14,
        // word 15.
        Assert.Equal(new List<int> { 1, 14, 15 }, analytics.Properties["save_typeid"]);

        // Built again anywhere, the room is what the editor showed.
        var parent = new Node("Again", _run.Panel("Canvas"));
        // A child that is there beforehand. The count of 3 below holds only if CreateRoomInstance
        // clears the parent before it adds the three saved items.
        new Node("Old", parent);
        LocalDataManager.CreateRoomInstance(saved, parent);
        _run.Host.Step();
        var rebuilt = Placed(parent);
        Assert.Equal(3, parent.ChildCount);
        Assert.Equal(shown.Select(Describe), rebuilt.Select(RoomPanel.Record).Select(Describe));
        // Size and turn are joined again in the node: 1.2 with isTurn set gives an X of -1.2,
        // while Y stays positive.
        Assert.Equal(new Vector3(-1.2f, 1.2f, 0), rebuilt[0].Node.LocalScale);
        Assert.Equal("Hi there!", rebuilt[1].Node.Find("Item/Text")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Turns a record into text so that two records compare by content and a failure shows which
    /// value differs. Rounding hides small float errors, so a position of 200.004 reads as 200, and
    /// the invariant culture keeps the decimal point the same on each machine.
    /// </summary>
    private static string Describe(LocalRoomDataItem i) =>
        FormattableString.Invariant($"{i.type} {i.ID} {i.posX:0.##},{i.posY:0.##} x{i.scale:0.###} turn {i.isTurn} {i.RotateValue:0.#}° '{i.Text}' {i.ColorString}");

    [Fact]
    public void A_room_opened_to_edit_shows_its_items_and_keeps_its_number()
    {
        // The room exists only in memory, so a file numbered 12 can only come from the save below.
        // The Role item in the middle is there to be left out by the editor.
        var room = new LocalRoomData
        {
            SaveID = 12,
            BGID = Falls,
            localRoomDataItems =
            [
                new() { type = RoomMoveType.princessCastle, ID = 23301, posX = 200, posY = -40, scale = 0.8f, RotateValue = 22.5f },
                new() { type = RoomMoveType.Role, ID = 3, posX = 10, posY = 10, scale = 1 },
                new() { type = RoomMoveType.Word, ID = WordWow, posX = -300, posY = 250, scale = 1, isTurn = true, ColorString = "FF8FAEFF" },
            ],
        };
        // Far from 12 on purpose: a save that took a new number would move the counter to 31 and
        // write that file, and both are checked at the end.
        GameData.Instance.RoomSaveDataNum = 30;
        var panel = Open(PanelOpenType.Edit, room);

        Assert.Equal(Falls, panel.BGID);
        var placed = Placed(panel.Content!);
        // Two of the three items are placed. The Role entry is skipped, and the others keep their
        // order.
        Assert.Equal([23301, WordWow], placed.Select(p => p.SaveDataID));
        Assert.Equal(new Vector2(200, -40), placed[0].RectSelf!.AnchoredPosition);
        Assert.Equal(22.5f, placed[0].RotateValue, 3);
        Assert.Equal("FF8FAEFF", placed[1].ColorString);
        Assert.Equal(-1, placed[1].Node.LocalScale.X);

        // Moves the first item behind its siblings in the child order, so the saved list must come
        // out reversed: the word first, then 23301.
        placed[0].Top();
        RoomItemMgr.Instance.SelectMoveItem(placed[0]);
        // One deleted in the same frame as the save is not saved.
        Tap(Throne);
        RoomData.Instance.CurrentMoveItem!.Delete();
        panel.Save();
        _run.Host.Step();

        var saved = LocalDataManager.GetRoomByData(12)!;
        Assert.Equal([WordWow, 23301], saved.localRoomDataItems!.Select(i => i.ID));
        Assert.Equal(30, GameData.Instance.RoomSaveDataNum);
        Assert.False(File.Exists(RoomFile(_run.DataDir, 31)));
    }

    [Fact]
    public void A_new_room_never_takes_the_number_of_a_room_file_already_on_disk_even_an_unreadable_one()
    {
        Directory.CreateDirectory(Path.Combine(_run.DataDir, "RoomSave"));
        File.WriteAllBytes(RoomFile(_run.DataDir, 9), [1, 2, 3]);
        // The counter alone would give 3, which no file uses. The expected 10 shows that the files
        // on disk count too: the highest number found there is 9, and the room takes the next one.
        GameData.Instance.RoomSaveDataNum = 2;
        var panel = Open(PanelOpenType.Create);
        Tap(Throne);
        panel.Save();

        Assert.True(File.Exists(RoomFile(_run.DataDir, 10)));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(RoomFile(_run.DataDir, 9)));
        Assert.Equal(10, GameData.Instance.RoomSaveDataNum);
    }

    [Fact]
    public void A_room_file_that_is_missing_or_unreadable_is_skipped_with_a_log_line_and_left_on_disk()
    {
        Directory.CreateDirectory(Path.Combine(_run.DataDir, "RoomSave"));
        byte[] junk = [0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF];
        File.WriteAllBytes(RoomFile(_run.DataDir, 3), junk);
        // Booting may already have logged problems, so only the lines added after this count are
        // examined.
        var before = _run.Problems.Count();

        Assert.Null(LocalDataManager.GetRoomByData(3));
        Assert.Null(LocalDataManager.GetRoomByData(4));

        var lines = _run.Problems.Skip(before).ToList();
        Assert.Contains(lines, l => l.Contains("RoomSave3.data"));
        Assert.Contains(lines, l => l.Contains("RoomSave4.data"));
        Assert.Equal(junk, File.ReadAllBytes(RoomFile(_run.DataDir, 3)));
        Assert.False(File.Exists(RoomFile(_run.DataDir, 4)));
    }

    [Fact]
    public void When_the_room_cannot_be_written_the_editor_says_so_and_stays_with_everything_in_it()
    {
        // A folder where the file should go: the write fails.
        Directory.CreateDirectory(RoomFile(_run.DataDir, 1));
        var panel = Open(PanelOpenType.Create);
        Tap(Throne);

        // The write fails here, and the checks below show that the rest of the save is held back:
        // the panel stays open, the item stays placed, the counter stays 0 and no new room is
        // announced to the home screen.
        panel.Save();
        _run.Host.Step();

        Assert.True(PanelController.Instance.IsOpen(nameof(RoomPanel)));
        Assert.Single(Placed(panel.Content!));
        Assert.Equal(0, GameData.Instance.RoomSaveDataNum);
        Assert.DoesNotContain(1, GameData.Instance.GetNewHomeBG);
        Assert.Contains(_run.Lines, l => l.Message.StartsWith("Write:"));

        // Once the way is clear the same press saves.
        Directory.Delete(RoomFile(_run.DataDir, 1));
        // The failed attempt did not use up a number, so this second one writes number 1 again.
        Press("UI/Save");
        Assert.True(File.Exists(RoomFile(_run.DataDir, 1)));
        Assert.False(PanelController.Instance.IsOpen(nameof(RoomPanel)));
    }

    // ---- leaving ----

    [Fact]
    public void Closing_an_unchanged_new_room_asks_nothing_and_writes_nothing()
    {
        Open(PanelOpenType.Create);
        Press("UI/Close");
        _run.Host.Step();

        Assert.False(PanelController.Instance.IsOpen(nameof(RoomPanel)));
        Assert.False(PanelController.Instance.IsOpen(nameof(AskPanel)));
        // Holds both when the folder was never made and when it exists but is empty; GetFiles is
        // only reached if the folder is there, since it throws on a missing one.
        Assert.False(Directory.Exists(Path.Combine(_run.DataDir, "RoomSave")) && Directory.GetFiles(Path.Combine(_run.DataDir, "RoomSave")).Length > 0);
        Assert.True(_run.WaitForPanel(nameof(MakerPanel)));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Closing_a_changed_room_asks_first_and_yes_saves_while_no_leaves_it_unsaved(bool yes, int files)
    {
        Open(PanelOpenType.Create);
        // This one placed item is what makes the room count as changed; the test above closes
        // without it and is not asked.
        Tap(Throne);
        Press("UI/Close");
        _run.Host.Step();
        Assert.True(PanelController.Instance.IsOpen(nameof(AskPanel)));

        _run.Driver.Click(_run.Panel("Canvas/AskPanel(Clone)/BG/" + (yes ? "YesButton" : "NoButton"))!);
        _run.Host.Step();

        Assert.False(PanelController.Instance.IsOpen(nameof(AskPanel)));
        Assert.False(PanelController.Instance.IsOpen(nameof(RoomPanel)));
        var folder = Path.Combine(_run.DataDir, "RoomSave");
        // A folder that does not exist counts as no files, which is what the "no" case may leave
        // behind.
        Assert.Equal(files, Directory.Exists(folder) ? Directory.GetFiles(folder).Length : 0);
    }

    // ---- the catalogue ----

    [Fact]
    public void The_word_tab_alone_shows_the_colour_button_and_the_open_tab_clicked_again_changes_nothing()
    {
        var panel = Open(PanelOpenType.Create);
        var color = Find("UI/List/Color");
        Assert.False(color.ActiveSelf);
        Tab(RoomMoveType.Word);
        Assert.True(color.ActiveSelf);
        // Copied, so the later comparison is with the cells as they stand now, even if the list
        // itself is refilled.
        var cells = RoomData.Instance.TargetRoomList.ToList();
        Assert.Equal(MakerCommonData.Instance.RoomTableData.Values.Where(r => r.categoryId == 15).Select(r => r.ID), cells.Select(c => c.m_table!.ID));

        var selects = 0;
        void Selected(RoomMoveType _) => selects++;
        // Added only after the word tab is already open, so the counter sees just the repeated
        // click. It is removed before the chat tab is opened, whose real change would otherwise be
        // counted.
        EventCenter.AddListener<RoomMoveType>(EventType.OnRoomTypeSelect, Selected);
        Tab(RoomMoveType.Word);
        EventCenter.RemoveListener<RoomMoveType>(EventType.OnRoomTypeSelect, Selected);
        Assert.Equal(0, selects);
        Assert.Equal(cells, RoomData.Instance.TargetRoomList);

        Tab(RoomMoveType.Chat);
        Assert.False(color.ActiveSelf);
        Assert.Equal(RoomMoveType.Chat, RoomData.Instance.currentOpenGroup);
        Assert.False(RoomData.Instance.RoomHorizontal[RoomMoveType.Word].Select!.ActiveSelf);
        Assert.True(RoomData.Instance.RoomHorizontal[RoomMoveType.Chat].Select!.ActiveSelf);
        Assert.NotNull(panel);
    }

    [Fact]
    public void A_category_reuses_the_cells_it_can_and_gives_the_rest_back_to_the_pool()
    {
        Open(PanelOpenType.Create);
        // Keeps the nodes and not the cells, because the node is what passes from one category to
        // the next.
        var castle = RoomData.Instance.TargetRoomList.Select(c => c.transform).ToList();
        Tab(RoomMoveType.Word);
        var words = RoomData.Instance.TargetRoomList;
        var castleCount = castle.Count;
        // Only the overlap of both categories can be compared. With 10 castle cells and 4 words
        // the first 4 nodes must match; with 4 castle cells and 10 words it is again the first 4,
        // and the other 6 are free to come from elsewhere.
        Assert.Equal(castle.Take(Math.Min(castleCount, words.Count)), words.Take(castleCount).Select(c => c.transform));

        Tab(RoomMoveType.carouselParadise);
        Tab(RoomMoveType.Chat);
        var parked = RoomItemPool.Instance.pool.m_queue.Count;
        Assert.True(parked > 0);
        // Peek leaves the node in the queue, so this gives back a node that is already parked. The
        // count must stay the same, as a node queued twice could be handed to two cells.
        RoomItemPool.Instance.Remove(RoomItemPool.Instance.pool.m_queue.Peek() is { } node
            ? new RoomItem { transform = node }
            : throw new InvalidOperationException());
        Assert.Equal(parked, RoomItemPool.Instance.pool.m_queue.Count);
    }

    [Fact]
    public void A_gold_cell_cancelled_stays_locked_and_counts_no_gold_and_one_bought_is_owned_counted_and_placeable()
    {
        Open(PanelOpenType.Create);
        GameData.Instance.Gold = 100;
        // A running total, so the checks compare with this starting value: unchanged after
        // cancelling, 40 more after buying.
        var spent = GameData.Instance.SpendGold_Item;
        Assert.True(Cell(Candles).isLocked);
        Assert.True(Cell(Candles).GoldItem!.ActiveSelf);

        Tap(Candles);
        Assert.True(PanelController.Instance.IsOpen(nameof(GoldUnlockPanel)));
        Assert.Equal(AdCoinTransForm.None, AdsInsert.Instance._AdCoinTransForm);
        _run.Driver.Click(_run.Panel("Canvas/GoldUnlockPanel(Clone)/BG/NoButton")!);
        _run.Host.Step();
        Assert.True(Cell(Candles).isLocked);
        Assert.Equal(spent, GameData.Instance.SpendGold_Item);
        Assert.DoesNotContain(Candles, GameData.Instance.GetRoomItem());

        Tap(Candles);
        _run.Driver.Click(_run.Panel("Canvas/GoldUnlockPanel(Clone)/BG/YesButton")!);
        _run.Host.Step();
        Assert.False(Cell(Candles).isLocked);
        Assert.False(Cell(Candles).GoldItem!.ActiveSelf);
        // 100 gold less the price of 40.
        Assert.Equal(60, GameData.Instance.Gold);
        Assert.Equal(spent + 40, GameData.Instance.SpendGold_Item);
        Assert.Equal([Candles], GameData.Instance.GetRoomItem());
        Assert.True(PanelController.Instance.IsOpen(nameof(RewardPanel)));
        var unlock = _run.Analytics.Last(a => a.Name.EndsWith("unlockacc"));
        Assert.Equal("Coin", unlock.Properties["unlock_type"]);
        Assert.Equal("decoration", unlock.Properties["parts_class"]);
        Assert.Equal("mainCastle", unlock.Properties["parts_type"]);
        Assert.Equal(Candles.ToString(), unlock.Properties["dressID"]);

        // The same tap that opened the unlock panel before now places the item, since the cell is
        // no longer locked.
        Tap(Candles);
        Assert.Equal(Candles, RoomData.Instance.CurrentMoveItem!.SaveDataID);
    }

    [Fact]
    public void Short_of_gold_the_gold_panel_opens_from_the_room_editor()
    {
        Open(PanelOpenType.Create);
        // Below the price of 40, so "yes" cannot buy the item and leads to the gold panel instead.
        // The cell stays locked, and the room editor is noted as the place the player came from.
        GameData.Instance.Gold = 10;
        Tap(Candles);
        _run.Driver.Click(_run.Panel("Canvas/GoldUnlockPanel(Clone)/BG/YesButton")!);
        _run.Host.Step();
        Assert.Equal(AdCoinTransForm.RoomPanel, AdsInsert.Instance._AdCoinTransForm);
        Assert.True(PanelController.Instance.IsOpen(nameof(GetGoldPanel)));
        Assert.True(Cell(Candles).isLocked);
    }

    [Fact]
    public void An_advertisement_cell_unlocks_once_when_its_advertisement_pays_even_after_the_cell_shows_another_item()
    {
        // The reward arrives only when the test calls Pay, which leaves room to tap again and
        // change the category while the advertisement is pending.
        var ads = HeldAds.Install();
        Open(PanelOpenType.Create);
        Tap(Tower);
        // A second tap during the wait must not ask again: Asked holds a single request below.
        Tap(Tower);
        Assert.Equal([(RoomItem.RewardPlacement, DontRequireLocation.Roomitem)], ads.Asked);
        Assert.Equal(RewardLocation.roomplay, AdsInsert.Instance._RewardLocation);

        // The castle cells now show words, so a reward applied to whatever the cell shows at that
        // moment would unlock the wrong item. It must go to the tower that was tapped.
        Tab(RoomMoveType.Word);
        ads.Pay();
        Assert.Equal([Tower], GameData.Instance.GetRoomItem());
        Assert.True(RoomData.Instance.TargetRoomList.All(c => c.m_table!.categoryId == 15));

        Tab(RoomMoveType.mainCastle);
        Assert.False(Cell(Tower).isLocked);
        Assert.False(Cell(Tower).AdsIcon!.ActiveSelf);
        Assert.Equal("ads", _run.Analytics.Last(a => a.Name.EndsWith("unlockacc")).Properties["unlock_type"]);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    [InlineData(true, 4)]
    public void A_cell_shows_only_when_active_and_a_kind_without_badge_is_locked_and_does_nothing(bool active, int kind)
    {
        const bool locked = true;
        Open(PanelOpenType.Create);
        // A hand-made row for the throne, an item that other tests place with a plain tap. That
        // nothing is placed here therefore comes from the unlock kind and not from the item.
        var row = new RoomJsonObject { ID = Throne, categoryId = 1, isActive = active, unlockType = kind };
        var cell = RoomData.Instance.TargetRoomList[0];
        // The cell drops its own item first and is then filled with the new row on the same node.
        cell.Clean();
        cell.InitItem(cell.transform!, row);

        Assert.Equal(active, cell.transform!.ActiveSelf);
        Assert.Equal(locked, cell.isLocked);
        Assert.False(cell.AdsIcon!.ActiveSelf || cell.GoldItem!.ActiveSelf);
        // Compared as a count before and after, to show that a tap on the locked cell places
        // nothing; the unlock panel must stay closed too.
        var before = Placed(RoomPanel._instance!.Content!).Count;
        cell.OnClickItem();
        _run.Host.Step();
        Assert.Equal(before, Placed(RoomPanel._instance!.Content!).Count);
        Assert.False(PanelController.Instance.IsOpen(nameof(GoldUnlockPanel)));
    }

    [Fact]
    public void A_background_cell_sets_the_background_and_moves_the_highlight()
    {
        var panel = Open(PanelOpenType.Create);
        Assert.True(Cell(DefaultBackground).SelectBG!.ActiveSelf);
        Tap(622001);
        Assert.Equal(622001, panel.BGID);
        // Same instance, not just an equal one: the loader is expected to give one shared sprite
        // for a name.
        Assert.Same(LoaderManager.loader.GetABAsset<Atelier.Engine.Assets.Sprite>("622001"), panel.BgImage!.Sprite);
        Assert.True(Cell(622001).SelectBG!.ActiveSelf);
        Assert.False(Cell(DefaultBackground).SelectBG!.ActiveSelf);
        Assert.Empty(Placed(panel.Content!));
    }

    [Fact]
    public void Every_third_creating_opening_counting_the_character_editors_frees_the_interstitial_gate()
    {
        // Starts as if one opening had been counted already. The first opening here makes it 2 and
        // leaves the gate shut; the next would make it 3, so the counter returns to 0 and the gate
        // opens.
        MakerCommonData.Instance.CreateInsertNum = 1;
        CommonData.Instance.canPlayInsert = false;
        Open(PanelOpenType.Create);
        Assert.Equal(2, MakerCommonData.Instance.CreateInsertNum);
        Assert.False(CommonData.Instance.canPlayInsert);
        PanelController.Instance.Close(nameof(RoomPanel));
        _run.Host.Step();

        Open(PanelOpenType.Create);
        Assert.Equal(0, MakerCommonData.Instance.CreateInsertNum);
        Assert.True(CommonData.Instance.canPlayInsert);
    }

    // ---- the interstitial ticker ----

    [Fact]
    public void A_room_editor_started_again_runs_one_ticker_and_closing_it_stops_the_ticker()
    {
        var ads = AdsInsert.Instance;
        Open(PanelOpenType.Create);
        _run.Host.Advance(3);
        // The ticker adds 1 for each second of game time, so 3 seconds give 3. After closing, the
        // value stays at 3 and is not reset.
        Assert.Equal(3, ads.dressOrDiyCurrentInsertTimer);

        PanelController.Instance.Close(nameof(RoomPanel));
        _run.Host.Step();
        _run.Host.Advance(2);
        Assert.Equal(3, ads.dressOrDiyCurrentInsertTimer);

        Open(PanelOpenType.Create);
        // Opened again without closing. A second ticker beside the first would add 10 in the 5
        // seconds below instead of 5.
        Open(PanelOpenType.Create);
        var start = ads.dressOrDiyCurrentInsertTimer;
        _run.Host.Advance(5);
        Assert.Equal(start + 5, ads.dressOrDiyCurrentInsertTimer);

        EventCenter.Broadcast(AdInsertEventType.DressOrDiyPanelInsert);
        Assert.Equal(0, ads.dressOrDiyCurrentInsertTimer);
        PanelController.Instance.Close(nameof(RoomPanel));
        _run.Host.Step();
        // The event centre is shared, so a listener left behind would still be called for a panel
        // that has closed.
        Assert.False(EventCenter.HasListeners(AdInsertEventType.DressOrDiyPanelInsert));
        Assert.False(EventCenter.HasListeners(EventType.OnRoomChange));
    }

    // ---- the list and the snowman ----

    [Fact]
    public void The_fold_button_slides_the_list_away_and_back_and_swaps_its_arrow()
    {
        var panel = Open(PanelOpenType.Create);
        var list = Find("UI/List");
        var flex = Find("UI/List/Flex").GetComponent<Image>()!;
        var flex2 = Find("UI/List/Flex/Flex2").GetComponent<Image>()!;
        Assert.True(flex.Enabled && !flex2.Enabled);

        Press("UI/List/Flex");
        // Long enough for the slide to end, so the position is checked at rest and not on the way.
        _run.Host.Advance(0.6f);
        Assert.Equal(RoomPanel.ListHiddenX, list.AnchoredPosition.X, 2);
        Assert.False(panel.listFlag);
        Assert.True(!flex.Enabled && flex2.Enabled);

        Press("UI/List/Flex");
        _run.Host.Advance(0.6f);
        Assert.Equal(RoomPanel.ListShownX, list.AnchoredPosition.X, 2);
        Assert.True(flex.Enabled && !flex2.Enabled);
    }

    [Fact]
    public void The_snowman_button_waits_for_the_finished_tutorial_inside_the_event_window()
    {
        // Inside the event window, so the unfinished tutorial is the only reason left for the
        // button to stay hidden. Set before the panel opens, which is when the button is decided.
        GameClock.Provider = new FixedClock(new DateTime(2021, 12, 30, 12, 0, 0));
        Open(PanelOpenType.Create);
        Assert.False(Find("UI/SnowManBtn").ActiveSelf);
        Assert.Contains(_run.Analytics, a => a.Name.EndsWith("guide2"));
        Assert.DoesNotContain(_run.Analytics, a => a.Name.EndsWith("scene_start"));
        PanelController.Instance.Close(nameof(RoomPanel));
        _run.Host.Step();

        GuideEvent.Instance.IsFinished = true;
        Open(PanelOpenType.Create);
        var button = Find("UI/SnowManBtn");
        Assert.True(button.ActiveSelf);
        Assert.Equal(Tools.GetLanguage(RoomPanel.SnowManTipId), Find("UI/SnowManBtn/Tip/Text").GetComponent<Text>()!.Value);
        Assert.Contains(_run.Analytics, a => a.Name.EndsWith("scene_start"));
        // The tip pulses between 1 and 1.1, half a second each way.
        var peak = 0f;
        // The highest value over many frames is kept, because no single frame has to fall exactly
        // on the top of the pulse.
        for (var i = 0; i < 60; i++)
        {
            _run.Host.Step();
            peak = Math.Max(peak, Find("UI/SnowManBtn/Tip").LocalScale.X);
        }
        Assert.Equal(1.1f, peak, 2);
        Press("UI/SnowManBtn");
        Assert.True(_run.WaitForPanel(nameof(SnowManPanel)));
        Assert.Contains(_run.Analytics, a => a.Name.EndsWith("snowman_start") && Equals(a.Properties["snowman_display"], "manual"));
    }

    public static TheoryData<string, bool, bool> EventTimes => new()
    {
        // local time, started, not ended; the window comes back every year, so before it the last one is over
        { "2021-12-23 23:59:58", true, false },
        { "2021-12-24 00:00:00", true, true },
        { "2022-01-06 23:59:58", true, true },
        { "2022-01-06 23:59:58.5", true, false },
        { "2022-01-06 23:59:59", true, false },
        { "2023-07-01 10:00:00", true, false },
        { "2023-12-30 10:00:00", true, true },
    };

    /// <summary>
    /// Both ends of the window are tested: midnight on 24 December is already inside, 23:59:58 on 6
    /// January is the last moment inside, and half a second later it is over. The 2023 rows show
    /// that the year does not matter. checkTime stays true after the end, so only IsOpen tells
    /// whether the event is running.
    /// </summary>
    [Theory, MemberData(nameof(EventTimes))]
    public void The_snowman_window_is_read_to_the_second(string at, bool started, bool open)
    {
        var local = DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture);
        GameClock.Provider = new FixedClock(local);
        Assert.Equal(started, SnowManData.Instance.checkTime());
        Assert.Equal(open, SnowManData.Instance.IsOpen());
    }
}
