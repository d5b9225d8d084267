using System.Numerics;
using Atelier.Engine.Assets;

namespace Atelier.Engine.UI;

/// <summary>
/// Base of everything the UI draws; its area is its node's rectangle. For the renderer:
/// <see cref="DrawColor"/> is the colour to draw with (<see cref="Color"/> × <see cref="TintColor"/>,
/// alpha × <see cref="GroupAlpha"/>), <see cref="FillMesh"/> gives the triangles (vertex colours carry
/// <see cref="Color"/> only, so multiply them by <see cref="TintColor"/> and <see cref="GroupAlpha"/>),
/// <see cref="MainTexture"/> the texture (none = plain white), <see cref="Material"/> the shader, and
/// <see cref="GetClipInfo"/> what clips it. <see cref="Version"/> changes whenever the mesh may have.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;
    private Material? _material;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    public Material? Material
    {
        get => _material;
        set
        {
            _material = value;
            SetVerticesDirty();
        }
    }

    /// <summary>False lets the pointer pass through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// A second colour multiplied in at draw time, owned by controls: a selectable's colour tint, a
    /// toggle showing or hiding its check mark (alpha). Game code sets <see cref="Color"/> instead.
    /// </summary>
    public Color TintColor { get; set; } = Color.White;

    public virtual Texture? MainTexture => null;

    /// <summary>The alpha of the canvas groups above (1 without any).</summary>
    public float GroupAlpha => CanvasGroup.GetGroupAlpha(Node);

    public Color DrawColor
    {
        get
        {
            var c = _color * TintColor;
            return c with { A = c.A * GroupAlpha };
        }
    }

    /// <summary>The nearest enabled canvas on the node or above it.</summary>
    public Canvas? Canvas => UI.Canvas.Nearest(Node);

    public int Version { get; private set; }

    /// <summary>Tells the renderer the mesh must be built again.</summary>
    public void SetVerticesDirty() => Version++;

    /// <summary>
    /// Whether the point hits this graphic; the event system has already applied its groups, masks and
    /// filters. Override to give the graphic another hit shape.
    /// </summary>
    public virtual bool Raycast(Vector2 screenPoint) => UIGeometry.ContainsScreenPoint(Node, screenPoint);

    /// <summary>The rect masks and graphic masks that clip this graphic.</summary>
    public ClipInfo GetClipInfo() => ClipInfo.For(this);

    /// <summary>Rebuilds <paramref name="mesh"/> with this graphic's triangles.</summary>
    public void FillMesh(UIMesh mesh)
    {
        mesh.Clear();
        OnPopulateMesh(mesh);
    }

    /// <summary>The default mesh: the node's rectangle with the whole texture.</summary>
    protected virtual void OnPopulateMesh(UIMesh mesh) => mesh.AddQuad(Node.Rect, new Rect(0, 0, 1, 1), _color);

    /// <summary>Resizes the node to the size of what it shows; nothing by default.</summary>
    public virtual void SetNativeSize()
    {
    }
}
