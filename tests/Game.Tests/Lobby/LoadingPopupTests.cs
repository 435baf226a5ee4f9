/*
 * Contrasts two spinners by counting their visible popups: the buying spinner keeps one static
 * instance, while each plain loading request gets its own popup and its caller must hide it.
 * Half-second runs let a hide finish, since a spinner still counts as the current one until then.
 */
using Engine;
using Engine.Tests.UI;
using game.lobby.popups;

namespace Game.Tests.Lobby;

/// <summary>The buying spinner is one at a time; the plain loading spinner is one per request.</summary>
public sealed class LoadingPopupTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    private int Shown<T>() where T : Component => _ui.Ui.Popups.Visible.Count(popup => popup.GetComponent<T>() is not null);

    [Fact]
    public void The_buying_spinner_asked_for_twice_shows_once_and_again_only_after_it_has_hidden()
    {
        LoadingBuyPopup.HideInstance();
        Assert.Null(LoadingBuyPopup.Instance);

        LoadingBuyPopup.Show();
        LoadingBuyPopup.Show();
        Assert.Equal(1, Shown<LoadingBuyPopup>());
        var first = LoadingBuyPopup.Instance;
        Assert.NotNull(first);
        _ui.Seconds(0.5f);

        LoadingBuyPopup.HideInstance();
        // A Show during the hide is dropped: it neither opens a second spinner nor stops the first
        // from going. Only after the instance has become null does a new request give a new
        // spinner.
        LoadingBuyPopup.Show();
        Assert.Same(first, LoadingBuyPopup.Instance);
        _ui.Seconds(0.5f);
        Assert.Null(LoadingBuyPopup.Instance);
        Assert.Equal(0, Shown<LoadingBuyPopup>());

        LoadingBuyPopup.Show();
        Assert.Equal(1, Shown<LoadingBuyPopup>());
        Assert.NotSame(first, LoadingBuyPopup.Instance);
    }

    [Fact]
    public void Every_loading_request_shows_a_spinner_of_its_own_that_its_caller_hides()
    {
        var first = LoadingPopup.Show();
        var second = LoadingPopup.Show();
        _ui.Seconds(0.5f);
        Assert.Equal(2, Shown<LoadingPopup>());

        first.Hide();
        _ui.Seconds(0.5f);
        Assert.True(second.IsShown);
        Assert.Equal(1, Shown<LoadingPopup>());
    }
}
