using System.Collections;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// A second rating window: five stars; four or five send the player to the store page and, back after more than
/// 5 s, the award window grants the rating reward. Fewer stars just close it. The first star chosen is final.
/// </summary>
public class RatePanel : PanelBase
{
    public const string PanelPath = "Prefabs/RatePanel";
    public const string GroupPath = "Google";
    public const string GridPath = "Google/Grid";
    public const string BoxesPath = "Google/box";
    public const string StarsPath = "Google/star";
    public const string TitlePath = "Google/Title";
    public const float ChoiceWait = 0.5f, AwayToReward = 5f;

    private bool wentToStore;
    private bool chosen;
    private readonly Random random = new();

    public bool WentToStore => wentToStore;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasTips;
        isLoading = false;
        EventCenter.AddListener<float>(FrameEventType.OnAppBack, OnReturnFromStore);
    }

    public override void Inited()
    {
        FindChild(GroupPath)?.SetActive(true);
        SetLabel(TitlePath, AppraisePanel.DesTextId);
        for (var n = 1; n <= 5; n++)
        {
            var stars = n;
            BindClick($"{GridPath}/{n}", () => OnStarChosen(stars));
            if (FindChild<Image>($"{GridPath}/{n}/Image") is { } fill) fill.Enabled = false;
        }
        RateFx.Start(FindChild(BoxesPath), FindChild(StarsPath), random);
    }

    /// <summary>Lights stars 1 to <paramref name="n"/>; half a second later closes, or opens the store page for four or five.</summary>
    public void OnStarChosen(int n)
    {
        if (chosen) return;
        chosen = true;
        for (var i = 1; i <= n; i++)
            if (FindChild<Image>($"{GridPath}/{i}/Image") is { } fill) fill.Enabled = true;
        if (n < 4)
        {
            GameLanuch.StartRoutine(After(ChoiceWait, CloseRatePanel));
            return;
        }
        wentToStore = true;
        GameLanuch.StartRoutine(After(ChoiceWait, () => Tools.OpenAppStore()));
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    /// <summary>Back in the game: a visit to the store closes the window, with the award after more than 5 s away.</summary>
    public void OnReturnFromStore(float secondsAway)
    {
        if (!wentToStore) return;
        wentToStore = false;
        CloseRatePanel();
        if (secondsAway > AwayToReward) PanelController.Instance.Open<RateAwardWindow>();
    }

    public void CloseRatePanel()
    {
        if (IsDestroyed) return;
        RateFx.Stop(FindChild(BoxesPath));
        RateFx.Stop(FindChild(StarsPath));
        PanelController.Instance.Close(PanelName);
    }

    public override void OnClosed()
    {
        EventCenter.RemoveListener<float>(FrameEventType.OnAppBack, OnReturnFromStore);
        base.OnClosed();
    }
}
