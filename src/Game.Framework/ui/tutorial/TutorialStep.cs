using System.Numerics;
using kolra.data.definitions;

namespace kolra.ui.tutorial;

/// <summary>
/// One step of a tutorial; its <see cref="BaseData.id"/> is the step id, unique across all tutorials. A step with a
/// dialog title or content is a dialog step; otherwise it types its instruction and focuses the registered element
/// that lists it. It closes on a dialog's hide, a tap on the instruction, presses of the focused button, its timer
/// or game code; without <see cref="autoNextStep"/> the next step waits for its game action or for game code.
/// </summary>
public sealed class TutorialStep : BaseData
{
    public int tutorialId;

    /// <summary>Seconds before the step shows anything; touches are blocked meanwhile.</summary>
    public float delayStart;

    public string dialogTitle = string.Empty;
    public string dialogContent = string.Empty;

    /// <summary>The dialog template used instead of the tutorial's for this step.</summary>
    public Engine.SceneObject? customDialog;

    /// <summary>The text typed into the instruction panel; empty hides the panel.</summary>
    public string instruction = string.Empty;

    /// <summary>The instruction panel shows its dimming overlay.</summary>
    public bool showOverlay = true;

    /// <summary>The pointing hand is shown on the focus.</summary>
    public bool showHandFocus = true;

    /// <summary>The focus frame's picture is visible; only honoured with <see cref="showHandFocus"/>.</summary>
    public bool showMaskedFocus = true;

    /// <summary>The step closes by itself after <see cref="closeAfterSeconds"/>.</summary>
    public bool autoCloseStep;

    public float closeAfterSeconds;

    /// <summary>Presses of the focused button that close the step (0 and 1 both mean one); each press before the last enters the step again.</summary>
    public int rewind;

    /// <summary>Entering the step saves it as the tutorial's resume point.</summary>
    public bool saveStep;

    /// <summary>Closing the step enters the next one at once.</summary>
    public bool autoNextStep = true;

    /// <summary>The game action that enters the next step when <see cref="autoNextStep"/> is off; -1 for none.</summary>
    public int actionTrigger = -1;

    /// <summary>A focus element that becomes active after the step began is focused after <see cref="latelyDelay"/>.</summary>
    public bool latelyFocus;

    public float latelyDelay;

    /// <summary>The focus frame takes its size at once, without zooming in.</summary>
    public bool skipZoomIn;

    public bool overridePadding;
    public Vector2 zoomPadding;
    public bool overridePosOffset;
    public Vector2 zoomPosOffset;
    public bool overrideAnchorPosOffset;
    public Vector2 zoomAnchorPosOffset;

    public bool IsDialog => dialogTitle.Length > 0 || dialogContent.Length > 0;
}
