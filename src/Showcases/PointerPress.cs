using Engine;
using Engine.UI;

namespace Showcases;

/// <summary>
/// One press of a widget by pointer spread over frames, as a player's: the pointer moves to the widget's centre,
/// presses for a frame and lets go; each <see cref="Step"/> is one frame of it.
/// </summary>
internal sealed class PointerPress
{
    private Component? _target;
    private int _frame = -1;

    /// <summary>Whether a press is under way.</summary>
    public bool Pressing => _frame >= 0;

    public void Start(Component target) => (_target, _frame) = (target, 0);

    /// <summary>The press's next frame; the press ends after its fourth.</summary>
    public void Step()
    {
        var pointer = ShowcasePointer.Current;
        var at = ScreenWidgets.CentreOf(_target!);
        switch (_frame++)
        {
            case 0:
            case 2:
                pointer.Set(at, false);
                break;
            case 1:
                pointer.Set(at, true);
                break;
            default:
                pointer.Release();
                _frame = -1;
                break;
        }
    }
}
