/*
 * Turns a material file's JSON into a Material, with texture lookup passed in as a delegate so
 * that the caller decides how the file's texture name is resolved; a bad colour, vector or texture
 * costs that one property and a warning, while JSON that yields no object gives null.
 */
using System.Numerics;

namespace Atelier.Engine.Assets;

/// <summary>Makes a material from its file, the same way for resources and bundles.</summary>
internal static class MaterialBuilder
{
    /// <param name="findTexture">Finds the picture the file's "texture" names; null when there is none.</param>
    public static Material? Build(string name, byte[] json, Func<string, Texture?> findTexture, string where)
    {
        var file = AssetJson.Read<MaterialFile>(json, where);
        if (file == null) return null;
        var material = new Material(name, string.IsNullOrEmpty(file.Shader) ? ShaderNames.UiDefault : file.Shader);
        // An explicit null in the JSON replaces the empty dictionary MaterialFile starts with,
        // hence the empty fallback in this loop and the two below.
        foreach (var (key, value) in file.Floats ?? []) material.SetFloat(key, value);
        foreach (var (key, hex) in file.Colors ?? [])
        {
            if (Color.TryParseHex(hex, out var color)) material.SetColor(key, color);
            else Log.Warning($"'{where}': colour '{key}' is not RRGGBBAA hex ('{hex}'); skipped");
        }
        foreach (var (key, numbers) in file.Vectors ?? [])
        {
            if (numbers is { Length: >= 1 and <= 4 })
                material.SetVector(key, new Vector4(At(numbers, 0), At(numbers, 1), At(numbers, 2), At(numbers, 3)));
            else
                Log.Warning($"'{where}': vector '{key}' needs 1 to 4 numbers; skipped");
        }
        if (!string.IsNullOrEmpty(file.Texture))
        {
            // A failed lookup leaves Texture null, and the material is still returned.
            material.Texture = findTexture(file.Texture);
            if (material.Texture == null) Log.Warning($"'{where}': texture '{file.Texture}' not found");
        }
        return material;
    }

    /// <summary>
    /// Pads short vectors with zeros: [0.5, 2] becomes (0.5, 2, 0, 0).
    /// </summary>
    private static float At(float[] numbers, int i) => i < numbers.Length ? numbers[i] : 0f;
}
