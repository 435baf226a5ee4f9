using Engine.UI;
using kolra.ui.popups;
using Wire;

namespace game.lobby.popups;

/// <summary>
/// The base of the two name popups: the name input and its confirming button, which is usable exactly while the
/// trimmed input (<see cref="playerName"/>) has 3 to 12 characters. Each show empties the input and disables the
/// button.
/// </summary>
public abstract class NamePopup : BasePopup
{
    public const string kInitialText = "";

    public InputField? inputField;
    public Button? confirmButton;
    public string playerName = string.Empty;

    /// <summary>Whether the trimmed name may be confirmed: 3 to 12 UTF-16 characters.</summary>
    public static bool IsValidName(string trimmed) => PlayerNames.IsValid(trimmed);

    protected override void Awake()
    {
        base.Awake();
        if (inputField is not null)
        {
            inputField.ValueChanged += OnNameChanged;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        ResetInput();
    }

    /// <summary>Puts the initial text back in the input and disables the confirming button.</summary>
    protected void ResetInput()
    {
        inputField?.SetTextWithoutNotify(kInitialText);
        playerName = kInitialText;
        SetConfirmable(false);
    }

    protected void SetConfirmable(bool usable)
    {
        if (confirmButton is not null)
        {
            confirmButton.interactable = usable;
        }
    }

    private void OnNameChanged(string text)
    {
        playerName = text.Trim();
        SetConfirmable(IsValidName(playerName));
    }
}
