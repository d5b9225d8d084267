using SkiaSharp;

namespace Atelier.ArtGen.Video;

/// <summary>
/// One house video: numbered frames drawn at a fixed rate in a portrait design space of
/// <see cref="VideoKit.W"/> x <see cref="VideoKit.H"/> (written at half that size), and its own sound.
/// </summary>
public interface IHouseClip
{
    /// <summary>The video's name, as "Table/Advertisement" names it in `Video_number`.</summary>
    string Name { get; }

    /// <summary>What the video shows, for the command's help and the index.</summary>
    string Use { get; }

    /// <summary>Loads what the drawing reads back from the generated data (doll parts, room pictures).</summary>
    void Prepare(ArtContext context);

    /// <summary>The picture at <paramref name="t"/> seconds, in design space.</summary>
    void Draw(SKCanvas c, float t);

    /// <summary>The sound, mono at the synthesiser's rate, <see cref="VideoKit.Seconds"/> long.</summary>
    float[] Sound();
}
