using Engine.UI;
using game.lobby.popups;
using game.social.profile;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// A developer button that hides itself when created; a press logs the player out as the profile's logout does (the
/// remote data, the backend session and the sign-in end, the device's player data is deleted and the logout message
/// goes out, which boots the game again), then says so in a message with only an OK button.
/// </summary>
public sealed class CheatLogout : CheatButton
{
    public const string kTitleTerm = "TXT_CHEAT_LOGOUT_TITLE";
    public const string kMessageTerm = "TXT_CHEAT_LOGOUT_DESC";
    public const string kOkTerm = "TXT_OK";

    public void Press()
    {
        if (!GlobalConfig.CheatEnabled)
        {
            return;
        }
        ProfileLogout.Run();
        ConfirmationPopup.ShowInfo(Localization.Get(kTitleTerm), Localization.Get(kMessageTerm), Localization.Get(kOkTerm), null);
    }
}
