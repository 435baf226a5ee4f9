/*
 * Checks the popup for joining a room by feeding it typed characters, a paste and clicks, with the
 * reported codes collected in a list.
 */
using Engine;
using Engine.Platform;
using game.social.challenge;

namespace Game.Tests.Social.Challenge;

public sealed class RoomJoinPopupTests
{
    [Fact]
    public void Typed_letters_appear_in_upper_case_a_paste_fills_the_field_and_a_join_reports_the_code_once()
    {
        using var host = new HeadlessHost();
        var popup = RoomJoinPopup.Show();
        var joins = new List<string>();
        popup.onJoinRoomClicked = joins.Add;
        host.Step(2);

        // The field is still empty here. The final list holds the pasted code alone, so this call
        // must report nothing and leave the button usable.
        popup.JoinRoom();
        Assert.True(popup.joinButton.interactable);
        popup.roomNameInput.Focus();
        Input.BeginFrame();
        foreach (var c in "ab1z")
        {
            Input.AddCharacter(c);
        }
        host.Step();
        Assert.True(popup.roomNameInput.IsFocused, "focused");
        Assert.Equal("AB1Z", popup.roomNameInput.text);

        Clipboard.Text = "ROOM-42";
        popup.PasteRoomName();
        popup.joinButton.Click();
        popup.joinButton.Click();
        Assert.Equal(["ROOM-42"], joins);
        Assert.False(popup.joinButton.interactable);
    }
}
