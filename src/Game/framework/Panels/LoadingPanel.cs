using System.Text;
using Atelier.Engine;
using Atelier.Engine.Tweening;
using Atelier.Engine.UI;

namespace QV;

/// <summary>The loading screen shown on the top layer while a slow panel is built: "LOADING.." typed out and again.</summary>
public class LoadingPanel : PanelBase
{
    public const string LoadingTextName = "LoadingText";
    public const string Word = "LOADING..";
    public const float StepSeconds = 0.1f;

    private Text? _loadingText;
    private readonly StringBuilder _shown = new();
    private float _elapsed;
    private int _count;

    public override void OnInit()
    {
        panelPath = "Panel/LoadingPanel";
        panelOrder = PanelOrder.CanvasTips;
        cacheType = CacheType.RealTime;
    }

    public override void Inited()
    {
        _loadingText = FindChild<Text>(LoadingTextName);
        if (_loadingText != null) _loadingText.Value = "";
        // The spinner turns while the screen is up; its tween dies with the panel's tree.
        if (panelTransform?.Find("Spinner") is { } spinner)
            spinner.RotateTo(-360f, 1.2f, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1);
    }

    protected override void Update()
    {
        if (_loadingText == null || _loadingText.IsDestroyed) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed <= StepSeconds) return;
        _elapsed = 0;
        if (_count == Word.Length)
        {
            _shown.Clear();
            _count = 0;
        }
        _shown.Append(Word[_count]);
        _count++;
        _loadingText.Value = _shown.ToString();
    }
}
