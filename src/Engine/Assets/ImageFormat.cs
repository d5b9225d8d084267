namespace Atelier.Engine.Assets;

/// <summary>How a picture's bytes are encoded.</summary>
public enum ImageFormat
{
    Png,
    Jpeg,
}
