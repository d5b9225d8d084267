using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>Owns the tutorial overlay: made once under the base layer, hidden and shown again for reuse.</summary>
public class GuideUIManager : SingletonBase<GuideUIManager>
{
    /// <summary>The base layer's canvas, looked up on first use.</summary>
    public Canvas? canvas;

    /// <summary>The overlay's scene object, or none before the first opening.</summary>
    public Node? overlayObject;

    /// <summary>The tutorial overlay panels address; none while it has not been opened.</summary>
    public GuidePanel? GuidePanel;

    public void Init() => canvas = PanelController.Instance.GetLayer(PanelOrder.Canvas)?.GetComponent<Canvas>();

    /// <summary>Makes the overlay (or shows it again) on top of every panel of the base layer; null when it cannot be made.</summary>
    public GuidePanel? OpenGuidePanel()
    {
        if (canvas is not { IsDestroyed: false }) Init();
        if (canvas == null)
        {
            Log.Warning("the tutorial overlay has no base layer to lie on");
            return null;
        }
        if (overlayObject is not { IsDestroyed: false } || GuidePanel is not { IsDestroyed: false })
        {
            var template = LoaderManager.loader.LoadPrefab(GuideConstClass.GuidePanPanelPath);
            if (template == null)
            {
                Log.Warning($"the tutorial overlay {GuideConstClass.GuidePanPanelPath} is missing");
                return null;
            }
            overlayObject = Node.Instantiate(template, canvas.Node, false);
            GuidePanel = overlayObject.GetComponent<GuidePanel>();
        }
        else
        {
            overlayObject.SetActive(true);
        }
        overlayObject.SetAsLastSibling();
        return GuidePanel;
    }

    /// <summary>Hides the overlay; it stays for reuse.</summary>
    public void CloseGuidePanel()
    {
        if (overlayObject is { IsDestroyed: false }) overlayObject.SetActive(false);
    }
}
