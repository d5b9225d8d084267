/*
 * Follows what an advertisement's outcome sets off: analytics events, the counters in GameData,
 * and the pacing state in AdsInsert and CommonData. These are shared singletons, so each test
 * first sets the location fields it depends on, then calls AdsController and reads the effects
 * back.
 */
using Atelier.Game.Tests.Progress;
using QV;

namespace Atelier.Game.Tests.Services;

public sealed class AdsControllerTests : IDisposable
{
    private readonly ProgressScope _scope = new();
    private readonly MemoryAnalyticsSink _sink = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the scope is already in place when
    /// the sink is attached.
    /// </summary>
    public AdsControllerTests() => AnalyticsRecorder.Instance.Sink = _sink;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The location picks the event, and for adstranscoin the value comes from the panel the player
    /// came from. With no such panel nothing is reported, which the null row expresses.
    /// </summary>
    [Theory]
    [InlineData(RewardLocation.dressplay, AdCoinTransForm.None, "vexa_adcomp", "adcom_mode", "dressplay")]
    [InlineData(RewardLocation.roomplay, AdCoinTransForm.TaskPanel, "vexa_adcomp", "adcom_mode", "roomplay")]
    [InlineData(RewardLocation.adstranscoin, AdCoinTransForm.GaChaPanel, "vexa_adtransform", "locate", "GaChaPanel")]
    [InlineData(RewardLocation.adstranscoin, AdCoinTransForm.None, null, null, null)]
    public void A_paid_reward_reports_where_it_was_watched(RewardLocation location, AdCoinTransForm from, string? sent, string? key, string? value)
    {
        var pacing = AdsInsert.Instance;
        pacing._RewardLocation = location;
        pacing._AdCoinTransForm = from;
        // Both start away from their reset values, so the final check proves that the reward
        // cleared them.
        CommonData.Instance.canPlayInsert = true;
        CommonData.Instance.insertTimer = 33;

        AdsController.Instance.PlaySucceed("any", "rwd");

        var reported = MyAnalyticsSDK.Instance.Records.Where(r => r.Kind == AnalyticsRecordKind.Event).ToList();
        if (sent == null) Assert.Empty(reported);
        else Assert.Equal(value, Assert.Single(reported, r => r.Name == sent).Properties[key!]);
        // A coin reward leaves the first-reward flag set and clears its origin to None; the other
        // locations do the opposite on both counts.
        Assert.Equal(location != RewardLocation.adstranscoin, !GameData.Instance.IsFirstPlayReward);
        Assert.Equal(location == RewardLocation.adstranscoin ? AdCoinTransForm.None : from, pacing._AdCoinTransForm);
        Assert.Equal((false, 0f, 1), (CommonData.Instance.canPlayInsert, CommonData.Instance.insertTimer, QV.GameData.Instance.StimulateAdsNum));
    }

    /// <summary>
    /// Passing false still yields one record, with adim_state 0, and still raises the interstitial
    /// count and sends the attribution event.
    /// </summary>
    [Fact]
    public void An_interstitial_that_was_not_ready_still_counts_and_reports_state_0()
    {
        AdsInsert.Instance._InsertLocation = InsertLocation.capsule;
        AdsController.Instance.PlayInsertSucceed("capsule", false);

        var attempt = Assert.Single(MyAnalyticsSDK.Instance.Records);
        Assert.Equal(("vexa_adimp", "capsule", 0), (attempt.Name, attempt.Properties["adim_mode"], attempt.Properties["adim_state"]));
        Assert.Equal(1, QV.GameData.Instance.IntsertAdsNum);
        Assert.Equal("level_InsertAds", _sink.Of(AnalyticsRecorder.AttributionService).Single().Event);
    }

    [Fact]
    public void A_reward_callback_that_fails_is_logged_and_the_pacing_still_hears_of_the_reward()
    {
        // Returns a function that gives the count so far, so it has to be set up before the step
        // whose event it counts.
        var rewarded = _scope.Count(AdInsertEventType.DressOrDiyPanelRewrad);
        // The exception must not escape RewardStep: it ends up in the log, while the pacing event
        // and the reward count still go ahead.
        AdsController.Instance.RewardStep("DressPanelReward", () => throw new InvalidOperationException("broken feature"));
        Assert.Equal(1, rewarded());
        Assert.Equal(1, GameData.Instance.Age_RewardADS);
        Assert.Contains(_scope.Problems, p => p.Message.Contains("broken feature"));
    }
}
