/*
 * Names the looks among which Selectable picks one by precedence.
 */
namespace Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
