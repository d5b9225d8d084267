using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The reward popup: a card with the reward's picture, count and description, and an OK button that appears when the
/// card's entrance clip says so. Argument 0 is the <see cref="RewardPanelPtr"/>; argument 1, optionally, an action
/// taking a text, called with "name" when the popup goes. Opening it while it shows fills the same card anew.
/// </summary>
public class RewardPanel : PanelBase
{
    public const string CompletionText = "name";

    private RewardCard? _card;
    private bool _isShowRoleAnim;
    private int _roleAnimID;
    private bool _isCallBySignPanel;
    private Action? _callBack;
    private Action<string>? _completion;
    private bool _hasReward;
    private PressGuard? _ok;

    public override void OnInit()
    {
        panelPath = "Windows/RewardPanel";
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        _ok = NewGuard();
        _card = RewardCard.Bind(path => FindChild(path), () => _ok?.Run(OnOk), OnShowOkBtn);
        _card.SetOkShown(false);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        if (args.Length == 0 || args[0] is not RewardPanelPtr ptr)
        {
            // Nothing to show: a popup already showing a reward keeps it; an empty one closes once it is up.
            Log.Error("RewardPanel opened without a RewardPanelPtr; nothing to show");
            return;
        }
        _hasReward = true;
        if (_card != null)
        {
            // A new reward starts over: OK waits for this card's entrance again.
            _card.StopPulse();
            _card.SetOkShown(false);
            _card.PlayEntrance();
            _card.Fill(ptr, fitItemBg: true);
        }
        _isShowRoleAnim = ptr.isShowRoleAnim;
        _roleAnimID = ptr.roleAnimID;
        _isCallBySignPanel = ptr.isCallBySignPanel;
        // The OK action is this reward's own; an earlier reward's action never runs for it.
        _callBack = ptr.callBack;
        if (args.Length >= 2) _completion = args[1] as Action<string>;
    }

    public override void OnShowed()
    {
        if (!_hasReward) Close();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        _card?.StopPulse();
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        _card?.Unbind();
        var completion = _completion;
        _completion = null;
        try
        {
            if (_isShowRoleAnim) EventCenter.Broadcast(EventType.UnlockRoleAnim, _roleAnimID);
            if (_isCallBySignPanel) EventCenter.Broadcast(EventType.ShowNoticePartnerPanel);
        }
        finally
        {
            // The caller waiting for the popup to go hears of it even when a listener of the unlock fails.
            completion?.Invoke(CompletionText);
        }
    }

    protected override void OnDestroy() => _card?.Unbind();

    private void OnShowOkBtn()
    {
        if (_card == null) return;
        _card.SetOkShown(true);
        _card.StartPulse();
    }

    // One press per reward: a second press before the popup has gone does nothing.
    private void OnOk()
    {
        var action = _callBack;
        _callBack = null;
        try
        {
            action?.Invoke();
        }
        finally
        {
            // Even when the reward's action fails, the popup goes, so the player is never left in front of it.
            PanelController.Instance.Close(PanelName);
        }
    }
}
