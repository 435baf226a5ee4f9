using Engine;
using game.lobby.popups;

namespace game.battle.modes.pvp;

/// <summary>The surrender confirmation: a two-button dialog in the popup queue whose yes runs the confirm action; one at a time.</summary>
public static class SurrenderPopup
{
    public const string kDialogName = "battle/surrender";
    public const string kTitle = "Surrender";
    public const string kMessage = "Give up this match?";

    public static ConfirmationPopup? Ins
    {
        get => World.Require().State<Shown>().popup;
        private set => World.Require().State<Shown>().popup = value;
    }

    public static void Register() => ConfirmationPopups.Register(kDialogName, kTitle, kMessage);

    /// <summary>Shows the confirmation when none is shown; no cancel action.</summary>
    public static void Show(Action confirm)
    {
        if (Ins is not null)
        {
            return;
        }
        Ins = ConfirmationPopup.ShowTwoBtn(kDialogName, confirm, null);
        Ins.Popup.HideStarted += _ => Ins = null;
    }

    /// <summary>Hides the shown confirmation (or takes it out of the queue) and forgets it.</summary>
    public static void Dismiss()
    {
        Ins?.Hide();
        Ins = null;
    }

    private sealed class Shown
    {
        public ConfirmationPopup? popup;
    }
}
