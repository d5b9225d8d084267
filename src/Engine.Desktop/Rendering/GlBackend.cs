/*
 * Turns a DrawList into OpenGL draws for the framebuffer that is bound. Submit saves the native
 * batch's matrices, clears the stencil, forgets the cached driver state, runs one of two paths and
 * then restores the defaults. SubmitDirect uploads the vertices once and draws groups of batches
 * that differ only in texture; SubmitImmediate feeds the native batch vertex by vertex. Both share
 * ApplyBlend and ApplyClipAndStencil, which skip state the driver already has, so code that
 * changes that state elsewhere must also invalidate the matching field. Textures resolve to ids on
 * the way, uploading glyph pages when their pixels have changed.
 */
using Atelier.Engine.Assets;
using Raylib_cs;
using Material = Atelier.Engine.Assets.Material;
using Texture = Atelier.Engine.Assets.Texture;

namespace Atelier.Engine.Desktop;

/// <summary>
/// Submits a <see cref="DrawList"/> through the native batch: one draw call per run of equal state, with the
/// material's shader and uniforms, scissor, stencil and blend set in between. World units map to the target's
/// pixels through an orthographic projection, y up.
/// </summary>
internal sealed unsafe class GlBackend : IDisposable
{
    private readonly ShaderLibrary _shaders;
    private readonly GpuTextures _textures = new();
    /// <summary>
    /// Glyph pages that hold a texture made here, kept so that stale pages can be released and the
    /// rest freed on Dispose.
    /// </summary>
    private readonly HashSet<GlyphPage> _pages = new();
    private int _glyphGeneration = -1;
    private FrameBuffers? _buffers;

    /// <summary>
    /// Needs a current context, because Load reads pointers that exist only after the window has
    /// opened. The release hook is static, so the backend constructed last receives the calls.
    /// </summary>
    public GlBackend(string shaderDirectory)
    {
        GlApi.Load();
        _shaders = new ShaderLibrary(shaderDirectory);
        Fonts.ReleasePage = ReleasePage;
    }

    public GpuTextures Textures => _textures;

    /// <summary>Seconds fed to shaders that move by themselves (shine).</summary>
    public float Time { get; set; }

    /// <summary>
    /// Restarts at 0 with each Submit. The direct path counts the groups it draws, the immediate
    /// path the state changes it makes.
    /// </summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws through the native batch even when the vertex-buffer path is there (tests of the fallback).</summary>
    public bool PreferImmediate { get; set; }

    /// <summary>
    /// Draws the list into the bound framebuffer (<paramref name="pixelWidth"/>×<paramref name="pixelHeight"/>), showing
    /// <paramref name="region"/> of the world. Leaves the batch's default state behind.
    /// </summary>
    public void Submit(DrawList list, Rect region, int pixelWidth, int pixelHeight)
    {
        DrawCalls = 0;
        if (Fonts.Glyphs is { } glyphs && glyphs.Generation != _glyphGeneration)
        {
            // Pages dropped by a new character set (and any uploaded again since) give their textures back.
            _glyphGeneration = glyphs.Generation;
            // ToList copies the stale pages first, because ReleasePage removes from the set being
            // enumerated.
            foreach (var stale in _pages.Where(p => !glyphs.Pages.Contains(p)).ToList()) ReleasePage(stale);
        }

        // Flushes what was queued earlier, so it is drawn with its own viewport and matrices and
        // not with the ones set below.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(0, 0, pixelWidth, pixelHeight);
        // Mirrored nodes flip the winding; nothing here is one-sided.
        Rlgl.DisableBackfaceCulling();
        if (GlApi.Loaded)
        {
            // A clear obeys the scissor and the stencil write mask. Reset leaves the scissor off
            // and the mask at 0xFF, which lets this one reach the whole buffer; mask levels then
            // count up from 0.
            GlApi.ClearStencil(0);
            GlApi.Clear(GlApi.StencilBufferBit);
        }

        // Other code may have changed the driver since the last Submit, so nothing cached then can
        // be relied on.
        ForgetState();
        // Pixels per world unit, needed only for scissor rectangles, since vertices scale through
        // the projection. A region 960 units wide on 1920 pixels gives 2.
        var sx = pixelWidth / region.Width;
        var sy = pixelHeight / region.Height;
        if (GlApi.Direct && !PreferImmediate) SubmitDirect(list, region, sx, sy);
        else SubmitImmediate(list, region, sx, sy);
        // Vertices still queued must be drawn before Reset takes away the state they were queued
        // under.
        Rlgl.DrawRenderBatchActive();
        Reset();
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(savedModelview);
    }

