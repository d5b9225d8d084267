/*
 * Drives the material of a dim picture so that its round opening closes in on a target node.
 * SetTarget starts the parent's GuideMask, works out centre and end radius, and opens the circle
 * to the farthest screen corner; Update then damps currentRadius towards radius and writes it to
 * the material. Update does nothing until a target is set.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;

namespace Atelier;

/// <summary>A round spotlight: the opening shrinks from the screen's edge to a radius around the target.</summary>
public class CircleGuidanceController : Behaviour
{
    public Node? target;

    /// <summary>The radius to shrink to; 0 fits half the target's diagonal.</summary>
    public float radius;

    public Material? spotMaterial;
    public float currentRadius;
    public float smoothTime = 0.15f;
    public GuideMask? guideMask;
    private float radiusVelocity;

    /// <summary>Fixes the radius; call it before <see cref="SetTarget"/>.</summary>
    public void SetCircleRadius(float value) => radius = value;

    public void SetTarget(Node? control)
    {
        target = control;
        if (Node.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        guideMask = Node.Parent?.GetComponent<GuideMask>();
        if (guideMask == null || target == null) Log.Error("_guideMask为Null");
        else
        {
            guideMask.Init();
            guideMask.Play(target);
        }
        if (target == null) return;
        var c = SpotlightMath.LocalCorners(Node, target);
        // Half the diagonal: a 30 by 40 target gives 50 / 2 = 25. The result stays in radius, so a
        // later call uses it as a fixed radius.
        if (radius == 0) radius = Vector2.Distance(c[0], c[2]) / 2;
        var centre = SpotlightMath.Centre(Node, target);
        if (Node.GetComponent<Image>() is { } picture)
        {
            // Copied once, so the values set below don't reach other pictures using the same
            // material.
            if (spotMaterial == null && picture.Material != null) picture.Material = picture.Material.Copy();
            spotMaterial = picture.Material;
        }
        spotMaterial?.SetVector("_Center", new Vector4(centre.X, centre.Y, 0, 0));
        spotMaterial?.SetFloat("_MaskType", 0);
        // Starting at the farthest corner leaves the whole screen inside the opening at first.
        foreach (var corner in SpotlightMath.ScreenCorners(Node)) currentRadius = Math.Max(currentRadius, Vector2.Distance(corner, centre));
        spotMaterial?.SetFloat("_Slider", currentRadius);
    }

    protected override void Update()
    {
        if (target == null) return;
        var r = Damping.SmoothDamp(currentRadius, radius, ref radiusVelocity, smoothTime, Time.UnscaledDeltaTime);
        if (Math.Abs(r - currentRadius) <= RectGuidanceController.Tolerance) return;
        currentRadius = r;
        spotMaterial?.SetFloat("_Slider", r);
    }
}
