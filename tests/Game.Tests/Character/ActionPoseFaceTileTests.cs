/*
 * Drives action, pose and face tiles by invoking their buttons, then reads the child nodes, the
 * playing animation and the saved data to see what the tap did. Each test gets a freshly booted
 * GameRun and a holder node that parents the tiles. Much of the state goes through singletons such
 * as SlideData, RoomData and DressData, so the order matters: a test that needs a selected
 * character calls Select before it taps. Locked tiles go through HeldAds, where the reward arrives
 * only when the test calls Pay.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Character;

/// <summary>Action tiles (in the editor and on the home screen) and the pose and face tiles, on the shipped tables.</summary>
public sealed class ActionPoseFaceTileTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, before the constructor body, so the game is
    /// booted before the template is loaded and before the holder looks for the canvas.
    /// </summary>
    private readonly GameRun _run = new GameRun().Boot();
    private readonly Node _holder;
    private readonly Node _template = Resources.Load<Node>(DressItemPool.TemplatePath)!;

    public ActionPoseFaceTileTests()
    {
        _holder = new Node("Picker", _run.Panel("Canvas"));
        _holder.Stretch();
        // The pool is a singleton, so it has to be pointed at this test's holder before a test
        // asks it for tiles.
        DressItemPool.Instance.pool.m_trans = _holder;
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The list is built anew at each read. A test that needs the same entries twice keeps them in
    /// a local.
    /// </summary>
    private static List<DressItemData> ActionEntries => DressDataNew.Instance.GetDressAllGridItem().Values
        .Where(e => e.IsAnimObject).ToList();

    private static bool Shows(Node tile, string child) => tile.Find(child)!.ActiveSelf;

    private SkeletonItem Character() => new(ConstClass.DefaultRole, _run.Panel("Canvas")!, true);

    /// <summary>
    /// Gives null when nothing plays on the track, so a stopped track can be told from an idling
    /// one.
    /// </summary>
    private static string? Playing(SkeletonItem character, int track) =>
        character._SkeletonGraphic!.AnimationState!.GetCurrent(track)?.Animation.Name;

    /// <summary>A placed character is selected, as a tap on it does.</summary>
    private RoomMoveItem Select(SkeletonItem character)
    {
        // The item is returned because poses and faces are noted on it: tests read PoseID, FaceID
        // and IsOperation from it after a tap.
        var item = new Node("Placed", _run.Panel("Canvas")).AddComponent<RoomMoveItem>();
        SlideData.Instance.CurrentSelectRole = item;
        RoomData.Instance.CurrentMoveItem = item;
        RoomData.Instance.CurrentSelectRoleSkeleton = character;
        return item;
    }

    [Fact]
    public void A_locked_action_is_unlocked_by_an_advertisement_and_listed_once()
    {
        var ads = HeldAds.Install();
        var entries = ActionEntries;
        var locked = entries.First(e => !e.RoleAnimData!.isUnlock);
        var action = locked.RoleAnimData!;
        // Tiles for the whole list are fetched before the unlock and again after it, so an action
        // that was added to the unlocked list once per tile would turn up as a duplicate.
        foreach (var entry in entries) DressItemPool.Instance.Get(entry);
        var tile = DressItemPool.Instance.Get(locked)!;

        Assert.Equal((false, true, true), (Shows(tile.Trans!, "show"), Shows(tile.Trans!, "animIcon"), Shows(tile.Trans!, "animAdsIcon")));
        Assert.True(tile.isLockItem);
        Assert.Equal(Tools.GetLanguage(DressItem.TipsTextId), tile.Trans!.Find("animTips/Text")!.GetComponent<Text>()!.Value);
        tile.Trans.GetComponent<Button>()!.OnClick.Invoke();
        // The tap only asks for the advertisement. The action stays locked until Pay, which is why
        // the unlocked state is checked after that call.
        Assert.Equal([(DressItem.DressPlacement, DontRequireLocation.Dressitem)], ads.Asked);

        ads.Pay();

        Assert.True(action.isUnlock);
        Assert.False(tile.isLockItem);
        Assert.Equal((false, true), (Shows(tile.Trans, "animAdsIcon"), Shows(tile.Trans, "animNewIcon")));
        Assert.Contains(action.ID, GameData.Instance.HasNewIconRoleAnimList2);
        // Loading the list from the store shows that the new mark was saved and not just held in
        // memory.
        Assert.Equal(GameData.Instance.HasNewIconRoleAnimList2,
            SaveStoreData.Load<List<int>>(ConstClass.RoleAnimNewKey2, [], ConstClass.EncryptSettings));
        // Every action unlocked so far is listed once, however many tiles showed it.
        foreach (var entry in entries) DressItemPool.Instance.Get(entry);
        var unlocked = GameData.Instance.GetUnlockRoleAnimItemList2();
        Assert.Equal(unlocked.Distinct(), unlocked);
        Assert.Contains(action.ID, unlocked);
    }

    [Fact]
    public void An_unlocked_action_plays_once_on_the_edited_character_and_it_idles_again()
    {
        var role = Character();
        SkeletonManager.Instance.DressRole = role;
        var entry = ActionEntries.First(e => e.RoleAnimData!.isUnlock);
        var tile = DressItemPool.Instance.Get(entry)!;
        // The pool made the tile, but the list of tiles on show is set by hand, as no editor panel
        // is open here.
        DressDataNew.Instance.TargetDressItemList = [tile];

        tile.Trans!.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(entry.RoleAnimData!.aminName, Playing(role, 0));
        Assert.True(Shows(tile.Trans, "animSelectBG"));
        Assert.Same(tile, CommonData.Instance.LastItemObj);
        // Long enough for the action to run out, after which the character must be back on the
        // default animation without another tap.
        _run.Host.Advance(20);
        Assert.Equal(ConstClass.DefaultAnim, Playing(role, 0));
    }

    private DressItem HomeActionTile(RoleAnimationTable action)
    {
        // Built straight from a table row instead of through the pool, which is what makes it a
        // home screen tile and not an editor one.
        var tile = new DressItem();
        tile.InitItem(Node.Instantiate(_template, _holder, false), action, 0);
        return tile;
    }

    [Fact]
    public void A_home_action_loops_until_it_is_stopped_and_does_nothing_without_a_selected_character()
    {
        var action = MakerCommonData.Instance.RoleAnimationTable.Values.First(a => a.isUnlock);
        var tile = HomeActionTile(action);
        var character = Character();
        var press = tile.Trans!.GetComponent<Button>()!;

        // The character exists and idles, but Select has not been called, so the tap must leave it
        // idling.
        press.OnClick.Invoke();
        Assert.Equal(ConstClass.DefaultAnim, Playing(character, 0));

        Select(character);
        press.OnClick.Invoke();
        Assert.Equal(action.aminName, Playing(character, 0));
        Assert.False(SlideData.Instance.IsStopRoleAnim);

        // Stopped during the action: the idle after it is the last stage.
        SlideData.Instance.IsStopRoleAnim = true;
        // The flag is set while the action plays. After this stretch track 0 idles and track 1 is
        // empty, so no further stage was started.
        _run.Host.Advance(60);
        Assert.Equal(ConstClass.DefaultAnim, Playing(character, 0));
        Assert.Null(Playing(character, 1));

        SlideData.Instance.IsStopRoleAnim = false;
        press.OnClick.Invoke();
        Assert.Equal(action.aminName, Playing(character, 0));
        // Running on, it comes back to the action after its two idle stages.
        var seen = new HashSet<string?>();
        // Takes 600 samples 0.1 apart, 60 in all, the same stretch as the stopped case. The set
        // gathers the different names seen on track 1, with null for moments when it is empty, and
        // the idle has to be among them.
        for (var i = 0; i < 600; i++)
        {
            _run.Host.Advance(0.1f);
            seen.Add(Playing(character, 1));
        }
        Assert.Contains(ConstClass.DefaultAnim, seen);
    }

    [Fact]
    public void Pose_and_face_tiles_do_nothing_without_a_selected_character()
    {
        var ads = HeldAds.Install();
        var poses = MakerCommonData.Instance.PoseTable.Values;
        var faces = MakerCommonData.Instance.FaceTable.Values;
        // This query is lazy: the four tiles are made one by one in the foreach below, after the
        // character has been set. Going through it a second time would build four new tiles.
        var tiles = new[] { poses.First(p => p.isUnlock), poses.First(p => !p.isUnlock) }
            .Select(p => new PoseItem(Node.Instantiate(Resources.Load<Node>("prefabs/PoseItem")!, _holder, false), p, false).Trans)
            .Concat(new[] { faces.First(f => f.isUnlock), faces.First(f => !f.isUnlock) }
                .Select(f => new FaceItem(Node.Instantiate(Resources.Load<Node>("prefabs/FaceItem")!, _holder, false), f).Trans));
        var character = Character();
        // Only the skeleton is set, without the placed item that Select also provides. That is the
        // "no selected character" case, and even the locked tiles must then ask for no
        // advertisement.
        RoomData.Instance.CurrentSelectRoleSkeleton = character;

        foreach (var tile in tiles) tile.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Empty(ads.Asked);
        Assert.Equal(ConstClass.DefaultAnim, Playing(character, 0));
        Assert.Empty(character.SaveData);
    }

    [Fact]
    public void A_pose_tap_clears_its_saved_new_mark_and_an_unlock_sets_it_again()
    {
        var ads = HeldAds.Install();
        var character = Character();
        var placed = Select(character);
        var open = MakerCommonData.Instance.PoseTable.Values.First(p => p.isUnlock);
        var locked = MakerCommonData.Instance.PoseTable.Values.First(p => !p.isUnlock);
        // The row is marked before its tile is built, so the tile starts with the mark showing and
        // the tap has something to clear.
        open.isNew = true;
        var template = Resources.Load<Node>("prefabs/PoseItem")!;
        var openTile = new PoseItem(Node.Instantiate(template, _holder, false), open, true);
        var lockedTile = new PoseItem(Node.Instantiate(template, _holder, false), locked, true);
        // Both tiles are on the screen's list before the tap, which must leave the tapped one
        // selected and the other not.
        DressData.Instance.ScreenPoseItemList.AddRange([openTile, lockedTile]);
        Assert.True(Shows(openTile.Trans, "new"));

        openTile.Trans.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(open.poseName, Playing(character, 0));
        Assert.Equal((open.ID, 0), (placed.PoseID, placed.PoseItemIndex));
        Assert.True(placed.IsOperation);
        Assert.False(Shows(openTile.Trans, "new"));
        // Read from the saved pose data as well as from the tile, since hiding the mark alone
        // would bring it back at the next launch.
        Assert.False(GameData.Instance.GetPoseSaveDataDict()[open.ID].isNew);
        Assert.Equal((true, false), (Shows(openTile.Trans, "selected"), Shows(lockedTile.Trans, "selected")));

        lockedTile.Trans.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal([(PoseItem.Placement, DontRequireLocation.Homepose)], ads.Asked);
        Assert.Equal(RewardLocation.home, AdsInsert.Instance._RewardLocation);
        ads.Pay();

        var saved = GameData.Instance.GetPoseSaveDataDict()[locked.ID];
        Assert.Equal((true, true), (saved.isUnlock, saved.isNew));
        Assert.Equal((false, true), (Shows(lockedTile.Trans, "ads"), Shows(lockedTile.Trans, "new")));
        // Paying unlocks and marks the pose but does not put it on: the character still holds the
        // pose tapped earlier.
        Assert.Equal(open.poseName, Playing(character, 0));
    }

    [Fact]
    public void A_face_goes_on_the_selected_character_and_is_kept_by_its_placed_item()
    {
        var character = Character();
        var placed = Select(character);
        // Two faces are needed so that tapping the second can show the first one staying
        // unselected.
        var faces = MakerCommonData.Instance.FaceTable.Values.Where(f => f.isUnlock).Take(2).ToList();
        var template = Resources.Load<Node>("prefabs/FaceItem")!;
        var tiles = faces.Select(f => new FaceItem(Node.Instantiate(template, _holder, false), f)).ToList();
        DressData.Instance.ScreenFaceItemList.AddRange(tiles);

        tiles[1].Trans.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(faces[1].ID, placed.FaceID);
        Assert.Contains(faces[1].ID, character.SaveData.Keys);
        Assert.Equal([false, true], tiles.Select(t => Shows(t.Trans, "selected")));
        // The compared tile has its own node but the same face, so 0 means the comparison goes by
        // face and not by instance. A tile of the other face gives -1.
        Assert.Equal(0, tiles[1].CompareTo(new FaceItem(Node.Instantiate(template, _holder, false), faces[1])));
        Assert.Equal(-1, tiles[1].CompareTo(tiles[0]));
    }
}
