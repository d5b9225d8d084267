using Atelier.Engine.Assets;

namespace Atelier.Engine.Tweening;

/// <summary>Tweens of material properties; the material is the target (set another with SetTarget to bind a lifetime).</summary>
public static class MaterialTweens
{
    /// <summary>Runs a float property of the material ("_SpriteFade", "_GrayScale_Fade_1"...).</summary>
    public static Tweener<float> FloatTo(this Material material, string property, float end, float duration) =>
        Tweens.Make(() => material.GetFloat(property), v => material.SetFloat(property, v), end, duration, TweenValues.Float, material);
}
