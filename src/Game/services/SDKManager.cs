using Atelier;

namespace QV;

/// <summary>Starts the outside services at start-up: analytics, the advertisement back end, the second analytics client.</summary>
public class SDKManager : SingleTon<SDKManager>
{
    /// <summary>The fifth listener of <see cref="FrameEventType.FrameWorkInit"/>; --debug installs the test back end.</summary>
    public void Init()
    {
        MyAnalyticsSDK.Instance.InitAnalytics();
        var debug = GameLanuch._instance?.isDebug == true;
        AdsController.Instance.Init(debug ? new ADS_TestSDK() : new ADS_Mediation());
        AnalyticsController.Instance.Init(new StatsSDK());
    }
}
