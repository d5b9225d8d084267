using System.Collections;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// Several rewards, one card at a time: each waits for OK, a short pause with the card hidden leads to the next, and
/// the last OK closes the popup. Argument 0 is the <see cref="QueueRewardPanelPtr"/>; argument 1 optionally an action
/// taking a text (called with "name"), argument 2 optionally a plain action; both run when the popup goes.
/// Of each record the popup shows picture, count and description; its OK action and action unlock are not used here.
/// </summary>
public class QueueRewardPanel : PanelBase
{
    public const string CompletionText = "name";
    public const float CardPause = 0.2f;
    public const string AppraisePanelName = "AppraisePanel";

    private RewardCard? _card;
    private Queue<RewardPanelPtr>? _ptrs;
    private Action<string>? _textAction;
    private Action? _plainAction;
    private Routine? _advance;
    private bool _shownCard;
    private PressGuard? _ok;

    public override void OnInit()
    {
        panelPath = "Windows/QueueRewardPanel";
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        _ok = NewGuard();
        // One press per card: the press that starts the pause or the close is the only one that counts.
        _card = RewardCard.Bind(path => FindChild(path), () => _ok?.Run(StartAdvance), OnShowOkBtn);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        if (args.Length > 0 && args[0] is QueueRewardPanelPtr { ptrs.Count: > 0 } queue)
        {
            // A new queue replaces a pause still running for the old one, so none of its cards is skipped.
            StopAdvance();
            _card?.Root?.SetActive(true);
            _ptrs = queue.ptrs;
            ShowCard(_ptrs.Dequeue());
        }
        else
        {
            Log.Error("QueueRewardPanel opened without a reward to show");
        }
        if (args.Length > 1) _textAction = args[1] as Action<string>;
        if (args.Length > 2) _plainAction = args[2] as Action;
    }

    public override void OnShowed()
    {
        // Nothing to show: the popup goes at once, and its completion actions still run.
        if (!_shownCard) Close();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        _card?.Unbind();
        _card?.StopPulse();
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        _card?.Unbind();
        var text = _textAction;
        var plain = _plainAction;
        _textAction = null;
        _plainAction = null;
        _ptrs?.Clear();
        _ptrs = null;
        try
        {
            text?.Invoke(CompletionText);
        }
        finally
        {
            plain?.Invoke();
        }
    }

    protected override void OnDestroy() => _card?.Unbind();

    private void ShowCard(RewardPanelPtr ptr)
    {
        _shownCard = true;
        _ok?.Rearm();
        if (_card == null) return;
        _card.SetOkShown(false);
        _card.Fill(ptr, fitItemBg: false);
        _card.PlayEntrance();
    }

    private void OnShowOkBtn()
    {
        if (_card == null) return;
        _card.SetOkShown(true);
        // One pulse for the whole queue: later cards find it running.
        if (!_card.IsPulsing) _card.StartPulse();
    }

    private void StartAdvance() => _advance = StartCoroutine(Advance());

    private IEnumerator Advance()
    {
        if (_ptrs is not { Count: > 0 })
        {
            Close();
            MakerCommonData.Instance.ExitGameID = 0;
            PanelController.Instance.Close(AppraisePanelName);
            yield break;
        }
        _card?.Root?.SetActive(false);
        yield return new WaitForSeconds(CardPause);
        _card?.Root?.SetActive(true);
        if (_ptrs is { Count: > 0 } ptrs) ShowCard(ptrs.Dequeue());
    }

    private void StopAdvance()
    {
        StopCoroutine(_advance);
        _advance = null;
    }
}
