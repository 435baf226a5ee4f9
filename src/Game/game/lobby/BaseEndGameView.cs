using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// The base of the end-of-match views: a continue button that hides the view and then runs the continuation that
/// leaves the match screens (<see cref="OnContinue"/>, set by the scene that plays the match, one per world).
/// </summary>
public abstract class BaseEndGameView : BasePopup
{
    public Button? continueButton;

    /// <summary>What the continue button runs after the view hides, in the current world.</summary>
    public static Action? OnContinue
    {
        get => World.Require().State<Continuation>().action;
        set => World.Require().State<Continuation>().action = value;
    }

    protected override void Start()
    {
        if (continueButton is not null)
        {
            continueButton.Clicked += Continue;
        }
    }

    /// <summary>The view forgets it is shown, hides and runs the continuation; a view may continue its own way.</summary>
    public virtual void Continue()
    {
        OnContinued();
        Hide();
        OnContinue?.Invoke();
    }

    /// <summary>The view is about to hide for the continuation.</summary>
    protected abstract void OnContinued();

    private sealed class Continuation
    {
        public Action? action;
    }
}
