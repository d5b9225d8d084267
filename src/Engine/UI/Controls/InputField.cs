using System.Numerics;
using Atelier.Engine.Platform;

namespace Atelier.Engine.UI;

/// <summary>
/// An editable text. A press selects it and it takes focus at the end of that frame (all of its text
/// selected); while it has focus, the event system hands it the keyboard: typed text, Backspace, Delete,
/// Left, Right, Home, End (with Shift to select), Ctrl+A, Ctrl+V (from <see cref="PlatformServices.Clipboard"/>),
/// Enter (submit and end on a single line, a new line otherwise) and Escape (undo the edit and end).
/// A press elsewhere ends the edit. The text is shown through <see cref="TextComponent"/>, with
/// <see cref="Placeholder"/> enabled while it is empty. Positions are character indices; the caret
/// is at <see cref="SelectionFocusPosition"/>, the selection runs to <see cref="SelectionAnchorPosition"/>.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private string _originalText = "";
    private int _characterLimit;
    private int _anchor;
    private int _focus;
    private bool _activatePending;
    private bool _wasCanceled;
    private float _blinkStart;

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    public InputContentType ContentType { get; set; }
    public InputLineType LineType { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set => _characterLimit = System.Math.Max(0, value);
    }

    /// <summary>Focusing selects the whole text, so typing replaces it.</summary>
    public bool OnFocusSelectAll { get; set; } = true;

    public bool IsFocused { get; private set; }

    public bool MultiLine => LineType != InputLineType.SingleLine && ContentType == InputContentType.Standard;

    public UIEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Raised whenever an edit ends, however it ends.</summary>
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Raised when Enter ends the edit, before <see cref="OnEndEdit"/>.</summary>
    public UIEvent<string> OnSubmit { get; private set; } = new();

    /// <summary>Setting it keeps what the content type and limit allow, and reports a change.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public int CaretPosition
    {
        get => _focus;
        set => SelectionAnchorPosition = SelectionFocusPosition = value;
    }

    public int SelectionAnchorPosition
    {
        get => _anchor;
        set => _anchor = System.Math.Clamp(value, 0, _text.Length);
    }

    public int SelectionFocusPosition
    {
        get => _focus;
        set => _focus = System.Math.Clamp(value, 0, _text.Length);
    }

    public bool HasSelection => _anchor != _focus;

    // ---- for the renderer ----

    public Color CaretColor { get; set; } = new(50 / 255f, 50 / 255f, 50 / 255f);
    public Color SelectionColor { get; set; } = new(168 / 255f, 206 / 255f, 1f, 192 / 255f);
    public float CaretWidth { get; set; } = 1;

    /// <summary>Blinks per second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Focused, no selection, and in the visible half of a blink (which restarts at every edit).</summary>
    public bool IsCaretVisible
    {
        get
        {
            if (!IsFocused || HasSelection) return false;
            if (CaretBlinkRate <= 0) return true;
            var elapsed = (Node.World?.Time.UnscaledTime ?? 0) - _blinkStart;
            return elapsed * CaretBlinkRate % 1f < 0.5f;
        }
    }

    /// <summary>The caret's rectangle in the text component's local space.</summary>
    public Rect GetCaretRect()
    {
        if (TextComponent == null) return default;
        var layout = TextComponent.GetLayout();
        var p = layout.GetCaretPosition(_focus);
        return new Rect(p.X, p.Y - layout.LineHeight, CaretWidth, layout.LineHeight);
    }

    /// <summary>The selected text's rectangles (one per line) in the text component's local space.</summary>
    public void GetSelectionRects(List<Rect> into)
    {
        into.Clear();
        if (TextComponent == null || !HasSelection) return;
        var layout = TextComponent.GetLayout();
        var (from, to) = Ordered();
        foreach (var line in layout.Lines)
        {
            var a = System.Math.Max(from, line.Start);
            var b = System.Math.Min(to, line.End);
            if (a >= b) continue;
            var x0 = layout.GetCaretPosition(a).X;
            var x1 = a == b ? x0 : layout.GetCaretPosition(b).X;
            if (b == line.End) x1 = line.X + MathF.Max(line.Width, x1 - line.X);
            into.Add(new Rect(x0, line.Top - layout.LineHeight, x1 - x0, layout.LineHeight));
        }
    }

    /// <summary>The character index nearest a screen point, counted from the first character.</summary>
    public int GetCharacterIndexAt(Vector2 screenPoint)
    {
        if (TextComponent == null || !TextComponent.Node.TryInverseTransformPoint(screenPoint, out var local)) return _text.Length;
        return System.Math.Clamp(TextComponent.GetLayout().GetCharacterIndexAt(local), 0, _text.Length);
    }

    // ---- focus ----

    /// <summary>Asks for focus; it is taken at the end of this frame's updates.</summary>
    public void ActivateInputField()
    {
        if (TextComponent == null || !IsActiveAndEnabled || !IsInteractable()) return;
        _activatePending = true;
    }

    public void DeactivateInputField()
    {
        _activatePending = false;
        if (!IsFocused) return;
        IsFocused = false;
        if (_wasCanceled) Text = _originalText;
        _wasCanceled = false;
        _anchor = _focus;
        UpdateLabel();
        OnEndEdit.Invoke(_text);
    }

    protected internal override void LateUpdate()
    {
        if (!_activatePending) return;
        _activatePending = false;
        if (IsFocused || TextComponent == null || !IsInteractable()) return;
        IsFocused = true;
        _originalText = _text;
        _wasCanceled = false;
        _anchor = OnFocusSelectAll ? 0 : _text.Length;
        _focus = _text.Length;
        RestartBlink();
        var events = Node.World?.EventSystem;
        if (events != null && events.Selected != Node) events.SetSelected(Node);
        UpdateLabel();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || TextComponent == null) return;
        var hadFocus = IsFocused;
        Node.World?.EventSystem.SetSelected(Node, eventData);
        base.OnPointerDown(eventData);
        // The first press only focuses (selecting all); later presses move the caret.
        if (hadFocus) CaretPosition = GetCharacterIndexAt(eventData.Position);
        else ActivateInputField();
        RestartBlink();
        UpdateLabel();
        eventData.Use();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) ActivateInputField();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    /// <summary>Shows the current text (or the placeholder) at once.</summary>
    public void ForceLabelUpdate() => UpdateLabel();

    // ---- editing ----

    internal void ProcessKeyboard(InputState input)
    {
        if (!IsFocused) return;
        var shift = input.Shift;
        var control = input.Control && !(input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt));
        if (input.GetKeyDown(Key.Escape))
        {
            _wasCanceled = true;
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown(Key.Enter))
        {
            if (LineType == InputLineType.MultiLineNewline && MultiLine)
            {
                Insert("\n");
            }
            else
            {
                OnSubmit.Invoke(_text);
                DeactivateInputField();
                return;
            }
        }
        if (input.GetKeyDown(Key.Backspace)) DeleteBack();
        if (input.GetKeyDown(Key.Delete)) DeleteForward();
        if (input.GetKeyDown(Key.Left)) Move(HasSelection && !shift ? Ordered().From : _focus - 1, shift);
        if (input.GetKeyDown(Key.Right)) Move(HasSelection && !shift ? Ordered().To : _focus + 1, shift);
        if (input.GetKeyDown(Key.Home)) Move(0, shift);
        if (input.GetKeyDown(Key.End)) Move(_text.Length, shift);
        if (control && input.GetKeyDown(Key.A))
        {
            _anchor = 0;
            _focus = _text.Length;
        }
        if (control && input.GetKeyDown(Key.V)) Insert(PlatformServices.Clipboard.GetText() ?? "");
        // With Ctrl held the typed letters belong to shortcuts.
        if (!control && input.TypedText.Length > 0) Insert(input.TypedText);
    }

    private void Move(int position, bool extend)
    {
        _focus = System.Math.Clamp(position, 0, _text.Length);
        if (!extend) _anchor = _focus;
        RestartBlink();
    }

    private (int From, int To) Ordered() => _anchor <= _focus ? (_anchor, _focus) : (_focus, _anchor);

    private void DeleteBack()
    {
        if (HasSelection) DeleteSelection();
        else if (_focus > 0) Replace(_focus - 1, _focus, "");
    }

    private void DeleteForward()
    {
        if (HasSelection) DeleteSelection();
        else if (_focus < _text.Length) Replace(_focus, _focus + 1, "");
    }

    private void DeleteSelection()
    {
        var (from, to) = Ordered();
        Replace(from, to, "");
    }

    /// <summary>Types characters at the caret, over the selection, keeping only what is allowed.</summary>
    private void Insert(string input)
    {
        if (input.Length == 0) return;
        foreach (var raw in input)
        {
            var (from, to) = Ordered();
            var c = Accept(_text, from, to, raw);
            if (c == '\0') continue;
            if (from != to) Replace(from, to, "");
            if (_characterLimit > 0 && _text.Length >= _characterLimit) continue;
            Replace(_focus, _focus, c.ToString());
        }
    }

    // The character as it goes in over [from, to) of the text, or '\0' when the field refuses it there.
    private char Accept(string text, int from, int to, char c)
    {
        if (c == '\n') return MultiLine ? c : '\0';
        if (char.IsControl(c)) return '\0';
        return Validate(text, from, to, c);
    }

    private char Validate(string text, int from, int to, char c)
    {
        switch (ContentType)
        {
            case InputContentType.IntegerNumber:
            case InputContentType.DecimalNumber:
                // Nothing goes in front of a minus sign that stays.
                var minusStays = text.Length > 0 && text[0] == '-' && !(from == 0 && to > 0);
                if (minusStays && from == 0) return '\0';
                if (c is >= '0' and <= '9') return c;
                if (c == '-' && from == 0 && !minusStays) return c;
                if (c is '.' or ',' && ContentType == InputContentType.DecimalNumber && !Without(text, from, to).Contains('.') && !Without(text, from, to).Contains(','))
                    return '.';
                return '\0';
            case InputContentType.Alphanumeric:
                return c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' ? c : '\0';
            default:
                return c;
        }
    }

    private static string Without(string text, int from, int to) => from == to ? text : text.Remove(from, to - from);

    private void Replace(int from, int to, string with)
    {
        _text = _text[..from] + with + _text[to..];
        _anchor = _focus = from + with.Length;
        RestartBlink();
        UpdateLabel();
        OnValueChanged.Invoke(_text);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        var kept = new System.Text.StringBuilder(value.Length);
        foreach (var raw in value)
        {
            if (_characterLimit > 0 && kept.Length >= _characterLimit) break;
            var c = Accept(kept.ToString(), kept.Length, kept.Length, raw);
            if (c != '\0') kept.Append(c);
        }
        var text = kept.ToString();
        if (text == _text) return;
        _text = text;
        _anchor = System.Math.Min(_anchor, _text.Length);
        _focus = System.Math.Min(_focus, _text.Length);
        UpdateLabel();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void RestartBlink() => _blinkStart = Node?.World?.Time.UnscaledTime ?? 0;

    private void UpdateLabel()
    {
        if (TextComponent != null) TextComponent.Value = _text;
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        OnValueChanged = new UIEvent<string>();
        OnEndEdit = new UIEvent<string>();
        OnSubmit = new UIEvent<string>();
        IsFocused = false;
        _activatePending = false;
    }
}
