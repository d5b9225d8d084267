using Atelier.Engine;
using Atelier.Engine.Assets;

namespace Atelier;

/// <summary>
/// The sound-effect player of the run: every clip of the resource folder "Sound" by name, and a pool of players
/// that grows as effects overlap (an idle one is reused).
/// </summary>
public class AudioCtr : Behaviour
{
    public const string SoundFolder = "Sound";

    /// <summary>The player that woke last.</summary>
    public static AudioCtr? Instance { get; private set; }

    /// <summary>Clips by clip name ("click", "gacha", "gachaRare", "bounce").</summary>
    public Dictionary<string, AudioClip> clips = new();

    /// <summary>Players added at run time for effects; only grows.</summary>
    public List<SoundPlayer> effectSources = new();

    /// <summary>The player returned when nothing is played.</summary>
    public SoundPlayer? lastSource;

    private List<SoundPlayer> _players = new();

    /// <summary>The players that were on the object when it woke.</summary>
    public IReadOnlyList<SoundPlayer> Players => _players;

    /// <summary>Plays a sound effect; with sound off or an unknown clip nothing plays and the last player is returned.</summary>
    public static SoundPlayer? PlayAudioEffect(string name) => Instance?.Play(name);

    protected override void Awake()
    {
        Instance = this;
        clips.Clear();
        foreach (var clip in Resources.LoadAll<AudioClip>(SoundFolder)) clips[clip.Name] = clip;
        _players = Node.GetComponents<SoundPlayer>();
        // The scene gives the object at least two players; one is made when it has none.
        lastSource = _players.Count > 1 ? _players[1] : _players.Count == 1 ? _players[0] : AddPlayer();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private SoundPlayer? Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip) || !GameData.Instance.SoundState) return lastSource;
        foreach (var source in effectSources)
        {
            if (source.IsPlaying) continue;
            source.Clip = clip;
            source.Play();
            lastSource = source;
            return source;
        }
        var added = AddPlayer();
        added.Clip = clip;
        added.Play();
        effectSources.Add(added);
        return added;
    }

    private SoundPlayer AddPlayer()
    {
        var player = Node.AddComponent<SoundPlayer>();
        player.Loop = false;
        return player;
    }
}
