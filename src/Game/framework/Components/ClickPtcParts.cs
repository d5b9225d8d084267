using System.Collections;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// One instance of the click-effect template "Effect/clickPtc": its root, the rings "img_1" and "img_2", and the
/// particle images (every child after the first two), parked out of sight when made.
/// </summary>
public sealed class ClickPtcParts
{
    public const string TemplatePath = "Effect/clickPtc";

    private ClickPtcParts(Node root, Image? first, Image? second, List<Image> particles)
    {
        Root = root;
        First = first;
        Second = second;
        Particles = particles;
    }

    public Node Root { get; }
    public Image? First { get; }
    public Image? Second { get; }
    public IReadOnlyList<Image> Particles { get; }

    /// <summary>Instantiates the template under <paramref name="parent"/> at (screen height, screen height); none (logged) when it is missing.</summary>
    public static ClickPtcParts? Create(Node parent)
    {
        var template = Resources.Load<Node>(TemplatePath);
        if (template == null)
        {
            Log.Error($"the click effect '{TemplatePath}' is missing");
            return null;
        }
        var root = Node.Instantiate(template, parent, false);
        var particles = new List<Image>();
        for (var i = 2; i < root.ChildCount; i++)
            if (root.GetChild(i).GetComponent<Image>() is { } image) particles.Add(image);
        var height = parent.World?.ScreenHeight ?? World.Current?.ScreenHeight ?? 1080;
        var parked = new Vector3(height, height, 0);
        root.Position = parked;
        // A layer made this frame is placed over the screen by the frame's layout pass: park it again after that.
        GameLanuch.StartRoutine(ParkAfterLayout(root, parked));
        return new ClickPtcParts(root, root.Find("img_1")?.GetComponent<Image>(), root.Find("img_2")?.GetComponent<Image>(), particles);
    }

    private static IEnumerator ParkAfterLayout(Node root, Vector3 parked)
    {
        yield return new WaitForEndOfFrame();
        if (!root.IsDestroyed) root.Position = parked;
    }
}
