using System.Runtime.InteropServices;

namespace Atelier.Engine.Desktop;

/// <summary>A quad corner: world position, texture coordinate (v down the picture) and an RGBA8 colour.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct Vertex
{
    public float X, Y, U, V;
    public uint Rgba;

    public Vertex(float x, float y, float u, float v, uint rgba)
    {
        X = x; Y = y; U = u; V = v; Rgba = rgba;
    }
}
