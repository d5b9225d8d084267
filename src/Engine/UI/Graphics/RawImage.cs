using Atelier.Engine.Assets;

namespace Atelier.Engine.UI;

/// <summary>Draws a texture as it is (a capture, a picked photo) over the node's rectangle.</summary>
public class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0, 0, 1, 1);

    public Texture? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, in 0..1 with (0, 0) at the bottom-left.</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture? MainTexture => _texture;

    public override void SetNativeSize()
    {
        if (_texture == null) return;
        Node.AnchorMax = Node.AnchorMin;
        Node.SizeDelta = new System.Numerics.Vector2(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height);
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UIMesh mesh) => mesh.AddQuad(Node.Rect, _uvRect, Color);
}
