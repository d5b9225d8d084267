/*
 * Runs PartnerData against a booted game and its real save store. Three sets of records matter:
 * the table rows, the live records in MakerCommonData and the saved dictionary. A test usually
 * writes a save, calls LoadPartnerSave to merge it with the table into the live records, then
 * moves the visit on or chooses a partner and compares the sets. The notice tests let the panel do
 * the loading itself. As the singletons and the store are shared, the order of saving, marking and
 * loading decides what each test sees.
 */
using Atelier.Engine.Storage;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Collection;

/// <summary>The live partner records built from the table and the save, the choice of the visitor, and the partner notice.</summary>
public sealed class PartnerSaveTests : IDisposable
{
    /// <summary>
    /// A new game is booted for each test, because xUnit creates the class anew each time.
    /// </summary>
    private readonly GameRun _run = new GameRun().Boot();

    public void Dispose() => _run.Dispose();

    private static PartnerData Data => PartnerData.Instance;
    private static Dictionary<int, PartnerTable> Table => PartnerData.Instance.PartnerTable;
    /// <summary>
    /// Read through the singleton on each use, so it shows the records of the latest load.
    /// </summary>
    private static Dictionary<int, PartnerTable> Live => MakerCommonData.Instance.PartnerTable;

    /// <summary>
    /// Reads the store again instead of trusting the live records, which proves that a change was
    /// written.
    /// </summary>
    private static Dictionary<int, PartnerTable> Saved() =>
        SaveStore.Current.Load<Dictionary<int, PartnerTable>>(ConstClass.PartnerDataDictKey, ConstClass.EncryptSettings);

    private static void Save(Dictionary<int, PartnerTable> partners) =>
        SaveStore.Current.Save(ConstClass.PartnerDataDictKey, partners, ConstClass.EncryptSettings);

    /// <summary>
    /// Set before LoadPartnerSave wherever a test plays a later opening; the first-opening test
    /// leaves it out.
    /// </summary>
    private static void OpenedBefore() => PrefsData.Instance.SetBool(StoreKeys.IsNewData, true);

    private static int[] Ids(IEnumerable<PartnerTable> records) => records.Select(p => p.ID).ToArray();

    /// <summary>
    /// Works on a copy so the table row stays unfinished. A finished partner stands one past its
    /// last level, so level 4 for one with three.
    /// </summary>
    private static PartnerTable Finished(PartnerTable row)
    {
        var p = row.Copy();
        p.isGet = true;
        p.curLV = p.maxLv + 1;
        p.progress = 1;
        return p;
    }

    /// <summary>
    /// Directory.GetFiles promises no order, hence the sort before comparing.
    /// </summary>
    private static string[] CardFiles(string dataDir) =>
        Directory.GetFiles(Path.Combine(dataDir, ConstClass.BodySave), "*.data").Select(Path.GetFileName).Order().ToArray()!;

    [Fact]
    public void The_first_opening_ever_plays_fresh_copies_of_the_table_and_makes_the_first_partner_current()
    {
        Assert.False(Data.checkUser());
        Data.LoadPartnerSave();

        Assert.True(Data.checkUser());
        Assert.Equal(Ids(Table.Values), Ids(Live.Values));
        // If a live record were the table row itself, playing would change the table; the
        // isIterate check on Table[1] below tests the same rule.
        Assert.All(Live, e => Assert.NotSame(Table[e.Key], e.Value));
        var first = Data.ChoosePartner(null);
        Assert.Same(Live[1], first);
        Assert.True(first!.isIterate);
        Assert.False(Table[1].isIterate);
        // Choosing the first partner marks it in memory only.
        Assert.False(SaveStore.Current.KeyExists(ConstClass.PartnerDataDictKey, ConstClass.EncryptSettings));
    }

