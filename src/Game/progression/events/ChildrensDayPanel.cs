using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The Children's Day festival panel: the decoration featured today, the list of every festival decoration, the
/// time left, a hashtag picture that copies the hashtag, a link to the chat community and a button that sends the
/// player to the room editor to build with the decorations. It grants nothing. Opened with [source], reported only.
/// </summary>
public class ChildrensDayPanel : PanelBase
{
    public const string PanelPath = "Panel/ChildrensDayPanel";
    public const string ItemPath = "prefabs/ChildrensDay/ChildrensDayItem";
    public const string PicturePrefix = "ChildrensDay/ChildrensDay_";
    public const string ChinesePicture = "Chinese_GP";
    public const string Hashtag = "#zhqnowxvtnvel5979";
    public const string ContentPath = "UI/List/Scr/Viewport/Content";
    public const int DescriptionTextId = 10305, GoHomeTextId = 10304, TipTextId = 10307, TimeTitleTextId = 10252;
    public const int TimeFormatTextId = 10260, CopiedTextId = 10306;
    public const float TipEvery = 5f, TipPopSeconds = 0.3f, TipStays = 2.5f;
    public const float LinkPulseScale = 1.2f, LinkPulseSeconds = 1f, ScrollStep = 0.2f, ScrollSeconds = 0.1f;

    /// <summary>The languages that have a hashtag picture of their own, by system-language number, with its picture name.</summary>
    public static readonly IReadOnlyList<(int Language, string Name)> pictureLanguages =
    [
        (DeviceLanguage.English, "English"),
        (DeviceLanguage.Indonesian, "Indonesian"),
        (DeviceLanguage.Japanese, "Japanese"),
        (DeviceLanguage.Korean, "Korean"),
        // The game files its Vietnamese texts under the catch-all number, so the Vietnamese picture goes with them.
        (DeviceLanguage.Unknown, "Vietnamese"),
        (DeviceLanguage.Spanish, "Spanish"),
        (DeviceLanguage.Portuguese, "Portuguese"),
    ];

    /// <summary>"UI/Tip": the bubble that pops up every few seconds.</summary>
    public Node? tip;

    /// <summary>The tip's timer.</summary>
    public Tween? tw;

    /// <summary>The list item template.</summary>
    public Node? item;

    /// <summary>The timer the last <see cref="RepeatInterval"/> made.</summary>
    public Tween? lastRepeatTween;

    public readonly List<ChildrensDayItem> items = new();

