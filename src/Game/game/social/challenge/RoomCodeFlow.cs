using game.battle.modes.challenge;
using game.lobby.popups;
using kolra;
using kolra.util;

namespace game.social.challenge;

/// <summary>
/// The challenge rooms reached by a code: the code of a created room shows in the room-info popup above the room
/// popup until a friend joins, and the room-code popup joins the room whose code the player enters.
/// </summary>
public static class RoomCodeFlow
{
    public const string kNoRoomTerm = "TXT_CHALLENGE_NO_ROOM_WITH_CODE";

    /// <summary>Shows the code of the room the player waits in; the popup goes once another player joins or the room is left.</summary>
    public static RoomInfoPopup ShowCode(string code)
    {
        var popup = RoomInfoPopup.Show();
        popup.SetRoomCode(code);
        void Joined(ChallengeRoomPlayer _)
        {
            Forget();
            popup.Hide();
        }
        void Forget()
        {
            ChallengeRoomState.onOtherJoined -= Joined;
            ChallengeRoomState.onLeftRoom -= Forget;
        }
        ChallengeRoomState.onOtherJoined += Joined;
        ChallengeRoomState.onLeftRoom += Forget;
        return popup;
    }

    /// <summary>
    /// Opens the room-code popup: the entered code joins its room; a refusal gives the join button back with a
    /// notice, a joined room closes the popup (the challenge page shows the room).
    /// </summary>
    public static RoomJoinPopup OpenJoin()
    {
        var popup = RoomJoinPopup.Show();
        void Answered(bool success, ChallengeRoomData? room)
        {
            ChallengeLobbyState.onJoinRoom -= Answered;
            if (success && room is not null)
            {
                popup.Hide();
                return;
            }
            popup.joinButton.interactable = true;
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_INFORMATION, false), TextHelpers.Translate(kNoRoomTerm, false));
        }
        popup.onJoinRoomClicked = code =>
        {
            ChallengeLobbyState.onJoinRoom += Answered;
            ChallengeLobbyState.JoinRoom(RoomCode.Normalize(code));
        };
        return popup;
    }
}
