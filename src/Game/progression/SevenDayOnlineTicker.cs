using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// Counts the time the player spends in the game towards the seven-day online tasks: a tick every second while the
/// game has the focus; leaving counts the time so far and stops the clock until the player is back.
/// </summary>
public sealed class SevenDayOnlineTicker : Behaviour
{
    public const float TickSeconds = 1f;

    private float _sinceTick;
    private bool _away;

    /// <summary>Puts the ticker on the launcher; a launcher that has one keeps it.</summary>
    public static SevenDayOnlineTicker? Attach()
    {
        if (GameLanuch._instance is not { } launcher) return null;
        return launcher.Node.GetComponent<SevenDayOnlineTicker>() ?? launcher.Node.AddComponent<SevenDayOnlineTicker>();
    }

    protected override void OnEnable()
    {
        EventCenter.AddListener(FrameEventType.OnAppHome, OnAppHome);
        EventCenter.AddListener<float>(FrameEventType.OnAppBack, OnAppBack);
    }

    protected override void OnDisable()
    {
        EventCenter.RemoveListener(FrameEventType.OnAppHome, OnAppHome);
        EventCenter.RemoveListener<float>(FrameEventType.OnAppBack, OnAppBack);
    }

    protected override void Update()
    {
        if (_away) return;
        _sinceTick += Time.UnscaledDeltaTime;
        if (_sinceTick < TickSeconds) return;
        _sinceTick = 0;
        SevenDayData.Instance.UpdateOnlineTime();
    }

    private void OnAppHome()
    {
        _away = true;
        SevenDayData.Instance.PauseOnlineTime();
    }

    private void OnAppBack(float secondsAway)
    {
        _away = false;
        // The clock starts again at once rather than on the next tick.
        _sinceTick = TickSeconds;
    }
}
