/*
 * Exercises RoomMoveItem, the widget for a thing placed in a scene, with simulated clicks and
 * drags on an otherwise empty canvas. Place builds an item from its template, gives it a kind, an
 * id and a sprite, and runs a frame; the tests then press its child nodes and read back its scale,
 * position and rotation. Two event listeners record pose panel requests and room changes for the
 * assertions. The current item and the scene's dictionaries are held in singletons, which the
 * tests read to see what a click or a delete changed.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Home;

/// <summary>The placed-item widget on a bare canvas: spawn walk, frame, mirroring, scaling, rotation, dragging and the bin.</summary>
public sealed class PlacedItemTests : IDisposable
{
    // A castle throne (300x380) and a word (500x184) of the shipped room table.
    private const int Throne = 23101;
    private const int Word = 24501;

    private readonly GameRun _run;
    private readonly Node _canvas;
    /// <summary>
    /// Holds each request for the pose panel with its two flags, in the order received, so tests
    /// can check both the values and the count.
    /// </summary>
    private readonly List<(bool Role, bool Second)> _posePanel = [];
    private int _changes;

    public PlacedItemTests()
    {
        _run = new GameRun().Boot();
        _canvas = new Node("Scene", _run.Panel("Canvas"));
        _canvas.Stretch();
        // Listening starts after the boot, so room changes raised while booting are not counted.
        EventCenter.AddListener<bool, bool>(EventType.ShowPoseVerticalPanel, PosePanel);
        EventCenter.AddListener(EventType.OnRoomChange, Changed);
    }

    public void Dispose()
    {
        // The listeners are removed before the run ends; they are this instance's methods and
        // would otherwise stay registered after the test.
        EventCenter.RemoveListener<bool, bool>(EventType.ShowPoseVerticalPanel, PosePanel);
        EventCenter.RemoveListener(EventType.OnRoomChange, Changed);
        _run.Dispose();
    }

    private void PosePanel(bool role, bool second) => _posePanel.Add((role, second));

    private void Changed() => _changes++;

    /// <summary>
    /// Static and internal, so that other tests can place an item in a run and under a parent of
    /// their own. Kind and id are set before the sprite, and the closing frame lets the item start
    /// before it is used.
    /// </summary>
    internal static RoomMoveItem Place(GameRun run, Node parent, int id = Throne, RoomMoveType kind = RoomMoveType.mainCastle, string template = RoomItemMgr.MoveItemPath)
    {
        var item = Node.Instantiate(Resources.Load<Node>(template)!, parent, false).GetComponent<RoomMoveItem>()!;
        item.moveType = kind;
        item.SaveDataID = id;
        item.SetSprite(LoaderManager.loader.GetABAsset<Sprite>(id.ToString()));
        run.Host.Step();
        return item;
    }

    private RoomMoveItem Place(int id = Throne, RoomMoveType kind = RoomMoveType.mainCastle, string template = RoomItemMgr.MoveItemPath) =>
        Place(_run, _canvas, id, kind, template);

    private static Node Child(RoomMoveItem item, string path) => item.Node.Find(path)!;

    private Vector2 Centre(Node node) => _run.Driver.CenterOf(node);

    // ---- the frame ----

    [Fact]
    public void A_press_frames_the_item_once_measured_and_a_second_item_takes_the_frame_away_from_the_first()
    {
        var first = Place();
        var second = Place(Word, RoomMoveType.Word);
        // Moves the second item aside, so that a click on the centre of one does not land on the
        // other.
        second.RectSelf!.AnchoredPosition = new Vector2(600, 0);
        Assert.False(Child(first, "Line").ActiveSelf);

        _run.Driver.Click(Child(first, "Item"));
        Assert.True(Child(first, "Line").ActiveSelf && Child(first, "Btn").ActiveSelf && Child(first, "Slider").ActiveSelf);
        Assert.Same(first, RoomData.Instance.CurrentMoveItem);
        // The corner button sits at half the throne's 300x380, which is (150, 190).
        Assert.Equal(new Vector3(150, 190, 0), Child(first, "Btn/rightup").LocalPosition);
        // The frame's lines are stretched by the item's size over 100: 300 gives 3 across and 380
        // gives 3.8 down.
        Assert.Equal(new Vector3(3, 1, 1), Child(first, "Line/horup").LocalScale);
        Assert.Equal(new Vector3(1, 3.8f, 1), Child(first, "Line/verleft").LocalScale);
        Assert.Equal(-190 - RoomMoveItem.SliderGap, Child(first, "Slider").LocalPosition.Y);
        Assert.Equal(1, _changes);

        // Measured on the first press only: a bigger picture later leaves the frame as it was.
        first.SetSprite(LoaderManager.loader.GetABAsset<Sprite>("23202"));
        _run.Driver.Click(Child(second, "Item"));
        _run.Driver.Click(Child(first, "Item"));
        Assert.Equal(new Vector3(150, 190, 0), Child(first, "Btn/rightup").LocalPosition);

        _run.Driver.Click(Child(second, "Item"));
        Assert.False(Child(first, "Line").ActiveSelf || Child(first, "Btn").ActiveSelf || Child(first, "Slider").ActiveSelf);
        Assert.Same(second, RoomData.Instance.CurrentMoveItem);
        Assert.Same(second, RoomData.Instance.CurrentColorMoveItem);
        // Four presses, alternating between the two items, have each reported one room change.
        Assert.Equal(4, _changes);

        // A screenshot hides the frame through this event, so that the selection does not appear
        // in the picture.
        EventCenter.Broadcast(EventType.OnScreenshootHideLine);
        Assert.False(Child(second, "Line").ActiveSelf);
    }

    [Fact]
    public void An_untinted_picture_reads_as_eight_Fs_and_a_tint_reads_back_as_it_was_set()
    {
        var word = Place(Word, RoomMoveType.Word);
        Assert.Equal("FFFFFFFF", word.ColorString);
        word.ColorString = "7FC8F2FF";
        Assert.Equal("7FC8F2FF", word.ColorString);
        // Text that is not a colour must leave the tint that was set before.
        word.ColorString = "not a colour";
        Assert.Equal("7FC8F2FF", word.ColorString);
    }

    // ---- mirroring, scaling, rotation ----

    [Fact]
    public void Mirroring_twice_gives_back_the_scales_of_the_item_and_of_its_buttons()
    {
        var item = Place();
        // A scale other than 1 shows that mirroring flips the sign of X and does not simply write
        // -1.
        item.Node.LocalScale = new Vector3(1.2f, 1.2f, 1);
        var btn = Child(item, "Btn");

        item.Turn();
        Assert.True(item.IsTurn);
        Assert.Equal(new Vector3(-1.2f, 1.2f, 1), item.Node.LocalScale);
        // The buttons' parent is flipped as well; the two negative signs cancel, so the buttons
        // are not shown mirrored.
        Assert.Equal(-1, btn.LocalScale.X);

        item.Turn();
        Assert.False(item.IsTurn);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), item.Node.LocalScale);
        Assert.Equal(Vector3.One, btn.LocalScale);
    }

    [Theory]
    [InlineData(false, 400, 1.3f)]
    [InlineData(false, -400, 0.7f)]
    [InlineData(true, 400, -1.3f)]
    [InlineData(true, -400, -0.7f)]
    public void The_scale_handle_stops_at_the_limits_mirrored_or_not(bool mirrored, float down, float x)
    {
        var item = Place();
        // Puts the item at (-100, -100), the position that must be unchanged after the drag.
        item.SetOffset();
        if (mirrored) item.Turn();
        _run.Driver.Click(Child(item, "Item"));
        var handle = Child(item, "Btn/rightdown");
        _run.Host.Step();

        // Dragging the handle down enlarges the item, up shrinks it; far past the limit either way.
        _run.Driver.DragFrom(Centre(handle), new Vector2(0, -down), steps: 40);

        var scale = item.Node.LocalScale;
        Assert.Equal(x, scale.X, 3);
        Assert.Equal(MathF.Abs(x), scale.Y, 3);
        Assert.Equal(mirrored, item.IsTurn);
        // The drag scaled the item; it did not move it.
        Assert.Equal(new Vector2(-100, -100), item.RectSelf!.AnchoredPosition);
    }

    [Fact]
    public void A_small_drag_of_the_handle_scales_by_the_set_speed_per_pixel()
    {
        var item = Place();
        _run.Driver.Click(Child(item, "Item"));
        // With five steps of 10 pixels at 0.0016 per pixel, the accepted scale runs from 1.063 to
        // 1.081.
        _run.Driver.DragFrom(Centre(Child(item, "Btn/rightdown")), new Vector2(0, -50), steps: 5);
        // 50 px down, of which the first 10 px only start the drag.
        Assert.InRange(item.Node.LocalScale.Y, 1 + 40 * 0.0016f - 0.001f, 1 + 50 * 0.0016f + 0.001f);
    }

    /// <summary>
    /// One unit on the slider is 22.5 degrees in the negative direction, brought into the range
    /// from 0 to 360: a value of 2 is -45 and reads 315, 8 is -180 and reads 180, and -2 reads 45.
    /// </summary>
    [Theory]
    [InlineData(2f, 315f)]
    [InlineData(-2f, 45f)]
    [InlineData(0f, 0f)]
    [InlineData(8f, 180f)]
    [InlineData(1f, 337.5f)]
    public void The_rotation_slider_turns_the_picture_only_and_reads_back_from_0_to_360(float value, float degrees)
    {
        var item = Place();
        _run.Driver.Click(Child(item, "Item"));
        Child(item, "Slider").GetComponent<Slider>()!.Value = value;

        Assert.Equal(degrees, item.RotateValue, 3);
        // The turn must stay on the picture; if the item itself turned, its frame and handles
        // would turn along.
        Assert.Equal(0, Child(item, "Line").LocalRotation);
        Assert.Equal(0, item.Node.LocalRotation);
    }

    [Fact]
    public void A_restored_rotation_reads_back_and_the_slider_stands_where_it_turns()
    {
        var item = Place();
        // Goes the other way from the slider: -45 reads back as 315 and puts the slider at 2, and
        // 405 loses a full turn to become 45.
        item.RotateValue = -45;
        Assert.Equal(315, item.RotateValue, 3);
        Assert.Equal(2, Child(item, "Slider").GetComponent<Slider>()!.Value, 3);
        item.RotateValue = 405;
        Assert.Equal(45, item.RotateValue, 3);
    }

    // ---- dragging and the bin ----

    [Fact]
    public void A_dragged_item_keeps_where_it_was_grabbed_and_follows_the_pointer()
    {
        var item = Place();
        var picture = Child(item, "Item");
        // A point away from the centre but still on the 300x380 picture, so a jump of the item's
        // centre to the pointer would show as an offset.
        var grab = Centre(picture) + new Vector2(60, 80);

        // Ten steps of (-30, 12) each; the first one starts the drag and the other nine move the
        // item, which gives (-270, 108).
        _run.Driver.DragFrom(grab, new Vector2(-300, 120), steps: 10);

        // The item follows from where the drag began, one step past the press, and never jumps to the pointer.
        Assert.Equal(new Vector2(-270, 108), item.RectSelf!.AnchoredPosition);
        Assert.False(item.IsDestroyed);
    }

    /// <summary>
    /// Builds a drop target near the canvas corner. A marked one carries the RoomItemBin component,
    /// an unmarked one a plain Button, and the name can be chosen separately so that tests can vary
    /// each alone.
    /// </summary>
    private Node Bin(bool marked, string name = RoomItemBin.NodeName)
    {
        var bin = new Node(name, _run.Panel("Canvas"))
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            AnchoredPosition = new Vector2(120, 120),
            SizeDelta = new Vector2(160, 160),
        };
        bin.AddComponent<Image>().Sprite = Resources.Load<Sprite>("Room/bin");
        if (marked) bin.AddComponent<RoomItemBin>();
        else bin.AddComponent<Button>();
        _run.Host.Step();
        return bin;
    }

    [Fact]
    public void An_item_dropped_on_the_bin_is_deleted_through_its_own_delete()
    {
        var bin = Bin(marked: true);
        var item = Place(7, RoomMoveType.Role);
        item.PoseSceneID = 3;
        var maker = MakerData.Instance;
        // The scene's dictionaries are keyed by PoseSceneID, here 3. The skeleton entry can be
        // null because the test looks only at whether the key is removed.
        maker.MakerSceneRoleItemDict[3] = item;
        maker.MakerSceneRoleSkeletonDict[3] = null!;
        // Selects the item first, so that finding no current item at the end shows that the delete
        // cleared it.
        _run.Driver.Click(Child(item, "Item"));

        var from = Centre(Child(item, "Item"));
        _run.Driver.DragFrom(from, Centre(bin) - from);
        _run.Host.Step();

        Assert.True(item.IsDestroyed);
        Assert.Empty(maker.MakerSceneRoleItemDict);
        Assert.Empty(maker.MakerSceneRoleSkeletonDict);
        Assert.Null(RoomData.Instance.CurrentMoveItem);
    }

    /// <summary>
    /// One case has the bin's name without its component, the other the component under another
    /// name. Neither is enough alone for a drop to delete the item.
    /// </summary>
    [Theory]
    [InlineData(false, "Delete")]
    [InlineData(true, "Other")]
    public void A_drop_anywhere_but_the_bin_keeps_the_item(bool marked, string name)
    {
        // A list tile's delete button is named like the bin; it is no drop target.
        var notBin = Bin(marked, name);
        var item = Place();
        var from = Centre(Child(item, "Item"));
        _run.Driver.DragFrom(from, Centre(notBin) - from);
        _run.Host.Step();

        Assert.False(item.IsDestroyed);
        // Shows that the drag really moved the item, so its survival is not due to a drag that
        // never began.
        Assert.NotEqual(Vector2.Zero, item.RectSelf!.AnchoredPosition);
    }

    [Fact]
    public void Deleting_a_decoration_leaves_the_home_scene_character_that_shares_its_default_key()
    {
        var maker = MakerData.Instance;
        var character = Place(7, RoomMoveType.Role);
        // The decoration is given no PoseSceneID, so its key is the default 0, the same as this
        // character's entry. Deleting by key without regard to the kind of item would remove the
        // character.
        maker.MakerSceneRoleItemDict[0] = character;
        maker.MakerSceneRoleSkeletonDict[0] = null!;
        var decoration = Place();

        decoration.Delete();
        _run.Host.Step();

        Assert.True(decoration.IsDestroyed);
        Assert.Same(character, maker.MakerSceneRoleItemDict[0]);
        Assert.True(maker.MakerSceneRoleSkeletonDict.ContainsKey(0));
    }

    [Fact]
    public void In_the_studio_a_release_without_a_drag_asks_for_the_pose_panel_and_one_that_ends_a_drag_never_does()
    {
        // The studio flag has to be set before the release, which is what asks for the pose panel.
        CommonData.Instance.IsInStudio = true;
        var item = Place(7, RoomMoveType.Role);
        var picture = Child(item, "Item");

        _run.Driver.Click(picture);
        Assert.Equal([(true, false)], _posePanel);

        _run.Driver.DragFrom(Centre(picture), new Vector2(200, 0));
        // The count is still one, so the release that ended the drag added no request.
        Assert.Single(_posePanel);
    }

    [Fact]
    public void A_drag_of_a_chat_bubble_does_not_start_editing_its_words_and_a_tap_does()
    {
        // Chat bubbles come from a template of their own, which has the editable text the other
        // items need not have.
        var bubble = Place(24401, RoomMoveType.Chat, RoomItemMgr.ChatItemPath);
        bubble.SetText("hello");
        var picture = Child(bubble, "Item");

        // The drag comes before the tap, while the text is unfocused; the other way round it would
        // already have the focus.
        _run.Driver.DragFrom(Centre(picture), new Vector2(150, 0));
        _run.Host.Step();
        Assert.False(bubble.Text!.IsFocused);

        _run.Driver.Click(picture);
        _run.Host.Step();
        Assert.True(bubble.Text.IsFocused);
        Assert.Equal("hello", Child(bubble, "Item/Text").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_locked_item_takes_no_touch_until_it_is_unlocked()
    {
        var item = Place();
        item.LockItem();
        _run.Driver.Click(Child(item, "Item"));
        // Nothing was selected earlier in this run, so a current item here could come only from
        // the click on the locked item.
        Assert.Null(RoomData.Instance.CurrentMoveItem);

        item.UnLockItem();
        _run.Driver.Click(Child(item, "Item"));
        Assert.Same(item, RoomData.Instance.CurrentMoveItem);
    }
}
