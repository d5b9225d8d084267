/*
 * Builds the draw list for one frame from the world's canvases, or from a single canvas. Both
 * entry points clear the list, walk each canvas's graphics in order and then now and then drop
 * cached meshes. For each graphic, masks that no longer apply are closed, clip and stencil level
 * are worked out, and Emit hands it to the text, skeleton or mesh path. The open masks form a
 * stack that lives for one canvas, while the mesh cache lasts across builds. The working lists are
 * shared fields, so builds on one instance must not overlap.
 */
using System.Numerics;
using Atelier.Engine.Assets;
using Atelier.Engine.Skeletal;
using Atelier.Engine.UI;

namespace Atelier.Engine.Desktop;

/// <summary>
/// Turns the UI tree into a <see cref="DrawList"/>: root canvases in order, graphics in tree order, each
/// with its tint, canvas-group alpha, material, rect-mask scissor and graphic-mask stencil level. Text is
/// drawn from the glyph atlases, skeletons from their quads, everything else from its mesh. No graphics
/// calls happen here.
/// </summary>
internal sealed class CanvasDrawer
{
    private sealed class MeshCache
    {
        /// <summary>
        /// No mesh has been filled yet; a graphic whose version is 0 or more therefore gets filled
        /// on first use.
        /// </summary>
        public int Version = -1;
        public Rect Rect;
        public readonly UIMesh Mesh = new();
        public int LastFrame;
    }

    /// <summary>
    /// Level is the stencil level of the mask's contents, and Clip the clip index used at the push,
    /// kept so that the pop covers the same area. Bounds matters only without a stencil.
    /// </summary>
    private readonly record struct MaskEntry(Mask Mask, Graphic Graphic, byte Level, int Clip, Rect Bounds);

    private static readonly Material DefaultSkeletonMaterial = new("skeleton (built-in)", ShaderNames.Skeleton);

    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _graphics = new();
    /// <summary>
    /// Keyed by reference, so two graphics never share a mesh even if their type defines equality.
    /// </summary>
    private readonly Dictionary<Graphic, MeshCache> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<MaskEntry> _masks = new();
    private readonly List<Graphic> _stale = new();
    /// <summary>
    /// Counts builds, not screen frames: a single-canvas build also advances it and so ages the
    /// cached meshes.
    /// </summary>
    private int _frame;

    /// <summary>False when the framebuffer has no stencil: graphic masks then clip to their bounds.</summary>
    public bool StencilAvailable { get; set; } = true;

    /// <summary>Every graphic type that is not text or a skeleton is drawn from its mesh.</summary>
    public int GraphicsDrawn { get; private set; }

    /// <summary>All root canvases of the world, bottom first.</summary>
    public void Build(World world, DrawList list)
    {
        BeginFrame(list);
        Canvas.CollectRootCanvases(world, _canvases);
        foreach (var canvas in _canvases) AddCanvas(canvas, list);
        EndFrame();
    }

    /// <summary>One canvas alone (a capture of a layer).</summary>
    public void BuildCanvas(Canvas canvas, DrawList list)
    {
        BeginFrame(list);
        AddCanvas(canvas, list);
        EndFrame();
    }

    private void BeginFrame(DrawList list)
    {
        list.Clear();
        _frame++;
        GraphicsDrawn = 0;
    }

