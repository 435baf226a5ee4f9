using Engine;
using Engine.Platform;
using Engine.UI;
using game.lobby.loading;
using game.lobby.popups;
using game.shop.currencies;
using kolra;
using kolra.services;
using kolra.ui.sound;
using kolra.userdata.currencies;
using kolra.util;

namespace Showcases.Lobby;

/// <summary>
/// The common popups on one screen: a two-button confirmation waits in the queue behind the settings, an info popup shows
/// at once over the queue, the buying spinner asked for twice shows once, the balance counters follow the facades, and
/// the no-internet popup appears when the showcase stops the local services and closes when they serve again. The
/// balances it sets are not saved.
/// </summary>
public sealed class PopupsShowcase : Showcase
{
    public const double kHeroPrice = 250;
    private const int kLookFrames = 90;

    /// <summary>The frames a stop or start of the services, or the next probe's answer, may take: generous, as a run without a window steps its frames as fast as it can.</summary>
    private const int kSwitchFrames = 6000;

    /// <summary>Long enough that a screenshot a fixed number of frames in catches the no-internet popup, whenever within its 2 s the watcher noticed.</summary>
    private const int kOfflineLookFrames = 240;

    private PopupsScene _screen = null!;
    private SettingPopup _settings = null!;
    private ConfirmationPopup _purchase = null!;
    private ConfirmationPopup _info = null!;
    private bool _bought;
    private Task _switching = Task.CompletedTask;

    public override string Name => "lobby/popups";

    public override string Description => "Common popups queued and stacked, the buying spinner, balance counters and the no-internet popup; no way in from the lobby.";

    public PopupsScene Screen => _screen;

    public override void Build(Scene scene)
    {
        _bought = false;
        GlobalConfig.SelectedProfile ??= new ProfileConfig();
        Localization.SetLanguage(Localization.DefaultLanguage);
        UserCurrency.Ins.saveLocally = false;
        _screen = PopupsScene.Build();
        var watcher = new SceneObject("Connection watcher");
        watcher.AddComponent<InternetConnectionWatcher>();
        watcher.AddComponent<InternetHandler>();
        var popups = UiSystem.Require().Popups;

        Step("set the balances", SetBalances);
        Assert("the counters show them", () => CounterShows(IGC.CurrencyName, 1250) && CounterShows(Stamina.CurrencyName, 45));
        Step("open the settings and ask a confirmation", () =>
        {
            Say("A confirmation waits in the queue behind the settings; an info popup and the buying spinner show over them.");
            _settings = SettingPopup.Show();
            _purchase = ConfirmationPopup.ShowTwoBtn("Buy a hero", $"Spend {kHeroPrice} gold on a random hero?", "Buy", Buy, "Later", null);
        });
        Assert("the confirmation waits behind the settings", () =>
            _settings.Popup.IsVisible && !_purchase.Popup.IsVisible && popups.QueueCount == 1);
        Step("show an info popup over the queue", () => _info = ConfirmationPopup.ShowInfo("Deck saved", "Your deck is ready for the next match."));
        Assert("it shows at once while the confirmation still waits", () => _info.Popup.IsVisible && !_purchase.Popup.IsVisible);
        Step("ask for the buying spinner twice", () =>
        {
            LoadingBuyPopup.Show();
            LoadingBuyPopup.Show();
        });
        Assert("one buying spinner shows", () => popups.Visible.Count(popup => popup.GetComponent<LoadingBuyPopup>() is not null) == 1);
        WaitFrames("look at the popups", kLookFrames);
        Step("end the purchase and close the info", () =>
        {
            LoadingBuyPopup.HideInstance();
            _info.confirmButton!.Click();
        });
        Step("close the settings", () => _settings.Hide());
        WaitUntil("the confirmation comes in", () => _purchase.Popup.IsVisible, 120);
        WaitFrames("look at the confirmation", kLookFrames / 2);
        Step("buy the hero", () => _purchase.confirmButton!.Click());
        Assert("the gold counter shows the payment", () => _bought && CounterShows(IGC.CurrencyName, 1250 - kHeroPrice));
        WaitUntil("the queue is empty", () => popups.CurrentQueued is null && popups.QueueCount == 0, 120);
        Assert("the program runs the local services it can stop", () => LocalServiceSwitch.Available);
        Step("stop the local services", () =>
        {
            Say("The local services are stopped: the connection watcher notices within 2 s.");
            _switching = LocalServiceSwitch.SetServing(false);
        });
        WaitUntil("the local services have stopped", () => _switching.IsCompleted, kSwitchFrames);
        WaitUntil("the no-internet popup appears", () => InternetCheckPopup.ins is { Popup.IsVisible: true }, 600);
        WaitFrames("look at the no-internet popup", kOfflineLookFrames);
        Assert("the in-match sound has faded out", () => Soundy.GetVolume(Soundy.IngameSfxParam) <= Soundy.kMutedDb);
        Step("start the local services again", () =>
        {
            Say("The local services serve again: the next ping closes the popup.");
            _switching = LocalServiceSwitch.SetServing(true);
        });
        WaitUntil("the local services serve again", () => _switching.IsCompleted, kSwitchFrames);
        WaitUntil("the popup closes once the connection is back", () =>
            InternetConnectionWatcher.HaveInternet && InternetCheckPopup.ins is null
            && !popups.Visible.Any(popup => popup.GetComponent<InternetCheckPopup>() is not null), kSwitchFrames);
        WaitUntil("the in-match sound is back", () => Soundy.GetVolume(Soundy.IngameSfxParam) >= Soundy.kUnmutedDb, 60);
    }

    private static void SetBalances()
    {
        IGC.SetValue(1250);
        CGC.SetValue(80);
        ZEK.SetValue(35);
        SoulStone.SetValue(12);
        Energy.SetAmount(20);
        Stamina.SetValue(45);
    }

    private void Buy()
    {
        IGC.Add(-kHeroPrice, forceSave: true);
        _bought = true;
    }

    private bool CounterShows(string currency, double value) =>
        _screen.counters.TryGetValue(currency, out var counter)
        && counter.valueText!.text == NumberFormatter.FormatShort(value, counter.digit, 0);

    private void Say(string text) => _screen.caption.text = text;
}
