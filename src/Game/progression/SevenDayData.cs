namespace Atelier;

/// <summary>
/// The seven-day ladder's state that the rest of the game feeds: the target day and the gold spent on it. Writes
/// to the day's counter count only while the target day is unlocked.
/// </summary>
public class SevenDayData : SingleTon<SevenDayData>
{
    private readonly CachedPrefInt _unlockDay = new(ConstClass.UnlockDay_SevenDay, -1);
    private readonly CachedPrefInt _targetDay = new(ConstClass.TargetDay_SevenDay, 0);
    private readonly CachedPrefInt _cost = new(ConstClass.CostNum_SevenDay, 0);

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
}
