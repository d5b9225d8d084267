using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The community share panel: one featured player picture with its author, the community's four pages and the works
/// gallery. Chinese players get the Chinese chat group and short-video pages.
/// </summary>
public class SharePanelNew : PanelBase
{
    public const string PanelPath = "Panel/SharePanelNew";
    public const string ClosePath = "Bg/Close";
    public const string OtherWorksPath = "Bg/Border/OtherWorks";
    public const string OtherWorksTextPath = "Bg/Border/OtherWorks/Text";
    public const string PicturePath = "Bg/Border/Mask/SharePic";
    public const string AuthorPath = "Bg/Border/Author";
    public const string BannerPath = "Bg/Banner/Text";
    public const string ShareTipPath = "Bg/ShareTip";
    public const string BestLovePath = "Bg/BestLove";
    public const string DiscordPath = "Bg/Discord";
    public const string YoutubePath = "Bg/Youtube";
    public const string TiktokPath = "Bg/Tiktok";
    public const string FacebookPath = "Bg/Facebook";

    public const int BannerTextId = 10089, ShareTipTextId = 10126, OtherWorksTextId = 10128, BestLoveTextId = 10127, AuthorTextId = 10247;

    public const string ShareJumpEvent = "share_jump";
    public const string ChannelProperty = "channel";

    /// <summary>The system-language numbers that read the Chinese pages.</summary>
    public const int Chinese = 6, ChineseSimplified = 40;

    private readonly List<Button> buttons = new();

    /// <summary>True when the display language gets the Chinese pages.</summary>
    public static bool IsChinese => LanguageManager.Instance.TargetLanguage is Chinese or ChineseSimplified;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void OnShowed()
    {
        base.OnShowed();
        var chinese = IsChinese;
        Bind(ClosePath, OnClose);
        Bind(OtherWorksPath, () => PanelController.Instance.Open<OtherWorksPanel>());
        Bind(DiscordPath, () => Jump(chinese ? ConstClass.Url_QQ : ConstClass.Url_Discord, chinese ? "QQ" : "discord"));
        Bind(YoutubePath, () => Jump(ConstClass.Url_YouTube, "youtobe"));
        Bind(TiktokPath, () => Jump(chinese ? ConstClass.Url_Douyin : ConstClass.Url_TikTok, chinese ? "douyin" : "tiktok"));
        Bind(FacebookPath, () => Jump(ConstClass.Url_Facebook, "facebook"));

        var links = new[]
        {
            SetText(DiscordPath + "/Text", chinese ? "QQ群" : "Discord"),
            SetText(YoutubePath + "/Text", "Youtube"),
            SetText(TiktokPath + "/Text", chinese ? "抖音" : "Tiktok"),
            SetText(FacebookPath + "/Text", "Facebook"),
        };
        SetLabel(BannerPath, BannerTextId);
        SetLabel(ShareTipPath, ShareTipTextId);
        SetLabel(OtherWorksTextPath, OtherWorksTextId);
        SetLabel(BestLovePath, BestLoveTextId);
        foreach (var link in links) Tools.CreateLink(link, null);

        ShowFeatured();
    }

    private void Bind(string path, Action action)
    {
        if (BindClick(path, action) is { } button) buttons.Add(button);
    }

    private void ShowFeatured()
    {
        var featured = MakerCommonData.Instance.PlayerPicShareData.Values.FirstOrDefault(r => r is { isFirst: true });
        if (featured == null) return;
        var sprite = WorkPicture(featured.ID);
        if (FindChild<Image>(PicturePath) is { } picture && sprite != null)
        {
            picture.Sprite = sprite;
            picture.Enabled = true;
            picture.Node.SizeDelta = WorkFit(sprite);
        }
        if (!string.IsNullOrEmpty(featured.userName)) SetText(AuthorPath, AuthorLine(featured.userName));
    }

    /// <summary>The picture of a featured work, by its id; none when the work has no picture.</summary>
    public static Sprite? WorkPicture(int id)
    {
        var name = id.ToString(CultureInfo.InvariantCulture);
        // The gallery asks past the last work to know whether there is a next page: a work that is not there is no fault.
        if (id < 0 || StreamingAssets.GetPath(AssetBundleFormat.FileNameOf("item/" + name)) is not { } file || !File.Exists(file)) return null;
        return LoaderManager.loader.GetABAsset<Sprite>(name);
    }

    /// <summary>A work's picture laid inside its box: 850 x 450 for a picture taller than the screen, else 650 x 350.</summary>
    public static Vector2 WorkFit(Sprite sprite)
    {
        var (w, h) = (sprite.Rect.Width, sprite.Rect.Height);
        return h > 1080 ? PictureFit.Inside(w, h, 850, 450) : PictureFit.Inside(w, h, 650, 350);
    }

    /// <summary>The author line of a work: text 10247 with the name in place of "{0}"; a text whose braces are no format shows as it stands.</summary>
    public static string AuthorLine(string? userName)
    {
        var format = Tools.GetLanguage(AuthorTextId);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, userName ?? "");
        }
        catch (FormatException)
        {
            Log.WarningOnce("text.format." + AuthorTextId, $"text {AuthorTextId} is not a valid format text: \"{format}\"");
            return format;
        }
    }

    private static void Jump(string url, string channel)
    {
        Tools.OpenURL(url);
        MyAnalyticsSDK.Instance.EventTrack(ShareJumpEvent, ChannelProperty, channel);
    }

    private void OnClose()
    {
        EventCenter.Broadcast(EventType.StudioSetUIMask, false);
        Close();
    }

    public override void OnClosed()
    {
        foreach (var button in buttons) button.OnClick.RemoveAllListeners();
        buttons.Clear();
        base.OnClosed();
    }
}
