using Engine;
using Engine.UI;

namespace kolra;

/// <summary>
/// The instruction panel of the tutorial overlay: the step's text and, below it, the tap-to-continue hint. While
/// its taps are enabled a tap anywhere on the screen (its catcher covers the overlay) raises <see cref="OnClicked"/>.
/// </summary>
public sealed class UITutorialInstruction : Component
{
    public TextLabel? instructionText;
    public SceneObject? continueText;

    /// <summary>The full-screen button that takes the taps.</summary>
    public Button? tapCatcher;

    public event Action OnClicked = static () => { };

    public string Instruction => instructionText?.text ?? string.Empty;

    public bool IsShown => SceneObject.ActiveSelf;

    public bool ClickEnabled => tapCatcher is { interactable: true };

    private Button? _bound;

    protected override void OnEnable()
    {
        _bound = tapCatcher;
        if (_bound is not null)
        {
            _bound.Clicked += RaiseClicked;
        }
    }

    protected override void OnDisable()
    {
        if (_bound is not null)
        {
            _bound.Clicked -= RaiseClicked;
        }
        _bound = null;
    }

    /// <summary>Shows the text with taps enabled and the hint shown.</summary>
    public void Show(string text)
    {
        SceneObject.SetActive(true);
        if (instructionText is not null)
        {
            instructionText.text = text;
        }
        EnableClick(true);
        ShowContinueText(true);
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
        continueText?.SetActive(show);
    }

    public void Hide() => SceneObject.SetActive(false);

    private void RaiseClicked() => OnClicked();
}
