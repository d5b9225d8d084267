namespace Atelier.Engine.Desktop;

/// <summary>
/// The vertex array a frame's quads are uploaded into at once, and the shared quad index buffer, so each batch
/// is one indexed draw over its range. Uploading per batch (as the native batch does) makes software drivers
/// wait for every earlier draw; one upload a frame does not.
/// </summary>
internal sealed unsafe class FrameBuffers : IDisposable
{
    // Shader attribute slots the native library binds its names to.
    private const uint PositionSlot = 0, TexCoordSlot = 1, ColorSlot = 3, TextureIndexSlot = 5;

    private uint _vao, _vbo, _ebo, _slots;
    private int _quadCapacity;

    public FrameBuffers()
    {
        uint id;
        GlApi.GenVertexArrays(1, &id);
        _vao = id;
        GlApi.GenBuffers(1, &id);
        _vbo = id;
        GlApi.GenBuffers(1, &id);
        _ebo = id;
        GlApi.GenBuffers(1, &id);
        _slots = id;
        GlApi.BindVertexArray(_vao);
        GlApi.BindBuffer(GlApi.ArrayBuffer, _vbo);
        var stride = sizeof(Vertex);
        GlApi.VertexAttribPointer(PositionSlot, 2, GlApi.Float, 0, stride, 0);
        GlApi.EnableVertexAttribArray(PositionSlot);
        GlApi.VertexAttribPointer(TexCoordSlot, 2, GlApi.Float, 0, stride, 8);
        GlApi.EnableVertexAttribArray(TexCoordSlot);
        GlApi.VertexAttribPointer(ColorSlot, 4, GlApi.UnsignedByte, 1, stride, 16);
        GlApi.EnableVertexAttribArray(ColorSlot);
        GlApi.BindBuffer(GlApi.ArrayBuffer, _slots);
        GlApi.VertexAttribPointer(TextureIndexSlot, 1, GlApi.Float, 0, sizeof(float), 0);
        GlApi.EnableVertexAttribArray(TextureIndexSlot);
        GlApi.BindBuffer(GlApi.ElementArrayBuffer, _ebo);
        GlApi.BindVertexArray(0);
    }

    /// <summary>Uploads the vertices with the texture index of each, and binds the array for drawing.</summary>
    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<float> textureIndices)
    {
        GlApi.BindVertexArray(_vao);
        EnsureIndices(vertices.Length / 4);
        GlApi.BindBuffer(GlApi.ArrayBuffer, _vbo);
        fixed (Vertex* p = vertices)
            GlApi.BufferData(GlApi.ArrayBuffer, vertices.Length * sizeof(Vertex), p, GlApi.StreamDraw);
        GlApi.BindBuffer(GlApi.ArrayBuffer, _slots);
        fixed (float* p = textureIndices)
            GlApi.BufferData(GlApi.ArrayBuffer, textureIndices.Length * sizeof(float), p, GlApi.StreamDraw);
    }

    /// <summary>Draws quads [firstVertex / 4, (firstVertex + vertexCount) / 4).</summary>
    public void Draw(int firstVertex, int vertexCount)
    {
        var firstIndex = firstVertex / 4 * 6;
        GlApi.DrawElements(GlApi.Triangles, vertexCount / 4 * 6, GlApi.UnsignedInt, firstIndex * sizeof(uint));
    }

    /// <summary>Binds the uploaded array again (the native batch unbinds it when it flushes).</summary>
    public void Bind() => GlApi.BindVertexArray(_vao);

    public void Unbind() => GlApi.BindVertexArray(0);

    private void EnsureIndices(int quads)
    {
        if (quads <= _quadCapacity) return;
        var capacity = Math.Max(1024, _quadCapacity);
        while (capacity < quads) capacity *= 2;
        var indices = new uint[capacity * 6];
        for (uint q = 0; q < capacity; q++)
        {
            var v = q * 4;
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = v + 1;
            indices[i + 2] = v + 2;
            indices[i + 3] = v;
            indices[i + 4] = v + 2;
            indices[i + 5] = v + 3;
        }
        fixed (uint* p = indices)
            GlApi.BufferData(GlApi.ElementArrayBuffer, indices.Length * sizeof(uint), p, GlApi.StaticDraw);
        _quadCapacity = capacity;
    }

    public void Dispose()
    {
        if (_vao == 0) return;
        uint id = _vbo;
        GlApi.DeleteBuffers(1, &id);
        id = _ebo;
        GlApi.DeleteBuffers(1, &id);
        id = _slots;
        GlApi.DeleteBuffers(1, &id);
        id = _vao;
        GlApi.DeleteVertexArrays(1, &id);
        _vao = _vbo = _ebo = _slots = 0;
    }
}
