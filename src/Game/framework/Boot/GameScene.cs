using Atelier.Engine;
using Atelier.Engine.Assets;
using QV;

namespace Atelier;

/// <summary>
/// Builds the game's single scene in a world: the common object (background music, sound effects, click burst) and
/// "CanvasRoot" with its four layers, which carries the launcher. The desktop program, the tests and the benchmarks
/// all start the game this way; the launcher's first frame then boots the framework.
/// </summary>
public static class GameScene
{
    public const string CanvasRootPath = "CanvasRoot";
    public const string CommonObjectName = "CommonObject";
    public const string AudioName = "AudioCtr";
    public const string MusicPath = "Sound/bgm";

    /// <summary>Builds the scene; returns the launcher, which wakes now and boots on the next frame.</summary>
    public static GameLanuch Create(World world, bool isDebug = false, bool isAddDebugConsole = false)
    {
        TemplateTypes.RegisterAssembly(typeof(GameScene).Assembly);
        TableManager.TextLoader = ResourceText;

        var common = new Node(CommonObjectName);
        var music = common.AddComponent<SoundPlayer>();
        music.Clip = Resources.Load<AudioClip>(MusicPath);
        music.Loop = true;
        music.PlayOnAwake = false;
        var commonObject = common.AddComponent<CommonObject>();
        var audio = new Node(AudioName, common);
        // The effect player returns its second player when nothing plays, so it carries two.
        audio.AddComponent<SoundPlayer>().PlayOnAwake = false;
        audio.AddComponent<SoundPlayer>().PlayOnAwake = false;
        audio.AddComponent<AudioCtr>();
        world.AddRoot(common);

        var root = InstantiateDetached(CanvasRootPath) ?? new Node(CanvasRootPath);
        root.Name = CanvasRootPath;
        // Scene settings are in place before the launcher wakes, as a scene file would have them.
        var launcher = root.AddComponent<GameLanuch>();
        launcher.isDebug = isDebug;
        launcher.isAddDebugConsole = isAddDebugConsole;
        world.AddRoot(root);

        // The tap feedback the art is made for: the scene makes the click burst, as the common object allows.
        if (root.Find(nameof(PanelOrder.CanvasTips)) is { } tips) commonObject.InsClickPtc(tips);
        return launcher;
    }

    /// <summary>The text of a resource ("Table/global"), or null when it is missing.</summary>
    public static string? ResourceText(string path) => Resources.Load<TextAsset>(path)?.Text;

    // A clone outside the world, so components added to it wake only once it joins.
    private static Node? InstantiateDetached(string path)
    {
        var template = Resources.Load<Node>(path);
        if (template == null)
        {
            Log.Error($"the scene template '{path}' is missing; no panel can open");
            return null;
        }
        var holder = new Node("holder");
        var clone = Node.Instantiate(template, holder, false);
        return clone;
    }
}
