using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// A character on the studio stage, or in a slot card's picture: its model under "Item/Role", the action, pose and
/// face applied to it, its facing, and whether it is the selected character. The selected character follows drags
/// and taps on the bare stage background, and pushes the picker panel to the other side of the screen when it runs
/// into it. The root is the character's place, size and drawing order; "Item" its turn and mirror.
/// </summary>
public class StudioMoveRoleItem : Behaviour, IBeginDragHandler, IDragHandler
{
    public const string TurnPath = "Item";
    public const string ModelPath = "Item/Role";
    public const string IdleName = ConstClass.DefaultAnim;

    /// <summary>Seconds before a chosen action starts.</summary>
    public const float ActionDelay = 0.1f;

    /// <summary>The picker's close button stands this far right of the picker panel.</summary>
    public const float CloseButtonOffsetX = 425;

    private Node? overlapRect;
    private Node? gridScrollViewRect;
    private Node? gridCloseBtnRect;
    private bool isPanelEditMode;
    private float closeBtnOffsetX = CloseButtonOffsetX;
    private SkeletonItem? skeletonItem;
    private Vector3 dragOffset;
    private Vector2 gridStartPos;
    private Vector2 closeBtnStartPos;
    private bool isGridAtStart = true;

    // The picker moves aside when the character runs into it, not again while it stays over it.
    private bool wasOverlapping;

    /// <summary>The root: stage position, overall size, drawing order.</summary>
    public Node? RectTrans { get; set; }

    /// <summary>"Item": the turn and the mirror.</summary>
    public Node? RotateTrans { get; set; }

    public RoomMoveType MoveType { get; set; } = RoomMoveType.None;

    /// <summary>The chosen action's animation; empty for none.</summary>
    public string? ActionName { get; set; }

    /// <summary>The chosen pose's animation; empty for none.</summary>
    public string? PoseName { get; set; }

    /// <summary>The chosen face's part id as text; empty for none.</summary>
    public string? FaceName { get; set; }

    /// <summary>The selected character: it follows drags and taps and may push the picker aside.</summary>
    public bool IsCanMoveSelf { get; set; }

    /// <summary>Faces the default way (true) or mirrored.</summary>
    public bool IsReverseRight { get; set; } = true;

    /// <summary>The root's anchored position with its depth.</summary>
    public Vector3 AnchoredPosition3D
    {
        get
        {
            var root = RectTrans ?? Node;
            return new Vector3(root.AnchoredPosition, root.LocalPosition.Z);
        }
        set
        {
            var root = RectTrans ?? Node;
            root.AnchoredPosition = new Vector2(value.X, value.Y);
            var local = root.LocalPosition;
            root.LocalPosition = local with { Z = value.Z };
        }
    }

    protected override void Awake()
    {
        RectTrans = Node;
        RotateTrans = Node.Find(TurnPath);
        overlapRect = RectTrans;
        gridCloseBtnRect = StudioStaticTool.CloseGridItemScrollViewRectBtnTrans;
        gridScrollViewRect = StudioStaticTool.GridItemScrollViewRectTrans;
        if (gridScrollViewRect != null) gridStartPos = gridScrollViewRect.AnchoredPosition;
        if (gridCloseBtnRect != null) closeBtnStartPos = gridCloseBtnRect.AnchoredPosition;
    }

    public SkeletonItem? GetSkeletonItem() => skeletonItem;

    public void BindSkeletonItem(SkeletonItem? item) => skeletonItem = item;

    public void SetAnchorPosition(Vector2 position)
    {
        if (RectTrans != null) RectTrans.AnchoredPosition = position;
    }

    /// <summary>The studio shows its edit controls (true) or its preview.</summary>
    public void OnPreviewModeChangedHandler(bool editMode) => isPanelEditMode = editMode;

    /// <summary>Destroys the character; it leaves the screen at once.</summary>
    public void DestroySelfObj()
    {
        if (Node.IsDestroyed) return;
        Node.SetActive(false);
        Node.Destroy(Node);
    }

    public void Dispose() => skeletonItem = null;

    /// <summary>Gone, or on its way out at the end of this frame.</summary>
    public bool IsGone => IsDestroyed || Node.IsDestroyQueued;

