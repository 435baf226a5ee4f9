using Engine;
using Engine.UI;

namespace Showcases;

/// <summary>
/// One press of a widget by the showcase pointer, a frame a call: the pointer moves to the widget's centre, presses,
/// lifts there and lets go.
/// </summary>
internal sealed class PointerPress
{
    private int _frame = -1;
    private Component? _widget;

    /// <summary>Whether a press is under way.</summary>
    public bool Pressing => _frame >= 0;

    public void Start(Component widget) => (_widget, _frame) = (widget, 0);

    /// <summary>Moves the press on by one frame; false once the pointer has let go.</summary>
    public bool Tick()
    {
        var pointer = ShowcasePointer.Current;
        var at = ScreenWidgets.CentreOf(_widget!);
        switch (_frame++)
        {
            case 0:
            case 2:
                pointer.Set(at, false);
                return true;
            case 1:
                pointer.Set(at, true);
                return true;
            default:
                pointer.Release();
                _frame = -1;
                return false;
        }
    }
}