    /// <summary>
    /// A run of batches [FirstBatch, EndBatch) drawn by one call. Its textures are the TextureCount
    /// entries of _groupTextures from FirstTexture on, and the k-th is bound to unit k.
    /// </summary>
    private readonly record struct Group(int FirstBatch, int EndBatch, int FirstTexture, int TextureCount);

    private readonly List<Group> _groups = new();
    private readonly List<uint> _groupTextures = new();
    /// <summary>
    /// The texture last bound to each unit. 0 stands for unknown and matches no texture drawn here,
    /// because batches that resolve to 0 are left out.
    /// </summary>
    private readonly uint[] _units = new uint[ShaderLibrary.TextureUnits];
    /// <summary>
    /// One value per vertex, parallel to the list's vertices: the unit its texture is bound to
    /// within the group. It grows and is never shrunk.
    /// </summary>
    private float[] _textureIndex = new float[4096];

    // One upload for the frame, then one indexed draw per run of batches that differ only in their texture
    // (up to eight textures bound at once): switching textures between draws is what costs most.
    private void SubmitDirect(DrawList list, Rect region, float sx, float sy)
    {
        if (list.VertexCount == 0) return;
        _buffers ??= new FrameBuffers();
        // Planning comes before the upload because it fills _textureIndex, and because it gets
        // texture uploads done before the first draw.
        PlanGroups(list);
        Span<float> mvp = stackalloc float[16];
        Ortho(region, mvp);
        _buffers.Upload(list.Vertices, _textureIndex.AsSpan(0, list.VertexCount));
        var batches = list.Batches;
        foreach (var g in _groups)
        {
            var state = batches[g.FirstBatch].State;
            if (!ApplyDirect(state, list, region, sx, sy, mvp, g)) continue;
            DrawCalls++;
            // Batches follow one another without gaps in the vertex array, so a group is a single
            // range: batches at 0 with 8 vertices and at 8 with 4 draw as 12 vertices from 0.
            var first = batches[g.FirstBatch].First;
            var last = batches[g.EndBatch - 1];
            _buffers.Draw(first, last.First + last.Count - first);
        }
        _buffers.Unbind();
        // ApplyDirect may leave a higher unit active; going back to unit 0 makes later texture
        // binds land where other code expects them.
        GlApi.ActiveTexture(GlApi.Texture0);
        GlApi.UseProgram(0);
    }

    /// <summary>
    /// Walks the batches in draw order and extends a group while the state, texture aside, stays
    /// equal. Textures A, B, A become one group with slots 0, 1, 0 and two textures bound. Order is
    /// kept, so overlapping quads still blend as they were listed.
    /// </summary>
    private void PlanGroups(DrawList list)
    {
        _groups.Clear();
        _groupTextures.Clear();
        if (_textureIndex.Length < list.VertexCount) Array.Resize(ref _textureIndex, Math.Max(list.VertexCount, _textureIndex.Length * 2));
        var batches = list.Batches;
        var i = 0;
        while (i < batches.Count)
        {
            var id = ResolveTexture(batches[i].State.Texture);
            // A batch without a usable texture joins no group and is not drawn. It also ends the
            // group before it, which keeps its vertices out of that group's range.
            if (id == 0)
            {
                i++;
                continue;
            }
            var key = batches[i].State with { Texture = null };
            // Without a variant of the shader that picks among several textures, the group stays
            // at one batch.
            var several = _shaders.For(key.Material, several: true) != null;
            var firstTexture = _groupTextures.Count;
            _groupTextures.Add(id);
            MarkTexture(batches[i], 0);
            var j = i + 1;
            while (several && j < batches.Count && (batches[j].State with { Texture = null }) == key)
            {
                var next = ResolveTexture(batches[j].State.Texture);
                if (next == 0) break;
                // IndexOf gives an absolute position or −1. Subtracting firstTexture makes it a
                // slot, and a miss stays negative: with firstTexture 3 it becomes −4.
                var slot = _groupTextures.IndexOf(next, firstTexture, _groupTextures.Count - firstTexture) - firstTexture;
                if (slot < 0)
                {
                    // The units are full, so this batch opens the next group.
                    if (_groupTextures.Count - firstTexture >= ShaderLibrary.TextureUnits) break;
                    slot = _groupTextures.Count - firstTexture;
                    _groupTextures.Add(next);
                }
                MarkTexture(batches[j], slot);
                j++;
            }
            _groups.Add(new Group(i, j, firstTexture, _groupTextures.Count - firstTexture));
            i = j;
        }
    }

