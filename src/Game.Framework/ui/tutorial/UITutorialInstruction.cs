using System.Collections;
using System.Text;
using Engine;
using Engine.UI;

namespace kolra.ui.tutorial;

/// <summary>
/// The instruction panel of a tutorial, made from its template: the text typed character by character (one each
/// <see cref="writingSpeed"/> seconds of real time), the tap-to-continue hint once typing ends and the dimming
/// overlay behind. Its button (a catcher over the whole overlay) takes the taps: one while typing shows the whole
/// text at once, one afterwards raises <see cref="OnClicked"/>.
/// </summary>
public sealed class UITutorialInstruction : Component
{
    /// <summary>What the text shows when typing starts.</summary>
    public const string kStartText = "";

    public SceneObject? overlay;
    public TextLabel? instructionText;
    public SceneObject? continueText;

    /// <summary>Seconds waited after each typed character.</summary>
    public float writingSpeed = 0.05f;

    /// <summary>The full text being shown.</summary>
    public string instruction = string.Empty;

    /// <summary>Whether the hint shows once typing ends.</summary>
    public bool showContinueText = true;

    /// <summary>The full-screen button that takes the taps.</summary>
    public Button? tapCatcher;

    private Button? _bound;
    private Routine? _typing;

    public event Action OnClicked = static () => { };
    public event Action OnWritingEnded = static () => { };

    /// <summary>Typing is in progress.</summary>
    public bool Writing { get; private set; }

    /// <summary>The text shown now.</summary>
    public string Instruction => instructionText?.text ?? string.Empty;

    public bool IsShown => SceneObject.ActiveSelf;

    public bool ClickEnabled => tapCatcher is { interactable: true };

    protected override void Awake()
    {
        _bound = tapCatcher;
        if (_bound is not null)
        {
            _bound.Clicked += OnTap;
        }
    }

    protected override void OnDestroy()
    {
        if (_bound is not null)
        {
            _bound.Clicked -= OnTap;
        }
        _bound = null;
    }

    /// <summary>Shows the panel (its overlay only when asked) with taps enabled and types the text.</summary>
    public void Show(string text, bool showOverlay)
    {
        if (showOverlay && overlay is null)
        {
            Log.Error($"{Name}: the instruction asks for its overlay, but the panel has none.");
        }
        overlay?.SetActive(showOverlay);
        SceneObject.SetActive(true);
        showContinueText = true;
        EnableClick(true);
        DisplayInstruction(text);
    }

    /// <summary>Starts typing the text afresh, the hint hidden.</summary>
    public void DisplayInstruction(string text)
    {
        Writing = true;
        instruction = text;
        StopTyping();
        continueText?.SetActive(false);
        _typing = StartRoutine(Type());
    }

    /// <summary>Shows the whole text now and ends the typing.</summary>
    public void DisplayImmediately()
    {
        Writing = false;
        if (instructionText is not null)
        {
            instructionText.text = instruction;
        }
        continueText?.SetActive(showContinueText);
        OnWritingEnded();
        StopTyping();
    }

    public void EnableClick(bool enabled)
    {
        if (tapCatcher is null)
        {
            return;
        }
        tapCatcher.interactable = enabled;
        if (tapCatcher.targetGraphic is { } graphic)
        {
            graphic.raycastTarget = enabled;
        }
    }

    public void ShowContinueText(bool show)
    {
        showContinueText = show;
        continueText?.SetActive(show);
    }

    public void Hide()
    {
        StopTyping();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Types one character each <see cref="writingSpeed"/> seconds, counted from the start so that frame steps do not
    /// add up: the last character waits its share too, and typing ends <c>length × writingSpeed</c> seconds in.
    /// </summary>
    private IEnumerator Type()
    {
        var start = Time.RealtimePrecise;
        var typed = new StringBuilder(kStartText);
        SetText(typed);
        for (var i = 0; i < instruction.Length; i++)
        {
            typed.Append(instruction[i]);
            SetText(typed);
            var due = start + (i + 1) * (double)writingSpeed;
            if (Time.RealtimePrecise < due)
            {
                yield return Wait.RealSeconds(due - Time.RealtimePrecise);
            }
        }
        _typing = null;
        OnWritingEnded();
        continueText?.SetActive(showContinueText);
        Writing = false;
    }

    private void SetText(StringBuilder typed)
    {
        if (instructionText is not null)
        {
            instructionText.text = typed.ToString();
        }
    }

    private void StopTyping()
    {
        StopRoutine(_typing);
        _typing = null;
    }

    private void OnTap()
    {
        if (Writing)
        {
            DisplayImmediately();
            return;
        }
        OnClicked();
    }
}
