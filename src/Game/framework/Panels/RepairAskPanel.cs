namespace Atelier;

/// <summary>
/// The start screen's repair question: the yes/no dialog with a resource of its own. Argument 0 is the answer action,
/// argument 1 the message; the answer action closes the dialog.
/// </summary>
public class RepairAskPanel : AskPanel
{
    protected override string ResourcePath => "Windows/RepairAskPanel";
}
