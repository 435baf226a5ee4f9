/*
 * Drives the two name popups through their input field and Confirm, then compares three places:
 * the device's stats, the server's account and the number of calls to the name route. Remote
 * chooses whether a confirm goes to the backend or stays on the device, and has to be set before
 * the confirm. Balances sets the server's and the device's CGC apart, which shows which side
 * decided and whose balance the device ends with. Faults armed on the route stand for a refusal
 * that has nothing to do with the balance.
 */
using Engine;
using Engine.Tests.UI;
using game.lobby;
using game.lobby.popups;
using game.shop.currencies;
using Game.Tests.Services;
using kolra;
using kolra.userdata.stats;
using LocalServices.Backend;

namespace Game.Tests.Lobby;

/// <summary>
/// The ask-name and change-name popups against the backend stand-in on loopback: the name rule of the confirming
/// button, the free first name, the rename's price charged by the backend or, with the data on the device, locally.
/// </summary>
[ServicesHost]
public sealed class NamePopupTests : IDisposable
{
    private const string kRoute = "user/name";
    /// <summary>
    /// The refusal is in the body's code, 500; the test that arms it passes 200 alongside, so the
    /// popup has to read the body to notice it.
    /// </summary>
    private const string kRefused = """{"code":500,"data":0}""";

    private readonly LocalBackend _backend = new();
    private readonly UiDriver _ui;

    public NamePopupTests()
    {
        _ui = new UiDriver(_backend.Host);
        _backend.Login();
    }

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Looked up again on each access, so an assertion after a confirm reads the account as it then
    /// is. It relies on the constructor's login for the user id.
    /// </summary>
    private Account ServerAccount => _backend.Services.Backend.Accounts.Find(_backend.User.UserId)!;

    private static void Remote(bool on) => GlobalConfig.SelectedProfile = new ProfileConfig { storeRemoteData = on };

    /// <summary>
    /// Gives the popup half a second to open and fails at once if it has not, so that a later
    /// failure points at the confirm and not at the opening.
    /// </summary>
    private T Shown<T>(Func<T> show) where T : NamePopup
    {
        var popup = show();
        _ui.Seconds(0.5f);
        Assert.True(popup.Popup.IsVisible);
        return popup;
    }

    private bool Usable(NamePopup popup) => popup.confirmButton!.interactable;

    /// <summary>The server's account has had its free first name and holds the CGC; the device shows its own balance.</summary>
    private void Balances(int server, int device)
    {
        _backend.Services.Backend.Accounts.Update(_backend.User.UserId, account =>
        {
            // One name change already made means the next one is no longer free, so the backend
            // charges the price.
            account.NameChanges = 1;
            account.Cgc = server;
        });
        CGC.SetValue(device);
    }

    /// <summary>
    /// The length counts after trimming: "  ab  " has 6 characters but 2 remain, too few, while "
    /// abcdefghijkl " has 14 and 12 remain, the longest allowed. The 13 letters of the last case
    /// are one too many.
    /// </summary>
    [Theory]
    [InlineData("  ab  ", false)]
    [InlineData("abc", true)]
    [InlineData(" abcdefghijkl ", true)]
    [InlineData("abcdefghijklm", false)]
    public void The_confirming_button_takes_trimmed_names_of_3_to_12_characters(string typed, bool usable)
    {
        var ask = Shown(AskNamePopup.Show);
        ask.inputField!.text = typed;
        var askUsable = Usable(ask);
        ask.Hide();
        var change = Shown(ChangeNamePopup.Show);
        change.inputField!.text = typed;

        Assert.Equal((usable, usable), (askUsable, Usable(change)));
        Assert.Equal(typed.Trim(), change.playerName);
    }

    [Fact]
    public void A_new_name_is_free_on_the_backend_and_the_ask_name_trigger_opens_the_popup()
    {
        Remote(true);
        TriggerHandler.Init();
        PendingTriggers.Add(TriggerHandler.kAskName);
        PendingTriggers.Invoke(TriggerHandler.kAskName, true);
        _ui.Seconds(0.5f);
        var popup = _ui.Ui.Popups.Visible.Select(shown => shown.GetComponent<AskNamePopup>()).Single(found => found is not null)!;
        // Read before the confirm, so the later comparison shows that the first name cost nothing
        // on the server.
        var cgc = ServerAccount.Cgc;
        popup.inputField!.text = "Rowan";

        _backend.Run(popup.Confirm);
        _ui.Seconds(0.5f);

        Assert.Equal(("Rowan", "Rowan", cgc), (UserStatIds.UserName, ServerAccount.Name, ServerAccount.Cgc));
        // IsAlive comes first because a closed popup may already be destroyed; either state counts
        // as closed.
        Assert.False(popup.IsAlive() && popup.Popup.IsVisible);
    }

