using System.Collections;
using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>The partner screen's talk: clovers into the favour bar, the full-bar hearts, the level-up and its rewards.</summary>
public partial class FriendPanel
{
    public const int CardFailedTextId = 10820;
    public const float BarFill = 0.5f, HeartsTime = 1.5f, DialogueBlink = 0.1f, LevelUpWait = 0.5f, HeartFade = 0.2f;
    public const float HandleHideLow = 0.05f, HandleHideHigh = 0.971f;
    public static readonly Vector3 HandleScale = new(1, 1.65f, 1);

    private Tween? barTween;
    private Routine? levelUpRoutine;
    private Sequence? heartSequence;
    private Sequence? _cloverCounter;
    private Tween? _heartsHide;

    /// <summary>A level-up has been rewarded since the panel opened.</summary>
    private bool levelUpDone;

    /// <summary>The cell of the level completed last; it plays its stamp when the reward popup closes.</summary>
    private PartnerItem? lastDoneCell;

    // The rewards of a partner finished at the tap, still to be shown by the level-up that follows the hearts.
    private int[]? _finishedRewards;

    /// <summary>
    /// Talk (the button and the tutorial's dialog step): with clovers enough, one talk's clovers are taken at once and
    /// go into the favour bar; a talk that fills the last level finishes the partner there and then (character card,
    /// rewards and the wait together), so nothing depends on the animations that follow.
    /// </summary>
    public void Talk()
    {
        if (currentPartner is not { } p) return;
        var data = GameData.Instance;
        switch (PartnerRules.CanTalk(p, barTween is { IsActive: true }, levelUpRoutine is { IsDone: false }, _rewardAnim is { IsPlaying: true }, data.Leaf, talkCost, isTalking))
        {
            case PartnerRules.TalkAnswer.TooFewClovers:
                PanelController.Instance.Open<NoticeNormalPanel>(0);
                return;
            case PartnerRules.TalkAnswer.Busy or PartnerRules.TalkAnswer.Ignored:
                return;
        }

        var needed = PartnerData.Instance.getMaxNum(p);
        var before = p.progress;
        p.progress += (float)talkCost / needed;
        if (PartnerRules.IsLastLevelFull(p))
        {
            var level = outfitIndex;
            if (PartnerData.Instance.FinishPartner(p, ref level) is not { } rewards)
            {
                // The card could not be written: nothing is spent and the partner stays as it was.
                p.progress = before;
                Tools.ShowToast(Tools.GetLanguage(CardFailedTextId));
                return;
            }
            outfitIndex = level;
            _finishedRewards = rewards;
        }

        isTalking = true;
        hasTalked = true;
        ShowHearts();
        _leafBefore = data.Leaf;
        data.Leaf -= talkCost;
        data.TotalUsedCloverCount += talkCost;
        save();

        if (_bar != null)
        {
            barTween = Tweens.To(() => _bar.Value, v => _bar.Value = v, p.progress, BarFill)
                .SetTarget(_bar.Node)
                .OnComplete(OnTalkFilled);
        }
        else OnTalkFilled();

        lineIndex = PartnerRules.PickLine(dialogueLines.Count, Random);
        ShowDialogueLine();
        PlayLineLook();
    }

    private int _leafBefore;

    /// <summary>The bar has filled to the talk's value: the hearts when it is full, and the clover counter.</summary>
    private void OnTalkFilled()
    {
        barTween = null;
        if (currentPartner is { } p && PartnerRules.IsFull(p.progress)) PlayHeartSequence();
        PlayCloverCounter();
    }

    private void ShowHearts()
    {
        if (_hearts == null) return;
        _hearts.SetActive(false);
        _hearts.SetActive(true);
        _heartsHide?.Kill();
        _heartsHide = Tweens.DelayedCall(HeartsTime, () => { if (!_hearts.IsDestroyed) _hearts.SetActive(false); }).SetTarget(_hearts);
    }

    private void PlayHeartSequence()
    {
        _maxLvEffect?.SetActive(false);
        if (_flash != null) _flash.Color = Color.White;
        heartSequence?.Kill();
        var sequence = Tweens.Sequence().AppendInterval(0.7f);
        if (_loveHeart != null)
        {
            sequence.Append(_loveHeart.ScaleTo(1.2f, 0.2f).SetEase(Ease.Flash))
                .Append(_loveHeart.ScaleTo(0.8f, 0.2f).SetEase(Ease.Flash))
                .Append(_loveHeart.ScaleTo(1f, 0.1f));
        }
        sequence.AppendCallback(() => _maxLvEffect?.SetActive(true));
        if (_flash != null) sequence.Append(_flash.FadeTo(0, HeartFade)).Append(_flash.FadeTo(1, HeartFade));
        heartSequence = sequence.OnComplete(StartLevelUp).SetTarget(panelTransform);
    }

