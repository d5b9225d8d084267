using Atelier.Engine.UI;

namespace Atelier;

/// <summary>
/// The game's text field. A press on a focused field puts the caret under the pointer (the engine's field does this
/// on the desktop, which has no touch keyboard to reopen), and the press is not passed on.
/// </summary>
public class X2InputField : InputField
{
}
