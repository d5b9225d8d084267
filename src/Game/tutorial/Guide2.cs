/*
 * Dims the screen through a material with an opening around one picture, and hands taps on that
 * picture through to it. FocusOn stores the picture, the shape and a follow-up action and measures
 * the end size, which Update then approaches frame by frame. A click on the overlay goes from
 * OnPointerClick to PassEvent, which raycasts again to see whether the focused picture lies under
 * the pointer. A tap elsewhere stops at the overlay, and the action does not run.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// The older tutorial's focus overlay: a full-screen dim picture whose opening (circle or rectangle) closes in on one
/// picture; a tap on that picture passes through to it, every time.
/// </summary>
public class Guide2 : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public enum Shape
    {
        Circle = 0,
        Rect = 1,
        Null = 2,
    }

    public const float SmoothTime = 0.2f;

    public Canvas? Canvas;
    public Shape shape = Shape.Null;
    public Image? target;
    public Vector4 center;
    public Material? Material;
    public float current;
    public Action? action;
    public float focusRadius, focusHalfWidth, focusHalfHeight, currentHalfWidth, currentHalfHeight;
    /// <summary>
    /// The field sharedVelocity serves the radius of a circle and the height of a rectangle; only
    /// one of the two is damped in a frame.
    /// </summary>
    private float widthVelocity, sharedVelocity;
    private readonly List<RaycastResult> _hits = new();

    protected override void Awake()
    {
        if (Node.GetComponent<Image>() is { } image && image.Material != null)
        {
            // The opening is set on a copy, leaving other users of the material unchanged. With no
            // material, the SetFloat and SetVector calls are skipped.
            image.Material = image.Material.Copy();
            Material = image.Material;
        }
        Canvas = Node.GetComponentInParent<Canvas>();
    }

    public void FocusOn(Image image, Shape focusShape, Action? then)
    {
        Focus(image, focusShape, then);
        switch (focusShape)
        {
            case Shape.Circle:
                FillScreen();
                // Never starts smaller than the distance to the farthest corner, and keeps a
                // larger radius left from before: 900 stays 900 when the corner is 700 away.
                current = Math.Max(current, FarthestCorner());
                break;
            case Shape.Null:
                FillScreen();
                break;
        }
    }

    public void FocusOn(Image image, Shape focusShape)
    {
        Focus(image, focusShape, null);
        switch (focusShape)
        {
            case Shape.Circle:
                current = 0;
                Material?.SetFloat("_Silder", 0);
                // With current at 0 the larger value is the corner distance itself, so this
                // overload starts there whatever the last radius was.
                current = Math.Max(current, FarthestCorner());
                break;
            case Shape.Rect:
                var screen = SpotlightMath.ScreenCorners(Node);
                var c = new Vector2(center.X, center.Y);
                currentHalfWidth = Math.Max(currentHalfWidth, Math.Max(Vector2.Distance(screen[0], c), Vector2.Distance(screen[2], c)));
                currentHalfHeight = Math.Max(currentHalfHeight, Math.Max(Vector2.Distance(screen[1], c), Vector2.Distance(screen[3], c)));
                current = 0;
                Material?.SetFloat("_SliderX", currentHalfWidth);
                Material?.SetFloat("_SliderY", currentHalfHeight);
                break;
        }
    }

    private void Focus(Image image, Shape focusShape, Action? then)
    {
        target = image;
        shape = focusShape;
        action = then;
        var corners = SpotlightMath.LocalCorners(Node, image.Node);
        // Corners 0 and 2 span the diagonal, 0 and 3 the width, 0 and 1 the height: a 60 by 80
        // picture gives radius 50, or half sizes 30 and 40.
        if (focusShape == Shape.Circle) focusRadius = Vector2.Distance(corners[0], corners[2]) / 2;
        else
        {
            focusHalfWidth = Vector2.Distance(corners[0], corners[3]) / 2;
            focusHalfHeight = Vector2.Distance(corners[0], corners[1]) / 2;
        }
        var middle = SpotlightMath.Centre(Node, image.Node);
        center = new Vector4(middle.X, middle.Y, 0, 0);
        Material?.SetFloat("_MaskType", (float)focusShape);
        Material?.SetVector("_Center", center);
    }

    private float FarthestCorner()
    {
        var c = new Vector2(center.X, center.Y);
        return SpotlightMath.ScreenCorners(Node).Max(corner => Vector2.Distance(corner, c));
    }

    /// <summary>The whole screen dim, no opening.</summary>
    public void FillScreen()
    {
        Material?.SetFloat("_MaskType", 0);
        Material?.SetFloat("_Silder", 0);
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (shape == Shape.Circle)
        {
            var r = Damping.SmoothDamp(current, focusRadius, ref sharedVelocity, SmoothTime, dt);
            if (Math.Abs(r - current) <= RectGuidanceController.Tolerance) return;
            current = r;
            Material?.SetFloat("_Silder", r);
            return;
        }
        if (shape != Shape.Rect) return;
        var w = Damping.SmoothDamp(currentHalfWidth, focusHalfWidth, ref widthVelocity, SmoothTime, dt);
        var h = Damping.SmoothDamp(currentHalfHeight, focusHalfHeight, ref sharedVelocity, SmoothTime, dt);
        if (Math.Abs(w - currentHalfWidth) > RectGuidanceController.Tolerance) Material?.SetFloat("_SliderX", currentHalfWidth = w);
        if (Math.Abs(h - currentHalfHeight) > RectGuidanceController.Tolerance) Material?.SetFloat("_SliderY", currentHalfHeight = h);
    }

    // Taking the press itself keeps the panel's own button above from claiming the tap.
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (target != null) PassEvent(eventData, ExecuteEvents.PointerClickHandler);
    }

    /// <summary>Sends the event to the focused picture when it lies under the pointer, then runs the action.</summary>
    public void PassEvent<T>(PointerEventData data, Action<T, BaseEventData> handler) where T : class, IEventSystemHandler
    {
        if (target == null || EventSystem.Current is not { } events) return;
        events.RaycastAll(data.Position, _hits);
        foreach (var hit in _hits)
        {
            // Skipping the overlay's own hit keeps it from sending the click to itself over and
            // over should its own picture be the target.
            if (hit.Node == Node) continue;
            // Hits in front of the picture are passed over, so something drawn on top does not
            // stop the tap.
            if (hit.Node != target.Node) continue;
            ExecuteEvents.ExecuteHierarchy(hit.Node, data, handler);
            // Runs after the picture's own handler. The action may focus another picture, so the
            // loop ends here; going on could give the same tap to the new target.
            action?.Invoke();
            return;
        }
    }
}
