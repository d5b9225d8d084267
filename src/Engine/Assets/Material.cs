using System.Numerics;

namespace Atelier.Engine.Assets;

/// <summary>
/// A shader by name with named float, colour and vector properties ("UIGray", "_GrayScale_Fade_1"...).
/// The shader names the desktop renderer implements are listed in <see cref="ShaderNames"/>.
/// Images may share one material; tweens and effects that change a property on one image use a copy.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, Vector4> _vectors = new();

    public Material(string name, string shader)
    {
        Name = name;
        Shader = shader;
    }

    public string Name { get; }
    public string Shader { get; }

    /// <summary>A texture the material draws with (a skeleton's atlas page), or none.</summary>
    public Texture? Texture { get; set; }

    public IReadOnlyDictionary<string, float> Floats => _floats;
    public IReadOnlyDictionary<string, Color> Colors => _colors;
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public bool HasFloat(string name) => _floats.ContainsKey(name);
    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.White;
    public void SetColor(string name, Color value) => _colors[name] = value;
    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;
    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Material Copy()
    {
        var m = new Material(Name, Shader) { Texture = Texture };
        foreach (var (k, v) in _floats) m._floats[k] = v;
        foreach (var (k, v) in _colors) m._colors[k] = v;
        foreach (var (k, v) in _vectors) m._vectors[k] = v;
        return m;
    }

    public override string ToString() => Name;
}