    private ScrollRect? _scroll;
    private Tween? _linkPulse;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
    }

    public override void Inited()
    {
        item = LoaderManager.loader.LoadPrefab(ItemPath);
        var data = ChildrensDayData.Instance;
        _ = data.IsOpen; // fills the time left; an ended festival still shows
        var cn = CheckIsCN();

        SetLabel("UI/Desc", DescriptionTextId);
        SetLabel("UI/GoHome/Text", GoHomeTextId);
        SetLabel("UI/Tip/Text", TipTextId);
        SetText("UI/QQBtn/Text", cn ? "QQ" : "Discord");
        SetText("UI/Time", TimeLeftText(data.mTimeSpan));

        FindChild("UI/Title/CN")?.SetActive(cn);
        FindChild("UI/Title/EN")?.SetActive(!cn);
        BindClick("UI/Close", Close);

        if (FindChild<Image>("UI/Btn") is { } picture) picture.Sprite = Resources.Load<Sprite>(PicturePrefix + PictureName(LanguageManager.Instance.TargetLanguage));
        if (FindChild<Image>("UI/Icon") is { } icon)
        {
            icon.Sprite = LoaderManager.loader.GetABAsset<Sprite>(data.GetIconID().ToString(CultureInfo.InvariantCulture));
            icon.SetNativeSize();
            var scale = data.GetScale(data.GetIconID());
            icon.Node.LocalScale = new Vector3(scale, scale, 1);
            Log.Info("ICON:" + scale.ToString(CultureInfo.InvariantCulture));
        }

        BindClick("UI/Btn", CopyHashtag);
        BindClick("UI/QQBtn", OpenCommunity);
        BindClick("UI/GoHome", GoHome);
        if (FindChild("UI/QQBtn") is { } link) _linkPulse = link.ScaleTo(LinkPulseScale, LinkPulseSeconds).SetLoops(-1, LoopType.Yoyo).SetTarget(link);

        tip = FindChild("UI/Tip");
        if (tip != null) tip.LocalScale = new Vector3(0, 0, 1);
        tw = RepeatInterval(-1, TipEvery, null, PopTip);

        _scroll = FindChild<ScrollRect>("UI/List/Scr");
        BindClick("UI/List/LeftBtn", () => Scroll(-ScrollStep));
        BindClick("UI/List/RightBtn", () => Scroll(ScrollStep));

        if (FindChild(ContentPath) is { } content && item != null)
            foreach (var row in data.GetTable().Values)
                items.Add(new ChildrensDayItem(Node.Instantiate(item, content, false), row));
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        var source = args.Length > 0 ? args[0] as string ?? "" : "";
        MyAnalyticsSDK.Instance.EventTrack("springfestival", "festival_display", source);
        AdsController.Instance.AdsInstance?.HideBanner();
    }

    public override void Destroy(PanelBase panel, string name)
    {
        tw?.Kill();
        _linkPulse?.Kill();
        base.Destroy(panel, name);
        AdsController.Instance.AdsInstance?.ShowBanner(1);
    }

    /// <summary>Chinese in any form: the Chinese title, picture, link and label.</summary>
    public static bool CheckIsCN() => DeviceLanguage.IsChinese(LanguageManager.Instance.TargetLanguage);

    /// <summary>The hashtag picture's name for a language: its own, the Chinese one, or the English one for the rest.</summary>
    public static string PictureName(int language)
    {
        if (DeviceLanguage.IsChinese(language)) return ChinesePicture;
        foreach (var (number, name) in pictureLanguages)
            if (number == language) return name;
        return "English";
    }

    /// <summary>"Time left" with the whole days and hours of <paramref name="left"/>.</summary>
    public static string TimeLeftText(TimeSpan left)
    {
        var format = Tools.GetLanguage(TimeFormatTextId);
        string counted;
        try
        {
            counted = string.Format(CultureInfo.InvariantCulture, format, left.Days, left.Hours);
        }
        catch (FormatException)
        {
            Log.WarningOnce("childrensday.format", $"language text {TimeFormatTextId} \"{format}\" is not a format of days and hours");
            counted = format;
        }
        // The title is shared with the snowman's countdown, where it stands on its own: a space joins the two here.
        return Tools.GetLanguage(TimeTitleTextId).TrimEnd() + " " + counted;
    }

    /// <summary>
    /// A timer that loops every <paramref name="interval"/> seconds: after each loop it runs <paramref name="action"/>
    /// and counts <paramref name="repeat"/> down, running <paramref name="endAction"/> once the count is used up (−1:
    /// without end, and after every loop). Kept in <see cref="lastRepeatTween"/>.
    /// </summary>
    public Tween RepeatInterval(int repeat, float interval, Action? action, Action? endAction)
    {
        lastRepeatTween = Tools.RepeatInterval(repeat, interval, action, endAction).SetTarget(this);
        return lastRepeatTween;
    }

    private void PopTip()
    {
        if (tip is not { IsDestroyed: false } node) return;
        Tweens.Sequence()
            .Append(node.ScaleTo(new Vector3(1, 1, 1), TipPopSeconds).SetEase(Ease.Linear))
            .Insert(TipStays, node.ScaleTo(new Vector3(0, 0, 1), TipPopSeconds).SetEase(Ease.Linear))
            .SetTarget(node);
    }

    private void Scroll(float by)
    {
        if (_scroll == null) return;
        var at = _scroll.HorizontalNormalizedPosition;
        if (by < 0 ? at <= 0 : at >= 1) return;
        _scroll.HorizontalPosTo(at + by, ScrollSeconds).SetTarget(_scroll);
    }

    /// <summary>Copies the hashtag and says so.</summary>
    public void CopyHashtag()
    {
        Tools.CopyString(Hashtag);
        Tools.ShowToast(Tools.GetLanguage(CopiedTextId));
        MyAnalyticsSDK.Instance.EventTrack("springcopy");
    }

    /// <summary>Opens the chat community: the group chat for Chinese, the chat server for everyone else.</summary>
    public void OpenCommunity()
    {
        MyAnalyticsSDK.Instance.EventTrack("springshare");
        if (GameSettings.Link(CheckIsCN() ? "urlQQ" : "urlDiscord") is { Length: > 0 } url) Tools.OpenURL(url);
    }

    /// <summary>Sends the player to build with the decorations.</summary>
    public void GoHome()
    {
        MyAnalyticsSDK.Instance.EventTrack("springcreate");
        EventCenter.Broadcast(EventType.ChildrensDayGoRoom);
        Close();
    }
}