    [Fact]
    public void A_saved_partner_keeps_its_progress_and_takes_the_tables_values_and_the_tables_changes_reach_it()
    {
        OpenedBefore();
        // Both kinds of field are made to differ from the table: level, bar, flags and body colour
        // must survive the load, while costs, name and outfits must be replaced.
        var saved = Table[1].Copy();
        saved.curLV = 2;
        saved.progress = 0.4f;
        saved.isOld = true;
        saved.isIterate = true;
        saved.bodyColor = "D9ECFF";
        saved.cloverOnce = "9#9#9";
        saved.favorMax = "1#1#1";
        saved.nameId = 1;
        saved.dressId = [52001];
        // A partner the table no longer has stays.
        var gone = Table[1].Copy();
        gone.ID = 9;
        // 9 is put in before 1 on purpose, so that the saved order can be told apart from sorted
        // ids.
        Save(new() { [9] = gone, [1] = saved });

        Data.LoadPartnerSave();

        // The saved order first, then what the table gained since, in table order.
        Assert.Equal([9, 1, 2, 3], Live.Keys);
        var p = Live[1];
        Assert.Equal((2, 0.4f, true, true, "D9ECFF"), (p.curLV, p.progress, p.isOld, p.isIterate, p.bodyColor));
        Assert.Equal(Table[1].cloverOnce, p.cloverOnce);
        Assert.Equal(Table[1].favorMax, p.favorMax);
        Assert.Equal(Table[1].nameId, p.nameId);
        Assert.Equal(Table[1].dressId, p.dressId);
        // A partner new to the save starts unfinished and waits its turn.
        Assert.False(Live[2].isIterate || Live[2].isGet);
    }

    [Fact]
    public void With_the_opening_marked_but_nothing_saved_the_table_copies_stand()
    {
        OpenedBefore();
        Data.LoadPartnerSave();
        Assert.Equal(Ids(Table.Values), Ids(Live.Values));
    }

    [Fact]
    public void Saved_partners_that_cannot_be_read_are_kept_and_never_written_over()
    {
        OpenedBefore();
        // Written to the same store under a different password, so loading with the game's own
        // settings cannot read it.
        SaveStore.Current.Save(ConstClass.PartnerDataDictKey, new Dictionary<int, PartnerTable> { [1] = Finished(Table[1]) },
            SaveStoreSettings.Encrypted("another password"));
        var file = SaveStore.Current.FilePathOf(ConstClass.EncryptSettings);
        // The bytes are taken before the load and compared after SavePartners and getNewPartner,
        // both of which would otherwise write.
        var before = File.ReadAllBytes(file);

        Data.LoadPartnerSave();
        Assert.Equal(Ids(Table.Values), Ids(Live.Values));
        Assert.False(Data.SavePartners());
        Data.getNewPartner();

        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Contains(_run.Problems, p => p.Contains("are kept"));
    }

    [Fact]
    public void Moving_the_visit_on_skips_finished_partners_and_saves_the_next_as_current()
    {
        OpenedBefore();
        // Only partner 1 is in the save; 2 and 3 join from the table as unfinished, which makes 2
        // the next in turn.
        Save(new() { [1] = Finished(Table[1]) });
        Data.LoadPartnerSave();
        Live[1].isIterate = true;

        var next = Data.getNewPartner();

        Assert.Same(Live[2], next);
        Assert.False(Live[1].isIterate);
        Assert.True(Live[2].isIterate);
        Assert.True(Saved()[2].isIterate);
        // The current, unfinished partner is chosen over the finished one passed in.
        Assert.Same(Live[2], Data.ChoosePartner(Live[1]));
    }

    [Fact]
    public void With_every_partner_finished_the_last_comes_back_and_none_stays_current_and_the_choice_keeps_its_partner()
    {
        OpenedBefore();
        Save(Table.ToDictionary(e => e.Key, e => Finished(e.Value)));
        Data.LoadPartnerSave();

        Assert.Same(Live[3], Data.getNewPartner());
        Assert.All(Live.Values, p => Assert.False(p.isIterate));
        // Nobody is left unfinished, so the partner passed in is returned, while the current mark
        // goes to the first record.
        Assert.Same(Live[2], Data.ChoosePartner(Live[2]));
        Assert.True(Live[1].isIterate);
        // Without a partner of its own the choice takes the last finished one.
        Live[1].isIterate = false;
        Assert.Same(Live[3], Data.ChoosePartner(null));
    }

