namespace QV;

/// <summary>
/// Keeps a confirm, buy or receive button from starting its action twice: while the action runs, and after it has
/// paid, a press does nothing; an action that ends without paying (an advertisement closed early, a cancelled
/// purchase, nothing ready to show) leaves the button working again. A panel makes its guards with
/// <see cref="PanelBase.NewGuard"/>, which re-arms them whenever the panel shows.
/// </summary>
public sealed class PressGuard
{
    private enum State
    {
        Ready,
        Running,
        Paid,
    }

    // One press at a time can be running: a new one starts only after the last has been answered.
    private State _state;

    /// <summary>A press would start the action.</summary>
    public bool IsReady => _state == State.Ready;

    /// <summary>The action has started and not ended yet.</summary>
    public bool IsRunning => _state == State.Running;

    /// <summary>The action has paid; presses do nothing until the guard is re-armed.</summary>
    public bool HasPaid => _state == State.Paid;

    /// <summary>
    /// An action that pays as it runs (an answer, a claim, OK on a reward). It counts as paid before it runs, so the
    /// action may show its own panel again with a fresh question. False when the press did nothing.
    /// </summary>
    public bool Run(Action action)
    {
        if (_state != State.Ready) return false;
        _state = State.Paid;
        action();
        return true;
    }

    /// <summary>
    /// An action that knows at once whether it went through: true counts as paid, false (nothing could start) leaves
    /// the button working. A failing action leaves it working too. False when the press did nothing.
    /// </summary>
    public bool Run(Func<bool> action)
    {
        if (!TryPress(out var press)) return false;
        var paid = false;
        try
        {
            paid = action();
        }
        finally
        {
            if (paid) press.Paid();
            else press.NotPaid();
        }
        return true;
    }

    /// <summary>
    /// An action that ends later (an advertisement, a purchase): it gets the press and settles it with
    /// <see cref="Press.Paid"/> or <see cref="Press.NotPaid"/> when it ends; until then presses do nothing.
    /// False when the press did nothing.
    /// </summary>
    public bool Start(Action<Press> action)
    {
        if (!TryPress(out var press)) return false;
        try
        {
            action(press);
        }
        catch
        {
            press.NotPaid();
            throw;
        }
        return true;
    }

    /// <summary>The panel shows again: a button whose action paid works again; one whose action still runs waits for it.</summary>
    public void Rearm()
    {
        if (_state == State.Paid) _state = State.Ready;
    }

    private bool TryPress(out Press press)
    {
        press = null!;
        if (_state != State.Ready) return false;
        _state = State.Running;
        press = new Press(this);
        return true;
    }

    private void Settle(bool paid)
    {
        if (_state != State.Running) return;
        _state = paid ? State.Paid : State.Ready;
    }

    /// <summary>One press of a guarded button whose action ends later; its first answer counts, later ones change nothing.</summary>
    public sealed class Press
    {
        private readonly PressGuard _guard;

        internal Press(PressGuard guard) => _guard = guard;

        /// <summary>Paid or not paid has been said.</summary>
        public bool IsSettled { get; private set; }

        /// <summary>The action paid: the button stays quiet until its panel shows again.</summary>
        public void Paid() => Settle(true);

        /// <summary>The action ended without paying: the button works again.</summary>
        public void NotPaid() => Settle(false);

        private void Settle(bool paid)
        {
            if (IsSettled) return;
            IsSettled = true;
            _guard.Settle(paid);
        }
    }
}