    private void MarkTexture(in DrawList.Batch batch, int slot) =>
        _textureIndex.AsSpan(batch.First, batch.Count).Fill(slot);

    /// <summary>
    /// Brings the driver to the state of one group and returns false when the group must not be
    /// drawn.
    /// </summary>
    private bool ApplyDirect(in DrawState s, DrawList list, Rect region, float sx, float sy, ReadOnlySpan<float> mvp, Group g)
    {
        // The native batch's blend change flushes it, which unbinds program, texture and vertex array: blend goes first.
        ApplyBlend(s.Blend);
        if (!ApplyClipAndStencil(s, list, region, sx, sy)) return false;
        var entry = _shaders.For(s.Material, several: g.TextureCount > 1);
        var id = entry?.Shader.Id ?? Rlgl.GetShaderIdDefault();
        var locs = entry != null ? entry.Shader.Locs : Rlgl.GetShaderLocsDefault();
        // Batches that push or pop a mask pass 0.01 as the alpha threshold; ordinary drawing
        // passes −1, which lies below any alpha.
        var alphaClip = s.Stencil == StencilOp.Test ? -1f : 0.01f;
        var uniforms = (entry, s.Material, s.Local, alphaClip);
        // Time is not part of the key: ForgetState clears _uniforms at each Submit, so a new time
        // reaches the shader at its first use.
        if (entry != null && uniforms != _uniforms)
        {
            DrawList.LocalSpace? local = s.Local >= 0 ? list.Locals[s.Local] : null;
            _shaders.Apply(entry, s.Material, local, Time, alphaClip);
            _uniforms = uniforms;
            // Forces the bind below to run again, whatever program Apply left current.
            _program = 0;
        }
        if (_program != id)
        {
            // Uniforms belong to the program in use, so the program is bound before the matrix,
            // tint and samplers are sent. A location below 0 means the shader lacks that uniform.
            GlApi.UseProgram(id);
            fixed (float* m = mvp)
                if (locs[(int)ShaderLocationIndex.MatrixMvp] >= 0) GlApi.UniformMatrix4fv(locs[(int)ShaderLocationIndex.MatrixMvp], 1, 0, m);
            if (locs[(int)ShaderLocationIndex.ColorDiffuse] >= 0) GlApi.Uniform4f(locs[(int)ShaderLocationIndex.ColorDiffuse], 1, 1, 1, 1);
            // Sampler k reads unit k, which must agree with the slots written by MarkTexture.
            if (entry is { Samplers.Length: > 0 })
                for (var k = 0; k < entry.Samplers.Length; k++) GlApi.Uniform1i(entry.Samplers[k], k);
            else if (locs[(int)ShaderLocationIndex.MapAlbedo] >= 0) GlApi.Uniform1i(locs[(int)ShaderLocationIndex.MapAlbedo], 0);
            _program = id;
        }
        for (var k = 0; k < g.TextureCount; k++)
        {
            var texture = _groupTextures[g.FirstTexture + k];
            if (_units[k] == texture) continue;
            GlApi.ActiveTexture(GlApi.Texture0 + (uint)k);
            GlApi.BindTexture(GlApi.Texture2D, texture);
            _units[k] = texture;
        }
        if (!_vaoBound)
        {
            _buffers!.Bind();
            _vaoBound = true;
        }
        return true;
    }