    [Fact]
    public void A_partner_whose_last_level_filled_in_an_older_run_is_finished_at_the_next_opening_with_its_rewards_and_no_second_card()
    {
        OpenedBefore();
        var stuck = Table[1].Copy();
        // The last level with a bar of 1.2 is past the 0.98 that counts as full, so the load
        // itself has to carry out the level-up.
        stuck.curLV = stuck.maxLv;
        stuck.progress = 1.2f;
        stuck.isOld = stuck.isIterate = true;
        // The older run wrote the card and the wait, then closed before the level-up.
        stuck.newPartnerTime = PartnerRules.WriteTime(GameClock.Now.AddHours(3));
        Save(new() { [1] = stuck });
        var card = PartnerRules.FriendCard(stuck);
        // SaveID 1 makes the file BodySave1.data. Finding just that name after the load shows that
        // no second card was written.
        card.SaveID = 1;
        Assert.True(QV.LocalDataManager.SaveData(card, QV.LocalDataManager.BodySavePrefix));

        Data.LoadPartnerSave();

        var p = Live[1];
        Assert.True(p.isGet);
        Assert.Equal(p.maxLv + 1, p.curLV);
        // The wait already running must be kept, not started again.
        Assert.Equal(stuck.newPartnerTime, p.newPartnerTime);
        var lastRewards = PartnerRules.RewardLists(Table[1])[^1];
        // The last entry holds the final level's rewards, and each id must be owned exactly once.
        Assert.All(lastRewards, id => Assert.Single(PrefsData.Instance.GetIntList(ConstClass.DressColorItem), id));
        Assert.Equal(["BodySave1.data"], CardFiles(_run.DataDir));
        Assert.True(Saved()[1].isGet);
    }

    // ---- the partner notice ----

    private NoticePartnerPanel OpenNotice()
    {
        var notice = PanelController.Instance.Open<NoticePartnerPanel>()!;
        _run.Host.Step();
        return notice;
    }

    [Fact]
    public void The_notice_with_no_partner_saved_or_loaded_shows_the_first_partner()
    {
        // Booting does not load the partners, so the notice has to do it before it can pick a
        // visitor.
        Assert.Empty(Live);
        var notice = OpenNotice();

        Assert.Same(Live[1], notice.visitor);
        Assert.True(Saved()[1].isIterate);
        Assert.Equal("Mimi", _run.Find("CanvasRoot/Canvas/NoticePartnerPanel(Clone)/" + NoticePartnerPanel.NamePath).GetComponent<Atelier.Engine.UI.Text>()!.Value);
        Assert.NotNull(notice.model);
        Assert.Equal(ConstClass.PartnerScaleValue, notice.model!.RoleObject!.LocalScale.X);
        Assert.DoesNotContain(_run.Problems, p => p.Contains("partner"));
    }

    [Fact]
    public void The_notice_makes_the_first_unfinished_partner_current_and_saves_it_before_the_answer()
    {
        // The opened-before flag stays unset here, and the notice picks up the save all the same.
        Save(new() { [1] = Finished(Table[1]), [2] = Table[2].Copy(), [3] = Table[3].Copy() });
        var notice = OpenNotice();
        Assert.Equal(2, notice.visitor!.ID);
        var saved = Saved();
        Assert.True(saved[2].isIterate);
        Assert.False(saved[1].isIterate);
        Assert.False(saved[3].isIterate);
    }

    [Fact]
    public void The_notice_with_every_partner_finished_shows_the_last_and_leaves_none_current()
    {
        // Each record is saved as finished and current at once, so the notice has to clear all the
        // marks and not just that of the partner it shows.
        Save(Table.ToDictionary(e => e.Key, e => { var p = Finished(e.Value); p.isIterate = true; return p; }));
        var notice = OpenNotice();
        Assert.Equal(3, notice.visitor!.ID);
        Assert.All(Saved().Values, p => Assert.False(p.isIterate));
    }

    [Fact]
    public void The_notices_yes_leads_to_the_partner_screen_and_no_just_closes()
    {
        OpenNotice();
        _run.Driver.Click("CanvasRoot/Canvas/NoticePartnerPanel(Clone)/BG/NoBtn");
        _run.Host.Step();
        Assert.False(PanelController.Instance.IsOpen(nameof(NoticePartnerPanel)));
        // No must not even create the partner screen, so the panel dictionary is checked and not
        // only whether the panel is open.
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(FriendPanel)));

        OpenNotice();
        _run.Driver.Click("CanvasRoot/Canvas/NoticePartnerPanel(Clone)/BG/YesBtn");
        // The partner screen is waited for, as it need not be there in the frame of the click.
        Assert.True(_run.WaitForPanel(nameof(FriendPanel)));
        Assert.False(PanelController.Instance.IsOpen(nameof(NoticePartnerPanel)));
    }
}
