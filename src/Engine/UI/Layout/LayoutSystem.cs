using System.Numerics;

namespace Atelier.Engine.UI;

/// <summary>
/// Places the root canvases over the screen, then lays out every active subtree that has layout
/// controllers (groups and fitters), once per frame.
/// </summary>
internal static class LayoutSystem
{
    [ThreadStatic] private static List<Canvas>? _canvases;

    internal static void Run(World world)
    {
        var canvases = _canvases ??= new List<Canvas>();
        Canvas.CollectRootCanvases(world, canvases);
        foreach (var canvas in canvases) PlaceRootCanvas(canvas, world.ScreenWidth, world.ScreenHeight);
        foreach (var root in world.Roots.ToArray()) Walk(root);
    }

    /// <summary>Centres the canvas node on the screen, sized screen / scale and scaled by the scaler's factor.</summary>
    internal static void PlaceRootCanvas(Canvas canvas, float screenWidth, float screenHeight)
    {
        var node = canvas.Node;
        var scaler = node.GetComponent<CanvasScaler>();
        var scale = scaler is { IsActiveAndEnabled: true } ? scaler.ComputeScaleFactor(screenWidth, screenHeight) : 1f;
        if (scale <= 0 || float.IsNaN(scale)) scale = 1;
        if (scaler != null) scaler.ScaleFactor = scale;
        canvas.ScaleFactor = scale;

        var parentScale = node.Parent?.LossyScale ?? Vector3.One;
        static float Div(float a, float b) => b == 0 ? a : a / b;
        RectEdit.SetLocalScale(node, new Vector3(Div(scale, parentScale.X), Div(scale, parentScale.Y), 1));
        if (node.LocalRotation != 0) node.LocalRotation = 0;
        RectEdit.SetPivot(node, new Vector2(0.5f, 0.5f));
        RectEdit.SetSize(node, 0, screenWidth / scale);
        RectEdit.SetSize(node, 1, screenHeight / scale);
        var centre = new Vector2(screenWidth / 2, screenHeight / 2);
        var position = node.Position;
        if (Vector2.DistanceSquared(new Vector2(position.X, position.Y), centre) > 1e-6f)
            node.Position = new Vector3(centre, position.Z);
    }

    // A node with controllers whose parent is no layout group is a layout root; its subtree is laid out
    // in one go. Roots further down (below a node that is no group) are found as the walk goes on.
    private static void Walk(Node node)
    {
        if (!node.ActiveSelf || node.DestroyQueued) return;
        if (LayoutRebuilder.HasController(node) && !LayoutRebuilder.HasGroup(node.Parent))
        {
            try { LayoutRebuilder.ForceRebuildLayoutImmediate(node); }
            catch (Exception e) { Log.Exception(e, $"layout of '{node.Name}'"); }
        }
        for (var i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i));
    }
}
