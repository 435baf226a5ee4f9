using Engine;
using Engine.UI;
using kolra.ui.popups;
using kolra.util;

namespace kolra.boot.accounts;

/// <summary>
/// What the e-mail account popups share: the error line, whose input errors show for 3 s of real time (a newer error
/// replaces an older one and starts the 3 s again), buttons made usable or unusable while a request runs, and their
/// messages, which are localisation terms shown translated.
/// </summary>
public abstract class EmailAccountPopup : BasePopup
{
    /// <summary>What error lines and input fields are reset to.</summary>
    public const string kResetText = "";

    public const double kErrorSeconds = 3;

    public TextLabel? errorText;

    /// <summary>The pending reset of the error line; none while there is none.</summary>
    public Routine? errorDT;

    /// <summary>Shows an input error in the error line until 3 s of real time have passed.</summary>
    public void SetError(string text)
    {
        StopRoutine(errorDT);
        errorDT = null;
        if (errorText is not null)
        {
            errorText.text = text;
        }
        errorDT = StartDelayedCall(kErrorSeconds, () =>
        {
            if (errorText is not null)
            {
                errorText.text = kResetText;
            }
            errorDT = null;
        }, realTime: true);
    }

    protected static string Translate(string term) => TextHelpers.Translate(term, false);

    protected void ResetErrorLine()
    {
        if (errorText is not null)
        {
            errorText.text = kResetText;
        }
    }

    protected static void Reset(params InputField?[] fields)
    {
        foreach (var field in fields)
        {
            field?.SetTextWithoutNotify(kResetText);
        }
    }

    protected static void SetUsable(bool usable, params Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button is not null)
            {
                button.interactable = usable;
            }
        }
    }

    protected static string TextOf(InputField? field) => field?.text ?? string.Empty;

    protected static void OnClick(Button? button, Action action)
    {
        if (button is not null)
        {
            button.Clicked += action;
        }
    }
}
