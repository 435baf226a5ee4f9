using System.Numerics;
using Engine.UI;

namespace kolra.ui.tutorial;

/// <summary>
/// What game code puts on the overlay during a step: the focus frame on a screen point or an element, the hand's
/// drag hint, each configured by the current step. Screen points are in pixels with a top-left origin; the overlay's
/// own points have their origin at its centre, y up.
/// </summary>
public sealed partial class TutorialManager
{
    /// <summary>Frames a screen point with a size in pixels, and puts the hand there when the current step shows it.</summary>
    public void FocusToPosition(Vector2 screenPosition, Vector2 focusSize)
    {
        var point = ToOverlay(screenPosition);
        focus?.SetStepConfig(currentStep);
        focus?.FocusToPosition(point, ToOverlaySize(screenPosition, focusSize));
        if (currentStep is { showHandFocus: true })
        {
            hand?.Show(point);
        }
    }

    /// <summary>Frames the element (its button, if any, becomes the focused one), and puts the hand on it when the current step shows it.</summary>
    public void FocusToTarget(RectTransform target)
    {
        BindFocusedButton(target.GetComponent<Button>());
        focus?.SetStepConfig(currentStep);
        var screen = target.ScreenRect;
        focus?.FocusToTarget(ToOverlay(screen.Center), ToOverlaySize(screen.Center, screen.Size));
        if (currentStep is { showHandFocus: true })
        {
            hand?.Show(target.Transform);
        }
    }

    /// <summary>Plays the hand's drag hint between two screen points over the seconds; the instruction stops taking taps.</summary>
    public void PlayHandDrag(Vector2 from, Vector2 to, float duration)
    {
        instruction?.EnableClick(false);
        hand?.PlayDrag(ToOverlay(from), ToOverlay(to), duration);
    }

    /// <summary>The overlay point under a screen point.</summary>
    private Vector2 ToOverlay(Vector2 screenPoint) =>
        OverlayRect is { } rect && rect.ScreenPointToLocalPoint(screenPoint, out var local) ? local : screenPoint;

    /// <summary>A size in screen pixels around the point as overlay units.</summary>
    private Vector2 ToOverlaySize(Vector2 screenPoint, Vector2 size)
    {
        var corner = ToOverlay(screenPoint + size / 2) - ToOverlay(screenPoint - size / 2);
        return new Vector2(MathF.Abs(corner.X), MathF.Abs(corner.Y));
    }

    private RectTransform? OverlayRect => focus?.RectTransform.ParentRect;
}
