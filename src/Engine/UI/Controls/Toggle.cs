namespace Atelier.Engine.UI;

/// <summary>
/// An on/off selectable. A click flips it; its <see cref="Graphic"/> (the check mark) shows while it is
/// on. In a <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    /// <summary>Shown while on, hidden while off (through its tint alpha).</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set => SetGroup(value, true);
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        SetGroup(_group, false);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    private void SetGroup(ToggleGroup? group, bool store)
    {
        _group?.Unregister(this);
        if (store) _group = group;
        if (group == null || !IsActiveAndEnabled) return;
        group.Register(this);
        // Joining a group while on turns the others off.
        if (_isOn) group.NotifyToggleOn(this);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        var old = _isOn;
        _isOn = value;
        if (_group is { IsActiveAndEnabled: true } && IsActiveAndEnabled)
        {
            // A group that must keep one on refuses to turn its last one off.
            if (_isOn || (!_group.AnyTogglesOn() && !_group.AllowSwitchOff))
            {
                _isOn = true;
                _group.NotifyToggleOn(this, notify);
            }
        }
        if (_isOn == old) return;
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(_isOn);
    }

    private void ShowGraphic()
    {
        if (_graphic != null) _graphic.TintColor = _graphic.TintColor with { A = _isOn ? 1 : 0 };
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = new UIEvent<bool>();
    }
}
