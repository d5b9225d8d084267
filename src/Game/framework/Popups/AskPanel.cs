using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The yes/no question. Argument 0 is the answer action (yes gives true, no false), argument 1 the message. The dialog
/// never closes itself: the answer action closes it by name. It answers once per opening, so a double press never
/// runs the answer twice.
/// </summary>
public class AskPanel : PanelBase
{
    public const int TitleTextId = 10019;
    public const int YesTextId = 10043;
    public const int NoTextId = 10044;

    private Action<bool>? _answer;
    private Text? _message;
    private PressGuard? _answered;

    /// <summary>The dialog's template.</summary>
    protected virtual string ResourcePath => "Windows/AskPanel";

    public override void OnInit()
    {
        panelPath = ResourcePath;
        panelOrder = PanelOrder.Canvas;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        _answered = NewGuard();
        BindClick("BG/YesButton", () => OnSelect(true));
        BindClick("BG/NoButton", () => OnSelect(false));
        SetLabel("BG/tip/Text", TitleTextId);
        SetLabel("BG/YesButton/Text", YesTextId);
        SetLabel("BG/NoButton/Text", NoTextId);
        _message = FindChild<Text>("BG/toast");
    }

    public override void OnShow(object[] args)
    {
        base.OnShow(args);
        _answer = args.Length > 0 ? args[0] as Action<bool> : null;
        if (_answer == null) Log.Error($"{PanelName} opened without an answer action; a press only closes it");
        if (_message != null) _message.Value = args.Length > 1 ? args[1]?.ToString() ?? "" : "";
    }

    /// <summary>Gives the player's answer to the answer action, once per opening.</summary>
    public void OnSelect(bool yes)
    {
        _answered?.Run(() => Answer(yes));
    }

    private void Answer(bool yes)
    {
        if (_answer == null)
        {
            // Nobody would ever close it: the press does, so the player is not stuck behind it.
            Close();
            return;
        }
        try
        {
            _answer(yes);
        }
        catch (Exception e)
        {
            // The answer failed before it could close the dialog; closing it here keeps the game usable.
            Log.Exception(e, $"{PanelName} answer");
            if (PanelController.Instance.panels.TryGetValue(PanelName, out var open) && open == this) Close();
        }
    }
}
