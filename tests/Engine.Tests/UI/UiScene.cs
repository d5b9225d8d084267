using System.Numerics;
using Atelier.Engine.UI;

namespace Atelier.Engine.Tests.UI;

/// <summary>
/// A headless world with one full-screen root canvas "Canvas". <see cref="Box"/> places nodes by their
/// bottom-left corner in the parent's rectangle, so on the canvas x and y are screen pixels.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(width, height);
        Canvas = World.CreateRoot("Canvas");
        Canvas.AddComponent<Canvas>();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public TestDriver Driver => Host.Driver;
    public EventSystem Events => World.EventSystem;
    public Node Canvas { get; }

    public static Node Box(Node parent, string name, float x, float y, float width, float height)
    {
        var node = new Node(name, parent)
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(x, y),
            SizeDelta = new Vector2(width, height),
        };
        return node;
    }

    public Node Box(string name, float x, float y, float width, float height) => Box(Canvas, name, x, y, width, height);

    public static Image Picture(Node parent, string name, float x, float y, float width, float height) =>
        Box(parent, name, x, y, width, height).AddComponent<Image>();

    public Image Picture(string name, float x, float y, float width, float height) => Picture(Canvas, name, x, y, width, height);

    /// <summary>A button with an image; <paramref name="clicks"/> counts its clicks.</summary>
    public static Button Button(Node parent, string name, float x, float y, float width, float height, Counter clicks)
    {
        var node = Box(parent, name, x, y, width, height);
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Count++);
        return button;
    }

    /// <summary>A 400×300 scroll view at (100, 300), vertical only, over ten 80-high buttons in a fitted vertical list.</summary>
    public (ScrollRect Scroll, Node Content, Counter Clicks) ScrollList(MovementType movement = MovementType.Elastic)
    {
        var view = Box("Scroll", 100, 300, 400, 300);
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        var content = new Node("Content", view) { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero };
        var group = content.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        var clicks = new Counter();
        for (var i = 0; i < 10; i++)
        {
            var b = Button(content, "Item" + i, 0, 0, 400, 80, clicks);
            b.Node.AddComponent<LayoutElement>().PreferredHeight = 80;
        }
        Host.Step();
        return (scroll, content, clicks);
    }

    public Node? TopHit(Vector2 point)
    {
        var hits = Events.RaycastAll(point);
        return hits.Count > 0 ? hits[0].Node : null;
    }

    /// <summary>Runs the action and returns the warnings and errors it logged.</summary>
    public static List<string> Logged(Action action)
    {
        using var log = new LogCapture();
        action();
        return log.Warnings.ToList();
    }

    public void Dispose() => Host.Dispose();
}

internal sealed class Counter
{
    public int Count { get; set; }
}
