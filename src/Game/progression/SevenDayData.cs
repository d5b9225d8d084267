using QV;

namespace Atelier;

/// <summary>
/// The seven-day ladder's state that the rest of the game feeds and the home screen reads: the target day, the gold
/// spent on it, the unlocked day and whether the day's task is ready to be received. Writes to the day's counter
/// count only while the target day is unlocked.
/// </summary>
public class SevenDayData : SingleTon<SevenDayData>
{
    private readonly CachedPrefInt _unlockDay = new(ConstClass.UnlockDay_SevenDay, -1);
    private readonly CachedPrefInt _targetDay = new(ConstClass.TargetDay_SevenDay, 0);
    private readonly CachedPrefInt _cost = new(ConstClass.CostNum_SevenDay, 0);
    private readonly CachedPrefInt _ads = new(ConstClass.Ads_SevenDay, 0);
    private readonly CachedPrefInt _onlineSeconds = new(ConstClass.OnlineTime_SevenDay, 0);

    /// <summary>The day whose tasks are being worked on.</summary>
    public int TargetDay
    {
        get => _targetDay.Value;
        set => _targetDay.Value = value;
    }

    /// <summary>Gold spent on the target day. A write is ignored while the target day is ahead of the unlocked day.</summary>
    public int Cost
    {
        get => _cost.Value;
        set
        {
            // Before the ladder was first opened the unlocked day is −1 and counts as day 0.
            if (Math.Max(_unlockDay.Value, 0) < TargetDay) return;
            _cost.Value = value;
        }
    }

    /// <summary>The unlocked day of the ladder (−1 before it was first opened), read once and then kept.</summary>
    public int getTargetUnlockDay() => _unlockDay.Value;

    /// <summary>Whether the target day's task is met and not yet received: the seven-day button's red dot.</summary>
    public bool IsShowRed()
    {
        if (_unlockDay.Value < TargetDay) return false;
        var completed = PrefsData.Instance.GetIntList(ConstClass.ComId_SevenDay);
        foreach (var task in MakerCommonData.Instance.SevenDayAcfg.Values)
        {
            if (task.dayId != TargetDay || completed.Contains(task.ID)) continue;
            var done = task.taskType switch
            {
                1 => Cost >= task.finishParam,
                0 => _ads.Value >= task.finishParam,
                _ => _onlineSeconds.Value >= task.finishParam * 60,
            };
            if (done) return true;
        }
        return false;
    }
}
