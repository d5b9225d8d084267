using QV;

namespace Atelier;

/// <summary>
/// What the sock calendar keeps between runs and the rules of its sock list: a new list, the daily roll, the match
/// with the table, and the question whether today's sock is fully claimed.
/// </summary>
public class ChristmasCelebrationData : SingleTon<ChristmasCelebrationData>
{
    public const string EventKey = "christmas";

    /// <summary>The season the home screen offers the calendar in when the window table has no row for it.</summary>
    public static readonly SeasonWindow BuiltInWindow = new(new DateTime(2021, 12, 18, 0, 0, 0), new DateTime(2022, 1, 6, 23, 59, 59));

    /// <summary>True until the calendar was first looked at in this run.</summary>
    public bool isFirst = true;

    /// <summary>
    /// The home screen offers the calendar: during its season until every reward is claimed, or whenever a developer
    /// forces it on.
    /// </summary>
    public static bool IsOffered()
    {
        if (EventClock.IsForced(EventKey)) return true;
        return PrefsData.Instance.GetInt(ConstClass.christmasHideUI, 0) != 1
            && SeasonWindows.Instance.Get(EventKey, BuiltInWindow).Contains(EventClock.Now);
    }

    /// <summary>
    /// Whether both rewards of today's sock are claimed: the sock after the last saved "today" once the daily roll
    /// would run, else that sock itself. False when nothing is saved yet.
    /// </summary>
    public bool IsGetAllReward()
    {
        if (!SaveStoreData.Has(ConstClass.christmasDatakey, ConstClass.EncryptSettings)) return false;
        var list = SaveStoreData.Load<List<ChristmasRewardData>?>(ConstClass.christmasDatakey, null, ConstClass.EncryptSettings);
        if (list == null) return false;
        Reconcile(list, MakerCommonData.Instance.ChristmasSetTable.Count);
        var i = TodayIndex(list);
        if (i < 0) return false;
        var sock = Helper.IsNewDay(ConstClass.christmasNewDayKey) ? Math.Min(i + 1, list.Count - 1) : i;
        return list[sock].IsAllClaimed();
    }

    /// <summary>A new list for <paramref name="count"/> socks: the first is today's, the second tomorrow's, the rest locked.</summary>
    public static List<ChristmasRewardData> NewList(int count)
    {
        var list = new List<ChristmasRewardData>(count);
        for (var i = 0; i < count; i++) list.Add(new ChristmasRewardData());
        if (count > 0) list[0].type = ChristmasRewardUnlockType.UNLOCK;
        if (count > 1) list[1].type = ChristmasRewardUnlockType.TO_UNLOCK;
        return list;
    }

    /// <summary>
    /// Today's sock moves on by one (on the last sock it stays): the socks before it have passed, the next one is
    /// tomorrow's, the rest are locked. Claims are kept.
    /// </summary>
    public static void Roll(List<ChristmasRewardData> list)
    {
        var n = list.Count;
        if (n == 0) return;
        var i = Math.Max(TodayIndex(list), 0);
        var today = Math.Min(i + 1, n - 1);
        list[today].type = ChristmasRewardUnlockType.UNLOCK;
        if (i + 2 < n) list[i + 2].type = ChristmasRewardUnlockType.TO_UNLOCK;
        for (var k = i + 3; k < n; k++) list[k].type = ChristmasRewardUnlockType.LOCK;
        for (var k = 0; k < today; k++) list[k].type = ChristmasRewardUnlockType.Getted;
    }

    /// <summary>
    /// Makes a saved list fit a table of <paramref name="count"/> rows: socks the table no longer has are dropped, new
    /// rows come as locked socks, and a list that lost today's sock gets its last sock as today's. The states are then
    /// put in order around today's sock; claims are kept.
    /// </summary>
    public static void Reconcile(List<ChristmasRewardData> list, int count)
    {
        // A hand-edited save may hold empty entries; they are no socks.
        list.RemoveAll(s => s is null);
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
        while (list.Count < count) list.Add(new ChristmasRewardData());
        if (count == 0) return;
        var today = TodayIndex(list);
        if (today < 0) today = list.FindLastIndex(s => s.type == ChristmasRewardUnlockType.Getted) is var passed and >= 0 ? Math.Min(passed + 1, count - 1) : 0;
        for (var k = 0; k < count; k++)
            list[k].type = k < today ? ChristmasRewardUnlockType.Getted
                : k == today ? ChristmasRewardUnlockType.UNLOCK
                : k == today + 1 ? ChristmasRewardUnlockType.TO_UNLOCK
                : ChristmasRewardUnlockType.LOCK;
    }

    /// <summary>The index of the last sock that is today's; −1 when there is none.</summary>
    public static int TodayIndex(List<ChristmasRewardData> list) => list.FindLastIndex(s => s.type == ChristmasRewardUnlockType.UNLOCK);

    /// <summary>Every sock has both its rewards claimed.</summary>
    public static bool AllClaimed(List<ChristmasRewardData> list) => list.Count > 0 && list.TrueForAll(s => s.IsAllClaimed());
}
