using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// A placed picture of a scene canvas: a decoration, a chat bubble, a word or a character. It owns its selection frame
/// (four lines, four corner buttons: delete, bring to front, mirror and the scale handle, a rotation slider and, for a
/// character, a pose button), follows the pointer when dragged, and keeps its kind, ids, tint and text for saving.
/// The children are found by path ("Item", "Line/horup", "Btn/leftup", "Slider", "InputField", "Btn/Pose"); a template
/// without some of them still works for what it has.
/// </summary>
public class RoomMoveItem : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Degrees the picture turns per step of the rotation slider (clockwise).</summary>
    public const float RotateStep = -22.5f;

    /// <summary>How far below the frame's bottom line the rotation slider sits.</summary>
    public const float SliderGap = 60;

    /// <summary>Each spawn lands this much further along the spawn diagonal.</summary>
    public const int OffsetStep = 10;

    /// <summary>The item's own rectangle.</summary>
    public Node? RectSelf;

    /// <summary>The "Item" child: the picture that is tinted and rotated.</summary>
    public Image? mItemImage;

    /// <summary>Instance id of a placed character.</summary>
    public int onlyID;

    /// <summary>Room item id of a decoration, bubble or word; the save number of a placed character.</summary>
    public int SaveDataID;

    /// <summary>Face id applied to a placed character; 0 for none.</summary>
    public int FaceID;

    /// <summary>Pose id applied to a placed character; 0 for none.</summary>
    public int PoseID;

    /// <summary>Key of a home-scene character in the home scene's maps.</summary>
    public int PoseSceneID;

    /// <summary>Key of a slide-scene character in the slide scene's maps.</summary>
    public int SlideSceneID;

    /// <summary>Sibling index of the selected pose cell; -1 until a pose is chosen.</summary>
    public int PoseItemIndex = -1;

    /// <summary>Mirrored.</summary>
    public bool IsTurn;

    /// <summary>The item was edited in a slide scene.</summary>
    public bool IsOperation;

    /// <summary>Worn part ids of a placed character.</summary>
    public List<int> SelectData = new();

    public RoomMoveType moveType;

    /// <summary>The saved record the item was built from.</summary>
    public LocalRoomDataItem? LocalRoomData;

    private bool isDragging;
    private bool KeepGrabOffset = true;
    private Vector3 grabOffset;
    private Color itemColor = Color.White;
    private bool frameSized;
    private Button? poseButton;

    private bool _bound;
    private bool _listening;
    private Node? _line, _btn, _horUp, _horDown, _verLeft, _verRight, _leftUp, _rightUp, _leftDown, _rightDown;
    private Slider? _slider;
    private CanvasGroup? _group;
    private InputField? _text;

    /// <summary>The chat bubble's editable text; none on other items.</summary>
    public InputField? Text
    {
        get
        {
            Bind();
            return _text ??= Node.Find("InputField")?.GetComponent<InputField>();
        }
    }

    /// <summary>
    /// The tint of the picture as eight hexadecimal digits RRGGBBAA without "#". Setting a text that is not a colour
    /// keeps the tint (logged once).
    /// </summary>
    public string ColorString
    {
        get
        {
            Bind();
            return (mItemImage?.Color ?? itemColor).ToHex();
        }
        set
        {
            Bind();
            if (!Color.TryParseHex("#" + value, out var colour))
            {
                Log.WarningOnce("roomitem.colour." + value, $"'{value}' is not a colour; the item keeps its tint");
                return;
            }
            itemColor = colour;
            if (mItemImage != null) mItemImage.Color = colour;
        }
    }

    /// <summary>The picture's rotation in degrees, read back from 0 to under 360; the frame stays upright.</summary>
    public float RotateValue
    {
        get
        {
            Bind();
            var degrees = (mItemImage?.Node.LocalRotation ?? 0) % 360f;
            if (degrees < 0) degrees += 360f;
            return degrees >= 360f ? 0 : degrees;
        }
        set
        {
            Bind();
            if (mItemImage == null) return;
            mItemImage.Node.LocalRotation = value;
            // The slider shows where a restored item stands, so the first touch does not make it jump.
            if (_slider != null)
            {
                var turned = value % 360f;
                if (turned > 180f) turned -= 360f;
                else if (turned <= -180f) turned += 360f;
                _slider.SetValueWithoutNotify(turned / RotateStep);
            }
        }
    }

    protected override void Awake()
    {
        Bind();
        _leftUp?.GetComponent<Button>()?.OnClick.AddListener(Delete);
        _rightUp?.GetComponent<Button>()?.OnClick.AddListener(Top);
        _leftDown?.GetComponent<Button>()?.OnClick.AddListener(Turn);
        _slider?.OnValueChanged.AddListener(OnRotateSlider);
        EventCenter.AddListener(EventType.OnScreenshootHideLine, HideFrame);
        EventCenter.AddListener(EventType.SetPoseBtnStatus, RefreshPoseButtonBadge);
        _listening = true;
        UnLockItem();
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            _listening = false;
            EventCenter.RemoveListener(EventType.OnScreenshootHideLine, HideFrame);
            EventCenter.RemoveListener(EventType.SetPoseBtnStatus, RefreshPoseButtonBadge);
        }
        // Nothing keeps pointing at an item that is gone.
        var room = RoomData.Instance;
        if (room.CurrentMoveItem == this) room.CurrentMoveItem = null;
        if (room.CurrentColorMoveItem == this) room.CurrentColorMoveItem = null;
        if (SlideData.Instance.CurrentSelectRole == this) SlideData.Instance.CurrentSelectRole = null;
    }

    // ---- operations ----

    /// <summary>Shows <paramref name="sprite"/> at its own size.</summary>
    public void SetSprite(Sprite? sprite)
    {
        Bind();
        if (mItemImage == null) return;
        mItemImage.Sprite = sprite;
        mItemImage.SetNativeSize();
    }

    /// <summary>The chat bubble's words.</summary>
    public void SetText(string? text)
    {
        if (Text is { } field) field.Text = text ?? "";
    }

    /// <summary>Mirrors the picture and its frame; the buttons keep their places and read the right way round.</summary>
    public void Turn()
    {
        Bind();
        if (CommonData.Instance.IsInSlideScene) IsOperation = true;
        IsTurn = !IsTurn;
        var scale = Node.LocalScale;
        Node.LocalScale = scale with { X = -scale.X };
        if (_btn != null) _btn.LocalScale = _btn.LocalScale with { X = -_btn.LocalScale.X };
    }

    /// <summary>Draws the item in front of the others.</summary>
    public void Top()
    {
        if (CommonData.Instance.IsInSlideScene) IsOperation = true;
        Node.SetAsLastSibling();
    }

    /// <summary>
    /// Removes the item: a home-scene character leaves the home scene's maps too. It is hidden at once, so nothing
    /// saved before the end of the frame still holds it.
    /// </summary>
    public void Delete()
    {
        if (moveType == RoomMoveType.Role && MakerData.Instance.MakerSceneRoleSkeletonDict.ContainsKey(PoseSceneID))
        {
            MakerData.Instance.MakerSceneRoleSkeletonDict.Remove(PoseSceneID);
            MakerData.Instance.MakerSceneRoleItemDict.Remove(PoseSceneID);
        }
        Node.SetActive(false);
        Node.Destroy(Node);
    }

    /// <summary>Places a new item on the spawn diagonal; the next one goes one step further, and the walk survives a restart.</summary>
    public void SetOffset()
    {
        var p = GameData.Instance.RoomPos;
        (RectSelf ?? Node).AnchoredPosition = new Vector2(p, p);
        GameData.Instance.RoomPos = p + OffsetStep;
    }

    /// <summary>Shows the frame and makes this the current item.</summary>
    public void ActAssist() => ShowFrame();

    /// <summary>Hides the frame, its buttons and the rotation slider.</summary>
    public void DisAssist()
    {
        Bind();
        _line?.SetActive(false);
        _btn?.SetActive(false);
        _slider?.Node.SetActive(false);
    }

    /// <summary>The item ignores the pointer until <see cref="UnLockItem"/>.</summary>
    public void LockItem() => SetLocked(true);

    public void UnLockItem() => SetLocked(false);

    /// <summary>Hides the pose button, if there is one.</summary>
    public void DisPoseBtn()
    {
        FindPoseButton();
        poseButton?.Node.SetActive(false);
    }

    // ---- frame ----

    /// <summary>
    /// Shows the frame around the item and makes this the current item (the one shown before loses its frame). The
    /// frame is measured once, on the first showing, from the largest child.
    /// </summary>
    public virtual void ShowFrame()
    {
        Bind();
        if (!frameSized)
        {
            var size = (RectSelf ?? Node).Size;
            foreach (var child in Node.Children) size = Vector2.Max(size, child.Size);
            var (w, h) = (size.X, size.Y);
            SetLine(_horUp, new Vector3(w / 100f, 1, 1), new Vector2(0, h / 2));
            SetLine(_horDown, new Vector3(w / 100f, 1, 1), new Vector2(0, -h / 2));
            SetLine(_verLeft, new Vector3(1, h / 100f, 1), new Vector2(-w / 2, 0));
            SetLine(_verRight, new Vector3(1, h / 100f, 1), new Vector2(w / 2, 0));
            Place(_leftUp, -w / 2, h / 2);
            Place(_rightUp, w / 2, h / 2);
            Place(_leftDown, -w / 2, -h / 2);
            Place(_rightDown, w / 2, -h / 2);
            PlacePoseButton(w);
            _line?.SetAsLastSibling();
            _btn?.SetAsLastSibling();
            if (_slider != null) Place(_slider.Node, 0, (_horDown?.LocalPosition.Y ?? -h / 2) - SliderGap);
            frameSized = true;
        }
        _line?.SetActive(true);
        _btn?.SetActive(true);
        _slider?.Node.SetActive(true);
        var room = RoomData.Instance;
        if (room.CurrentMoveItem is { IsDestroyed: false } other && other != this) other.DisAssist();
        room.CurrentMoveItem = this;
    }

    private void HideFrame()
    {
        Bind();
        if (_slider is { Node.ActiveSelf: true }) _slider.Node.SetActive(false);
        if (_line is { ActiveSelf: true }) _line.SetActive(false);
        if (_btn is { ActiveSelf: true }) _btn.SetActive(false);
    }

    private static void SetLine(Node? line, Vector3 scale, Vector2 position)
    {
        if (line == null) return;
        line.LocalScale = scale;
        Place(line, position.X, position.Y);
    }

    private static void Place(Node? node, float x, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(x, y, 0);
    }

    // ---- pointer ----

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        isDragging = true;
        if (CommonData.Instance.IsInSlideScene) IsOperation = true;
        if (KeepGrabOffset)
        {
            var pointer = eventData.Position;
            var at = Node.Position;
            grabOffset = new Vector3(at.X - pointer.X, at.Y - pointer.Y, 0);
        }
        else
        {
            grabOffset = Vector3.Zero;
        }
        MoveToPointer(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData) => MoveToPointer(eventData);

    /// <summary>Released over the bin, the item is deleted through <see cref="Delete"/>; anywhere else it stays where it was dropped.</summary>
    public virtual void OnEndDrag(PointerEventData eventData)
    {
        try
        {
            if (IsBin(eventData.PointerCurrentRaycast.Node)) Delete();
        }
        catch (Exception e)
        {
            Log.WarningOnce("roomitem.drop", "a dropped item could not be deleted: " + e.Message);
        }
    }

    /// <summary>Only the editor's bin takes a dropped item: buttons that happen to be named alike do not.</summary>
    public static bool IsBin(Node? node) =>
        node is { IsDestroyed: false, Name: RoomItemBin.NodeName } && node.GetComponent<RoomItemBin>() != null;

    public virtual void OnPointerDown(PointerEventData eventData) => Press();

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (isDragging)
        {
            isDragging = false;
            return;
        }
        if (CommonData.Instance.IsInStudio) EventCenter.Broadcast(EventType.ShowPoseVerticalPanel, moveType == RoomMoveType.Role, false);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (moveType == RoomMoveType.Chat)
        {
            // A press that moved the bubble does not start editing its words.
            if (isDragging || eventData.Dragging)
            {
                isDragging = false;
                return;
            }
            Text?.OnPointerClick(eventData);
        }

        var slides = SlideData.Instance;
        if (moveType == RoomMoveType.Role)
        {
            if (MakerData.Instance.MakerSceneRoleSkeletonDict.TryGetValue(PoseSceneID, out var home)) RoomData.Instance.CurrentSelectRoleSkeleton = home;
            if (slides.SlideSceneSkeletonDict.TryGetValue(SlideSceneID, out var slide)) slides.CurrentSelectRoleSkeleton = slide;
        }
        slides.CurrentSelectRole = this;

        if (moveType != RoomMoveType.Role) return;
        FindPoseButton();
        if (poseButton == null) return;
        var width = 0f;
        foreach (var child in Node.Children) width = MathF.Max(width, child.Size.X);
        PlacePoseButton(width);
        var data = CommonData.Instance;
        if (!data.IsInStudio) poseButton.Node.SetActive(true);
        if (poseButton.Node.ChildCount > 0) poseButton.Node.GetChild(0).SetActive(data.IsShowVerticalGroup);
        EventCenter.Broadcast(EventType.UpdateRoleSelectBg);
    }

    /// <summary>What a press does, also when the room editor selects a new item: frame, colour target, change.</summary>
    internal void Press()
    {
        ShowFrame();
        if (moveType == RoomMoveType.Word) RoomData.Instance.CurrentColorMoveItem = this;
        EventCenter.Broadcast(EventType.OnRoomChange);
    }

    private void MoveToPointer(PointerEventData eventData)
    {
        var pointer = eventData.Position;
        if (!float.IsFinite(pointer.X) || !float.IsFinite(pointer.Y)) return;
        Node.Position = new Vector3(pointer.X + grabOffset.X, pointer.Y + grabOffset.Y, Node.Position.Z);
    }

    // ---- rotation and pose ----

    private void OnRotateSlider(float value) => RotateValue = value * RotateStep;

    private void PlacePoseButton(float width)
    {
        if (moveType != RoomMoveType.Role || CommonData.Instance.IsInStudio) return;
        FindPoseButton();
        if (poseButton == null) return;
        poseButton.OnClick.RemoveAllListeners();
        poseButton.OnClick.AddListener(OnPoseButton);
        poseButton.Node.SetActive(false);
        poseButton.Node.SetActive(true);
        Place(poseButton.Node, width * 0.5f, 0);
    }

    private void OnPoseButton()
    {
        EventCenter.Broadcast(EventType.ShowPoseVerticalPanel, true, true);
        MyAnalyticsSDK.Instance.EventTrack("Click", "click_name", "ClickButton_Pos");
        RefreshPoseButtonBadge();
        AdEntryScene.Instance.EntryRewardAdScenario(RewardScene.PoseReward);
    }

    private void RefreshPoseButtonBadge()
    {
        if (poseButton is { IsDestroyed: false } button && button.Node.ChildCount > 0)
            button.Node.GetChild(0).SetActive(CommonData.Instance.IsShowVerticalGroup);
    }

    private void FindPoseButton() => poseButton ??= Node.Find("Btn/Pose")?.GetComponent<Button>();

    // ---- set-up ----

    private void SetLocked(bool locked)
    {
        Bind();
        if (_group == null) return;
        _group.Interactable = !locked;
        _group.BlocksRaycasts = !locked;
    }

    // The children are found on first use, so an item built while hidden (a room tile's thumbnail) is complete at once.
    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        RectSelf ??= Node;
        mItemImage ??= Node.Find("Item")?.GetComponent<Image>();
        _line = Node.Find("Line");
        _horUp = Node.Find("Line/horup");
        _horDown = Node.Find("Line/hordown");
        _verLeft = Node.Find("Line/verleft");
        _verRight = Node.Find("Line/verright");
        _btn = Node.Find("Btn");
        _leftUp = Node.Find("Btn/leftup");
        _rightUp = Node.Find("Btn/rightup");
        _leftDown = Node.Find("Btn/leftdown");
        _rightDown = Node.Find("Btn/rightdown");
        _slider = Node.Find("Slider")?.GetComponent<Slider>();
        _group = Node.GetComponent<CanvasGroup>();
    }
}
