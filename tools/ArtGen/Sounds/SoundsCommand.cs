namespace Atelier.ArtGen.Sounds;

/// <summary>Synthesises the game's sounds into data/Resources/Sound/ as WAV files named as the game plays them.</summary>
public sealed class SoundsCommand : IArtCommand
{
    public string Name => "sounds";
    public string Help => "click, gacha, gachaRare, bounce and the background tune (bgm)";
    public bool PartOfAll => true;

    /// <summary>Every clip by its name under "Sound/", with how it is made and what it is for.</summary>
    public static readonly IReadOnlyList<(string Name, Func<float[]> Make, string Use)> Clips =
    [
        ("click", SoundEffects.Click, "every button press (80 ms pop)"),
        ("bounce", SoundEffects.Bounce, "a capsule lands (boing, 0.4 s)"),
        ("gacha", SoundEffects.Gacha, "a capsule opens (rising chime, 1.1 s)"),
        ("gachaRare", SoundEffects.GachaRare, "a rare capsule opens (longer sparkle, 1.9 s)"),
        ("bgm", Tune.Render, "the calm background tune, a seamless 24 s loop"),
    ];

    public void Run(ArtContext context)
    {
        var dir = Path.Combine(context.ResourcesDir, "Sound");
        foreach (var (name, make, _) in Clips) context.Write(Path.Combine(dir, name + ".wav"), WaveFile.Encode(make()));
        foreach (var file in Directory.EnumerateFiles(dir, "*.wav"))
            if (Clips.All(c => c.Name != Path.GetFileNameWithoutExtension(file))) File.Delete(file);
    }
}
