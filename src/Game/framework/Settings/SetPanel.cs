using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The settings window: sound and notice switches, the store page for a rating, and the thirteen display
/// languages. Choosing a language loads its texts, drops any open editor and shows the home screen anew.
/// </summary>
public class SetPanel : PanelBase
{
    public const string PanelPath = "Windows/SetPanel";
    public const string LanguageListPath = "BG/Bg2/BtnScroll/Viewport/Content";
    public const int TipTextId = 10020;
    public const int SoundTextId = 10021;
    public const int NoticeTextId = 10022;
    public const int EvaluateTextId = 10023;
    public const int LanguageTitleTextId = 10181;

    /// <summary>Why the player left the game when the rating button sent them to the store.</summary>
    public const int StoreExitId = 4;

    /// <summary>The language buttons, in the order of the list's children.</summary>
    public static readonly IReadOnlyList<LanguageChoice> Languages =
    [
        new(10177, DeviceLanguage.Chinese),
        new(10178, DeviceLanguage.ChineseTraditional),
        new(10179, DeviceLanguage.English),
        new(10214, DeviceLanguage.Korean),
        new(10215, DeviceLanguage.Indonesian),
        new(10216, DeviceLanguage.French),
        new(10217, DeviceLanguage.Italian),
        new(10218, DeviceLanguage.Unknown),
        new(10219, DeviceLanguage.Portuguese),
        new(10220, DeviceLanguage.Russian),
        new(10221, DeviceLanguage.German),
        new(10222, DeviceLanguage.Japanese),
        new(10223, DeviceLanguage.Spanish),
    ];

    /// <summary>The on mark of the sound switch.</summary>
    public Node? Sound;

    private Node? _notice;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        BindClick("BG/Close", () => PanelController.Instance.Close(nameof(SetPanel)));

        Sound = FindChild("BG/Sound/open");
        _notice = FindChild("BG/Notice/open");
        SetLabel("BG/Tip", TipTextId);
        ShowMarks();
        SetLabel("BG/Sound/Text", SoundTextId);
        SetLabel("BG/Notice/Text", NoticeTextId);
        SetLabel("BG/Evaluate/Text", EvaluateTextId);
        SetLabel("BG/Bg2/title", LanguageTitleTextId);

        BindClick("BG/Sound", OnSoundSwitch);
        BindClick("BG/Notice", OnNoticeSwitch);
        BindClick("BG/Evaluate", OnEvaluate);
        BindLanguages();
    }

    public void OnSoundSwitch()
    {
        var data = GameData.Instance;
        data.SoundState = !data.SoundState;
        ShowMarks();
    }

    public void OnNoticeSwitch()
    {
        var data = GameData.Instance;
        data.NoticeState = !data.NoticeState;
        ShowMarks();
    }

    /// <summary>Sends the player to the store page; the return handler knows why they left.</summary>
    public void OnEvaluate()
    {
        MakerCommonData.Instance.ExitGameID = StoreExitId;
        Tools.OpenAppStore();
    }

    /// <summary>Switches the display language and lands on the home screen's room tab; open editors go without saving.</summary>
    public void OnLanguage(int language)
    {
        LanguageManager.Instance.changeLanguage(language);
        var panels = PanelController.Instance;
        panels.Close("DressPanelNew");
        panels.Close("RoomPanel");
        panels.Open<MakerPanel>(1);
        panels.Close(nameof(SetPanel));
    }

    private void ShowMarks()
    {
        var data = GameData.Instance;
        Sound?.SetActive(data.SoundState);
        _notice?.SetActive(data.NoticeState);
    }

    private void BindLanguages()
    {
        var content = FindChild(LanguageListPath);
        if (content == null) return;
        if (content.ChildCount < Languages.Count)
            Log.Error($"{PanelPath}: the language list has {content.ChildCount} buttons for {Languages.Count} languages; the missing ones cannot be chosen");
        var current = LanguageManager.Instance.ShownLanguage;
        for (var i = 0; i < Languages.Count && i < content.ChildCount; i++)
        {
            var choice = Languages[i];
            var child = content.GetChild(i);
            var row = LanguageListPath + "/" + child.Name;
            SetLabel(row + "/Text", choice.LabelId);
            SetLabel(row + "/open/Text", choice.LabelId);
            child.Name = choice.Language.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The shown language has the selected look (English for a language without texts); plain Chinese and its
            // simplified variant share a button.
            child.Find("open")?.SetActive(IsShownAs(current, choice.Language));
            var button = child.GetComponent<Button>();
            if (button == null)
            {
                Log.WarningOnce($"{PanelPath}.language.{i}", $"{PanelPath}: language button {i} has no Button");
                continue;
            }
            button.OnClick.AddListener(() =>
            {
                if (int.TryParse(child.Name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n))
                    OnLanguage(n);
            });
        }
    }

    private static bool IsShownAs(int current, int language) =>
        current == language || (language == DeviceLanguage.Chinese && current == DeviceLanguage.ChineseSimplified);
}
