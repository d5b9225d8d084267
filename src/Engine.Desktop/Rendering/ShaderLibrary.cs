using System.Numerics;
using Atelier.Engine.Assets;
using Raylib_cs;
using Material = Atelier.Engine.Assets.Material;

namespace Atelier.Engine.Desktop;

/// <summary>
/// The material shaders, compiled from the GLSL files in "Shaders" beside the executable, and how a
/// material's named properties reach their uniforms. A property a material lacks takes the shader's default.
/// Each fragment shader is common.glsl followed by its own .fs file.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    /// <summary>Every float and vec4 property a shader reads, with its default.</summary>
    private static readonly Dictionary<string, (string Name, float Value)[]> FloatDefaults = new()
    {
        [ShaderNames.GrayFade] = [("_GrayScale_Fade_1", 1)],
        [ShaderNames.Brightness] = [("_AlphaIntensity_Fade_1", 1)],
        [ShaderNames.Shine] = [("_ShineSpeed", 0.5f), ("_ShineWidth", 0.2f), ("_ShineAngle", 20), ("_ShineIntensity", 0.8f)],
        [ShaderNames.SpriteFade] = [("_SpriteFade", 0)],
        [ShaderNames.Hole] = [("_MaskType", 0), ("_Silder", 0), ("_SliderX", 0), ("_SliderY", 0), ("_Softness", 0)],
    };

    private static readonly Dictionary<string, (string Name, Vector4 Value)[]> VectorDefaults = new()
    {
        [ShaderNames.Shine] = [("_ShineColor", Vector4.One)],
        [ShaderNames.SpriteFade] = [("_FadeColor", Vector4.One)],
        [ShaderNames.Hole] = [("_Center", Vector4.Zero)],
    };

    /// <summary>Shaders that place their effect in the drawn node's space.</summary>
    private static readonly HashSet<string> NeedsLocal = [ShaderNames.Shine, ShaderNames.Hole];

    /// <summary>Textures a shader can sample in one draw call.</summary>
    public const int TextureUnits = 8;

    public static readonly string[] Names =
    [
        ShaderNames.UiDefault, ShaderNames.UiGray, ShaderNames.GrayFade, ShaderNames.Brightness, ShaderNames.Shine,
        ShaderNames.SpriteFade, ShaderNames.Hole, ShaderNames.Skeleton,
    ];

    public sealed class Entry
    {
        public required string Name { get; init; }
        public required Shader Shader { get; init; }
        public int AlphaClip { get; init; }
        public int LocalX { get; init; }
        public int LocalY { get; init; }
        public int LocalRect { get; init; }
        public int Time { get; init; }

        /// <summary>Locations of texture0..texture7, or empty when the shader samples one texture only.</summary>
        public required int[] Samplers { get; init; }
        public required (int Location, string Name, float Value)[] Floats { get; init; }
        public required (int Location, string Name, Vector4 Value)[] Vectors { get; init; }
    }

    private readonly Dictionary<(string Name, bool Several), Entry> _entries = new();

    public ShaderLibrary(string directory)
    {
        var vertex = Read(Path.Combine(directory, "common.vs"));
        var prelude = Read(Path.Combine(directory, "common.glsl"));
        foreach (var name in Names)
        {
            var own = Read(Path.Combine(directory, name + ".fs"));
            if (vertex == null || prelude == null || own == null) continue;
            var fragment = Join(prelude, own);
            foreach (var several in new[] { false, true })
            {
                var source = several ? fragment : OneTexture(fragment);
                var shader = Raylib.LoadShaderFromMemory(vertex, source);
                if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
                {
                    Log.Error($"shader '{name}'{(several ? "" : " (one texture)")} did not compile; its materials draw plainly");
                    continue;
                }
                var entry = Describe(name, shader);
                if (several && entry.Samplers.Length == 0)
                {
                    Raylib.UnloadShader(shader);
                    continue;
                }
                _entries[(name, several)] = entry;
            }
        }
        if (!_entries.ContainsKey((ShaderNames.UiDefault, false)))
            Log.Error("the default UI shader is missing; drawing uses the built-in one");
    }

    /// <summary>True when the material's shader draws in its node's space and needs <see cref="DrawList.LocalSpace"/>.</summary>
    public static bool WantsLocal(Material? material) => material != null && NeedsLocal.Contains(material.Shader);

    /// <summary>
    /// The shader for a material, in its build that samples one texture or the one that chooses among
    /// <see cref="TextureUnits"/>; null when there is none of that build. Unknown names draw with the default, logged once.
    /// </summary>
    public Entry? For(Material? material, bool several = false)
    {
        var name = material?.Shader ?? ShaderNames.UiDefault;
        if (name is "" or "default") name = ShaderNames.UiDefault;
        if (_entries.TryGetValue((name, several), out var e)) return e;
        if (_entries.ContainsKey((name, !several))) return null;
        if (name != ShaderNames.UiDefault && !Names.Contains(name))
            Log.WarningOnce("shader:" + name, $"material '{material?.Name}' names shader '{name}', which does not exist; drawn plainly");
        return _entries.GetValueOrDefault((ShaderNames.UiDefault, several));
    }

    // "#line 1" so a compile error in the shader's own part gives its line in the .fs file.
    private static string Join(string prelude, string own) =>
        prelude + (prelude.EndsWith('\n') ? "" : "\n") + "#line 1\n" + own;

    // The same source with one sampler: its fragments need not choose.
    private static string OneTexture(string fragment)
    {
        var end = fragment.IndexOf('\n');
        return end < 0 ? fragment : fragment[..(end + 1)] + "#define TEXTURES 1\n" + fragment[(end + 1)..];
    }

    /// <summary>Sets the uniforms of a material (its values, else the defaults) and the per-draw values.</summary>
    public void Apply(Entry e, Material? m, DrawList.LocalSpace? local, float time, float alphaClip)
    {
        SetFloat(e, e.AlphaClip, alphaClip);
        SetFloat(e, e.Time, time);
        foreach (var (loc, name, value) in e.Floats)
        {
            var v = value;
            if (m != null)
            {
                if (m.HasFloat(name)) v = m.GetFloat(name);
                // Older materials spell the circle radius correctly.
                else if (name == "_Silder" && m.HasFloat("_Slider")) v = m.GetFloat("_Slider");
            }
            SetFloat(e, loc, v);
        }
        foreach (var (loc, name, value) in e.Vectors)
        {
            var v = value;
            if (m != null)
            {
                if (m.Colors.TryGetValue(name, out var c)) v = new Vector4(c.R, c.G, c.B, c.A);
                else if (m.Vectors.TryGetValue(name, out var vec)) v = vec;
            }
            if (loc >= 0) Raylib.SetShaderValue(e.Shader, loc, v, ShaderUniformDataType.Vec4);
        }
        if (local is { } l)
        {
            var w = l.WorldToLocal;
            if (e.LocalX >= 0) Raylib.SetShaderValue(e.Shader, e.LocalX, new Vector3(w.M11, w.M21, w.M31), ShaderUniformDataType.Vec3);
            if (e.LocalY >= 0) Raylib.SetShaderValue(e.Shader, e.LocalY, new Vector3(w.M12, w.M22, w.M32), ShaderUniformDataType.Vec3);
            if (e.LocalRect >= 0)
            {
                var r = l.PictureRect;
                Raylib.SetShaderValue(e.Shader, e.LocalRect, new Vector4(r.X, r.Y, r.Width, r.Height), ShaderUniformDataType.Vec4);
            }
        }
    }

    private static void SetFloat(Entry e, int loc, float v)
    {
        if (loc >= 0) Raylib.SetShaderValue(e.Shader, loc, v, ShaderUniformDataType.Float);
    }

    private static Entry Describe(string name, Shader shader)
    {
        int Loc(string n) => Raylib.GetShaderLocation(shader, n);
        return new Entry
        {
            Name = name,
            Shader = shader,
            AlphaClip = Loc("u_alphaClip"),
            LocalX = Loc("u_localX"),
            LocalY = Loc("u_localY"),
            LocalRect = Loc("u_localRect"),
            Time = Loc("u_time"),
            Samplers = Enumerable.Range(0, TextureUnits).Select(i => Loc("texture" + i)).ToArray() is var s && s.All(l => l >= 0) ? s : [],
            Floats = (FloatDefaults.GetValueOrDefault(name) ?? []).Select(f => (Loc(f.Name), f.Name, f.Value)).ToArray(),
            Vectors = (VectorDefaults.GetValueOrDefault(name) ?? []).Select(f => (Loc(f.Name), f.Name, f.Value)).ToArray(),
        };
    }

    private static string? Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"shader file '{path}' could not be read: {ex.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadShader(e.Shader);
        _entries.Clear();
    }
}
