/*
 * Shows two notifications in turn on a simulated UI, advances its clock between them, and reads
 * the static `NotificationBanner.Shown` to see which banner is current.
 */
using Engine;
using Engine.Tests.UI;
using game.lobby.popups;

namespace Game.Tests.Lobby;

/// <summary>A notification delivered while the game runs, shown as the in-game banner.</summary>
public sealed class NotificationBannerTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_banner_shows_the_notifications_texts_a_newer_one_takes_its_place_and_each_goes_after_its_time()
    {
        NotificationBanner.Show("Hero Defence", "Your chest is ready");
        _ui.Seconds(1);
        var first = NotificationBanner.Shown!;
        Assert.Equal(("Hero Defence", "Your chest is ready"), (first.title!.text, first.body!.text));

        NotificationBanner.Show("Hero Defence", "The arena opens");
        _ui.Seconds(1);
        var second = NotificationBanner.Shown!;
        Assert.NotSame(first, second);
        Assert.Equal("The arena opens", second.body!.text);
        // A replaced banner may be destroyed or merely hidden; IsAlive comes first so that Popup
        // is read only on a living object.
        Assert.False(first.IsAlive() && first.Popup.IsVisible);

        // The second banner has already run for one second, so another kShowSeconds takes it past
        // its end.
        _ui.Seconds(NotificationBanner.kShowSeconds);
        Assert.Null(NotificationBanner.Shown);
        Assert.DoesNotContain(_ui.Ui.Popups.Visible, shown => shown.GetComponent<NotificationBanner>() is not null);
    }
}
