using Atelier;

namespace QV;

/// <summary>The framework's advertisement counters, reported to analytics when the game goes to the background.</summary>
public class GameData : SingleTon<GameData>
{
    private readonly CachedPrefInt _stimulateAdsNum = new(StoreKeys.StimulateAdsNum, 0);
    private readonly CachedPrefInt _intsertAdsNum = new(StoreKeys.IntsertAdsNum, 0);

    /// <summary>Rewarded advertisements watched.</summary>
    public int StimulateAdsNum
    {
        get => _stimulateAdsNum.Value;
        set => _stimulateAdsNum.Value = value;
    }

    /// <summary>Interstitials shown.</summary>
    public int IntsertAdsNum
    {
        get => _intsertAdsNum.Value;
        set => _intsertAdsNum.Value = value;
    }
}