    /// <summary>Column-major orthographic projection of the region, y up, z kept at the middle.</summary>
    private static void Ortho(Rect r, Span<float> m)
    {
        // Maps the region to −1..1 on both axes. With X = 100 and Width = 200, m[0] is 0.01 and
        // m[12] is −2, so x = 100 lands on −1 and x = 300 on 1. Width and height must not be 0.
        m.Clear();
        m[0] = 2 / r.Width;
        m[5] = 2 / r.Height;
        m[10] = -1;
        m[12] = -(2 * r.X + r.Width) / r.Width;
        m[13] = -(2 * r.Y + r.Height) / r.Height;
        m[15] = 1;
    }

    // Through the native batch, a call per vertex; used when the vertex-buffer entry points are missing.
    private void SubmitImmediate(DrawList list, Rect region, float sx, float sy)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(region.X, region.XMax, region.Y, region.YMax, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var vertices = list.Vertices;
        DrawState? current = null;
        var skip = false;
        foreach (var batch in list.Batches)
        {
            if (current != batch.State)
            {
                // Queued quads are drawn at the flush, not when they are added, so they must go
                // out before Apply changes the scissor, stencil or shader.
                Rlgl.DrawRenderBatchActive();
                skip = !Apply(batch.State, list, region, sx, sy);
                current = batch.State;
                DrawCalls++;
            }
            if (skip) continue;
            Rlgl.Begin(DrawMode.Quads);
            var lastColor = 0u;
            // The flag is needed because a first colour of 0 would equal the initial lastColor and
            // never be sent.
            var colorSet = false;
            for (var i = batch.First; i < batch.First + batch.Count; i += 4)
            {
                // Makes room for a whole quad beforehand, so a full buffer is flushed between
                // quads and not inside one.
                Rlgl.CheckRenderBatchLimit(4);
                for (var k = 0; k < 4; k++)
                {
                    ref readonly var v = ref vertices[i + k];
                    if (!colorSet || v.Rgba != lastColor)
                    {
                        colorSet = true;
                        lastColor = v.Rgba;
                        // Red is the lowest byte and alpha the highest: 0x80FF0000 is blue 255
                        // with alpha 128.
                        Rlgl.Color4ub((byte)v.Rgba, (byte)(v.Rgba >> 8), (byte)(v.Rgba >> 16), (byte)(v.Rgba >> 24));
                    }
                    Rlgl.TexCoord2f(v.U, v.V);
                    Rlgl.Vertex2f(v.X, v.Y);
                }
            }
            Rlgl.End();
        }
    }

    /// <summary>
    /// Null means the driver's blend is unknown, so the next ApplyBlend sends it.
    /// </summary>
    private BlendKind? _blend;
    private uint _program;
    private bool _vaoBound;

    /// <summary>
    /// Shader entry, material, local index and alpha threshold of the last uniforms sent; the
    /// default value matches no real entry.
    /// </summary>
    private (ShaderLibrary.Entry?, Material?, int, float) _uniforms;

    private void ApplyBlend(BlendKind blend)
    {
        if (_blend == blend) return;
        _blend = blend;
        // The change flushes the native batch, which leaves its own program, texture and arrays bound.
        _program = 0;
        Array.Clear(_units);
        _vaoBound = false;
        if (blend == BlendKind.Premultiplied) Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        else
        {
            // Colour by source alpha; destination alpha gathers coverage, so captures keep true transparency.
            Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
            // The factors are set first because this mode takes up the ones stored last.
            Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        }
    }

    private bool Apply(in DrawState s, DrawList list, Rect region, float sx, float sy)
    {
        // Resolved before any state is touched, since it may upload, and a batch with no texture
        // can then be skipped outright.
        var textureId = ResolveTexture(s.Texture);
        if (textureId == 0) return false;

        // Shader and blend changes may flush the native batch, which forgets its texture: the texture goes last.
        var entry = _shaders.For(s.Material);
        if (entry != null)
        {
            var alphaClip = s.Stencil == StencilOp.Test ? -1f : 0.01f;
            DrawList.LocalSpace? local = s.Local >= 0 ? list.Locals[s.Local] : null;
            _shaders.Apply(entry, s.Material, local, Time, alphaClip);
            Rlgl.SetShader(entry.Shader.Id, entry.Shader.Locs);
        }
        else Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());

