namespace Atelier.Engine.Assets;

/// <summary>
/// The shaders a material may name; the desktop renderer implements each. Properties a shader does
/// not find on its material take the default given here. Every shader multiplies by the image's
/// colour and honours canvas-group alpha.
/// </summary>
public static class ShaderNames
{
    /// <summary>The plain textured, tinted quad. Also what "default" (the file default of old) means.</summary>
    public const string UiDefault = "ui_default";

    /// <summary>Fully grey: the picture's luminance in every channel.</summary>
    public const string UiGray = "ui_gray";

    /// <summary>Blends from colour to grey by float "_GrayScale_Fade_1" (0 colour .. 1 grey; default 1).</summary>
    public const string GrayFade = "gray_fade";

    /// <summary>Multiplies the colour channels by float "_AlphaIntensity_Fade_1" (default 1; 5 is a strong glow).</summary>
    public const string Brightness = "brightness";

    /// <summary>
    /// A light band sweeping across the picture's opaque pixels by itself, over time:
    /// "_ShineSpeed" (sweeps a second, default 0.5), "_ShineWidth" (band width as a fraction of the
    /// picture, default 0.2), "_ShineAngle" (degrees from vertical, default 20),
    /// "_ShineIntensity" (added brightness, default 0.8); colour "_ShineColor" (default white).
    /// </summary>
    public const string Shine = "shine";

    /// <summary>Blends the colour toward colour "_FadeColor" (default white) by float "_SpriteFade" (0 none .. 1 full).</summary>
    public const string SpriteFade = "sprite_fade";

    /// <summary>
    /// Tutorial cut-out: draws the image everywhere except an opening, which passes through.
    /// Vector "_Center" (x, y of the opening in the image's local space; z, w unused);
    /// float "_MaskType" (0 circle, 1 rectangle); "_Silder" (circle radius; "_Slider" is read when
    /// "_Silder" is absent); "_SliderX", "_SliderY" (rectangle half width, half height);
    /// "_Softness" (edge blur in local units, default 0).
    /// </summary>
    public const string Hole = "hole";

    /// <summary>Skeleton attachments: the material's texture (the atlas page), premultiplied alpha, slot colours.</summary>
    public const string Skeleton = "skeleton";
}