    private void StopHeartSequence()
    {
        heartSequence?.Kill();
        heartSequence = null;
        if (_loveHeart is { IsDestroyed: false }) _loveHeart.LocalScale = Vector3.One;
        _maxLvEffect?.SetActive(false);
        StopCoroutine(levelUpRoutine);
        levelUpRoutine = null;
    }

    /// <summary>
    /// The level-up after the hearts (and on the reward picture's cue): the rewards of a partner finished at the tap,
    /// else a level whose bar is full. A bar that is not full has nothing to level up.
    /// </summary>
    private void StartLevelUp()
    {
        if (currentPartner is not { } p || levelUpRoutine is { IsDone: false } || IsDestroyed) return;
        if (_finishedRewards == null && (PartnerRules.IsPastLastLevel(p) || p.isGet || !PartnerRules.IsFull(p.progress))) return;
        levelUpRoutine = StartCoroutine(LevelUpRoutine());
    }

    private IEnumerator LevelUpRoutine()
    {
        yield return new WaitForSeconds(LevelUpWait);
        if (currentPartner is not { } p) yield break;
        int[] rewards;
        if (_finishedRewards is { } shown)
        {
            rewards = shown;
            _finishedRewards = null;
        }
        else if (PartnerRules.IsLastLevelFull(p))
        {
            // A last level that filled without its finish (an older save): finished here, card and all.
            var level = outfitIndex;
            if (PartnerData.Instance.FinishPartner(p, ref level, writeCard: p.newPartnerTime == null) is not { } granted)
            {
                Tools.ShowToast(Tools.GetLanguage(CardFailedTextId));
                StopHeartSequence();
                yield break;
            }
            outfitIndex = level;
            rewards = granted;
        }
        else
        {
            var level = outfitIndex;
            rewards = PartnerRules.LevelUp(p, ref level);
            outfitIndex = level;
            foreach (var id in rewards) GameData.Instance.SetDressColorItem(id);
            save();
        }

        var queue = new QueueRewardPanelPtr();
        var dresses = MakerCommonData.Instance.DressTableData;
        foreach (var id in rewards)
        {
            queue.ptrs.Enqueue(new RewardPanelPtr { Des = Tools.GetLanguage(RewardTextId), show = MakerCommonData.Instance.GetThumbByID(id) });
            if (dresses.TryGetValue(id, out var row) && row.BigEquipTypeID == BigEquipType.Dress) hasTalked = true;
        }
        levelUpDone = true;
        Action<string>? finishedAction = p.isGet ? _ => ShowAcquaintanceView() : null;
        PanelController.Instance.Open<QueueRewardPanel>(queue, finishedAction!, (Action)OnRewardQueueClosed);
        RefreshTalkCost();
        RefreshLevelView();
        StopHeartSequence();
    }

    private void OnRewardQueueClosed()
    {
        if (IsDestroyed) return;
        lastDoneCell?.SetStatusToGetting();
    }

    private void PlayCloverCounter()
    {
        _cloverCounter?.Kill();
        float shown = _leafBefore;
        var target = GameData.Instance.Leaf;
        var counter = Tweens.To(() => shown, v =>
        {
            shown = v;
            if (_cloverText is { IsDestroyed: false }) _cloverText.Value = ((int)v).ToString(CultureInfo.InvariantCulture);
        }, target, 0.9f).OnStart(PulseCloverText);
        _cloverCounter = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(counter)
            .AppendInterval(2f)
            .AppendCallback(() =>
            {
                isTalking = false;
                _cloverCounter?.Kill();
                _cloverCounter = null;
            })
            .SetTarget(panelTransform);
    }

    private void PulseCloverText()
    {
        if (_cloverText is not { IsDestroyed: false } text) return;
        Tweens.Sequence()
            .Append(text.Node.ScaleTo(1.3f, 0.15f).SetEase(Ease.Linear))
            .Append(text.Node.ScaleTo(1f, 0.15f).SetEase(Ease.Linear))
            .SetLoops(3)
            .SetTarget(text.Node);
    }

    private void OnFavorValueChanged(float value)
    {
        if (_handle == null) return;
        _handle.LocalScale = value <= HandleHideLow || value >= HandleHideHigh ? Vector3.Zero : HandleScale;
    }

    private void StopTalkEffects()
    {
        barTween?.Kill();
        barTween = null;
        heartSequence?.Kill();
        heartSequence = null;
        _cloverCounter?.Kill();
        _cloverCounter = null;
        _heartsHide?.Kill();
        StopCoroutine(levelUpRoutine);
        levelUpRoutine = null;
    }

    /// <summary>The developer tour: the talk's bar and hearts end now, so the level-up follows at once.</summary>
    internal void SkipToLevelUp()
    {
        barTween?.Complete();
        heartSequence?.Complete();
    }
}
