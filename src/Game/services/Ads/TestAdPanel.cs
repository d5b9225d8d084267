using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The simulated advertisement of the test back end. "finishBtn" grants the reward or impression, "earlyBtn" closes
/// without; either acts once per opening. args[0] is the <see cref="TestADType"/>.
/// </summary>
public class TestAdPanel : PanelBase
{
    public const string PanelPath = "Prefabs/Panel/TestAdPanel";
    public const string VideoName = "激励视频";
    public const string InsertName = "插屏广告";

    private TestADType _type;
    private Node? _video;
    private Text? _adName;
    private ADS_TestSDK? _ads;
    private PressGuard? _answered;

    /// <summary>What is being shown.</summary>
    public TestADType Type => _type;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasTips;
        cacheType = CacheType.RealTime;
    }

    public override void Inited()
    {
        _video = FindChild("Video");
        _video?.SetActive(false);
        FindChild("Banner")?.SetActive(false);
        _adName = FindChild<Text>("Video/adName");
        _ads = AdsController.Instance.AdsInstance as ADS_TestSDK;
        _answered = NewGuard();
        BindClick("Video/earlyBtn", EarlyClose);
        BindClick("Video/finishBtn", Finish);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        _type = args.Length > 0 && args[0] is TestADType type ? type : TestADType.Banner;
        if (_type is not (TestADType.Video or TestADType.Insert)) return;
        _video?.SetActive(true);
        if (_adName != null) _adName.Value = _type == TestADType.Video ? VideoName : InsertName;
    }

    public override void OnShowed()
    {
        // Nothing to simulate: a panel that cannot be answered must not stay in the way.
        if (_type is not (TestADType.Video or TestADType.Insert)) CloseStep();
    }

    /// <summary>The advertisement played to its end: the reward or the impression is granted.</summary>
    public void Finish() => _answered?.Run(() =>
    {
        if (_type == TestADType.Insert)
        {
            _ads?.tempIntersAction?.Invoke("");
            _ads?.onInterstitialClose();
        }
        else if (_type == TestADType.Video)
        {
            _ads?.tempStimulateAction?.Invoke(_ads.stimulatePlacement);
            _ads?.onVideoClose();
        }
        CloseStep();
    });

    /// <summary>Closed before the end: nothing is granted.</summary>
    public void EarlyClose() => _answered?.Run(() =>
    {
        if (_type == TestADType.Insert) _ads?.onInterstitialClose();
        else if (_type == TestADType.Video) _ads?.onVideoClose();
        CloseStep();
    });

    private void CloseStep()
    {
        _video?.SetActive(false);
        Close();
    }
}
