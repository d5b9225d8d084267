using Atelier.Engine.Platform.Fakes;
using Atelier.Engine.Storage;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using Atelier.Game.Tests.Progress;
using Atelier.Game.Tests.Services;
using QV;

namespace Atelier.Game.Tests.Shop;

/// <summary>
/// The game booted with an advertisement back end (the release one unless <c>isDebug</c>), the shop's and the
/// advertising texts merged in, a wall clock that stands still on a chosen day, and one tap closing the gold panel.
/// </summary>
internal sealed class ShopRun : IDisposable
{
    public const string GetGold = "CanvasRoot/Canvas/GetGoldPanel(Clone)";
    public const string AdsAsk = "CanvasRoot/Canvas/AdsAskPanel(Clone)";
    public const string Shop = "CanvasRoot/Canvas/ShopPanel(Clone)";
    public const string Video = "CanvasRoot/CanvasTips/FakerVideo(Clone)";
    public const string Reward = "CanvasRoot/Canvas/RewardPanel(Clone)";

    /// <summary>Long enough for the mediation client's first rewarded video and interstitial to load.</summary>
    public const float AllLoaded = 8f;

    public ShopRun(bool isDebug = false, Action<FakePlatform>? platform = null, DateTime? today = null)
    {
        Clock = new FixedClock(today ?? new DateTime(2025, 3, 14, 10, 0, 0));
        GetGoldPanel.TapRandom = new FixedDraw(0);
        Ads = new AdsRun(isDebug, platform, Clock);
    }

    public FixedClock Clock { get; }

    public AdsRun Ads { get; }

    public GameRun Run => Ads.Run;

    public static GameData Data => GameData.Instance;

    public T Open<T>(params object[] args) where T : PanelBase, new() => PanelController.Instance.Open<T>(args)!;

    public void Click(string path) => Run.Driver.Click(path);

    public void Advance(float seconds) => Run.Host.Advance(seconds);

    public bool IsOpen(string path) => Ads.IsOpen(path);

    public string Text(string path) => Run.Find(path).GetComponent<Text>()!.Value;

    public T Stored<T>(string key, T fallback) => SaveStore.Current.Load(key, fallback);

    public void Dispose()
    {
        Ads.Dispose();
        GetGoldPanel.TapRandom = Random.Shared;
        FakerVideoPanel.DrawRandom = Random.Shared;
    }
}
