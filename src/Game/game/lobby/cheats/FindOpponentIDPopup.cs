using System.Globalization;
using Engine.UI;
using game.battle;
using game.battle.modes.pvp;
using game.lobby.view;
using kolra;
using kolra.ui.popups;

namespace game.lobby.cheats;

/// <summary>
/// The developer's popup that plays an offline match against the recorded match of a chosen player: the player's id
/// and the integer range of the record's bucket. Its first button confirms; an empty id does nothing, a range that is
/// no integer keeps the popup open, and otherwise the offline search takes the request and the popup hides.
/// </summary>
public sealed class FindOpponentIDPopup : BasePopup
{
    public const string kPopupName = "lobby/find-opponent-id";

    public InputField? profileInputField;
    public InputField? rangeInputField;

    /// <summary>Shows the popup through the queue; none while the profile allows no cheats.</summary>
    public static FindOpponentIDPopup? Show()
    {
        if (!GlobalConfig.CheatEnabled)
        {
            return null;
        }
        FindOpponentIDPopupLook.EnsureRegistered();
        return ShowWithParams<FindOpponentIDPopup>(kPopupName);
    }

    /// <summary>Wires the first button among the children, inactive ones included, to <see cref="Confirm"/>.</summary>
    protected override void Start()
    {
        if (SceneObject.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault() is { } confirm)
        {
            confirm.Clicked += Confirm;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        PVPFindOpponentOfflineState.requestedProfileId = string.Empty;
    }

    public void Confirm()
    {
        var profileId = profileInputField?.text ?? string.Empty;
        if (profileId.Length == 0
            || !int.TryParse(rangeInputField?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var range))
        {
            return;
        }
        PVPFindOpponentOfflineState.requestedProfileId = profileId;
        PVPFindOpponentOfflineState.requestedRange = range;
        LobbyMatch.ChangePhase(PhaseId.PVPFindOpponentOffline);
        Hide();
    }
}
