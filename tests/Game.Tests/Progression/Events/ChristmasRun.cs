/*
 * Gives the calendar tests a booted game, a clock they can set and short ways to act on the panel
 * and its save. Creating an instance boots the game, which has to happen before the static helpers
 * are used, since those read the game's shared singletons. Open and Close also run frames, so
 * callers see a settled panel, while NextDay only moves the clock and leaves the roll to the next
 * opening or query.
 */
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Progression.Events;

/// <summary>The game booted on a still wall clock, with helpers to open the sock calendar and read its socks and save.</summary>
internal sealed class ChristmasRun : IDisposable
{
    /// <summary>
    /// The node is spelled Celebration while the panel class is ChristmasCelebationPanel, so paths
    /// use this text and controller calls use nameof.
    /// </summary>
    public const string Panel = "CanvasRoot/Canvas/ChristmasCelebrationPanel(Clone)";
    public const string FreeButton = Panel + "/" + ChristmasCelebationPanel.FreeRow + ChristmasCelebationPanel.ClaimButton;
    public const string AdButton = Panel + "/" + ChristmasCelebationPanel.AdRow + ChristmasCelebationPanel.ClaimButton;

    /// <summary>Longer than the window's opening tween.</summary>
    public const float OpenSeconds = 0.4f;

    /// <summary>
    /// Lies inside the Christmas season, which the festival entry tests place between 18 December
    /// and 6 January.
    /// </summary>
    public static readonly DateTime Day1 = new(2026, 12, 19, 10, 0, 0);

    public ChristmasRun(DateTime? today = null, bool isDebug = false)
    {
        Clock = new FixedClock(today ?? Day1);
        Run = new GameRun(isDebug: isDebug, clock: Clock).Boot();
    }

    public FixedClock Clock { get; }
    public GameRun Run { get; }

    /// <summary>
    /// Returns the game's own dictionary, not a copy, so a test that removes rows changes what the
    /// panel reads.
    /// </summary>
    public static Dictionary<int, ChristmasSetTable> Table => MakerCommonData.Instance.ChristmasSetTable;

    public ChristmasCelebationPanel Open(string source = "manual")
    {
        var panel = PanelController.Instance.Open<ChristmasCelebationPanel>(source)!;
        // Two frames let the panel start, then the advance carries it past its opening tween
        // before a test clicks.
        Run.Host.Step(2);
        Run.Host.Advance(OpenSeconds);
        return panel;
    }

    public void Close()
    {
        PanelController.Instance.Close(nameof(ChristmasCelebationPanel));
        // A claim may have opened the reward popup, so it is closed too and cannot stay over the
        // reopened calendar.
        PanelController.Instance.Close(nameof(QueueRewardPanel));
        Run.Host.Step(2);
    }

    public ChristmasCelebationPanel Reopen()
    {
        Close();
        return Open();
    }

    public void NextDay(int days = 1) => Clock.Now = Clock.Now.AddDays(days);

    /// <summary>
    /// Gives null when no list is stored. Key and encryption setting must match those in SaveList,
    /// or the two would not meet.
    /// </summary>
    public static List<ChristmasRewardData>? Saved() =>
        SaveStoreData.Load<List<ChristmasRewardData>?>(ConstClass.christmasDatakey, null, ConstClass.EncryptSettings);

    public static void SaveList(List<ChristmasRewardData> list) => SaveStoreData.TrySave(ConstClass.christmasDatakey, list, ConstClass.EncryptSettings);

    /// <summary>A saved list whose today's sock is <paramref name="today"/>, stamped today so that it does not roll.</summary>
    public static List<ChristmasRewardData> SaveWithToday(int today, int? count = null)
    {
        var list = ChristmasCelebrationData.NewList(count ?? Table.Count);
        // Starting from UTLLLLL, a value of 2 rolls to GUTLLLL and then GGUTLLL. The value is thus
        // a position counted from 0.
        for (var i = 0; i < today; i++) ChristmasCelebrationData.Roll(list);
        SaveList(list);
        Helper.SetNewDay(ConstClass.christmasNewDayKey);
        // The list is returned for further edits, which reach the game only when the caller passes
        // it to SaveList again.
        return list;
    }

    /// <summary>
    /// Any state other than the three named becomes L, and an empty list gives an empty string.
    /// </summary>
    public static string States(IEnumerable<ChristmasRewardData> list) => string.Concat(list.Select(s => s.type switch
    {
        ChristmasRewardUnlockType.Getted => 'G',
        ChristmasRewardUnlockType.UNLOCK => 'U',
        ChristmasRewardUnlockType.TO_UNLOCK => 'T',
        _ => 'L',
    }));

    /// <summary>
    /// The query is lazy and runs again on each enumeration, so it reflects the records present at
    /// that moment.
    /// </summary>
    public IEnumerable<AnalyticsRecord> Events(string name) =>
        Run.Analytics.Where(r => r.Kind == AnalyticsRecordKind.Event && r.Name == MyAnalyticsSDK.EventPrefix + name);

    public void Click(string path) => Run.Driver.Click(path);

    /// <summary>
    /// False both for a missing node and for one that is hidden itself or through a parent.
    /// </summary>
    public bool Shown(string path) => Run.TryFind(path) is { ActiveInHierarchy: true };

    public Button Button(string path) => Run.Find(path).GetComponent<Button>()!;

    public void Dispose() => Run.Dispose();
}
