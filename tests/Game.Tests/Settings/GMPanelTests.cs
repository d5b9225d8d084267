/*
 * Presses the buttons of the developer panel and checks the effect on gold, clovers, partners,
 * capsule prizes and the AB group, then opens the registered developer panels one after another.
 * OpenGm boots a game and reaches the panel through the start screen's own button. The tests
 * prepare singletons and the save store after that boot and before the click, since the button
 * works on the state it finds. Results are read from memory, from storage and from the toast. The
 * last tests walk DevPanels and PanelTour, which supply the names and the order of the panels.
 */
using Atelier.Engine;
using Atelier.Engine.Storage;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;
using static Atelier.Game.Tests.Settings.PanelHelpers;

namespace Atelier.Game.Tests.Settings;

public class GMPanelTests
{
    private const string Gm = Layer + "GMPanel(Clone)";
    private const string Toast = "CanvasRoot/CanvasTips/Toast(Clone)/Text";

    /// <summary>
    /// Passing a directory lets two runs share their saved data, as the AB test needs.
    /// </summary>
    private static GameRun OpenGm(string? dataDir = null)
    {
        var run = new GameRun(dataDir).Boot();
        run.Driver.Click(Layer + "StartPanel(Clone)/BG/GM");
        run.Host.Step();
        Assert.True(PanelController.Instance.IsOpen(nameof(GMPanel)));
        return run;
    }

    /// <summary>
    /// Builds an unfinished partner at most at level 5, with isGet left false. It wears its first
    /// outfit, or 0 if it has none, while unlocking picks the last; with two outfits the change
    /// shows.
    /// </summary>
    private static PartnerTable Partner(int id, float progress, int level, params int[] dresses) =>
        new() { ID = id, progress = progress, curLV = level, maxLv = 5, dressId = dresses, curDressId = dresses.FirstOrDefault() };

    /// <summary>
    /// Reads the partners back from the store with the game's own settings, so the checks see what
    /// was saved and not the working copy in memory.
    /// </summary>
    private static Dictionary<int, PartnerTable> SavedPartners() =>
        SaveStore.Current.Load<Dictionary<int, PartnerTable>>(ConstClass.PartnerDataDictKey, ConstClass.EncryptSettings);

    /// <summary>
    /// Adding gives 5000 + 9999 = 14999 and spends nothing. Taking 9999 from 5000 stops at 0 and
    /// counts 5000 as spent; from 12000 it leaves 2001 and counts the full 9999.
    /// </summary>
    [Theory]
    [InlineData("GoldAdd", 5000, 14999, 0, GMPanel.GoldAddToast)]
    [InlineData("GoldSub", 5000, 0, 5000, GMPanel.GoldSubToast)]
    [InlineData("GoldSub", 12000, 2001, 9999, GMPanel.GoldSubToast)]
    public void The_gold_buttons_change_gold_by_9999_and_count_only_what_was_taken_as_spent(string button, int gold, int after, int spent, string toast)
    {
        using var run = OpenGm();
        GameData.Instance.Gold = gold;
        // The cost is read before the click because the check is on its growth, not on its total.
        var cost = SevenDayData.Instance.Cost;
        run.Driver.Click($"{Gm}/List/{button}");
        Assert.Equal(after, GameData.Instance.Gold);
        // The fallback -1 cannot pass for a real amount, so a gold value that was never stored
        // fails even where 0 is expected.
        Assert.Equal(after, Preferences.Current.GetInt(ConstClass.Gold, -1));
        Assert.Equal(cost + spent, SevenDayData.Instance.Cost);
        Assert.Equal(toast, TextOf(run, Toast));
    }

    /// <summary>
    /// Adding gives 10 + 9999 = 10009, while taking 9999 from 10 stops at 0 instead of going
    /// negative.
    /// </summary>
    [Theory]
    [InlineData("LeafAdd", 10, 10009, GMPanel.LeafAddToast)]
    [InlineData("LeafSub", 10, 0, GMPanel.LeafSubToast)]
    public void The_clover_buttons_change_clovers_by_9999_and_stop_at_zero(string button, int leaf, int after, string toast)
    {
        using var run = OpenGm();
        GameData.Instance.Leaf = leaf;
        run.Driver.Click($"{Gm}/List/{button}");
        Assert.Equal(after, GameData.Instance.Leaf);
        Assert.Equal(toast, TextOf(run, Toast));
    }

