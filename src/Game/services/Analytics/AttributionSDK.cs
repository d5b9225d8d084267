using System.Globalization;
using Atelier;

namespace QV;

/// <summary>Sends the attribution events: the running counts of rewarded advertisements and interstitial attempts.</summary>
public class AttributionSDK : SingleTon<AttributionSDK>
{

    /// <summary>Which advertisement was clicked.</summary>
    public enum AdsType
    {
        banner_click = 0,
        inters_click = 1,
        splash_click = 2,
        native_click = 3,
    }

    /// <summary>A rewarded advertisement starts: "level_Ads" with the count of all started so far, across launches.</summary>
    public void WatchRewardAds() => SendCount(StoreKeys.AdsCount, "level_Ads", "af_AdsLevel");

    /// <summary>An interstitial was asked for: "level_InsertAds" with the count of all attempts so far.</summary>
    public void WatchInsertAds() => SendCount(StoreKeys.InsertAdsCount, "level_InsertAds", "af_InsertLevel");

    /// <summary>Clicks are not reported.</summary>
    public void ClickAds(AdsType type)
    {
    }

    internal void SendEvent(string name, Dictionary<string, string> parameters) =>
        AnalyticsRecorder.Instance.Send(AnalyticsRecorder.AttributionService, name,
            parameters.ToDictionary(p => p.Key, p => (object?)p.Value, StringComparer.Ordinal));

    private void SendCount(string key, string eventName, string parameter)
    {
        var prefs = PrefsData.Instance;
        var count = prefs.GetInt(key, 0) + 1;
        prefs.SetInt(key, count);
        SendEvent(eventName, new Dictionary<string, string> { [parameter] = count.ToString(CultureInfo.InvariantCulture) });
    }
}