    [Fact]
    public void A_refused_ask_name_keeps_the_popup_open_and_unnamed_until_an_edit_enables_the_button_again()
    {
        Remote(true);
        var before = UserStatIds.UserName;
        var popup = Shown(AskNamePopup.Show);
        popup.inputField!.text = "Rowan";
        _backend.Services.Backend.Faults.Arm(kRoute, BackendFault.Body(200, kRefused));

        _backend.Run(popup.Confirm);
        _ui.Seconds(0.5f);

        Assert.True(popup.Popup.IsVisible);
        Assert.False(Usable(popup));
        Assert.Equal(before, UserStatIds.UserName);
        popup.inputField.text = "Rowan2";
        Assert.True(Usable(popup));
        // The second confirm succeeds without the fault being disarmed, so the first one has used
        // it up.
        _backend.Run(popup.Confirm);
        Assert.Equal("Rowan2", UserStatIds.UserName);
    }

    [Fact]
    public void On_the_device_alone_the_ask_name_popup_stores_the_name_and_closes_without_a_call()
    {
        Remote(false);
        var popup = Shown(AskNamePopup.Show);
        popup.inputField!.text = "Rowan";

        _backend.Run(popup.Confirm);
        _ui.Seconds(0.5f);

        Assert.Equal(("Rowan", 0), (UserStatIds.UserName, _backend.Calls(kRoute)));
        Assert.False(popup.IsAlive() && popup.Popup.IsVisible);
    }

    /// <summary>
    /// The server holds 30 more than the device. At the exact price, a remote rename leaves 30 on
    /// the server and the device takes over that 30, while a local one leaves 0 on the device and
    /// the server untouched. One short, the server could still pay (price + 29), yet the device's
    /// own balance stops the rename and no call is made.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, -1, false)]
    [InlineData(false, 0, true)]
    [InlineData(false, -1, false)]
    public void Exactly_the_price_renames_and_one_less_does_nothing(bool remote, int short_, bool renamed)
    {
        Remote(remote);
        var price = ChangeNamePopup.Price;
        Balances(server: price + short_ + 30, device: price + short_);
        var popup = Shown(ChangeNamePopup.Show);
        popup.inputField!.text = "Rowan";

        _backend.Run(popup.Confirm);
        _ui.Seconds(0.5f);

        var expectedCgc = renamed ? (remote ? 30 : 0) : price + short_;
        Assert.Equal((renamed, (double)expectedCgc), (UserStatIds.UserName == "Rowan", CGC.Value));
        Assert.Equal(remote && renamed ? 1 : 0, _backend.Calls(kRoute));
        Assert.Equal(remote && renamed ? 30 : price + short_ + 30, ServerAccount.Cgc);
        Assert.Equal(!renamed, popup.IsAlive() && popup.Popup.IsVisible);
    }

    [Fact]
    public void A_rename_the_backend_refuses_for_its_balance_stores_nothing_and_an_edit_enables_the_button_again()
    {
        Remote(true);
        var price = ChangeNamePopup.Price;
        // The device can pay exactly and the server is one short, so the confirm passes the
        // device's check and the refusal comes from the backend. The name, both balances and the
        // count of name changes must stay as they were.
        Balances(server: price - 1, device: price);
        var before = UserStatIds.UserName;
        var popup = Shown(ChangeNamePopup.Show);
        popup.inputField!.text = "Rowan";

        _backend.Run(popup.Confirm);
        _ui.Seconds(0.5f);

        Assert.True(popup.Popup.IsVisible);
        Assert.False(Usable(popup));
        Assert.Equal((before, (double)price), (UserStatIds.UserName, CGC.Value));
        Assert.Equal((price - 1, 1), (ServerAccount.Cgc, ServerAccount.NameChanges));
        popup.inputField.text = "Rowan!";
        Assert.True(Usable(popup));
    }

    [Fact]
    public void The_change_name_popup_shows_the_price_in_cgc()
    {
        var popup = Shown(ChangeNamePopup.Show);

        Assert.Equal(ChangeNamePopup.Price, popup.uiPrice!.PriceConfig!.value);
        Assert.Equal(CGC.Currency!.id, popup.uiPrice.PriceConfig.currencyId);
    }
}