    // ---- moving ----

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsCanMoveSelf || RectTrans == null) return;
        var at = RectTrans.Position;
        dragOffset = new Vector3(at.X - eventData.Position.X, at.Y - eventData.Position.Y, 0);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsCanMoveSelf && RectTrans != null && WorldPoint(eventData.Position) is { } point)
            RectTrans.Position = new Vector3(point.X + dragOffset.X, point.Y + dragOffset.Y, RectTrans.Position.Z);
        CheckOverlap();
        EventCenter.Broadcast(EventType.StudioRefreshSceneMoveRoleLayer);
    }

    protected override void Update()
    {
        if (!IsCanMoveSelf || RectTrans == null || Node.World is not { } world || !world.Input.PointerDownThisFrame) return;
        if (!StudioStaticTool.IsSelectedMainBG()) return;
        if (WorldPoint(world.Input.PointerPosition) is not { } point) return;
        RectTrans.Position = new Vector3(point.X, point.Y, RectTrans.Position.Z);
        CheckOverlap();
    }

    // The stage is drawn flat on the screen: a pointer position is a point of the character's plane as it is.
    private static Vector2? WorldPoint(Vector2 pointer) => float.IsFinite(pointer.X) && float.IsFinite(pointer.Y) ? pointer : null;

    /// <summary>
    /// Keeps the picker panel out of the selected character's way: when the character runs into it, it jumps to the
    /// far side of the screen, or back to where it started when it was there already.
    /// </summary>
    private void CheckOverlap()
    {
        if (!isPanelEditMode || overlapRect is not { IsDestroyed: false } self || gridScrollViewRect is not { IsDestroyed: false } grid || !IsCanMoveSelf)
        {
            wasOverlapping = false;
            return;
        }
        var overlapping = StudioStaticTool.IsRectTransformOverlap(self, grid);
        if (!overlapping || wasOverlapping)
        {
            wasOverlapping = overlapping;
            return;
        }
        // The panel is shared by every character: where it stands now says where it goes, not this character's memory.
        isGridAtStart = StudioStaticTool.IsGridAtStart();
        isGridAtStart = !isGridAtStart;
        if (!isGridAtStart)
        {
            var w = StudioStaticTool.GetWillChangeAnchorPosX();
            grid.AnchoredPosition = new Vector2(-w, gridStartPos.Y);
            if (gridCloseBtnRect is { IsDestroyed: false } close) close.AnchoredPosition = new Vector2(closeBtnOffsetX - w, closeBtnStartPos.Y);
        }
        else
        {
            StudioStaticTool.ResetGridItemScrollViewPos();
            StudioStaticTool.ResetCloseGridItemScrollViewBtnPos();
        }
        wasOverlapping = StudioStaticTool.IsRectTransformOverlap(self, grid);
    }

    // ---- animations ----

    /// <summary>
    /// Plays the action again and again: the outfit is put back together, the face worn, then the action, "Idle" and
    /// "Idle" are queued, and when the last one ends it all starts over, until something else plays on the track.
    /// </summary>
    public void PlayActionAnimationLoop()
    {
        if (skeletonItem != null) SkeletonManager.Instance.ClearSkeletonAnimation(skeletonItem);
        PlayFaceAnimation();
        if (skeletonItem?._SkeletonGraphic?.AnimationState is not { } state || string.IsNullOrEmpty(ActionName)) return;
        // An action the skeleton does not know is logged by the state and queues nothing.
        if (state.AddAnimation(0, ActionName, false, ActionDelay) == null) return;
        state.AddAnimation(0, IdleName, false, 0);
        var last = state.AddAnimation(0, IdleName, false, 0);
        var model = skeletonItem;
        if (last != null)
            last.Complete += _ =>
            {
                if (!IsGone && skeletonItem == model && !model.IsDestroyed) PlayActionAnimationLoop();
            };
    }

    /// <summary>Plays the action once, then wears the face.</summary>
    public void PlayActionAnimationOnce()
    {
        if (skeletonItem?._SkeletonGraphic?.AnimationState is { } state && !string.IsNullOrEmpty(ActionName)) state.SetAnimation(0, ActionName, false);
        PlayFaceAnimation();
    }

    /// <summary>Holds the pose: it replaces whatever plays, a looping action too.</summary>
    public void PlayPoseAnimation()
    {
        if (skeletonItem?._SkeletonGraphic?.AnimationState is { } state && !string.IsNullOrEmpty(PoseName)) state.SetAnimation(0, PoseName, false);
    }

    /// <summary>Wears the face; it joins the worn parts, so every repetition of an action wears it again.</summary>
    public void PlayFaceAnimation()
    {
        if (!string.IsNullOrEmpty(FaceName) && skeletonItem != null) skeletonItem.WearOn(FaceName);
    }
}
