namespace Atelier;

/// <summary>What the slide capture does with a picture: keep it in the pictures folder or not, and how it is encoded.</summary>
public sealed class SlideCaptureConfig
{
    /// <summary>A capture is written to the pictures folder as soon as it is taken.</summary>
    public bool ExportToPhoneGallery;

    /// <summary>PNG, or JPEG with <see cref="JpegQuality"/>.</summary>
    public bool Jpeg;

    public int JpegQuality = 90;

    /// <summary>The file the last capture was written to; empty until one is written.</summary>
    public string FileName = "";
}
