using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The first screen: the pulsing start button leads to the home screen, the repair button wipes the stored data after
/// a confirmation, the developer button opens the developer panel (and hides).
/// </summary>
public class StartPanel : PanelBase
{
    public const int StartTextId = 10001;
    public const int RepairTextId = 10262;
    public const int RepairQuestionId = 10261;
    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 1f;

    private Node? _startButton;
    private Action<bool>? _answer;
    private readonly List<Material> _materials = new();

    /// <summary>The materials of the start screen's own images, released when it is destroyed.</summary>
    public IReadOnlyList<Material> Materials => _materials;

    public override void OnInit()
    {
        panelPath = "Panel/StartPanel";
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
    }

    public override void Inited()
    {
        BindClick("BG/GM", () =>
        {
            PanelController.Instance.Open<GMPanel>();
            FindChild("BG/GM")?.SetActive(false);
        });

        _startButton = FindChild("BG/StartButton");
        BindClick("BG/StartButton", OnStart);
        ShowTexts();

        _startButton?.ScaleTo(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo);

        // Only the start screen's own images: the textures of other panels are theirs to release.
        if (panelTransform != null)
            foreach (var image in panelTransform.GetComponentsInChildren<Image>())
                if (image.Material is { } material && !_materials.Contains(material)) _materials.Add(material);

        BindClick("BG/ClearAllDataBtn", OnRepair);
    }

    public override void Destroy(PanelBase panel, string name)
    {
        base.Destroy(panel, name);
        foreach (var material in _materials) material.Texture = null;
        _materials.Clear();
    }

    private void OnStart()
    {
        var controller = PanelController.Instance;
        controller.MainPanelName = "MakerPanel";
        controller.Open<MakerPanel>(1);
        Close();
        MyAnalyticsSDK.Instance.EventTrack("GameStart", "game_start", "game_start");
    }

    private void OnRepair()
    {
        _answer ??= OnRepairAnswer;
        PanelController.Instance.Open<RepairAskPanel>(_answer, Tools.GetLanguage(RepairQuestionId));
        MyAnalyticsSDK.Instance.EventTrack("fix");
    }

    private void OnRepairAnswer(bool yes)
    {
        if (yes)
        {
            FirstLaunchReset.Run();
            // The display language may have been the player's choice: show the screen as a first launch would.
            ShowTexts();
        }
        PanelController.Instance.Close(nameof(RepairAskPanel));
    }

    private void ShowTexts()
    {
        SetLabel("BG/StartButton/Text", StartTextId);
        SetLabel("BG/ClearAllDataBtn/Text", RepairTextId);
        var chinese = DeviceLanguage.IsChinese(LanguageManager.Instance.TargetLanguage);
        FindChild("BG/CN")?.SetActive(chinese);
        FindChild("BG/EN")?.SetActive(!chinese);
    }
}
