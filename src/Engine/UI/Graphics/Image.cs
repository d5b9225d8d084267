using Atelier.Engine.Assets;

namespace Atelier.Engine.UI;

/// <summary>
/// Draws a sprite (plain white without one) as <see cref="Type"/> says. Its mesh (<see cref="Graphic.FillMesh"/>)
/// already holds the slices, tiles or fill; the sprite's 9-slice border is <see cref="Sprite.Border"/>
/// (left, bottom, right, top, in pixels = canvas units). As a layout element it prefers the sprite's size
/// (the border size when sliced or tiled).
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private float _fillAmount = 1;
    private bool _fillClockwise = true;
    private bool _fillCenter = true;
    private bool _preserveAspect;

    public Sprite? Sprite { get => _sprite; set => Set(ref _sprite, value); }
    public ImageType Type { get => _type; set => Set(ref _type, value); }
    public FillMethod FillMethod { get => _fillMethod; set => Set(ref _fillMethod, value); }

    /// <summary>Where a fill starts; see <see cref="UI.FillMethod"/> for what each number means.</summary>
    public int FillOrigin { get => _fillOrigin; set => Set(ref _fillOrigin, value); }

    /// <summary>0..1, how much of a filled image shows.</summary>
    public float FillAmount { get => _fillAmount; set => Set(ref _fillAmount, System.Math.Clamp(value, 0f, 1f)); }

    public bool FillClockwise { get => _fillClockwise; set => Set(ref _fillClockwise, value); }

    /// <summary>False leaves the middle of a sliced or tiled image empty.</summary>
    public bool FillCenter { get => _fillCenter; set => Set(ref _fillCenter, value); }

    /// <summary>Fits a simple or filled sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get => _preserveAspect; set => Set(ref _preserveAspect, value); }

    public bool HasBorder => _sprite != null && _sprite.Border != default;

    public override Texture? MainTexture => _sprite?.Texture;

    /// <summary>Makes the node the sprite's size (its anchors closed to a point).</summary>
    public override void SetNativeSize()
    {
        if (_sprite == null) return;
        Node.AnchorMax = Node.AnchorMin;
        Node.SizeDelta = _sprite.Size;
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UIMesh mesh) => ImageMesh.Build(this, mesh);

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    public float PreferredWidth => _sprite == null ? 0 : SlicedOrTiled ? _sprite.Border.X + _sprite.Border.Z : _sprite.Rect.Width;
    public float PreferredHeight => _sprite == null ? 0 : SlicedOrTiled ? _sprite.Border.Y + _sprite.Border.W : _sprite.Rect.Height;

    private bool SlicedOrTiled => _type is ImageType.Sliced or ImageType.Tiled;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }
}
