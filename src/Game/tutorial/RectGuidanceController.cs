/*
 * Shrinks a spotlight opening from beyond the screen's edges onto a control. SetTarget readies the
 * parent's mask, then fixes the centre and the starting half sizes in the picture's own space;
 * from then on Update measures the target each frame and eases the current half sizes towards it,
 * writing them to the material.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// A square spotlight: its picture's material dims everything but an opening that starts as large as the screen and
/// shrinks onto the target, following the target's size afterwards. The mask on its parent makes the target tappable.
/// </summary>
public class RectGuidanceController : Behaviour
{
    public Node? target;
    public float halfWidth, halfHeight;
    public Material? spotMaterial;
    public float currentHalfWidth, currentHalfHeight;
    public float smoothTime = 0.15f;
    public GuideMask? guideMask;
    private float widthVelocity, heightVelocity;

    public const float Tolerance = 1e-3f;

    /// <summary>
    /// With null, the material keeps its last opening and Update stops easing it.
    /// </summary>
    public void SetTarget(Node? control)
    {
        target = control;
        PrepareMask();
        PlaceSpotlight();
    }

    private void PrepareMask()
    {
        // Turned off even without a target, so the picture itself takes no pointer hits.
        if (Node.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        guideMask = Node.Parent?.GetComponent<GuideMask>();
        if (guideMask == null || target == null) return;
        guideMask.Init();
        guideMask.Play(target);
    }

    private void PlaceSpotlight()
    {
        if (target == null) return;
        MeasureTarget();
        var centre = SpotlightMath.Centre(Node, target);
        if (Node.GetComponent<Image>() is { } image)
        {
            // The spotlight changes its material as it moves: it draws with a copy of its own.
            if (spotMaterial == null && image.Material != null) image.Material = image.Material.Copy();
            spotMaterial = image.Material;
        }
        spotMaterial?.SetVector("_Center", new Vector4(centre.X, centre.Y, 0, 0));
        spotMaterial?.SetFloat("_MaskType", 1);
        var screen = SpotlightMath.ScreenCorners(Node);
        // Distances to opposite corners make the opening reach past the screen even for an
        // off-centre target: corners (-400,-300) and (400,300) with centre (200,0) give about 671
        // and 361, so 671 is used. The outer Max keeps a larger current size when the target
        // changes.
        currentHalfWidth = Math.Max(currentHalfWidth, Math.Max(Vector2.Distance(screen[0], centre), Vector2.Distance(screen[2], centre)));
        currentHalfHeight = Math.Max(currentHalfHeight, Math.Max(Vector2.Distance(screen[1], centre), Vector2.Distance(screen[3], centre)));
        spotMaterial?.SetFloat("_SliderX", currentHalfWidth);
        spotMaterial?.SetFloat("_SliderY", currentHalfHeight);
    }

    private void MeasureTarget()
    {
        if (target == null) return;
        var c = SpotlightMath.LocalCorners(Node, target);
        halfWidth = Vector2.Distance(c[0], c[3]) / 2;
        halfHeight = Vector2.Distance(c[0], c[1]) / 2;
    }

    protected override void Update()
    {
        if (target is not { IsDestroyed: false }) return;
        MeasureTarget();
        // Unscaled time keeps the opening moving while the game clock is slowed or stopped.
        var dt = Time.UnscaledDeltaTime;
        var w = Damping.SmoothDamp(currentHalfWidth, halfWidth, ref widthVelocity, smoothTime, dt);
        var h = Damping.SmoothDamp(currentHalfHeight, halfHeight, ref heightVelocity, smoothTime, dt);
        // A step of 0.001 or less changes neither field nor material, so the two stay equal.
        if (Math.Abs(w - currentHalfWidth) > Tolerance)
        {
            currentHalfWidth = w;
            spotMaterial?.SetFloat("_SliderX", w);
        }
        if (Math.Abs(h - currentHalfHeight) > Tolerance)
        {
            currentHalfHeight = h;
            spotMaterial?.SetFloat("_SliderY", h);
        }
    }
}
