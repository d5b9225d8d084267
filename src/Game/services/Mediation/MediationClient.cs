using System.Collections;
using Atelier.Engine;
using Atelier.Engine.Platform;
using QV;

namespace Atelier;

/// <summary>
/// The game's own ad-mediation client. Units are known once their adapters are loaded; a requested unit "loads" for
/// <see cref="LoadSeconds"/> and is then ready, or fails when the machine has no network, and with auto-reload on it
/// tries again after <see cref="RetrySeconds"/> (and loads the next advertisement after each one shown). Showing a
/// ready interstitial or rewarded video opens <see cref="MediationAdPanel"/> with a house creative. The events fire
/// as a mediation service's do: loaded, failed, impression, reward, click and closed. Banners are kept as state only:
/// the desktop screens keep no room for one.
/// </summary>
public class MediationClient : SingleTon<MediationClient>
{
    public float LoadSeconds = 2f;
    public float RetrySeconds = 15f;
    public float RewardedSeconds = 10f;
    public float InterstitialCloseSeconds = 5f;

    private readonly Dictionary<string, Unit> _units = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _scenarios = new(StringComparer.Ordinal);
    private MediationAdShow? _showing;

    public event Action<string>? NativeBannerLoaded;
    public event Action<string>? RewardedVideoLoaded;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, string>? RewardedVideoLoadFailed;
    public event Action<string, string>? InterstitialLoadFailed;
    public event Action? AllRewardedVideosLoaded;
    public event Action? AllInterstitialsLoaded;
    public event Action<string>? RewardedVideoImpression;
    public event Action<string>? InterstitialImpression;

    /// <summary>A rewarded video could not be shown (unit, reason).</summary>
    public event Action<string, string>? RewardedVideoShowFailed;

    /// <summary>An interstitial could not be shown (unit, reason).</summary>
    public event Action<string, string>? InterstitialShowFailed;

    /// <summary>The player earned the reward (unit, scenario).</summary>
    public event Action<string, string>? RewardedVideoRewarded;

    public event Action<string>? RewardedVideoClicked;
    public event Action<string>? InterstitialClicked;

    /// <summary>Any advertisement was clicked (unit).</summary>
    public event Action<string>? AdClicked;

    public event Action<string>? RewardedVideoClosed;
    public event Action<string>? InterstitialClosed;

    /// <summary>The advertisement on screen, if any.</summary>
    public MediationAdShow? Showing => _showing;

    public void LoadInterstitialAdapters(string unitId) => UnitFor(unitId, MediationAdFormat.Interstitial).AdaptersLoaded = true;

    public void LoadRewardedVideoAdapters(string unitId) => UnitFor(unitId, MediationAdFormat.RewardedVideo).AdaptersLoaded = true;

    public void LoadNativeBannerAdapters(string unitId) => UnitFor(unitId, MediationAdFormat.NativeBanner).AdaptersLoaded = true;

    public void RequestRewardedVideo(string unitId, bool autoReload) => Request(UnitFor(unitId, MediationAdFormat.RewardedVideo), autoReload);

    public void RequestInterstitial(string unitId, bool autoReload) => Request(UnitFor(unitId, MediationAdFormat.Interstitial), autoReload);

    public bool HasRewardedVideo(string unitId) => IsReady(unitId, MediationAdFormat.RewardedVideo);

    public bool IsInterstitialReady(string unitId) => IsReady(unitId, MediationAdFormat.Interstitial);

    public void ShowRewardedVideo(string unitId, string scenario) => Show(unitId, MediationAdFormat.RewardedVideo, scenario);

    public void ShowInterstitial(string unitId, string scenario) => Show(unitId, MediationAdFormat.Interstitial, scenario);

    /// <summary>Creates the native banner; it loads like any unit and shows once loaded unless hidden meanwhile.</summary>
    public void CreateNativeBanner(string unitId, MediationBannerPosition position, string text, string layout)
    {
        var unit = UnitFor(unitId, MediationAdFormat.NativeBanner);
        Log.Info($"ads: native banner {unitId} created at {position} with the layout '{layout}'");
        unit.BannerVisible = true;
        Request(unit, autoReload: true);
    }

    public void DisplayNativeBanner(string unitId) => UnitFor(unitId, MediationAdFormat.NativeBanner).BannerVisible = true;

    public void HideNativeBanner(string unitId) => UnitFor(unitId, MediationAdFormat.NativeBanner).BannerVisible = false;

    /// <summary>Whether the banner is loaded and on screen.</summary>
    public bool IsNativeBannerVisible(string unitId) =>
        _units.TryGetValue(unitId, out var unit) && unit.Ready && unit.BannerVisible;

    /// <summary>The player entered a place where a rewarded video may follow.</summary>
    public void EntryRewardedVideoScenario(string unitId, string scenario) => EnterScenario(unitId, scenario);

    /// <summary>The player entered a place where an interstitial may follow.</summary>
    public void EntryInterstitialScenario(string unitId, string scenario) => EnterScenario(unitId, scenario);

    /// <summary>The scenario last entered for a unit; null when none was.</summary>
    public string? EnteredScenario(string unitId) => _scenarios.GetValueOrDefault(unitId);

    internal void OnShowCompleted(MediationAdShow show) => RewardedVideoRewarded?.Invoke(show.UnitId, show.Scenario);

    internal void OnShowClicked(MediationAdShow show)
    {
        AdClicked?.Invoke(show.UnitId);
        if (show.IsRewarded) RewardedVideoClicked?.Invoke(show.UnitId);
        else InterstitialClicked?.Invoke(show.UnitId);
    }

