using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Studio;
using QV;

namespace Atelier.Game.Tests.Home;

/// <summary>
/// Photo mode on a home screen of its own: the overlay and the picked photo built from their shipped templates under a
/// bare home root (a background and an interface root with the watch mode's buttons), set up as the home screen sets them up, the overlay shown as
/// the task list shows it.
/// </summary>
public sealed class PhotoHome : IDisposable
{
    private const string Root = """
        { "name": "MakerPanel", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "children": [
            { "name": "BG", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] }, "components": [ { "type": "Image", "Color": "FFF7EC" } ],
              "children": [ { "name": "PickUpPhoto", "include": "Panel/MakerPanel_PickUpPhoto" } ] },
            { "name": "UI", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] },
              "children": [ { "name": "Vertical", "children": [ { "name": "PhotoBtn" }, { "name": "WatchBtnOff" } ] } ] },
            { "name": "ScreenPanel", "include": "Panel/MakerPanel_ScreenPanel" } ] }
        """;

    public PhotoHome(int screenWidth = 1920, int screenHeight = 1080)
    {
        Photo = new PhotoRun(screenWidth, screenHeight);
        var layer = PanelController.Instance.GetLayer(PanelOrder.Canvas)!;
        var holder = new Node("Home", layer);
        holder.Stretch();
        Panel = holder.AddComponent<MakerPanel>();
        Panel.panelTransform = Node.Instantiate(TemplateLoader.Load(Root, "PhotoHome")!, holder);
        Panel.panelTransform.Name = "MakerPanel(Clone)";
        Panel.poseTemplate = LoaderManager.loader.LoadPrefab(MakerPanel.PoseTemplatePath);
        Panel.faceTemplate = LoaderManager.loader.LoadPrefab(MakerPanel.FaceTemplatePath);
        Panel.InitScreenPanel();
        Panel.InitPhotoPosePicker();
        Photo.Run.Host.Step();
        Enter();
    }

    public PhotoRun Photo { get; }
    public MakerPanel Panel { get; }
    public Node Overlay => Panel.panelTransform!.Find("ScreenPanel")!;

    public Node Find(string path) => Panel.panelTransform!.Find(path) ?? throw new InvalidOperationException(path + " not found");

    /// <summary>Shows the overlay and hides the interface, as the task list's jump to the photo task does.</summary>
    public void Enter()
    {
        Helper.SetActive(Panel.ScreenPanel, true);
        MakerPanel.UI!.SetActive(false);
        Photo.Run.Host.Step();
    }

    /// <summary>Clicks an element of the home root where the player would, then lets a few frames run.</summary>
    public void Press(string path, int frames = 1)
    {
        Photo.Run.Driver.Click(Find(path));
        Photo.Run.Host.Step(frames);
    }

    public bool ShownGroup(string path) => Find(path).GetComponent<CanvasGroup>()!.Alpha > 0;

    public void Dispose() => Photo.Dispose();
}
