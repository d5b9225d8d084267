using System.Globalization;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The snowman notice: the stage the event has reached, a strip of the stage's five days with today lit, the stage's
/// description, the time left, the notice picture of the display language and a link to the chat community.
/// Argument 0 says how it was opened ("manual" or "non-manual"), for the analytics only.
/// </summary>
public class SnowManPanel : PanelBase
{
    public const string PanelPath = "Windows/SnowManPanel";
    public const string DayGroupPath = "UI/DayGroup";
    public const string DescImagePath = "UI/descImg";
    public const string NoticePicturePrefix = "SnowMan/Notice_language_";
    public const int DayTextId = 10254, StageTitleTextId = 10248, CountdownTitleTextId = 10252, CountdownTextId = 10260;
    public const int DaysPerStage = 5;

    /// <summary>The stage descriptions, stage 1 first.</summary>
    public static readonly int[] StageTextIds = [10249, 10250, 10251];

    public const float CloseSeconds = 0.3f;

    private Node? _ui;
    private Node? _aniPos;
    private bool _closing;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        _ui = FindChild("UI");
        _aniPos = FindChild("AniPos");
        BindClick("UI/Close", PlayCloseTween);
        var chinese = IsChineseSimplified;
        SetText("UI/Discord/Text", chinese ? "QQ" : "Discord");
        if (FindChild("UI/Discord") is { } discord)
        {
            discord.ScaleTo(1.2f, 1f).SetLoops(-1, LoopType.Yoyo).SetTarget(discord);
            BindClick("UI/Discord", OpenCommunity);
        }
        FindChild("UI/Title/CN")?.SetActive(chinese);
        FindChild("UI/Title/EN")?.SetActive(!chinese);
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        _closing = false;
        var source = args.Length > 0 ? args[0] as string ?? "" : "";
        MyAnalyticsSDK.Instance.EventTrack("snowman_start", "snowman_display", source);
        var data = SnowManData.Instance;
        var stage = data.getStage();
        ShowDays(stage, data.getTargetDay(), data.DayCount);

        SetText("UI/Desc/Title", Tools.FormatGetLanguage(StageTitleTextId, stage));
        SetLabel("UI/Desc/Txt", StageTextIds[Math.Clamp(stage, 1, StageTextIds.Length) - 1]);
        SetLabel("UI/TimeTtitle", CountdownTitleTextId);
        SetText("UI/Time", Countdown(data.getCountdown()));
        ShowNoticePicture();
        AdsController.Instance.AdsInstance?.HideBanner();
    }

    /// <summary>Grows from a fifth of its size with a little overshoot, then runs the shown step.</summary>
    public override void OpenAnimation()
    {
        OnShowing();
        panelTransform?.SetAsLastSibling();
        Helper.SetActive(canvasGroup, true);
        if (_ui == null)
        {
            OnShowed();
            return;
        }
        _ui.LocalScale = new Vector3(0.2f, 0.2f, 0);
        Tweens.Sequence()
            .Append(_ui.ScaleTo(1.1f, 0.2f).SetEase(Ease.Flash))
            .Append(_ui.ScaleTo(1f, 0.1f))
            .SetTarget(_ui)
            .OnComplete(OnShowed);
    }

    /// <summary>The window flies into its corner as it shrinks away, then the notice closes.</summary>
    public void PlayCloseTween()
    {
        if (_closing) return;
        _closing = true;
        if (_ui == null)
        {
            Close();
            return;
        }
        Tween? tween = null;
        tween = Tweens.Sequence()
            .Append(_ui.LocalMoveTo(_aniPos?.LocalPosition ?? _ui.LocalPosition, CloseSeconds))
            .Join(_ui.ScaleTo(0f, CloseSeconds))
            .SetTarget(_ui)
            .OnComplete(() =>
            {
                tween?.Kill();
                Close();
            });
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        EventCenter.Broadcast(EventType.UpdateMakerPanelShow);
        AdsController.Instance.AdsInstance?.ShowBanner(1);
    }

    /// <summary>
    /// The five tiles show the stage's days with today lit. Days past the event's last day (the third stage has
    /// only four) are left out rather than shown as days that never come.
    /// </summary>
    private void ShowDays(int stage, int targetDay, int dayCount)
    {
        if (FindChild(DayGroupPath) is not { } group) return;
        for (var k = 0; k < group.ChildCount && k < DaysPerStage; k++)
        {
            var tile = group.GetChild(k);
            var day = DaysPerStage * stage - 4 + k;
            var today = k == targetDay + DaysPerStage - DaysPerStage * stage;
            tile.SetActive(today || day <= dayCount);
            tile.Find("on")?.SetActive(today);
            tile.Find("off")?.SetActive(!today);
            var label = Tools.FormatGetLanguage(DayTextId, today ? targetDay + 1 : day);
            if (tile.Find(today ? "on/Text" : "off/Text")?.GetComponent<Text>() is { } text) text.Value = label;
        }
    }

    /// <summary>"{0} days {1} hours" with the whole days and hours left; an event that is over shows none left.</summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        var format = Tools.GetLanguage(CountdownTextId);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, left.Days, left.Hours);
        }
        catch (FormatException)
        {
            Log.WarningOnce("snowman.countdown", $"text {CountdownTextId} is not a valid format text: \"{format}\"");
            return format;
        }
    }

    private void ShowNoticePicture()
    {
        var name = NoticePicturePrefix + SystemLanguageName(LanguageManager.Instance.TargetLanguage) + "_GP";
        if (Resources.Load<Texture>(name) is not { } texture) return;
        if (FindChild<Image>(DescImagePath) is { } image)
            image.Sprite = new Sprite(name, texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
    }

    /// <summary>The group chat for Chinese players, the chat server for everyone else.</summary>
    public void OpenCommunity()
    {
        Tools.OpenURL(IsChineseSimplified ? ConstClass.Url_QQ : ConstClass.Url_Discord);
        MyAnalyticsSDK.Instance.EventTrack("snowman_jumptodiscord");
    }

    private static bool IsChineseSimplified =>
        LanguageManager.Instance.TargetLanguage is DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified;

    /// <summary>The system-language name of a language number ("English", "ChineseSimplified").</summary>
    public static string SystemLanguageName(int language) => language switch
    {
        DeviceLanguage.Chinese => "Chinese",
        DeviceLanguage.English => "English",
        DeviceLanguage.French => "French",
        DeviceLanguage.German => "German",
        DeviceLanguage.Indonesian => "Indonesian",
        DeviceLanguage.Italian => "Italian",
        DeviceLanguage.Japanese => "Japanese",
        DeviceLanguage.Korean => "Korean",
        DeviceLanguage.Portuguese => "Portuguese",
        DeviceLanguage.Russian => "Russian",
        DeviceLanguage.Spanish => "Spanish",
        DeviceLanguage.ChineseSimplified => "ChineseSimplified",
        DeviceLanguage.ChineseTraditional => "ChineseTraditional",
        _ => "Unknown",
    };
}
