namespace Atelier.Engine.UI;

/// <summary>
/// Base of the controls: an interactable flag (ANDed with the canvas groups above), the pointer state
/// (inside, down, selected) and the colour tint of the target graphic for normal, highlighted, pressed
/// and disabled. The tint goes into the graphic's <see cref="Graphic.TintColor"/>, fading in
/// unscaled time.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private SelectionState? _shownState;
    private Color _tintFrom;
    private Color _tintTo;
    private float _tintElapsed;
    private float _tintDuration;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshState(false);
        }
    }

    /// <summary>The graphic that shows the state; the graphic on the same node when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }
    protected bool IsSelected { get; private set; }

    /// <summary>Interactable, and every canvas group above allows interaction.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.IsInteractableAt(Node);

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected internal override void Awake() => TargetGraphic ??= Node.GetComponent<Graphic>();

    protected internal override void OnEnable() => RefreshState(true);

    protected internal override void OnDisable()
    {
        IsPointerInside = IsPointerDown = IsSelected = false;
        _shownState = null;
        if (Transition == SelectableTransition.ColorTint && TargetGraphic != null) TargetGraphic.TintColor = Color.White;
    }

    // Canvas groups change without telling anyone, so the state is checked every frame.
    protected internal override void Update()
    {
        RefreshState(false);
        if (_tintElapsed >= _tintDuration || TargetGraphic == null) return;
        _tintElapsed += Node.World?.Time.UnscaledDeltaTime ?? _tintDuration;
        var t = _tintDuration <= 0 ? 1 : System.Math.Clamp(_tintElapsed / _tintDuration, 0, 1);
        TargetGraphic.TintColor = Color.Lerp(_tintFrom, _tintTo, t);
    }

    protected void RefreshState(bool instant)
    {
        if (!IsActiveAndEnabled) return;
        var state = CurrentState;
        if (state == _shownState && !instant) return;
        _shownState = state;
        if (Transition != SelectableTransition.ColorTint || TargetGraphic == null) return;
        var c = Colors;
        var target = c.For(state);
        target = new Color(target.R * c.ColorMultiplier, target.G * c.ColorMultiplier, target.B * c.ColorMultiplier, target.A * c.ColorMultiplier);
        _tintFrom = TargetGraphic.TintColor;
        _tintTo = target;
        _tintElapsed = 0;
        _tintDuration = instant ? 0 : c.FadeDuration;
        if (_tintDuration <= 0) TargetGraphic.TintColor = target;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (IsInteractable()) Node.World?.EventSystem.SetSelected(Node, eventData);
        IsPointerDown = true;
        RefreshState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        IsPointerDown = false;
        RefreshState(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshState(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshState(false);
    }

    public virtual void OnSelect(BaseEventData eventData) => IsSelected = true;

    public virtual void OnDeselect(BaseEventData eventData) => IsSelected = false;

    /// <summary>Makes this the event system's selected node.</summary>
    public virtual void Select()
    {
        if (IsActiveAndEnabled) Node.World?.EventSystem.SetSelected(Node);
    }

    /// <summary>Whether a pointer event may move this control: left button, live, interactable.</summary>
    protected bool MayDrag(PointerEventData eventData) =>
        IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerButton.Left;

    protected internal override void OnCloned()
    {
        _shownState = null;
        IsPointerInside = IsPointerDown = IsSelected = false;
    }
}