    [Fact]
    public void Unlocking_partners_before_the_partner_screen_opened_finishes_the_table_and_saved_partners_and_keeps_them_all()
    {
        using var run = OpenGm();
        // Partner 1 of the table with saved progress, and a saved partner the table no longer has.
        var saved = new Dictionary<int, PartnerTable> { [1] = Partner(1, 0.3f, 2, 301, 302), [7] = Partner(7, 0.5f, 1, 701) };
        SaveStore.Current.Save(ConstClass.PartnerDataDictKey, saved, ConstClass.EncryptSettings);
        // The working copy must be empty here, since that sends the button to the partner table
        // and the save instead.
        Assert.Empty(MakerCommonData.Instance.PartnerTable);
        var table = PartnerData.Instance.PartnerTable;

        run.Driver.Click(Gm + "/List/UnLockPartnerDress");

        var stored = SavedPartners();
        // The stored partners are the union of the table and the save. Partner 7 is appended
        // because the table does not hold it; if it ever did, the doubled key would fail this
        // check.
        Assert.Equal(table.Keys.Append(7).Order(), stored.Keys.Order());
        // Partner 7 is held to the same rule although only the save knows it: its level goes from
        // 1 to 5 and its progress from 0.5 to 1.
        Assert.All(stored.Values, p =>
        {
            Assert.True(p.isGet);
            Assert.Equal(1f, p.progress);
            Assert.Equal(p.maxLv, p.curLV);
            Assert.Equal(p.dressId[^1], p.curDressId);
        });
        // The table's outfit of partner 1 replaces the one saved with it, as the partner screen would have it.
        Assert.Equal(table[1].dressId, stored[1].dressId);
        // Both sides are sorted but not made distinct, so an outfit granted twice would fail. The
        // 701 is the outfit of partner 7.
        Assert.Equal(table.Values.SelectMany(p => p.dressId).Append(701).Order(), GameData.Instance.GetDressItem().Order());
        Assert.Equal(GMPanel.PartnerToast, TextOf(run, Toast));
    }

    [Fact]
    public void Unlocking_merges_the_working_copy_into_the_save_and_drops_no_saved_partner()
    {
        using var run = OpenGm();
        SaveStore.Current.Save(ConstClass.PartnerDataDictKey,
            new Dictionary<int, PartnerTable> { [1] = Partner(1, 0.2f, 1, 301), [7] = Partner(7, 0.9f, 4, 701) }, ConstClass.EncryptSettings);
        // With partner 1 in the working copy, only the working copy is finished. It then goes over
        // the saved entry, so partner 1 ends with outfit 302 while 7 is carried over unchanged.
        MakerCommonData.Instance.PartnerTable[1] = Partner(1, 0.6f, 3, 301, 302);

        run.Driver.Click(Gm + "/List/UnLockPartnerDress");

        var stored = SavedPartners();
        Assert.Equal([1, 7], stored.Keys.Order());
        Assert.True(stored[1].isGet);
        Assert.Equal(302, stored[1].curDressId);
        // The partner the working copy does not hold keeps its own progress.
        Assert.False(stored[7].isGet);
        Assert.Equal(0.9f, stored[7].progress);
    }

    [Fact]
    public void With_no_partners_anywhere_nothing_is_stored_and_the_toast_says_so()
    {
        using var run = OpenGm();
        // No working copy, no save and now no table, so each source the button could draw on is
        // empty.
        PartnerData.Instance.PartnerTable.Clear();
        run.Driver.Click(Gm + "/List/UnLockPartnerDress");
        Assert.False(SaveStore.Current.KeyExists(ConstClass.PartnerDataDictKey, ConstClass.EncryptSettings));
        Assert.Equal(GMPanel.NoPartnerToast, TextOf(run, Toast));
    }

