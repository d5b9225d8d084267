/*
 * Names the button a pointer event carries, Left being the default.
 */
namespace Atelier.Engine.UI;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
