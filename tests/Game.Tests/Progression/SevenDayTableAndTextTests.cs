/*
 * Checks the shipped task, prize and wardrobe tables against each other and against the panels
 * that show them. The small readers at the top turn table rows into tuples, and RowElements takes
 * the number of task rows from the panel's template, so the tables are held to the real layout.
 * The first two tests need only the data files; the text test runs once per language, boots the
 * game and measures each text in its own box.
 */
using System.Globalization;
using System.Text.Json;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Character;
using Atelier.Game.Tests.Data;
using QV;

namespace Atelier.Game.Tests.Progression;

/// <summary>The shipped seven-day tables, and the ladder's texts in every language, in their boxes.</summary>
public class SevenDayTableAndTextTests
{
    public static TheoryData<string> Languages => TextFit.Languages;

    private static List<(int Id, int Day, int LangId, int Type, int Goal, int Prizes, int Pool)> Tasks() =>
        WardrobeFiles.Rows("Sevenday_A").Select(r => (r.Int("ID"), r.Int("dayId"), r.Int("taskLangId"), r.Int("taskType"), r.Int("finishParam"), r.Int("prizeParam"), r.Int("poolId"))).ToList();

    private static List<(int Pool, int Dress)> Prizes() => WardrobeFiles.Rows("prizepool").Select(r => (r.Int("poolId"), r.Int("dressId"))).ToList();

    private static Dictionary<int, int> DressKinds() => WardrobeFiles.Rows("deploy_dressup").ToDictionary(r => r.Int("ID"), r => r.Int("unlockType"));

    [Fact]
    public void Every_day_has_the_panels_rows_at_most_with_goals_and_texts_and_the_last_day_pays_every_advertisement_item_left()
    {
        var tasks = Tasks();
        // Rows are stored by ID in the task table, so a repeated ID would replace an earlier task.
        Assert.Equal(tasks.Count, tasks.Select(t => t.Id).Distinct().Count());
        var english = TextFit.Texts("language_English");
        var rowsInPanel = RowElements();
        for (var day = 0; day <= SevenDayData.LastDay; day++)
        {
            var ofDay = tasks.Where(t => t.Day == day).ToList();
            Assert.InRange(ofDay.Count, 1, rowsInPanel);
            // Before the last day every row of the panel has a task.
            if (day < SevenDayData.LastDay) Assert.Equal(rowsInPanel, ofDay.Count);
        }
        Assert.All(tasks, t =>
        {
            // The three task kinds are advertisements, gold and online time.
            Assert.InRange(t.Type, 0, 2);
            Assert.True(t.Goal > 0, $"task {t.Id} has no goal");
            // The goal is formatted into this placeholder; without it the player would not see how
            // much to do.
            Assert.Contains("{0}", english[t.LangId]);
            // A zero count pays nothing before the last day, and a draw starts at the row's pool,
            // so both columns have to be usable here.
            if (t.Day < SevenDayData.LastDay) Assert.True(t.Prizes > 0 && t.Pool is >= 0 and <= SevenDayData.LastPool, $"task {t.Id} pays nothing");
        });
        // On the last day a zero count has the opposite meaning: every advertisement item not yet
        // owned. The next check makes sure such items exist at all.
        Assert.Contains(tasks, t => t.Day == SevenDayData.LastDay && t.Prizes == 0);
        Assert.Contains(DressKinds().Values, kind => kind == (int)unlockType.Ads);
    }

    [Fact]
    public void The_prize_pools_hold_wardrobe_items_a_player_has_to_earn_once_each_enough_for_every_prize()
    {
        var prizes = Prizes();
        var kinds = DressKinds();
        Assert.All(prizes, p =>
        {
            Assert.InRange(p.Pool, 0, SevenDayData.LastPool);
            Assert.True(kinds.TryGetValue(p.Dress, out var kind), $"prize {p.Dress} is not a wardrobe item");
            // Gold and event items: free items are everyone's already, capsule prizes are owned by another list.
            Assert.Contains((unlockType)kind, new[] { unlockType.Gold, unlockType.Suit });
        });
        // A dress listed twice would be paid only once, so duplicates would make the count
        // compared below larger than the number of real prizes.
        Assert.Equal(prizes.Count, prizes.Select(p => p.Dress).Distinct().Count());
        for (var pool = 0; pool <= SevenDayData.LastPool; pool++) Assert.Contains(prizes, p => p.Pool == pool);
        // The last day is left out because it pays advertisement items and takes nothing from the
        // pools.
        var paid = Tasks().Where(t => t.Day < SevenDayData.LastDay).Sum(t => t.Prizes);
        Assert.True(prizes.Count >= paid, $"{paid} prizes to pay from {prizes.Count} pool items");
        // Items other events give are kept out of the pools.
        var elsewhere = new[] { "christmasSetBoy", "christmasSetGirl", "PraiseReward", "TheFirstThreeGachaRewards" }
            .SelectMany(key => WardrobeFiles.Rows("global").Single(r => r.Str("stringID") == key).Str("param1").Split('#'))
            .Select(id => int.Parse(id, CultureInfo.InvariantCulture)).ToHashSet();
        // The global rows hold ids joined by '#'. Single makes the test fail if one of the four
        // keys is missing or repeated, so a renamed key cannot quietly empty this check.
        Assert.DoesNotContain(prizes, p => elsewhere.Contains(p.Dress));
    }

