/*
 * Checks the status line and copy button of the popup shown while a room is created. Time moves
 * only as the headless host is stepped, and StatusesOver gathers the texts that appear meanwhile.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using game.social.challenge;

namespace Game.Tests.Social.Challenge;

public sealed class RoomInfoPopupTests
{
    [Theory]
    [InlineData("en", "Creating room")]
    [InlineData("de", "Raum wird erstellt")]
    public void Creating_status_cycles_one_to_three_dots_and_none_until_the_code_is_set_and_copied(string language, string creating)
    {
        using var host = new HeadlessHost();
        Localization.SetLanguage(language);
        var popup = RoomInfoPopup.Show();
        host.Step(2);

        popup.SetCreatingStatus();
        Assert.Equal(creating, popup.statusText.text);
        Assert.False(popup.copyButton.interactable);
        // Five changes within 2.2 seconds and a sixth not yet reached put one step of the cycle
        // between about 0.37 and 0.44 seconds.
        var shown = StatusesOver(host, popup, 2.2);
        Assert.Equal([creating, creating + ".", creating + "..", creating + "...", creating, creating + "."], shown);

        popup.SetRoomCode("AB12");
        Assert.Equal(["AB12"], StatusesOver(host, popup, 1.5));
        Assert.True(popup.copyButton.interactable);
        Clipboard.Text = "other";
        popup.copyButton.Click();
        Assert.Equal("AB12", Clipboard.Text);

        popup.SetCreatingStatus();
        Assert.False(popup.copyButton.interactable);
        Assert.Equal([creating, creating + "."], StatusesOver(host, popup, 0.5));
    }

    /// <summary>
    /// Starts with the text already on show and adds one only when it differs from the last, so a
    /// text that comes back later in the cycle is listed again.
    /// </summary>
    private static List<string> StatusesOver(HeadlessHost host, RoomInfoPopup popup, double seconds)
    {
        var shown = new List<string> { popup.statusText.text };
        for (var end = Time.RealtimePrecise + seconds; Time.RealtimePrecise < end;)
        {
            host.Step();
            if (shown[^1] != popup.statusText.text)
            {
                shown.Add(popup.statusText.text);
            }
        }
        return shown;
    }
}
