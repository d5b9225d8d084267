using System.Collections;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// Interstitial pacing. Features ask for interstitials only here: <see cref="PlayDirectInsert"/> always reaches the
/// back end, <see cref="DressOrDiyPlayIntervlInsert"/> only when the editors' one-second ticker allows it (90 ticks
/// the first time, 60 after each interstitial, 90 for good once a rewarded advertisement paid out in an editor). The
/// home screen runs a ticker of its own. Each ticker has one owner here: starting it again replaces the running one,
/// stopping it stops it at once. The fields starting with "_" are the context of the next advertisement.
/// </summary>
public class AdsInsert : SingleTon<AdsInsert>
{

    public int homeInsertTicks;
    public int homeInsertTarget = 60;
    public bool homeCanInsert;
    public bool homeTickerRunning = true;
    public int interval60 = 60;
    public int intervl90 = 90;
    public bool dressTickerRunning = true;
    public int dressOrDiyInsertTimer = 90;
    public bool dressOrDiyCanInsert;
    public int dressOrDiyCurrentInsertTimer;

    /// <summary>A rewarded advertisement paid out while an editor was open: the editors wait 90 ticks for the rest of the run.</summary>
    public bool adsOver;

    /// <summary>Where the next rewarded advertisement is shown.</summary>
    public RewardLocation _RewardLocation = RewardLocation.dressplay;

    /// <summary>Where the next interstitial is shown.</summary>
    public InsertLocation _InsertLocation = InsertLocation.home;

    /// <summary>The screen the gold panel was opened from; back to None once its advertisement paid out.</summary>
    public AdCoinTransForm _AdCoinTransForm = AdCoinTransForm.None;

    private readonly Ticker _home = new();
    private readonly Ticker _dress = new();
    private bool _houseVideoForInsert;

    /// <summary>The gacha's rare-prize counter, kept across launches.</summary>
    public int Rare
    {
        get => PrefsData.Instance.GetInt(StoreKeys.GaChaRare, 0);
        set => PrefsData.Instance.SetInt(StoreKeys.GaChaRare, value);
    }

    /// <summary>The house video is on screen in place of an interstitial that was not ready.</summary>
    public bool HouseVideoForInsert => _houseVideoForInsert;

    /// <summary>Opens the launcher's gate and asks the back end for an interstitial; set <see cref="_InsertLocation"/> first.</summary>
    public void PlayDirectInsert(Action onShown, string placement)
    {
        CommonData.Instance.canPlayInsert = true;
        AdsController.Instance.AdsInstance?.PlayInsertAds(onShown, placement);
    }

    /// <summary>An interstitial of the editors, only when their ticker allows one.</summary>
    public void DressOrDiyPlayIntervlInsert(Action onShown, string placement)
    {
        if (dressOrDiyCanInsert) PlayDirectInsert(onShown, placement);
    }

    /// <summary>Does nothing: the home screen shows no paced interstitials (its ticker runs all the same).</summary>
    public void HomePlayInsert(Action onShown, string placement)
    {
    }

    /// <summary>The home ticker's routine; an earlier one of it ends at its next tick without counting.</summary>
    public IEnumerator HomeSwitchAdInsert() => HomeTicker(_home.Renew());

    /// <summary>Starts the home ticker on the launcher, replacing the one that runs.</summary>
    public Routine? StartHomeSwitchAdInsert() => _home.Start(HomeSwitchAdInsert);

    public void StopHomeSwitchAdInsertRoutine()
    {
        homeTickerRunning = false;
        _home.Stop();
    }

    /// <summary>Listener of <see cref="AdInsertEventType.HomeInsert"/>: the home count starts again.</summary>
    public void HomeInsertRecover()
    {
        homeInsertTicks = 0;
        homeCanInsert = false;
    }

    /// <summary>The editors' ticker's routine; an earlier one of it ends at its next tick without counting.</summary>
    public IEnumerator DressorDiySwtichAdInsert() => DressTicker(_dress.Renew());

    /// <summary>Starts the editors' ticker on the launcher, replacing the one that runs.</summary>
    public Routine? StartDressorDiySwtichAdInsert() => _dress.Start(DressorDiySwtichAdInsert);

    public void StopDressorDiySwtichAdInsert()
    {
        dressTickerRunning = false;
        _dress.Stop();
    }

    /// <summary>Listener of <see cref="AdInsertEventType.DressOrDiyPanelInsert"/>: the editors' count starts again.</summary>
    public void DressOrDiyInsertRecover()
    {
        dressOrDiyCurrentInsertTimer = 0;
        dressOrDiyCanInsert = false;
    }

    /// <summary>Listener of <see cref="AdInsertEventType.DressOrDiyPanelRewrad"/>: after a reward the editors wait 90 ticks, for good.</summary>
    public void DressOrDiyInsert_PlayRewardRecover()
    {
        dressOrDiyCurrentInsertTimer = 0;
        dressOrDiyCanInsert = false;
        dressOrDiyInsertTimer = intervl90;
        adsOver = true;
    }

    /// <summary>The back end shows the house video because no interstitial was ready.</summary>
    public void HouseVideoPlaysForInsert() => _houseVideoForInsert = true;

    /// <summary>
    /// The house video closed. When it stood in for an interstitial, its close counts as that interstitial's close:
    /// the gate closes and the tickers start counting again, so the next tab change does not bring it back at once.
    /// </summary>
    public void HouseVideoClosed()
    {
        if (!_houseVideoForInsert) return;
        _houseVideoForInsert = false;
        var data = CommonData.Instance;
        data.insertTimer = 0;
        data.canPlayInsert = false;
        AdPacingEvents.Interstitial();
    }

    private IEnumerator HomeTicker(int generation)
    {
        homeTickerRunning = true;
        homeInsertTicks = 0;
        homeCanInsert = false;
        while (true)
        {
            yield return _home.Second;
            if (!_home.IsCurrent(generation) || Instance != this) yield break;
            homeInsertTicks++;
            if (homeInsertTicks >= homeInsertTarget) homeCanInsert = true;
            if (!homeTickerRunning) yield break;
        }
    }

    private IEnumerator DressTicker(int generation)
    {
        dressTickerRunning = true;
        dressOrDiyCurrentInsertTimer = 0;
        dressOrDiyCanInsert = false;
        while (true)
        {
            yield return _dress.Second;
            if (!_dress.IsCurrent(generation) || Instance != this) yield break;
            dressOrDiyCurrentInsertTimer++;
            if (dressOrDiyCurrentInsertTimer >= dressOrDiyInsertTimer)
            {
                dressOrDiyCanInsert = true;
                if (!adsOver) dressOrDiyInsertTimer = interval60;
            }
            if (!dressTickerRunning) yield break;
        }
    }

    // One owner's ticker: the routine started on the launcher and the generation that marks the routine allowed to count.
    private sealed class Ticker
    {
        private Routine? _routine;
        private int _generation;

        /// <summary>The one-second wait, reused by every tick.</summary>
        public WaitForSeconds Second { get; } = new(1f);

        /// <summary>A new generation: every earlier routine of this ticker is out of date.</summary>
        public int Renew() => ++_generation;

        public bool IsCurrent(int generation) => generation == _generation;

        public Routine? Start(Func<IEnumerator> body)
        {
            _routine?.Stop();
            return _routine = GameLanuch.StartRoutine(body());
        }

        public void Stop()
        {
            _generation++;
            _routine?.Stop();
            _routine = null;
        }
    }
}