    [Theory, MemberData(nameof(Languages))]
    public void Every_text_is_there_and_fits_its_box(string table)
    {
        var texts = TextFit.Texts(table);
        // Tasks share texts, hence Distinct: each id needs checking once per language.
        int[] ids = [SevenDayPanel.ReceiveTextId, SevenDayPanel.ProgressTextId, SevenDayPanel.RowButtonTextId, SevenDayPanel.PrizeCountTextId,
            SevenDayRewardPanel.AllCollectedTextId, SevenDayPanel.NotOpenTextId, .. Tasks().Select(t => t.LangId).Distinct()];
        // Presence is checked before the game boots, so a gap is reported with its table and id
        // and not as a failed lookup further down.
        Assert.All(ids, id => Assert.True(texts.TryGetValue(id, out var text) && text.Length > 0, $"{table} lacks text {id}"));
        string Format(int id, int n) => string.Format(CultureInfo.InvariantCulture, texts[id], n);
        // A player who owns no advertisement item gets all of them from a zero-count task, so this
        // is the largest number such a reward has to show.
        var mostAds = AdsItemCount();

        using var run = new GameRun().Boot();
        var canvas = run.Panel("CanvasWindows")!;
        var panel = Node.Instantiate(Resources.Load<Node>(SevenDayPanel.PanelPath)!, canvas, false);
        var reward = Node.Instantiate(Resources.Load<Node>(SevenDayRewardPanel.PanelPath)!, canvas, false);
        var tip = Node.Instantiate(Resources.Load<Node>(SevenDayTip.PanelPath)!, canvas, false);
        // The three panels go through one game step before any box is measured.
        run.Host.Step();

        // One row element stands for the others: each task's text is tried in the same box.
        const string row = "AGroup/" + SevenDayPanel.RowGroupPath + "/SevenDayTaskItem/";
        foreach (var task in Tasks())
        {
            var goal = task.Goal;
            TextFit.AssertFits(panel, row + "Text", Format(task.LangId, goal));
            // A finished task, such as 5/5, has at least as many digits as any count below its
            // goal, so it is the widest progress text up to the goal.
            TextFit.AssertFits(panel, row + "proGroup/Text", texts[SevenDayPanel.ProgressTextId] + ":" + goal + "/" + goal);
            // The tip only speaks of advertisement tasks, so other task texts need not fit its
            // box.
            if (task.Type == SevenDayData.AdsTask) TextFit.AssertFits(tip, "bg/Text", Format(task.LangId, goal));
        }
        TextFit.AssertFits(panel, row + "Target/Text", Format(SevenDayPanel.PrizeCountTextId, mostAds));
        TextFit.AssertFits(panel, row + "Btn/Text", texts[SevenDayPanel.RowButtonTextId]);
        TextFit.AssertFits(panel, row + "ReceiveBtn/Text", texts[SevenDayPanel.ReceiveTextId]);
        TextFit.AssertFits(panel, "AGroup/" + SevenDayPanel.NotOpenPath, texts[SevenDayPanel.NotOpenTextId]);
        TextFit.AssertFits(reward, "nomal/Btn/Text", texts[SevenDayRewardPanel.ReceiveTextId]);
        TextFit.AssertFits(reward, "All/Text", texts[SevenDayRewardPanel.AllCollectedTextId]);
        TextFit.AssertFits(reward, "All/NumTxt/Text", mostAds.ToString(CultureInfo.InvariantCulture));
        TextFit.AssertFits(tip, "Text", "10/10");
    }

    // The row elements the panel's template holds.
    private static int RowElements()
    {
        // The template is read as plain JSON, so the row count is known without booting the game.
        using var template = JsonDocument.Parse(File.ReadAllText(Path.Combine(WardrobeFiles.DataDir, "Resources", SevenDayPanel.PanelPath + ".prefab.json")));
        var node = template.RootElement;
        // Goes down one path segment at a time. Single throws if a child is missing or two
        // children share the name, so a moved row group fails here and does not give a wrong
        // count.
        foreach (var name in ("AGroup/" + SevenDayPanel.RowGroupPath).Split('/'))
            node = node.GetProperty("children").EnumerateArray().Single(c => c.GetProperty("name").GetString() == name);
        return node.GetProperty("children").GetArrayLength();
    }

    private static int AdsItemCount() => DressKinds().Values.Count(kind => kind == (int)unlockType.Ads);
}
