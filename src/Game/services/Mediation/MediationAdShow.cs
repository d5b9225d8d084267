namespace Atelier;

/// <summary>
/// One advertisement on screen, handed to <see cref="MediationAdPanel"/>: what it is, how long it runs, and the way
/// back to the client. A rewarded video pays at most once and every show closes once, whatever the panel does.
/// </summary>
public sealed class MediationAdShow
{
    private readonly MediationClient _client;

    internal MediationAdShow(MediationClient client, MediationAdFormat format, string unitId, string scenario, float seconds)
    {
        _client = client;
        Format = format;
        UnitId = unitId;
        Scenario = scenario;
        Seconds = seconds;
    }

    public MediationAdFormat Format { get; }
    public string UnitId { get; }
    public string Scenario { get; }

    /// <summary>Rewarded: the length of the video. Interstitial: the wait before it can be closed.</summary>
    public float Seconds { get; }

    public bool IsRewarded => Format == MediationAdFormat.RewardedVideo;

    /// <summary>The rewarded video played to its end.</summary>
    public bool Completed { get; private set; }

    public bool Closed { get; private set; }

    /// <summary>The video played to its end: the reward is earned (once).</summary>
    public void Complete()
    {
        if (Completed || Closed || !IsRewarded) return;
        Completed = true;
        _client.OnShowCompleted(this);
    }

    /// <summary>The player tapped the creative.</summary>
    public void Click()
    {
        if (!Closed) _client.OnShowClicked(this);
    }

    /// <summary>The advertisement left the screen (once).</summary>
    public void Close()
    {
        if (Closed) return;
        Closed = true;
        _client.OnShowClosed(this);
    }
}
