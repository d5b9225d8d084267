namespace Atelier.Engine.Desktop;

internal enum BlendKind : byte
{
    /// <summary>Straight alpha; destination alpha accumulates coverage so captures keep correct transparency.</summary>
    Alpha,

    /// <summary>Premultiplied pictures (skeleton atlas pages).</summary>
    Premultiplied,
}
