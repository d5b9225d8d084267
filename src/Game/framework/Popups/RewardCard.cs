using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The card of the two reward popups ("Ani/BG" and below): picture, count, description, title and the pulsing OK
/// button, filled from one <see cref="RewardPanelPtr"/> at a time.
/// </summary>
internal sealed class RewardCard
{
    public const string AniPath = "Ani";
    public const string RootPath = "Ani/BG";
    public const string ItemBgPath = "Ani/BG/itemBg";
    public const string ShowPath = "Ani/BG/itemBg/show";
    public const string NumTextPath = "Ani/BG/NumText";
    public const string DesBgPath = "Ani/BG/DesBg";
    public const string DesPath = "Ani/BG/DesBg/Des";
    public const string OkPath = "Ani/BG/OK";
    public const string TitleTextPath = "Ani/BG/title/Text";
    public const string TitleCnPath = "Ani/BG/title/cn";
    public const string TitleEnPath = "Ani/BG/title/en";

    public const int TitleTextId = 10014;
    public const float ItemBgMargin = 50f;
    public const float PulseWait = 0.5f;
    public const float PulseScale = 0.9f;
    public const float PulseStep = 0.2f;

    private readonly Vector2 _itemBgSize;
    private Tween? _pulse;
    private Action? _onOkAllowed;

    private RewardCard(Func<string, Node?> find)
    {
        Ani = find(AniPath)?.GetComponent<UIClipPlayer>();
        Root = find(RootPath);
        ItemBg = find(ItemBgPath);
        Show = find(ShowPath)?.GetComponent<Image>();
        NumText = find(NumTextPath)?.GetComponent<Text>();
        DesBg = find(DesBgPath)?.GetComponent<Image>();
        Des = find(DesPath)?.GetComponent<Text>();
        Ok = find(OkPath);
        OkButton = Ok?.GetComponent<Button>();
        TitleText = find(TitleTextPath)?.GetComponent<Text>();
        TitleCn = find(TitleCnPath);
        TitleEn = find(TitleEnPath);
        _itemBgSize = ItemBg?.SizeDelta ?? Vector2.Zero;
    }

    public UIClipPlayer? Ani { get; }
    public Node? Root { get; }
    public Node? ItemBg { get; }
    public Image? Show { get; }
    public Text? NumText { get; }
    public Image? DesBg { get; }
    public Text? Des { get; }
    public Node? Ok { get; }
    public Button? OkButton { get; }
    public Text? TitleText { get; }
    public Node? TitleCn { get; }
    public Node? TitleEn { get; }

    public bool IsPulsing => _pulse is { IsActive: true };

    /// <summary>
    /// Finds the card's elements through the panel's own lookup (which logs the missing ones), binds OK to
    /// <paramref name="onOk"/>, sets the title, and hands the entrance clip's "OK may appear" to <paramref name="onOkAllowed"/>
    /// until <see cref="Unbind"/>.
    /// </summary>
    public static RewardCard Bind(Func<string, Node?> find, Action onOk, Action onOkAllowed)
    {
        var card = new RewardCard(find);
        card.OkButton?.OnClick.AddListener(onOk);
        card.SetTitle();
        card._onOkAllowed = onOkAllowed;
        EventCenter.AddListener(EventType.ShowRewardOkBtn, onOkAllowed);
        return card;
    }

    /// <summary>Stops listening to the entrance clip; safe to call more than once.</summary>
    public void Unbind()
    {
        if (_onOkAllowed == null) return;
        EventCenter.RemoveListener(EventType.ShowRewardOkBtn, _onOkAllowed);
        _onOkAllowed = null;
    }

    /// <summary>The title text, and the title art of the display language of this moment.</summary>
    public void SetTitle()
    {
        if (TitleText != null) TitleText.Value = Tools.GetLanguage(TitleTextId);
        var chinese = DeviceLanguage.IsChinese(LanguageManager.Instance.TargetLanguage);
        TitleCn?.SetActive(chinese);
        TitleEn?.SetActive(!chinese);
    }

    /// <summary>
    /// Shows one reward. Everything the card shows is set from this record, so a card used before keeps nothing of
    /// the earlier reward: no picture stays when the new one has none, no count when the new one is 1 or less.
    /// </summary>
    public void Fill(RewardPanelPtr ptr, bool fitItemBg)
    {
        if (Show != null)
        {
            Show.Sprite = ptr.show;
            Show.Node.SetActive(ptr.show != null);
            if (ptr.show != null) Show.SetNativeSize();
        }
        if (fitItemBg && ItemBg != null)
            ItemBg.SizeDelta = ptr.show != null ? ptr.show.Size + new Vector2(ItemBgMargin, ItemBgMargin) : _itemBgSize;
        if (DesBg != null) DesBg.Enabled = ptr.showDesBg;
        if (Des != null) Des.Value = ptr.Des ?? "";
        if (NumText != null)
        {
            var counted = ptr.num > 1;
            NumText.Node.SetActive(counted);
            if (counted) NumText.Value = "X" + ptr.num.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Plays the entrance clip from its start; the clip says when OK may appear.</summary>
    public void PlayEntrance() => Ani?.Play();

    public void SetOkShown(bool shown) => Ok?.SetActive(shown);

    /// <summary>
    /// The OK pulse: a short wait, down to 0.9 and back, again and again forward and backward. A pulse already running
    /// is replaced, so two never fight over the button's scale.
    /// </summary>
    public void StartPulse()
    {
        if (Ok == null) return;
        StopPulse();
        Ok.LocalScale = Vector3.One;
        _pulse = Tweens.Sequence()
            .AppendInterval(PulseWait)
            .Append(Ok.ScaleTo(PulseScale, PulseStep).SetEase(Ease.Flash))
            .Append(Ok.ScaleTo(1f, PulseStep).SetEase(Ease.Flash))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(Ok);
    }

    public void StopPulse()
    {
        _pulse?.Kill();
        _pulse = null;
    }
}