        ApplyBlend(s.Blend);
        Rlgl.SetTexture(textureId);
        return ApplyClipAndStencil(s, list, region, sx, sy);
    }

    // What the driver was last told, so unchanged state is not sent again (software drivers flush on every change).
    private (int X, int Y, int W, int H)? _scissor;
    /// <summary>
    /// A null _scissor already means the test is off, so not knowing needs a flag of its own;
    /// _stencilKnown does the same for the stencil.
    /// </summary>
    private bool _scissorKnown;
    private bool? _colorWrite;
    private (StencilOp Op, byte Level)? _stencil;
    private bool _stencilKnown;

    private void ForgetState()
    {
        _blend = null;
        _scissor = null;
        _scissorKnown = false;
        _colorWrite = null;
        _stencil = null;
        _stencilKnown = false;
        _program = 0;
        Array.Clear(_units);
        _vaoBound = false;
        _uniforms = default;
    }

    /// <summary>
    /// Returns false only when there are no stencil functions and the batch is a mask that writes
    /// no colour, which would then have no purpose.
    /// </summary>
    private bool ApplyClipAndStencil(in DrawState s, DrawList list, Rect region, float sx, float sy)
    {
        (int, int, int, int)? scissor = null;
        if (s.Clip >= 0)
        {
            var c = list.Clips[s.Clip];
            // Edges round outwards so that partly covered pixels stay in. At 2 pixels per unit, a
            // clip from 10.3 to 20.2 runs from 20 to 41, 21 pixels wide. An inverted clip gets
            // size 0 and hides everything.
            var x0 = (int)MathF.Floor((c.X - region.X) * sx);
            var y0 = (int)MathF.Floor((c.Y - region.Y) * sy);
            var x1 = (int)MathF.Ceiling((c.XMax - region.X) * sx);
            var y1 = (int)MathF.Ceiling((c.YMax - region.Y) * sy);
            scissor = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        if (!_scissorKnown || scissor != _scissor)
        {
            if (scissor is { } r)
            {
                if (!_scissorKnown || _scissor == null) Rlgl.EnableScissorTest();
                Rlgl.Scissor(r.Item1, r.Item2, r.Item3, r.Item4);
            }
            else Rlgl.DisableScissorTest();
            _scissor = scissor;
            _scissorKnown = true;
        }

        if (!GlApi.Loaded) return s.Stencil == StencilOp.Test || s.WritesColor;
        if (_colorWrite != s.WritesColor)
        {
            var write = s.WritesColor ? (byte)1 : (byte)0;
            GlApi.ColorMask(write, write, write, write);
            _colorWrite = s.WritesColor;
        }
        (StencilOp, byte)? stencil = s.Stencil == StencilOp.Test && s.StencilLevel == 0 ? null : (s.Stencil, s.StencilLevel);
        // Testing at level 0 means no mask is open, so it is held as null and the stencil test is
        // switched off.
        if (_stencilKnown && stencil == _stencil) return true;
        if (stencil == null) GlApi.Disable(GlApi.StencilTest);
        else
        {
            if (!_stencilKnown || _stencil == null) GlApi.Enable(GlApi.StencilTest);
            switch (s.Stencil)
            {
                // Draws only where exactly StencilLevel masks overlap, and leaves the stencil as
                // it is.
                case StencilOp.Test:
                    GlApi.StencilMask(0);
                    GlApi.StencilFunc(GlApi.Equal, s.StencilLevel, 0xFF);
                    GlApi.StencilOpFn(GlApi.Keep, GlApi.Keep, GlApi.Keep);
                    break;
                // Raises pixels from the parent's level to this one, so a nested mask cannot reach
                // outside its parent: at level 2, pixels at 1 become 2 and pixels at 0 stay.
                // Overlapping quads count once, because a raised pixel no longer passes. The level
                // must be at least 1.
                case StencilOp.Push:
                    GlApi.StencilMask(0xFF);
                    GlApi.StencilFunc(GlApi.Equal, s.StencilLevel - 1, 0xFF);
                    GlApi.StencilOpFn(GlApi.Keep, GlApi.Keep, GlApi.Incr);
                    break;
                // Undoes a push by lowering this level's pixels by one; it has to cover the same
                // shape, or some pixels stay raised.
                case StencilOp.Pop:
                    GlApi.StencilMask(0xFF);
                    GlApi.StencilFunc(GlApi.Equal, s.StencilLevel, 0xFF);
                    GlApi.StencilOpFn(GlApi.Keep, GlApi.Keep, GlApi.Decr);
                    break;
            }
        }
        _stencil = stencil;
        _stencilKnown = true;
        return true;
    }

    private void Reset()
    {
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableScissorTest();
        if (!GlApi.Loaded) return;
        // The masks are opened again because later clears obey them too.
        GlApi.ColorMask(1, 1, 1, 1);
        GlApi.StencilMask(0xFF);
        GlApi.Disable(GlApi.StencilTest);
    }

    private uint ResolveTexture(object? texture)
    {
        var uploads = _textures.Uploads;
        var id = ResolveTextureId(texture);
        // An upload binds its texture on the active unit, so a change in the upload count makes
        // the cached units unknown.
        if (uploads != _textures.Uploads) Array.Clear(_units);
        return id;
    }

    private uint ResolveTextureId(object? texture)
    {
        switch (texture)
        {
            case null:
                return Rlgl.GetTextureIdDefault();
            case Texture t:
                return _textures.Resolve(t);
            case GlyphPage page:
                return Upload(page);
            case RenderTarget target:
                return target.ColorTexture;
            default:
                return 0;
        }
    }

    private uint Upload(GlyphPage page)
    {
        // An empty dirty range on a page that already has a texture means there is nothing to
        // send.
        if (page.TextureId != 0 && page.DirtyBottom <= page.DirtyTop) return page.TextureId;
        // Uploading binds the page on whatever unit is active.
        Array.Clear(_units);
        fixed (byte* p = page.Pixels)
        {
            if (page.TextureId == 0)
            {
                page.TextureId = Rlgl.LoadTexture(p, GlyphPage.Size, GlyphPage.Size, PixelFormat.UncompressedR8G8B8A8, 1);
                Rlgl.TextureParameters(page.TextureId, 0x2801, 0x2601);
                Rlgl.TextureParameters(page.TextureId, 0x2800, 0x2601);
                Rlgl.TextureParameters(page.TextureId, 0x2802, 0x812F);
                Rlgl.TextureParameters(page.TextureId, 0x2803, 0x812F);
                _pages.Add(page);
                page.ClearDirty();
            }
            else if (page.DirtyBottom > page.DirtyTop)
            {
                var top = page.DirtyTop;
                // Sends only the changed rows at full width: rows 10 to 14 (end excluded) are 4
                // rows, read from the start of row 10.
                Rlgl.UpdateTexture(page.TextureId, 0, top, GlyphPage.Size, page.DirtyBottom - top,
                    PixelFormat.UncompressedR8G8B8A8, p + top * GlyphPage.Size * GlyphPage.BytesPerPixel);
                page.ClearDirty();
            }
        }
        return page.TextureId;
    }

    /// <summary>
    /// Also runs as the hook in Fonts. Setting the id to 0 makes the next use upload the whole page
    /// again, and a page that was never uploaded passes through harmlessly.
    /// </summary>
    private void ReleasePage(GlyphPage page)
    {
        if (page.TextureId != 0) Rlgl.UnloadTexture(page.TextureId);
        page.TextureId = 0;
        _pages.Remove(page);
    }

    public void Dispose()
    {
        // Frees the textures directly, because ReleasePage would change the set during the loop.
        foreach (var p in _pages)
            if (p.TextureId != 0)
            {
                Rlgl.UnloadTexture(p.TextureId);
                p.TextureId = 0;
            }
        _pages.Clear();
        _buffers?.Dispose();
        _buffers = null;
        // Delegates are equal when target and method match, so a hook set by a newer backend stays
        // in place.
        if (Fonts.ReleasePage == ReleasePage) Fonts.ReleasePage = null;
        _textures.Dispose();
        _shaders.Dispose();
    }
}
