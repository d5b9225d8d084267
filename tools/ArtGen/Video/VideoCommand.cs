using System.Globalization;
using System.Text.Json;
using Atelier.ArtGen.Skin;
using Atelier.ArtGen.Sounds;

namespace Atelier.ArtGen.Video;

/// <summary>
/// The house videos the game plays in place of a missing interstitial: for each clip, data/Resources/Res/Video/&lt;name&gt;/
/// gets the frames "000.png", "001.png", ..., the sound "sound.wav" and "clip.json" with the frame rate and count.
/// Reads the doll and room art back, so it runs after those commands.
/// </summary>
public sealed class VideoCommand : IArtCommand
{
    /// <summary>The videos' folder under data/Resources, where the game loads them from.</summary>
    public static readonly string Folder = Path.Combine("Res", "Video");
    public const string ClipFile = "clip.json";
    public const string SoundFile = "sound.wav";

    public static readonly IReadOnlyList<IHouseClip> Clips = [new DressUpClip(), new RoomClip()];

    // Runs after "rooms" and "doll" in "all" (commands run by name), because it draws their pictures.
    public string Name => "video";
    public string Help => "the house videos (Res/Video/HouseVideo_*: frames, sound and clip.json)";
    public bool PartOfAll => true;

    public void Run(ArtContext context)
    {
        foreach (var clip in Clips)
        {
            clip.Prepare(context);
            var dir = Path.Combine(context.ResourcesDir, Folder, clip.Name);
            var written = new HashSet<string>(StringComparer.Ordinal) { ClipFile, SoundFile };
            for (var i = 0; i < VideoKit.FrameCount; i++)
            {
                var name = FrameName(i);
                var t = i / (float)VideoKit.Fps;
                using var pic = Pic.Render((int)VideoKit.W, (int)VideoKit.H, c => clip.Draw(c, t), VideoKit.FrameScale);
                context.Write(Path.Combine(dir, name), pic.ToPng());
                written.Add(name);
            }
            context.Write(Path.Combine(dir, SoundFile), WaveFile.Encode(clip.Sound()));
            var info = new { fps = VideoKit.Fps, frames = VideoKit.FrameCount, width = VideoKit.FrameWidth, height = VideoKit.FrameHeight };
            context.WriteText(Path.Combine(dir, ClipFile), JsonSerializer.Serialize(info) + "\n");
            foreach (var file in Directory.EnumerateFiles(dir))
                if (!written.Contains(Path.GetFileName(file))) File.Delete(file);
        }
    }

    /// <summary>"000.png": the frame's number, three digits.</summary>
    public static string FrameName(int index) => index.ToString("D3", CultureInfo.InvariantCulture) + ".png";
}