    [Fact]
    public void An_unreadable_partner_save_is_left_as_it_is()
    {
        using var run = OpenGm();
        // Saved under another password: present, but it cannot be read with the game's.
        SaveStore.Current.Save(ConstClass.PartnerDataDictKey, new Dictionary<int, PartnerTable> { [1] = Partner(1, 0.3f, 2, 301) },
            SaveStoreSettings.Encrypted("another password"));
        // The bytes are taken after the foreign save and before the click, so any rewrite of the
        // file shows up as a difference.
        var file = SaveStore.Current.FilePathOf(ConstClass.EncryptSettings);
        var before = File.ReadAllBytes(file);
        // A partner in the working copy gives the button something to store, so it has to reach
        // the unreadable save and cannot stop at the toast for no partners.
        MakerCommonData.Instance.PartnerTable[1] = Partner(1, 0.6f, 3, 301);

        run.Driver.Click(Gm + "/List/UnLockPartnerDress");

        Assert.Equal(before, File.ReadAllBytes(file));
        // No outfit is granted when the partners could not be saved, so wardrobe and save stay in
        // step.
        Assert.Empty(GameData.Instance.GetDressItem());
        Assert.Equal(GMPanel.PartnerSaveFailedToast, TextOf(run, Toast));
    }

    /// <summary>
    /// The prizes are put in with the higher ID first, so table order differs from ID order. Prize
    /// 51003 is owned beforehand and is granted again all the same, which gives 51003, 52001,
    /// 51003.
    /// </summary>
    [Fact]
    public void Unlocking_the_capsule_prizes_grants_every_prize_in_table_order()
    {
        using var run = OpenGm();
        var prizes = GachaData.Instance.GachaTable;
        prizes.Clear();
        prizes[52001] = new GachaTable { ID = 52001 };
        prizes[51003] = new GachaTable { ID = 51003 };
        GameData.Instance.SetDressColorItem(51003);

        run.Driver.Click(Gm + "/List/UnLockGachaDress");

        Assert.Equal([51003, 52001, 51003], PrefsData.Instance.GetIntList(ConstClass.DressColorItem));
        Assert.Equal(GMPanel.GachaToast, TextOf(run, Toast));
    }

    [Fact]
    public void Unlocking_the_capsule_prizes_with_no_prize_table_says_there_is_nothing_to_unlock()
    {
        using var run = OpenGm();
        GachaData.Instance.GachaTable.Clear();

        run.Driver.Click(Gm + "/List/UnLockGachaDress");

        Assert.Empty(PrefsData.Instance.GetIntList(ConstClass.DressColorItem));
        Assert.Equal(GMPanel.NoGachaToast, TextOf(run, Toast));
        Assert.Contains(run.Problems, p => p.Contains("capsule prize table is empty"));
    }

