namespace kolra;

/// <summary>
/// One step of a tutorial; its <see cref="BaseData.id"/> is the step id, unique across all tutorials. A step with an
/// instruction shows it and closes on a tap, unless a focused button or a drag hint takes the taps; a step without one
/// waits for its focused button or for game code to close it.
/// </summary>
public sealed class TutorialStep : BaseData
{
    public int tutorialId;

    /// <summary>The text of the instruction panel; empty hides the panel.</summary>
    public string instruction = string.Empty;

    /// <summary>The pointing hand is shown on the focus.</summary>
    public bool showHandFocus = true;

    /// <summary>Presses of the focused button that close the step (0 and 1 both mean one); each press before the last enters the step again.</summary>
    public int rewind;

    /// <summary>Closing the step enters the next one at once; otherwise the tutorial waits for <see cref="TutorialManager.ProcessNextStep"/>.</summary>
    public bool autoNextStep = true;
}