    // Meshes of graphics not drawn for a while (destroyed, hidden) are let go.
    private void EndFrame()
    {
        // Sweeps on every 120th build. A mesh last used in build 119 goes at 240 (age 121), while
        // one last used in build 120 has age 120 there and stays until 360.
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (g, cache) in _meshes)
            if (_frame - cache.LastFrame > 120) _stale.Add(g);
        foreach (var g in _stale) _meshes.Remove(g);
    }

    private void AddCanvas(Canvas canvas, DrawList list)
    {
        canvas.CollectGraphics(_graphics);
        _masks.Clear();
        foreach (var g in _graphics)
        {
            // Caught per graphic, so one that throws does not stop the rest of the canvas; quads
            // it had already added stay in the list.
            try
            {
                AddGraphic(g, list);
            }
            catch (Exception e)
            {
                Log.WarningOnce("draw:" + g.GetType().Name + ":" + g.Node.Name, $"'{g.Node.Path}' could not be drawn: {e.Message}");
            }
        }
        while (_masks.Count > 0) PopMask(list);
    }

    private void AddGraphic(Graphic g, DrawList list)
    {
        // Masks whose subtree this graphic is outside of end here.
        while (_masks.Count > 0 && !g.Node.IsChildOf(_masks[^1].Mask.Node)) PopMask(list);

        var info = g.GetClipInfo();
        // Null means unclipped and becomes index -1 below, whereas a clip without area ends the
        // graphic here.
        Rect? clip = info.ClipRect;
        if (!StencilAvailable)
            foreach (var m in _masks) clip = clip is { } c ? c.Intersect(m.Bounds) : m.Bounds;
        if (clip is { Width: <= 0 } or { Height: <= 0 }) return;
        var clipIndex = clip is { } r ? list.AddClip(r) : -1;
        // The number of open masks: inside two masks a plain graphic tests level 2, and a mask
        // found there pushes level 3. At 255 a further mask is drawn as a plain graphic, because
        // its level would not fit in a byte.
        var level = (byte)Math.Min(_masks.Count, 255);

        var mask = g.Node.GetComponent<Mask>();
        if (mask is { IsMasking: true } && mask.Graphic == g && level < 255)
        {
            var pushLevel = (byte)(level + 1);
            var state = StateFor(g, list, clipIndex) with
            {
                StencilLevel = pushLevel,
                Stencil = StencilAvailable ? StencilOp.Push : StencilOp.Test,
                WritesColor = mask.ShowMaskGraphic,
            };
            // With a stencil even a hidden mask must be emitted, since its shape is what limits
            // its contents; without one, a hidden mask has nothing to contribute.
            if (StencilAvailable || mask.ShowMaskGraphic) Emit(g, list, state, null, default);
            // Without a stencil, what the mask holds is clipped to its bounds instead.
            _masks.Add(new MaskEntry(mask, g, pushLevel, clipIndex, g.Node.WorldBounds));
            return;
        }

        // An invisible graphic is still processed when its outline does not take the graphic's
        // alpha, because that outline can be visible on its own.
        if (g.DrawColor.A <= 0.001f && OutlineOf(g) is not { UseGraphicAlpha: false }) return;
        // Without a stencil the level is 0, as the bounds of the open masks have already been cut
        // into the clip.
        var normal = StateFor(g, list, clipIndex) with { StencilLevel = StencilAvailable ? level : (byte)0 };
        if (OutlineOf(g) is { } outline) AddOutline(g, outline, list, normal);
        Emit(g, list, normal, null, default);
        GraphicsDrawn++;
    }

    private void PopMask(DrawList list)
    {
        var m = _masks[^1];
        // Removed before anything is emitted, so the stack shrinks even without a stencil, which
        // the loops that call this rely on to end.
        _masks.RemoveAt(_masks.Count - 1);
        if (!StencilAvailable) return;
        // Draws the mask's shape again at the level and clip of its push, without colour, so the
        // pop reaches the same pixels the push did.
        var state = StateFor(m.Graphic, list, m.Clip) with { StencilLevel = m.Level, Stencil = StencilOp.Pop, WritesColor = false };
        Emit(m.Graphic, list, state, null, default);
    }

    private static Outline? OutlineOf(Graphic g)
    {
        var o = g.Node.GetComponent<Outline>();
        return o is { IsActiveAndEnabled: true } ? o : null;
    }

    private void AddOutline(Graphic g, Outline outline, DrawList list, DrawState state)
    {
        var c = outline.EffectColor;
        // An effect alpha of 0.5 on a graphic with draw alpha 0.4 gives 0.2. Otherwise only the
        // group alpha applies, so the outline still fades with its canvas group.
        if (outline.UseGraphicAlpha) c = c with { A = c.A * g.DrawColor.A };
        else c = c with { A = c.A * g.GroupAlpha };
        if (c.A <= 0.001f) return;
        var d = outline.EffectDistance;
        // The four diagonal copies behind the graphic.
        Emit(g, list, state, c, new Vector2(d.X, d.Y));
        Emit(g, list, state, c, new Vector2(d.X, -d.Y));
        Emit(g, list, state, c, new Vector2(-d.X, d.Y));
        Emit(g, list, state, c, new Vector2(-d.X, -d.Y));
    }

    private static DrawState StateFor(Graphic g, DrawList list, int clip)
    {
        var material = g.Material;
        if (g is SkeletonGraphic && material == null) material = DefaultSkeletonMaterial;
        // Stays -1 when the shader needs no local space or the matrix cannot be inverted, as with
        // a node scaled to zero.
        var local = -1;
        if (ShaderLibrary.WantsLocal(material) && Matrix3x2.Invert(g.Node.WorldMatrix, out var inverse))
            local = list.AddLocal(new DrawList.LocalSpace(inverse, g.Node.Rect));
        // The blend follows the shader, not the graphic's type: a skeleton given a material with
        // another shader is blended as straight alpha.
        return DrawState.Default with
        {
            Material = material,
            Local = local,
            Clip = clip,
            Blend = material?.Shader == ShaderNames.Skeleton ? BlendKind.Premultiplied : BlendKind.Alpha,
        };
    }

    /// <summary>Adds the graphic's quads; <paramref name="solid"/> replaces every colour (an outline copy).</summary>
    private void Emit(Graphic g, DrawList list, DrawState state, Color? solid, Vector2 offset)
    {
        var m = g.Node.WorldMatrix;
        // The translation is applied before the world matrix, so the offset is in the graphic's
        // own units: at scale 2, an offset of (3, -3) moves the copy by (6, -6).
        if (offset != default) m = Matrix3x2.CreateTranslation(offset) * m;
        switch (g)
        {
            case Text t:
                EmitText(t, list, state, m, solid);
                break;
            case SkeletonGraphic s:
                EmitSkeleton(s, list, state, m, solid);
                break;
            default:
                EmitMesh(g, list, state, m, solid);
                break;
        }
    }

    private void EmitMesh(Graphic g, DrawList list, DrawState state, Matrix3x2 m, Color? solid)
    {
        if (!_meshes.TryGetValue(g, out var cache))
        {
            cache = new MeshCache();
            _meshes[g] = cache;
        }
        cache.LastFrame = _frame;
        var rect = g.Node.Rect;
        // Only version and rect are compared, because position, tint and group alpha are applied
        // anew on each emit. The version is stored after FillMesh, so a fill that throws is tried
        // again next time.
        if (cache.Version != g.Version || cache.Rect != rect)
        {
            g.FillMesh(cache.Mesh);
            cache.Version = g.Version;
            cache.Rect = rect;
        }
        var mesh = cache.Mesh;
        if (mesh.Indices.Count == 0) return;
        state = state with { Texture = g.MainTexture };
        var tint = g.TintColor;
        var alpha = g.GroupAlpha;
        var verts = mesh.Vertices;
        var idx = mesh.Indices;
        // Indices 0 1 2 2 3 0 become the quad 0 1 2 3, while 0 1 2 0 2 3 does not match the
        // pattern and stays two triangles. One or two leftover indices are ignored.
        for (var i = 0; i + 2 < idx.Count; i += 3)
        {
            int a = idx[i], b = idx[i + 1], c = idx[i + 2];
            // Two triangles (a b c)(c d a) make one quad.
            if (i + 5 < idx.Count && idx[i + 3] == c && idx[i + 5] == a)
            {
                var d = idx[i + 4];
                list.AddQuad(state, V(verts[a]), V(verts[b]), V(verts[c]), V(verts[d]));
                // Skips the second triangle, on top of the loop's own step.
                i += 3;
            }
            else list.AddTriangle(state, V(verts[a]), V(verts[b]), V(verts[c]));
        }

        Vertex V(in UIVertex v)
        {
            var p = Vector2.Transform(v.Position, m);
            var col = solid ?? v.Color * tint;
            // A solid colour is used as it is, since AddOutline has already worked the alpha into
            // it.
            if (solid == null) col = col with { A = col.A * alpha };
            // V is flipped here, from a bottom origin to a top one: 0.25 becomes 0.75.
            return new Vertex(p.X, p.Y, v.Uv.X, 1 - v.Uv.Y, Pack(col));
        }
    }

    private static void EmitSkeleton(SkeletonGraphic s, DrawList list, DrawState state, Matrix3x2 m, Color? solid)
    {
        var quads = s.BuildQuads();
        var tint = s.TintColor;
        var alpha = s.GroupAlpha;
        foreach (var q in quads)
        {
            var texture = q.Texture switch
            {
                Texture t => t,
                Sprite sp => sp.Texture,
                _ => null,
            };
            // Quads with neither a texture nor a sprite that has one are left out.
            if (texture == null) continue;
            var col = solid ?? q.Color * tint;
            if (solid == null) col = col with { A = col.A * alpha };
            var rgba = Pack(col);
            var st = state with { Texture = texture };
            var uv = q.Uv;
            list.AddQuad(st,
                At(q.BottomLeft, uv.XMin, uv.YMin),
                At(q.TopLeft, uv.XMin, uv.YMax),
                At(q.TopRight, uv.XMax, uv.YMax),
                At(q.BottomRight, uv.XMax, uv.YMin));

            Vertex At(Vector2 local, float u, float v)
            {
                var p = Vector2.Transform(local, m);
                return new Vertex(p.X, p.Y, u, 1 - v, rgba);
            }
        }
    }

    private static void EmitText(Text t, DrawList list, DrawState state, Matrix3x2 m, Color? solid)
    {
        var stack = Fonts.Stack;
        var glyphs = Fonts.Glyphs;
        if (stack == null || glyphs == null) return;
        var layout = t.GetLayout();
        float size = layout.FontSize;
        if (size <= 0 || layout.Text.Length == 0) return;
        var rgba = Pack(solid ?? t.DrawColor);
        // The square root of the determinant is the mean scale: 2 across and 8 up gives 4. Zero
        // means the text is squashed flat, and nothing is drawn.
        var screenScale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        if (screenScale <= 0) return;
        // Glyphs are picked for their size on screen, so size 20 at scale 1.5 asks for 30, while
        // the layout below stays in local units.
        var bucket = GlyphCache.SizeFor(size * screenScale);
        // Axis-aligned text gets its glyphs on whole pixels, which keeps small sizes crisp.
        var snap = MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f && m.M11 > 0 && m.M22 > 0;
        var text = layout.Text;
        const float inv = 1f / GlyphPage.Size;
        foreach (var line in layout.Lines)
        {
            // Y points up and spare line height is split evenly above and below. With line height
            // 30, size 20, ascent 0.8 and descent 0.2, the baseline lies 5 + 16 = 21 under the
            // line's top.
            var baseline = line.Top - (layout.LineHeight - (stack.AscentPerEm + stack.DescentPerEm) * size) / 2 - stack.AscentPerEm * size;
            var x = line.X;
            for (var i = line.Start; i < line.End; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < line.End && char.IsLowSurrogate(text[i + 1]))
                    cp = char.ConvertToUtf32(text[i], text[++i]);
                var advance = stack.AdvancePerEm(cp) * size;
                // Spaces, control characters and glyphs the cache cannot give draw nothing, but
                // the pen still advances.
                if (cp > 0x20 && glyphs.Get(cp, bucket) is { Page: { } page } g)
                {
                    // Turns atlas pixels into local units: with PixelPerEm 1/32 and size 20 the
                    // factor is 0.625, so a glyph 16 pixels wide covers 10 units.
                    var f = g.PixelPerEm * size;
                    var left = x + g.Left * f;
                    var top = baseline + g.Top * f;
                    var right = left + g.Width * f;
                    var bottom = top - g.Height * f;
                    var tl = Vector2.Transform(new Vector2(left, top), m);
                    var br = Vector2.Transform(new Vector2(right, bottom), m);
                    var st = state with { Texture = page };
                    // No V flip as for meshes: v0 goes with the glyph's top edge and v1 with its
                    // bottom.
                    float u0 = g.AtlasX * inv, v0 = g.AtlasY * inv, u1 = (g.AtlasX + g.Width) * inv, v1 = (g.AtlasY + g.Height) * inv;
                    if (snap)
                    {
                        // Both corners move by the same amount, so the glyph keeps its size: 10.3
                        // to 18.7 becomes 10 to 18.4.
                        var dx = MathF.Round(tl.X) - tl.X;
                        var dy = MathF.Round(tl.Y) - tl.Y;
                        tl += new Vector2(dx, dy);
                        br += new Vector2(dx, dy);
                        list.AddQuad(st,
                            new Vertex(tl.X, br.Y, u0, v1, rgba),
                            new Vertex(tl.X, tl.Y, u0, v0, rgba),
                            new Vertex(br.X, tl.Y, u1, v0, rgba),
                            new Vertex(br.X, br.Y, u1, v1, rgba));
                    }
                    else
                    {
                        // Under rotation or skew the other two corners cannot be put together from
                        // tl and br, so they are transformed too.
                        var bl = Vector2.Transform(new Vector2(left, bottom), m);
                        var tr = Vector2.Transform(new Vector2(right, top), m);
                        list.AddQuad(st,
                            new Vertex(bl.X, bl.Y, u0, v1, rgba),
                            new Vertex(tl.X, tl.Y, u0, v0, rgba),
                            new Vertex(tr.X, tr.Y, u1, v0, rgba),
                            new Vertex(br.X, br.Y, u1, v1, rgba));
                    }
                }
                x += advance;
            }
        }
    }

    public static uint Pack(Color c)
    {
        // Clamped after rounding, so colours outside 0 to 1 cannot spill into the neighbouring
        // channel.
        static uint B(float f) => (uint)Math.Clamp((int)MathF.Round(f * 255), 0, 255);
        // Red is the lowest byte and alpha the highest: opaque red packs to 0xFF0000FF.
        return B(c.R) | (B(c.G) << 8) | (B(c.B) << 16) | (B(c.A) << 24);
    }
}