    internal void OnShowClosed(MediationAdShow show)
    {
        if (_showing == show) _showing = null;
        if (show.IsRewarded) RewardedVideoClosed?.Invoke(show.UnitId);
        else InterstitialClosed?.Invoke(show.UnitId);
        if (_units.TryGetValue(show.UnitId, out var unit) && unit.AutoReload) Request(unit, autoReload: true);
    }

    private void EnterScenario(string unitId, string scenario)
    {
        _scenarios[unitId] = scenario;
        Log.Info($"ads: scenario '{scenario}' entered for unit {unitId}");
    }

    private Unit UnitFor(string unitId, MediationAdFormat format)
    {
        if (_units.TryGetValue(unitId, out var unit) && unit.Format == format) return unit;
        if (unit != null) Log.Warning($"ads: unit {unitId} was a {unit.Format} unit and is now used as {format}");
        return _units[unitId] = new Unit(unitId, format);
    }

    private bool IsReady(string unitId, MediationAdFormat format) =>
        _units.TryGetValue(unitId, out var unit) && unit.Format == format && unit.Ready;

    private void Request(Unit unit, bool autoReload)
    {
        unit.AutoReload |= autoReload;
        if (unit.Ready || unit.Loading) return;
        if (!unit.AdaptersLoaded)
        {
            Fail(unit, "no adapters are loaded for this unit");
            return;
        }
        unit.Loading = true;
        var token = ++unit.LoadToken;
        if (GameLanuch.StartRoutine(LoadRoutine(unit, token)) == null)
        {
            unit.Loading = false;
            Fail(unit, "the client cannot run without a scene");
        }
    }

    private IEnumerator LoadRoutine(Unit unit, int token)
    {
        yield return new WaitForSecondsRealtime(LoadSeconds);
        if (token != unit.LoadToken || _units.GetValueOrDefault(unit.Id) != unit) yield break;
        unit.Loading = false;
        if (PlatformServices.Network.Status is NetworkStatus.NoConnection or NetworkStatus.WalledGarden)
        {
            Fail(unit, "no network connection");
            if (unit.AutoReload) GameLanuch.StartRoutine(RetryRoutine(unit));
            yield break;
        }
        unit.Ready = true;
        Loaded(unit);
    }

    private IEnumerator RetryRoutine(Unit unit)
    {
        yield return new WaitForSecondsRealtime(RetrySeconds);
        if (_units.GetValueOrDefault(unit.Id) == unit) Request(unit, autoReload: true);
    }

    private void Loaded(Unit unit)
    {
        switch (unit.Format)
        {
            case MediationAdFormat.RewardedVideo:
                RewardedVideoLoaded?.Invoke(unit.Id);
                if (AllReady(MediationAdFormat.RewardedVideo)) AllRewardedVideosLoaded?.Invoke();
                break;
            case MediationAdFormat.Interstitial:
                InterstitialLoaded?.Invoke(unit.Id);
                if (AllReady(MediationAdFormat.Interstitial)) AllInterstitialsLoaded?.Invoke();
                break;
            case MediationAdFormat.NativeBanner:
                NativeBannerLoaded?.Invoke(unit.Id);
                break;
        }
    }

    private void Fail(Unit unit, string reason)
    {
        Log.Info($"ads: unit {unit.Id} ({unit.Format}) did not load: {reason}");
        switch (unit.Format)
        {
            case MediationAdFormat.RewardedVideo:
                RewardedVideoLoadFailed?.Invoke(unit.Id, reason);
                break;
            case MediationAdFormat.Interstitial:
                InterstitialLoadFailed?.Invoke(unit.Id, reason);
                break;
        }
    }

    private bool AllReady(MediationAdFormat format) =>
        _units.Values.Where(u => u.Format == format && (u.Loading || u.Ready || u.AutoReload)).All(u => u.Ready);

    private void Show(string unitId, MediationAdFormat format, string scenario)
    {
        if (!IsReady(unitId, format))
        {
            ShowFailed(unitId, format, "no advertisement is ready");
            return;
        }
        if (_showing != null)
        {
            ShowFailed(unitId, format, "another advertisement is on screen");
            return;
        }
        var unit = _units[unitId];
        var seconds = format == MediationAdFormat.RewardedVideo ? RewardedSeconds : InterstitialCloseSeconds;
        var show = new MediationAdShow(this, format, unitId, scenario, seconds);
        // Set before the panel opens, so whatever the panel does while it opens belongs to this show.
        _showing = show;
        unit.Ready = false;
        if (PanelController.Instance.Open<MediationAdPanel>(show) == null)
        {
            _showing = null;
            unit.Ready = true;
            ShowFailed(unitId, format, "the advertisement panel cannot open");
            return;
        }
        if (show.Closed) return;
        if (format == MediationAdFormat.RewardedVideo) RewardedVideoImpression?.Invoke(unitId);
        else InterstitialImpression?.Invoke(unitId);
    }

    private void ShowFailed(string unitId, MediationAdFormat format, string reason)
    {
        Log.Info($"ads: unit {unitId} ({format}) cannot show: {reason}");
        if (format == MediationAdFormat.RewardedVideo) RewardedVideoShowFailed?.Invoke(unitId, reason);
        else InterstitialShowFailed?.Invoke(unitId, reason);
    }

    private sealed class Unit(string id, MediationAdFormat format)
    {
        public string Id { get; } = id;
        public MediationAdFormat Format { get; } = format;
        public bool AdaptersLoaded;
        public bool AutoReload;
        public bool Loading;
        public bool Ready;
        public int LoadToken;
        public bool BannerVisible;
    }
}
