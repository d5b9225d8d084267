using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>The rating reward: every dress item of the global "PraiseReward" is granted each time the window opens, and celebrated.</summary>
public class RateAwardWindow : PanelBase
{
    public const string PanelPath = "Prefabs/RateAwardWindow";
    public const string BoxesPath = "box";
    public const string StarsPath = "star";
    public const string MaskPath = "mask";
    public const string TitlePath = "Card/Title";

    private readonly Random random = new();

    /// <summary>The ids granted when the window was set up.</summary>
    public List<int> Granted { get; } = new();

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasTips;
        isLoading = false;
        GrantReward();
    }

    private void GrantReward()
    {
        var editorOpen = PanelController.Instance.IsOpen(PanelController.NameOf(typeof(DressPanelNew)));
        foreach (var id in GlobalValues.Ints(ConstClass.PraiseReward) ?? [])
        {
            GameData.Instance.SetDressItem(id);
            Granted.Add(id);
            if (!editorOpen) continue;
            // The open editor's tile shows the item unlocked at once.
            if (DressDataNew.Instance.GetDressAllGridItem().TryGetValue(id, out var item)) item.SetState(unlockType.unLock);
            else Log.Warning($"{PanelName}: reward item {id} has no editor tile");
        }
    }

    public override void Inited()
    {
        SetLabel(TitlePath, GameInit.RewardTextId);
        BindClick(MaskPath, Close);
        RateFx.Start(FindChild(BoxesPath), FindChild(StarsPath), random);
    }

    public override void OnClosed()
    {
        RateFx.Stop(FindChild(BoxesPath));
        RateFx.Stop(FindChild(StarsPath));
        base.OnClosed();
    }
}
