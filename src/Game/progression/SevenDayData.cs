using System.Globalization;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The seven-day ladder: days 0 to 6, a few tasks each (rewarded advertisements watched, gold spent, minutes
/// online). A day unlocks on each calendar day the seven-day panel is opened; the tasks of the target day collect
/// the three counters, and once all of them are received the target day moves on. Received tasks pay dress items
/// from the prize pools ("Table/prizepool"); the last day pays advertisement items the player does not own yet.
/// </summary>
public class SevenDayData : SingleTon<SevenDayData>
{
    /// <summary>The last day of the ladder.</summary>
    public const int LastDay = 6;

    /// <summary>The last prize pool; a draw past it takes advertisement items.</summary>
    public const int LastPool = 5;

    public const string PrizepoolPath = "Table/prizepool";

    /// <summary>Online time is added in steps of at least this many seconds.</summary>
    public const float OnlineStepSeconds = 30f;

    public const int AdsTask = 0, GoldTask = 1, OnlineTask = 2;

    // The stored values are read on first use, before any rule looks at them: the unlocked day in particular, so
    // gold spent early in a run is weighed against the day the player really reached.
    private readonly CachedPrefInt _unlockDay = new(ConstClass.UnlockDay_SevenDay, -1);
    private readonly CachedPrefInt _targetDay = new(ConstClass.TargetDay_SevenDay, 0);
    private readonly CachedPrefInt _ads = new(ConstClass.Ads_SevenDay, 0);
    private readonly CachedPrefInt _cost = new(ConstClass.CostNum_SevenDay, 0);
    private float _onlineTime = -1;
    private List<int> comList = new();
    private readonly Dictionary<int, Prizepool> prizepoolCfg = new();
    private bool _prizepoolLoaded;

    // The last counter written was the advertisement count: only then may the advertisement tasks speak up.
    private bool lastSetWasAds;

    // Seconds since start-up at the last online step; 0 while no step has started.
    private float onlineStart;

    /// <summary>The advertisement progress tip may open (it is not up).</summary>
    public bool IsShowTip = true;

    /// <summary>The day whose tasks are being worked on.</summary>
    public int TargetDay
    {
        get => _targetDay.Value;
        set => _targetDay.Value = value;
    }

    /// <summary>Rewarded advertisements watched on the target day; a write counts only while the day is unlocked.</summary>
    public int Ads
    {
        get => _ads.Value;
        set
        {
            if (!Counting) return;
            _ads.Value = value;
            lastSetWasAds = true;
            UpdateTask();
        }
    }

    /// <summary>Gold spent on the target day; a write counts only while the day is unlocked.</summary>
    public int Cost
    {
        get => _cost.Value;
        set
        {
            if (!Counting) return;
            _cost.Value = value;
            lastSetWasAds = false;
            UpdateTask();
        }
    }

    /// <summary>Seconds online on the target day; a write counts only while the day is unlocked.</summary>
    public float OnlineTime
    {
        get => _onlineTime >= 0 ? _onlineTime : _onlineTime = PrefsData.Instance.GetFloat(ConstClass.OnlineTime_SevenDay, 0f);
        set
        {
            if (!Counting) return;
            StoreOnlineTime(value);
            lastSetWasAds = false;
            UpdateTask();
        }
    }

    /// <summary>The received task ids, read from the store while none are known.</summary>
    public List<int> ComList
    {
        get
        {
            if (comList.Count == 0) comList = PrefsData.Instance.GetIntList(ConstClass.ComId_SevenDay);
            return comList;
        }
    }

    /// <summary>A calendar day has begun since the unlocked day last moved on.</summary>
    public bool canShow
    {
        get => Helper.IsNewDay(ConstClass.SevenDayData);
        set { }
    }

    /// <summary>The task rows ("Table/Sevenday_A").</summary>
    public Dictionary<int, SevenDayTable> Acfg
    {
        get => MakerCommonData.Instance.SevenDayAcfg;
        set { }
    }

    /// <summary>The prize rows, loaded on first use.</summary>
    public Dictionary<int, Prizepool> PrizepoolCfg
    {
        get
        {
            // Loaded once: a missing table is reported once, not on every draw.
            if (!_prizepoolLoaded)
            {
                _prizepoolLoaded = true;
                TableManager.Instance.LoadTable(PrizepoolPath, prizepoolCfg);
            }
            return prizepoolCfg;
        }
        set { }
    }

    // Before the panel was ever opened the unlocked day is −1 and counts as day 0.
    private bool Counting => Math.Max(_unlockDay.Value, 0) >= TargetDay;

    /// <summary>
    /// The unlocked day; on the first opening of a new calendar day it moves on by one and the counters start again,
    /// except at the very first opening: the first day has collected from the start, and keeps what it collected.
    /// </summary>
    public int getUnlockDay()
    {
        var day = _unlockDay.Value;
        if (!canShow) return day;
        var first = day < 0;
        day += 1;
        Helper.SetNewDay(ConstClass.SevenDayData);
        _unlockDay.Value = day;
        if (!first) ResetCounters();
        return day;
    }

    /// <summary>The unlocked day as stored (−1 before the panel was first opened); never moves it on.</summary>
    public int getTargetUnlockDay() => _unlockDay.Value;

    /// <summary>Adds the time online since the last step, once at least <see cref="OnlineStepSeconds"/> have passed.</summary>
    public void UpdateOnlineTime()
    {
        if (World.Current == null) return;
        var now = Time.RealtimeSinceStartup;
        if (onlineStart <= 0)
        {
            onlineStart = now;
            return;
        }
        var elapsed = now - onlineStart;
        if (elapsed < OnlineStepSeconds) return;
        onlineStart = now;
        OnlineTime = elapsed + OnlineTime;
    }

    /// <summary>The player left: the time since the last step counts, and the clock starts again when they are back.</summary>
    public void PauseOnlineTime()
    {
        if (onlineStart <= 0 || World.Current == null) return;
        var elapsed = Time.RealtimeSinceStartup - onlineStart;
        onlineStart = 0;
        if (elapsed > 0) OnlineTime = elapsed + OnlineTime;
    }

    /// <summary>Tells the home screen of every met task of the target day, and moves the target day on once all are received.</summary>
    public void UpdateTask()
    {
        var rows = Acfg;
        if (rows.Count == 0) return;
        var target = TargetDay;
        foreach (var row in getDataByDay(target, rows))
        {
            if (ComList.Contains(row.ID)) continue;
            switch (row.taskType)
            {
                case GoldTask:
                    if (Cost >= row.finishParam) EventCenter.Broadcast(EventType.SevenDayUpdateTask, true);
                    break;
                case AdsTask:
                    CheckAdsTask(row);
                    break;
                default:
                    if (OnlineTime >= row.finishParam * 60f) EventCenter.Broadcast(EventType.SevenDayUpdateTask, true);
                    break;
            }
        }
        if (checkIsCom(rows) && _unlockDay.Value >= TargetDay)
        {
            TargetDay = target + 1;
            ResetCounters();
        }
    }

    /// <summary>Whether a task of the target day is met and not received yet: the home screen's red dot.</summary>
    public bool IsShowRed()
    {
        // The same unlocked day as the counters use, so the dot agrees with what the counters announced.
        if (Math.Max(_unlockDay.Value, 0) < TargetDay) return false;
        foreach (var row in getDataByDay(TargetDay, Acfg))
            if (!ComList.Contains(row.ID) && IsMet(row)) return true;
        return false;
    }

    /// <summary>A task's counter has reached its goal (online time in whole seconds).</summary>
    public bool IsMet(SevenDayTable row) => row.taskType switch
    {
        GoldTask => Cost >= row.finishParam,
        AdsTask => Ads >= row.finishParam,
        _ => (long)OnlineTime >= row.finishParam * 60L,
    };

    /// <summary>Marks a task received; a task already received stays listed once.</summary>
    public void setComTaskId(int id)
    {
        if (ComList.Contains(id)) return;
        comList.Add(id);
        PrefsData.Instance.SetIntList(ConstClass.ComId_SevenDay, id);
    }

    /// <summary>Every task of the target day is received.</summary>
    public bool checkIsCom(Dictionary<int, SevenDayTable> rows) => checkIsCom(rows, TargetDay);

    /// <summary>Every task of the day is received (true for a day without tasks).</summary>
    public bool checkIsCom(Dictionary<int, SevenDayTable> rows, int day)
    {
        foreach (var row in getDataByDay(day, rows))
            if (!ComList.Contains(row.ID)) return false;
        return true;
    }

    /// <summary>The tasks of one day, in table order.</summary>
    public List<SevenDayTable> getDataByDay(int day, Dictionary<int, SevenDayTable> rows)
    {
        var list = new List<SevenDayTable>();
        foreach (var row in rows.Values)
            if (row.dayId == day) list.Add(row);
        return list;
    }

    /// <summary>
    /// The dress ids task <paramref name="id"/> pays: on the last day advertisement items not owned yet (all of them
    /// when its prize count is 0), on the other days a draw from its prize pool. Nothing for an unknown task.
    /// </summary>
    public List<int> GetReward(int id)
    {
        var ids = new List<int>();
        if (!Acfg.TryGetValue(id, out var row))
        {
            Log.WarningOnce("sevenday.reward." + id.ToString(CultureInfo.InvariantCulture), $"seven-day task {id} is not in the table; it pays nothing");
            return ids;
        }
        var owned = new HashSet<int>(GameData.Instance.GetDressItem());
        if (row.dayId == LastDay) AddAdsItems(ids, row.prizeParam, owned);
        else if (row.prizeParam > 0) DrawPool(row.poolId, row.prizeParam, ids, owned);
        return ids;
    }

    /// <summary>A trial draw of 20 prizes from the last pool; nothing is kept.</summary>
    public void test() => DrawPool(LastPool, 20, new List<int>(), new HashSet<int>(GameData.Instance.GetDressItem()));

    // Pool p in table order, then the next pools, then advertisement items, until n ids are listed. An item listed in
    // two pools, or met again among the advertisement items, is picked once.
    private void DrawPool(int pool, int n, List<int> ids, HashSet<int> owned)
    {
        for (; ids.Count < n; pool++)
        {
            if (pool > LastPool)
            {
                AddAdsItems(ids, n, owned);
                return;
            }
            foreach (var prize in PrizepoolCfg.Values)
            {
                if (ids.Count >= n) return;
                if (prize.poolId == pool && !owned.Contains(prize.dressId) && !ids.Contains(prize.dressId)) ids.Add(prize.dressId);
            }
        }
    }

    // Advertisement items of the dress table in table order, not owned and not listed yet, until n are listed (all when n is 0).
    private static void AddAdsItems(List<int> ids, int n, HashSet<int> owned)
    {
        foreach (var dress in MakerCommonData.Instance.DressTableData.Values)
        {
            if (n > 0 && ids.Count >= n) return;
            if (dress.unlockType == unlockType.Ads && !owned.Contains(dress.ID) && !ids.Contains(dress.ID)) ids.Add(dress.ID);
        }
    }

    private void CheckAdsTask(SevenDayTable row)
    {
        if (CommonData.Instance.ABTest == 1 || !lastSetWasAds) return;
        if (Ads >= row.finishParam)
        {
            EventCenter.Broadcast(EventType.SevenDayUpdateTask, true);
            return;
        }
        if (!IsShowTip || Ads <= 0) return;
        IsShowTip = false;
        // A tip that cannot open must not keep every later one away.
        if (PanelController.Instance.Open<SevenDayTip>(row.ID) == null) IsShowTip = true;
    }

    // The counters belong to the target day: written directly, without the write rule or the task check.
    private void ResetCounters()
    {
        _cost.Value = 0;
        _ads.Value = 0;
        StoreOnlineTime(0);
    }

    private void StoreOnlineTime(float seconds)
    {
        _onlineTime = seconds;
        PrefsData.Instance.SetFloat(ConstClass.OnlineTime_SevenDay, seconds);
    }
}