    /// <summary>
    /// Group A is 0 and group B is 1. Each click must show in memory and in the store, where the
    /// fallback -1 marks a missing value.
    /// </summary>
    [Fact]
    public void The_ab_buttons_set_the_group_for_the_run_and_the_next_launch_reads_it_back()
    {
        var dir = Directory.CreateTempSubdirectory("atelier-gm-").FullName;
        try
        {
            // The first run is disposed at the end of this block, before a second one opens the
            // same directory. It ends on group B.
            using (var run = OpenGm(dir))
            {
                run.Driver.Click(Gm + "/List/UnLockABTestToB");
                Assert.Equal(1, CommonData.Instance.ABTest);
                Assert.Equal(1, SaveStore.Current.Load(ConstClass.ABKey, -1));
                Assert.Equal(GMPanel.ABTestBToast, TextOf(run, Toast));
                run.Driver.Click(Gm + "/List/UnLockABTestToA");
                Assert.Equal(0, CommonData.Instance.ABTest);
                Assert.Equal(0, SaveStore.Current.Load(ConstClass.ABKey, -1));
                run.Driver.Click(Gm + "/List/UnLockABTestToB");
            }
            // A stored group is read back at launch, so the choice holds across launches.
            using var again = new GameRun(dir).Boot();
            Assert.Equal(1, CommonData.Instance.ABTest);
        }
        finally
        {
            // The second run is declared inside the try block, so it is disposed before the
            // directory is deleted.
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_close_button_closes_the_panel()
    {
        using var run = OpenGm();
        run.Driver.Click(Gm + "/List/Close");
        run.Host.Step();
        Assert.Null(run.TryFind(Gm));
        Assert.False(PanelController.Instance.panels.ContainsKey(nameof(GMPanel)));
    }

    [Fact]
    public void The_panel_list_has_a_button_for_every_listed_panel_and_each_opens_its_panel()
    {
        using var run = OpenGm();
        var list = run.Find(Gm + "/" + GMPanel.PanelListPath);
        var listed = DevPanels.Listed.ToList();
        Assert.NotEmpty(listed);
        Assert.Equal(listed.Select(e => e.Name), list.Children.Select(c => c.Name));
        var scroll = run.Find(Gm + "/List/Panels").GetComponent<ScrollRect>()!;
        foreach (var entry in listed)
        {
            // The list is longer than a click can count on reaching, so the helper scrolls first.
            // Each panel is closed again before the next click, because the list lies beneath it.
            ClickInList(run, scroll, list.Find(entry.Name)!);
            Assert.True(run.WaitForPanel(entry.Name), entry.Name + " did not open");
            entry.Close();
            run.Host.Step();
        }
    }

    [Fact]
    public void Every_registered_panel_opens_over_the_start_screen_and_closes_without_a_problem()
    {
        using var run = new GameRun().Boot();
        // Only lines logged after the boot are judged; anything above Info among them, even a
        // warning, fails the test.
        var before = run.Lines.Count;
        // Names must be distinct because panels are waited for by name, and a double would make
        // one entry pass for another.
        Assert.Equal(DevPanels.All.Count, DevPanels.All.Select(e => e.Name).Distinct().Count());
        foreach (var entry in DevPanels.All)
        {
            entry.Open();
            Assert.True(run.WaitForPanel(entry.Name), entry.Name + " did not open");
            run.Host.Step(3);
            entry.Close();
            run.Host.Step();
        }
        Assert.DoesNotContain(run.Lines.Skip(before), l => l.Level != LogLevel.Info);
        Assert.True(PanelController.Instance.IsOpen(nameof(StartPanel)));
    }

    [Fact]
    public void The_tour_shows_the_start_screen_then_each_registered_panel_alone_over_it()
    {
        using var run = new GameRun().Boot();
        var seen = new List<string>();
        foreach (var step in PanelTour.Steps())
        {
            // As long as the desktop host lets each picture settle.
            run.Host.Advance(0.5f);
            // Pictures of the loading screen are extra steps: their state is checked, but they
            // stay out of the list of seen steps.
            var loading = step.EndsWith(PanelTour.LoadingSuffix, StringComparison.Ordinal);
            if (!loading) seen.Add(step);
            // A step is named after its panel, or after the panel, a dash and a shot. Single
            // throws if no entry or more than one fits, so a step must lead back to exactly one
            // panel.
            var panel = step == PanelTour.StartName ? null : DevPanels.All.Single(e => step == e.Name || step.StartsWith(e.Name + "-", StringComparison.Ordinal)).Name;
            // A further shot may open the panel's own dialogs, or leave it, as a player's tap would.
            if (panel != null && step != panel && !loading) continue;
            // Toasts are left out because they may still show from an earlier step without being
            // part of the picture.
            var open = PanelController.Instance.panels.Keys.Where(PanelController.Instance.IsOpen).Where(n => n != "QV.ToastTip");
            // A panel built behind the loading screen may still be behind it when its first pictures are taken.
            var behindLoading = (loading || step == panel) && panel != null && !PanelController.Instance.IsOpen(panel);
            string[] expected = panel == null ? [nameof(StartPanel)]
                : behindLoading ? [nameof(StartPanel), "QV.LoadingPanel"]
                : [nameof(StartPanel), panel];
            Assert.Equal(expected.Order(StringComparer.Ordinal), open.Order(StringComparer.Ordinal));
        }
        // The expected order is the start screen, then for each panel its plain name followed by
        // its shots, such as "Name" and "Name-Shot". A missing, repeated or misplaced step fails
        // here.
        Assert.Equal([PanelTour.StartName, .. DevPanels.All.SelectMany(e => e.Shots.Select(s => e.Name + "-" + s.Name).Prepend(e.Name))], seen);
    }
}
