/*
 * Builds the scene that the render tests draw and records where in it each colour is to be read.
 * The constructor lays out rows of cells, a strip and a column of text under one canvas, and notes
 * points either straight in Probes, where the pixel is known, or through Probe, as fractions of a
 * node. The latter wait in _pending until ResolveProbes turns them into screen points, which needs
 * a frame to have run. The tests look points up by name, so a renamed probe must be renamed there
 * too.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Skeletal;
using Atelier.Engine.UI;

namespace Atelier.Desktop.Tests.Display;

/// <summary>
/// One canvas (no scaler: canvas units are screen pixels) holding every image type, both masks, every material,
/// a skeleton inside a rounded mask, the tutorial hole, and a line of text in each display language. Places are
/// in screen pixels from the bottom-left; <see cref="Probes"/> and <see cref="TextBoxes"/> say where to look.
/// </summary>
internal sealed class FixtureScene
{
    public static readonly Color Background = new(0.2f, 0.3f, 0.4f);
    public static readonly Color HolePanel = new(1f, 1f, 1f);
    /// <summary>
    /// Black at 0.6 over a white panel leaves 0.4 of 255, or 102; the tests work out the dimmed
    /// colour from this constant.
    /// </summary>
    public const float HoleDim = 0.6f;

    /// <summary>
    /// Step is 20 more than Cell, and the probes just outside the masks fall into that gap, so a
    /// narrower one would put them on a neighbour.
    /// </summary>
    public const int Cell = 150;
    private const int Step = 170;

    public Dictionary<string, Vector2> Probes { get; } = new();
    public List<(string Language, Rect Box)> TextBoxes { get; } = new();
    public Node Root { get; }

    public FixtureScene(World world)
    {
        Root = world.CreateRoot("CanvasRoot");
        Root.AddComponent<Canvas>();
        // Later siblings are drawn over earlier ones, so the background comes first and each
        // dimming node is added after the panel it covers.
        var bg = Add(Root, "BG", 0, 0, 0, 0);
        bg.Stretch();
        bg.AddComponent<Image>().Color = Background;

        var quads = new Sprite("quads", Pictures.Quadrants("quads", 64));
        // The border of 12 equals the frame drawn into the picture, so slicing keeps the whole
        // frame, and only the frame, at its own width.
        var framed = new Sprite("framed", Pictures.Framed("framed", 48, 12, new Color(0.5f, 0, 0.5f), new Color(0.5f, 1, 1)), border: new Vector4(12, 12, 12, 12));
        var halves = new Sprite("halves", Pictures.Halves("halves", 32, Color.Black, Color.White));
        var wide = new Sprite("wide", Pictures.Solid("wide", 128, 32, new Color(1, 0.5f, 0)));
        var red = new Sprite("red", Pictures.Solid("red", 32, 32, new Color(1, 0, 0)));
        // Dark enough that doubling it to (200, 100, 50) stays below 255 and can be measured.
        var earthy = new Sprite("earthy", Pictures.Solid("earthy", 32, 32, new Color(100 / 255f, 50 / 255f, 25 / 255f)));
        var rounded = new Sprite("rounded", Pictures.Rounded("rounded", 128, 40));

        // Row 1: image types.
        var top = 720 - 10 - Cell;
        // With the screen taken as 720 high, row 1 starts 560 above the bottom, row 2 at 390 and
        // row 3 at 220.
        var simple = Image(Cell0(0), top, "Simple", quads);
        Probe("simple.topLeft", simple, 0.25f, 0.75f);
        Probe("simple.bottomRight", simple, 0.75f, 0.25f);

        var sliced = Image(Cell0(1), top, "Sliced", framed);
        sliced.GetComponent<Image>()!.Type = ImageType.Sliced;
        // 5 pixels in lies on the 12-pixel frame and 20 pixels in lies past it. A picture merely
        // stretched from 48 to 150 would have a frame 37.5 wide and fail the second probe.
        Probe("sliced.edge", sliced, 5f / Cell, 0.5f);
        Probe("sliced.centre", sliced, 0.5f, 0.5f);
        Probe("sliced.insideCorner", sliced, 20f / Cell, 20f / Cell);

        var tiled = Image(Cell0(2), top, "Tiled", halves);
        tiled.GetComponent<Image>()!.Type = ImageType.Tiled;
        // Each 32-pixel tile is dark for 16 and then light for 16, so 8, 24 and 40 fall into dark,
        // light and the next tile's dark half.
        Probe("tiled.firstLeft", tiled, 8f / Cell, 0.5f);
        Probe("tiled.firstRight", tiled, 24f / Cell, 0.5f);
        Probe("tiled.secondLeft", tiled, 40f / Cell, 0.5f);

        var fillH = Image(Cell0(3), top, "FilledH", red);
        Fill(fillH, FillMethod.Horizontal, 0, 0.5f);
        Probe("fillH.in", fillH, 0.25f, 0.5f);
        Probe("fillH.out", fillH, 0.75f, 0.5f);

        var fillV = Image(Cell0(4), top, "FilledV", red);
        Fill(fillV, FillMethod.Vertical, 0, 0.5f);
        Probe("fillV.in", fillV, 0.5f, 0.25f);
        Probe("fillV.out", fillV, 0.5f, 0.75f);

        var radial = Image(Cell0(5), top, "Radial", red);
        Fill(radial, FillMethod.Radial360, 0, 0.75f);
        // One probe in the middle of each quarter, clockwise from the bottom-left; at 0.75 the
        // last one stays empty.
        Probe("radial.a", radial, 0.25f, 0.25f);
        Probe("radial.b", radial, 0.25f, 0.75f);
        Probe("radial.c", radial, 0.75f, 0.75f);
        Probe("radial.d", radial, 0.75f, 0.25f);

        var aspect = Image(Cell0(6), top, "Aspect", wide);
        aspect.GetComponent<Image>()!.PreserveAspect = true;
        // 128 by 32 fitted to a width of 150 is 37.5 high and sits at the bottom, so y = 15 is
        // inside it and y = 75 above it.
        Probe("aspect.in", aspect, 0.5f, 0.1f);
        Probe("aspect.out", aspect, 0.5f, 0.5f);

        // Row 2: masks and materials.
        var row2 = top - Step;
        var clipPanel = Add(Root, "RectClip", Cell0(0), row2, Cell, Cell);
        clipPanel.AddComponent<RectMask2D>();
        // The red square reaches 75 pixels past each side of the clip, so both outside probes
        // would read red if nothing were clipped.
        var inside = Add(clipPanel, "Inside", -75, -75, 300, 300);
        inside.AddComponent<Image>().Color = new Color(1, 0, 0);
        Probe("rectMask.in", clipPanel, 0.5f, 0.5f);
        Probes["rectMask.outRight"] = new Vector2(Cell0(0) + Cell + 10, row2 + Cell / 2f);
        Probes["rectMask.outAbove"] = new Vector2(Cell0(0) + Cell / 2f, row2 + Cell + 5);

        var tile = Add(Root, "Tile", Cell0(1), row2, Cell, Cell);
        var tileImage = tile.AddComponent<Image>();
        tileImage.Sprite = rounded;
        tileImage.Color = new Color(1, 1, 1);
        tile.AddComponent<Mask>().ShowMaskGraphic = true;
        var character = Add(tile, "Character", -20, -20, Cell + 40, Cell + 40);
        // Moving the pivot to the middle changes what AnchoredPosition refers to, so the position
        // is set again, to the tile's centre. At 190 wide the skeleton then overhangs the tile by
        // 20 on each side.
        character.Pivot = new Vector2(0.5f, 0.5f);
        character.AnchoredPosition = new Vector2(Cell / 2f, Cell / 2f);
        var skeleton = character.AddComponent<SkeletonGraphic>();
        skeleton.Initialize(BoxSkeleton(Pictures.Solid("box", 16, 16, new Color(0, 0.8f, 0)), Cell + 40));
        // The corner radius of 40 in a 128-pixel picture grows to about 47 in the cell, so (3, 3)
        // is cut away. The outside probe, 8 pixels left of the tile, still lies within the
        // skeleton's overhang.
        Probe("mask.corner", tile, 3f / Cell, 3f / Cell);
        Probe("mask.centre", tile, 0.5f, 0.5f);
        Probes["mask.outside"] = new Vector2(Cell0(1) - 8, row2 + Cell / 2f);

        var materials = new (string Name, Material Material, Sprite Sprite)[]
        {
            ("gray", new Material("UIGray", ShaderNames.UiGray), red),
            ("grayFade", WithFloat(new Material("GrayFade", ShaderNames.GrayFade), "_GrayScale_Fade_1", 0.5f), red),
            ("brightness", WithFloat(new Material("Bright", ShaderNames.Brightness), "_AlphaIntensity_Fade_1", 2f), earthy),
            ("shine", new Material("Shine", ShaderNames.Shine), earthy),
            ("spriteFade", WithFloat(new Material("Fade", ShaderNames.SpriteFade), "_SpriteFade", 0.5f), red),
        };
        // These fill columns 2 to 6 of the row; the name serves as node name and probe name alike.
        for (var i = 0; i < materials.Length; i++)
        {
            var (name, material, sprite) = materials[i];
            var n = Image(Cell0(2 + i), row2, name, sprite);
            n.GetComponent<Image>()!.Material = material;
            Probe(name, n, 0.5f, 0.5f);
        }

        // Row 3: the tutorial's cut-out over a white panel.
        var row3 = row2 - Step;
        var panel = Add(Root, "HolePanel", Cell0(0), row3, 2 * Cell + 20, Cell);
        panel.AddComponent<Image>().Color = HolePanel;
        var dim = Add(Root, "Hole", Cell0(0), row3, 2 * Cell + 20, Cell);
        var dimImage = dim.AddComponent<Image>();
        dimImage.Color = new Color(0, 0, 0, HoleDim);
        var hole = new Material("Guide", ShaderNames.Hole);
        // Local space of a node whose pivot is its bottom-left corner.
        hole.SetVector("_Center", new Vector4((2 * Cell + 20) / 2f - 60, Cell / 2f, 0, 0));
        hole.SetFloat("_MaskType", 0);
        hole.SetFloat("_Silder", 40);
        hole.SetFloat("_Softness", 4);
        dimImage.Material = hole;
        // The same centre as in _Center, now in screen pixels: 10 + 100 = 110 and 220 + 75 = 295.
        // The two must be changed together.
        Probes["hole.centre"] = new Vector2(Cell0(0) + (2 * Cell + 20) / 2f - 60, row3 + Cell / 2f);
        Probes["hole.dimmed"] = new Vector2(Cell0(0) + (2 * Cell + 20) - 20, row3 + 20);
        Probes["hole.rim"] = new Vector2(Cell0(0) + (2 * Cell + 20) / 2f - 60 + 55, row3 + Cell / 2f);

        // A rectangular opening, softened, along the bottom.
        var strip = Add(Root, "RectHolePanel", Cell0(0), 5, 320, 48);
        strip.AddComponent<Image>().Color = HolePanel;
        var stripDim = Add(Root, "RectHole", Cell0(0), 5, 320, 48);
        var stripImage = stripDim.AddComponent<Image>();
        stripImage.Color = new Color(0, 0, 0, HoleDim);
        var rectHole = new Material("GuideRect", ShaderNames.Hole);
        rectHole.SetVector("_Center", new Vector4(160, 24, 0, 0));
        rectHole.SetFloat("_MaskType", 1);
        rectHole.SetFloat("_SliderX", 60);
        rectHole.SetFloat("_SliderY", 14);
        rectHole.SetFloat("_Softness", 2);
        stripImage.Material = rectHole;
        // Offsets of 50 and 10 are inside the 60 and 14 set above, yet so near the corner that an
        // ellipse of that size would miss them. The next two probes, 70 across and 19 up, fall
        // just outside.
        Probes["rectHole.centre"] = new Vector2(Cell0(0) + 160 + 50, 5 + 24 + 10);
        Probes["rectHole.beside"] = new Vector2(Cell0(0) + 160 + 70, 5 + 24);
        Probes["rectHole.above"] = new Vector2(Cell0(0) + 160, 5 + 24 + 19);

        // Text: one line in each display language, in a column beside the hole.
        for (var i = 0; i < LanguageSamples.All.Length; i++)
        {
            // Boxes 26 high stand 27 apart, so no line's ink counts for its neighbour. The first
            // is at y = 344 and the thirteenth at y = 20.
            var (_, language, sample) = LanguageSamples.All[i];
            const int x = 350, height = 26;
            var y = row3 + Cell - height - i * 27;
            var box = Add(Root, "Text" + language, x, y, 920, height);
            var text = box.AddComponent<Text>();
            text.Value = sample;
            text.FontSize = 18;
            text.Color = Color.White;
            text.HorizontalOverflow = HorizontalWrapMode.Overflow;
            text.Alignment = TextAnchor.MiddleLeft;
            TextBoxes.Add((language, new Rect(x, y, 920, height)));
        }

        // A label with an outline, and a small one, below the hole.
        var outlined = Add(Root, "Outlined", Cell0(0), 120, 330, 60);
        // This label and the small one have no probe or text box; they show in the saved picture
        // and can raise drawing problems in the log.
        var label = outlined.AddComponent<Text>();
        label.Value = "Outline 描边";
        label.FontSize = 40;
        label.Color = new Color(1, 0.85f, 0.3f);
        outlined.AddComponent<Outline>().EffectDistance = new Vector2(2, -2);
        var small = Add(Root, "Small", Cell0(0), 60, 330, 40);
        var smallText = small.AddComponent<Text>();
        smallText.Value = "12 px: Atelier 衣装 옷";
        smallText.FontSize = 12;
        smallText.Color = Color.White;
    }

    private static int Cell0(int column) => 10 + column * Step;

    private static Material WithFloat(Material m, string name, float value)
    {
        m.SetFloat(name, value);
        return m;
    }

    private static void Fill(Node n, FillMethod method, int origin, float amount)
    {
        var image = n.GetComponent<Image>()!;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
    }

    /// <summary>
    /// Shares its name with the component: Image(...) calls this method, while Image in angle
    /// brackets is the type.
    /// </summary>
    private Node Image(float x, float y, string name, Sprite sprite)
    {
        var n = Add(Root, name, x, y, Cell, Cell);
        n.AddComponent<Image>().Sprite = sprite;
        return n;
    }

    /// <summary>A node at (x, y) from its parent's bottom-left corner, w×h, pivot bottom-left.</summary>
    private static Node Add(Node parent, string name, float x, float y, float w, float h)
    {
        // With anchors and pivot all in one corner, AnchoredPosition is simply the offset between
        // the two bottom-left corners. A caller that moves the pivot or stretches the node gives
        // that up.
        var n = new Node(name, parent)
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            SizeDelta = new Vector2(w, h),
            AnchoredPosition = new Vector2(x, y),
        };
        return n;
    }

    private readonly List<(string Name, Node Node, float U, float V)> _pending = new();

    // Node probes are placed once layout has put the canvas over the screen.
    private void Probe(string name, Node n, float u, float v) => _pending.Add((name, n, u, v));

    /// <summary>Turns the node probes into screen points; call after a frame has run.</summary>
    public void ResolveProbes()
    {
        // For simple.topLeft, 0.25 and 0.75 of 150 are 37.5 and 112.5, which from the cell's
        // corner (10, 560) gives (47.5, 672.5). The list is kept, so a second call places the
        // points afresh.
        foreach (var (name, n, u, v) in _pending)
        {
            var r = n.Rect;
            Probes[name] = n.TransformPoint(new Vector2(r.X + r.Width * u, r.Y + r.Height * v));
        }
    }

    // A one-bone skeleton showing a square picture of the given size centred on the node.
    private static SkeletonData BoxSkeleton(Texture texture, float size)
    {
        // SIZE is replaced rather than interpolated because the JSON is full of braces; the
        // invariant culture keeps a decimal point where a locale would write a comma.
        var json = """
        {"skeleton":{"name":"box","atlas":"box"},"bones":[{"name":"root"}],
         "slots":[{"name":"body","bone":"root","attachment":"box"}],
         "skins":[{"name":"default","attachments":{"body":{"box":{"width":SIZE,"height":SIZE}}}}]}
        """.Replace("SIZE", size.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The region spans the 16 by 16 picture that the constructor passes in, and its key must
        // match the attachment name in the JSON.
        return SkeletonData.Load(json, new AtlasPage(texture, texture.Width, texture.Height, new Dictionary<string, int[]> { ["box"] = [0, 0, 16, 16] }));
    }
}
