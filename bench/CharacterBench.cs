using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;
using Atelier.Engine.Storage;
using Atelier.Engine.UI;
using BenchmarkDotNet.Attributes;
using QV;

namespace Atelier.Bench;

/// <summary>
/// Characters of the shipped doll, headless, each measure ending with the frame that shows the result (clash steps,
/// animation, the renderer's draw list). <see cref="BuildDressedCharacter"/> rebuilds a saved character (every category
/// default, a dress over them, a coat, socks, shoes, a hat and wings) as the home screen's tiles do, with the
/// part skeletons already loaded; <see cref="BuildDressedCharacterFromFiles"/> reads every part's bundle first, as
/// the first character of a run does. <see cref="ChangeOnePartAndRedraw"/> is a tile tap in the editor (front hair,
/// one for another) and <see cref="PutCoatOnOrOffAndRedraw"/> a coat over the dress and off again, with the clash
/// that hides and restores the sleeves. Budget: under 5 ms to change one part and redraw.
/// </summary>
[MemoryDiagnoser]
public class CharacterBench
{
    private static readonly int[] Extras = [511002, 58001, 512001, 513001, 515001, 520001];

    private HeadlessHost? _host;
    private Node _stage = null!;
    private LocalRoleData _saved = null!;
    private DressItemData[] _hair = [];
    private DressItemData _coat = null!;
    private int _taps;

    [GlobalSetup(Targets = [nameof(BuildDressedCharacter), nameof(BuildDressedCharacterFromFiles)])]
    public void SetupBuild()
    {
        Boot();
        // The saved character is made as the editor makes it, then the editor's character goes.
        var role = Dress();
        _saved = new LocalRoleData();
        DressItemMgr.Instance.WriteOutfit(_saved);
        Node.Destroy(role.RoleObject);
        _host!.Step(2);
    }

    [GlobalSetup(Targets = [nameof(ChangeOnePartAndRedraw), nameof(PutCoatOnOrOffAndRedraw)])]
    public void SetupEditor()
    {
        Boot();
        Dress();
        var catalogue = DressDataNew.Instance.GetDressAllGridItem();
        _hair = [catalogue[52002], catalogue[52003]];
        _coat = catalogue[58001];
        _host!.Step(3);
    }

    [IterationSetup(Target = nameof(BuildDressedCharacterFromFiles))]
    public void ForgetSkeletons()
    {
        SkeletonManager.Instance.skeletonDict.Clear();
        LoaderManager.loader.UnloadUnUsedAtlas(false);
    }

    [Benchmark]
    public void BuildDressedCharacter() => BuildAndShowOnce();

    [Benchmark]
    public void BuildDressedCharacterFromFiles() => BuildAndShowOnce();

    [Benchmark]
    public void ChangeOnePartAndRedraw()
    {
        DressItemMgr.Instance.OnClickDressItem(_hair[_taps++ % _hair.Length]);
        _host!.Step();
    }

    [Benchmark]
    public void PutCoatOnOrOffAndRedraw()
    {
        DressItemMgr.Instance.OnClickDressItem(_coat);
        _host!.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _host = null;
        SingletonRegistry.ResetAll();
    }

    private void BuildAndShowOnce()
    {
        var character = LocalDataManager.CreateRoleInstance(_saved, _stage);
        // Shown for one frame, then gone at its end, so every run starts from an empty stage.
        Node.Destroy(character.RoleObject);
        _host!.Step();
    }

    private void Boot()
    {
        BenchData.Use();
        TableManager.TextLoader = GameScene.ResourceText;
        Log.Sink = (_, _) => { };
        SingletonRegistry.ResetAll();
        PlatformServices.InstallFakes();
        Preferences.Current = Preferences.InMemory();
        MakerCommonData.Instance.Init();

        _host = new HeadlessHost(1280, 720);
        _host.World.Renderer = new DrawListRenderer();
        var root = _host.World.CreateRoot("CanvasRoot");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1;
        _stage = new Node("Stage", root) { AnchoredPosition = new System.Numerics.Vector2(0, -300) };
    }

    /// <summary>The editor's character in a new character's outfit with the extras on.</summary>
    private SkeletonItem Dress()
    {
        var role = SkeletonManager.Instance.DressRole = new SkeletonItem(ConstClass.DefaultRole, _stage, playIdle: true, withFollower: true);
        DressItemMgr.Instance.WearDefaultOutfit();
        var catalogue = DressDataNew.Instance.GetDressAllGridItem();
        foreach (var id in Extras) DressItemMgr.Instance.OnClickDressItem(catalogue[id]);
        role.HairColorID = "C9B6F2";
        _host!.Step();
        if (role._SkeletonGraphic!.BuildQuads().Count < 10) throw new InvalidOperationException("the doll draws nothing: is the art in data/StreamingAssets?");
        return role;
    }
}
