/*
 * Times hit testing over a static UI. Setup lays out ten panels, runs one frame so that the first
 * frame's work stays out of the timing, and draws the test points once. The benchmark then sends
 * each point through the world's event system and adds up the hits.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using BenchmarkDotNet.Attributes;

namespace Atelier.Bench;

/// <summary>1,000 raycasts over a 201-node UI: ten panels of buttons with labels, a title and a masked list.</summary>
[MemoryDiagnoser]
public class RaycastBench
{
    /// <summary>
    /// Passed to every raycast, so its capacity carries over instead of a new list being allocated
    /// per point.
    /// </summary>
    private readonly List<RaycastResult> _results = new();
    private HeadlessHost _host = null!;
    private Vector2[] _points = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1920, 1080);
        var canvas = _host.World.CreateRoot("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        for (var p = 0; p < 10; p++) Panel(canvas, p);
        _host.Step();

        var random = new Random(1);
        // The seed keeps the points the same between runs, and ToArray keeps their generation out
        // of the timed loop.
        _points = Enumerable.Range(0, 1000).Select(_ => new Vector2(random.Next(1920), random.Next(1080))).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Raycast1000()
    {
        var events = _host.World.EventSystem;
        var hits = 0;
        foreach (var point in _points)
        {
            events.RaycastAll(point, _results);
            hits += _results.Count;
        }
        // Returning the total keeps the raycasts from being optimised away as unused work.
        return hits;
    }

    // 20 nodes: the panel, six buttons with labels, a title, and a masked list of four items.
    private static void Panel(Node canvas, int index)
    {
        // Five columns by two rows: panel 7 sits at (760, 540). The gaps of 20 between panels also
        // receive points.
        var panel = Box(canvas, "Panel" + index, index % 5 * 380, index / 5 * 540, 360, 520);
        panel.AddComponent<Image>();
        panel.AddComponent<CanvasGroup>();
        for (var b = 0; b < 6; b++)
        {
            var button = Box(panel, "Button" + b, 10 + b % 2 * 175, 10 + b / 2 * 70, 165, 60);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            var label = new Node("Text", button);
            label.Stretch();
            label.AddComponent<Text>().Value = "Button " + b;
        }
        Box(panel, "Title", 10, 470, 340, 40).AddComponent<Text>().Value = "Panel " + index;
        var view = Box(panel, "Scroll View", 10, 230, 340, 230);
        view.AddComponent<Image>();
        view.AddComponent<ScrollRect>();
        var viewport = new Node("Viewport", view);
        viewport.Stretch();
        viewport.AddComponent<RectMask2D>();
        var content = new Node("Content", viewport);
        content.Stretch();
        // Items start at y = 140, 50, -40 and -130, so the third straddles the viewport's lower
        // edge and the fourth lies wholly below it, over the buttons.
        for (var i = 0; i < 4; i++) Box(content, "Item" + i, 0, 230 - (i + 1) * 90, 340, 80).AddComponent<Image>();
    }

    private static Node Box(Node parent, string name, float x, float y, float width, float height) => new(name, parent)
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.Zero,
        Pivot = Vector2.Zero,
        AnchoredPosition = new Vector2(x, y),
        SizeDelta = new Vector2(width, height),
    };
}
