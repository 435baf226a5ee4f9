/*
 * Walks a guest through the lobby's broadcasts, fold-out panel, settings, language list, credits,
 * support and rating prompt. Build sets out one fixed sequence in which each part relies on the
 * state the last one left, mostly a popup that is still open or has just returned. Taps are used
 * only for the settings button; the other popups are driven by calling their methods. The language
 * and the tween speed are shared beyond the popups, so the sequence puts both back.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.lobby.popups;
using game.lobby.view;
using game_service.records;
using UserData = kolra.userdata.UserData;

namespace Showcases.Lobby;

/// <summary>
/// The lobby's settings and the small lobby extras, entered as a new guest: broadcast lines crossing the top, the
/// fold-out panel with its notice dot, the settings opened by a tap on the lobby's button, the language list returning with the new language, the
/// credits held to run faster and closing back to the settings, the rating prompt and customer support.
/// </summary>
public sealed class SettingsShowcase : FromLobbyShowcase
{
    /// <summary>
    /// The frame limit given to each wait separately, not to the whole run.
    /// </summary>
    private const int kWaitFrames = 900;
    private const int kLookFrames = 60;

    public override string Name => "lobby/settings";

    public override string Description => "The lobby's settings with its language list, credits and support, and the broadcast lines and fold-out panel.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        // The view may not exist yet, so a null counts as not ready. Waiting for smoothMoving to
        // end keeps the later steps off a page that is still sliding.
        WaitUntil("the lobby view shows its lobby page", () => LobbyView.Ins is { } view && view.View.IsVisible
            && view.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab && !view.pages.smoothMoving, kWaitFrames);
        Step("two broadcasts arrive", () => BroadcastDrawer.Enqueue([
            new BoardcastMessage { content = "Double gold weekend: every win pays twice until Sunday!", count = 2 },
            new BoardcastMessage { content = "The Frost Road map skin is back in the shop.", count = 1 },
        ]));
        // The test is for exactly two lines present at the same moment; a missing drawer gives
        // null, which is unequal to 2, and the wait goes on.
        WaitUntil("two lines cross the top", () => Drawer?.Lines.Count == 2, kWaitFrames);
        Step("open the fold-out panel", () => Panel.OpenPanel());
        WaitFrames("look at the panel", kLookFrames);
        Step("fold it in", () => Panel.ClosePanel());
        // The notification is switched on before the settings open, because the check after the
        // tap expects that popup's queue change to bring the panel button's dot up to date.
        Step("a button in the fold-out panel has news", () => Panel.notifications[0].SetActive(true));
        TapNamed("press the settings button", "Settings");
        Assert("the popup queue's change shows the panel button's dot", () => Panel.notifyObj!.ActiveSelf);
        WaitUntil("the settings show", () => Visible<SettingPopup>() is not null, kWaitFrames);
        WaitFrames("look at the settings", kLookFrames);
        Step("open the language list", () => Visible<SettingPopup>()!.ShowLanguage());
        WaitUntil("the language list shows", () => Visible<SelectLanguagePopup>() is not null, kWaitFrames);
        // First throws if no entry has the code "de", so this step also depends on German being
        // offered. The entry is clicked before the confirm button, which acts on the selection.
        Step("pick German and confirm", () =>
        {
            var list = Visible<SelectLanguagePopup>()!;
            list.languageScroller!.listContainer.UIList.First(static entry => entry.BoundLanguage!.code == "de").button!.Click();
            list.confirmButton!.Click();
        });
        WaitFrames("look at the list", kLookFrames);
        // Confirming leaves the list open: it is still looked up here after the look, and has to
        // be closed before the settings return.
        Step("close the list", () => Visible<SelectLanguagePopup>()!.OnClose());
        // While the settings are away the lookup gives null, which does not equal "Deutsch", so
        // one condition covers both the return and the new language.
        WaitUntil("the settings return with the new language", () => Visible<SettingPopup>()?.languageText?.text == "Deutsch", kWaitFrames);
        Step("open the credits", () => Visible<SettingPopup>()!.ShowCredit());
        WaitUntil("the credits show", () => Visible<CreditPopup>() is not null, kWaitFrames);
        // The press is sent straight to the handler and no release follows, so the hold lasts
        // through the next waits until OnPointerUp.
        Step("hold the credits", () => Visible<CreditPopup>()!.OnPointerDown(new PointerEventData()));
        WaitFrames("held a moment", 2);
        Assert("they run five times as fast", () => TweenSystem.Current.TimeScale == CreditPopup.kHeldScale);
        WaitFrames("held for a second", kLookFrames);
        // The credits are still held here, so they reach their end at the faster speed, within the
        // wait's limit.
        WaitUntil("the close button shows at the end", () => Visible<CreditPopup>()?.closeBtn?.ActiveSelf == true, kWaitFrames);
        // The speed belongs to the current tween system, not to the popup, so it is released
        // before the credits close; otherwise later tweens would keep running fast.
        Step("let go", () => Visible<CreditPopup>()!.OnPointerUp(new PointerEventData()));
        Assert("tweens run at normal speed again", () => TweenSystem.Current.TimeScale == 1);
        Step("close the credits", () => Visible<CreditPopup>()!.Hide());
        WaitUntil("the settings come back", () => Visible<SettingPopup>() is not null, kWaitFrames);
        // The request goes through the visible settings popup, so it must come before that popup
        // is hidden; hiding it then lets the queued support entry appear.
        Step("ask for customer support, which waits in the queue", () => Visible<SettingPopup>()!.ShowCustomerSupport());
        Step("close the settings", () => Visible<SettingPopup>()!.Hide());
        WaitUntil("the support entry shows", () => Visible<CustomerSupportPopup>() is not null, kWaitFrames);
        Step("open the help centre", () => Visible<CustomerSupportPopup>()!.OpenHelpCenter());
        WaitFrames("look at the help centre", kLookFrames);
        // The help centre is hidden first, on its own, as it is reached through the support popup
        // that the next step closes.
        Step("close the help centre", () => Visible<CustomerSupportPopup>()!.supportMain!.Hide());
        Step("close support", () => Visible<CustomerSupportPopup>()!.Hide());
        Step("ask for a rating", () => RatingPopup.Show());
        WaitUntil("the rating prompt shows", () => Visible<RatingPopup>() is not null, kWaitFrames);
        WaitFrames("look at the prompt", kLookFrames);
        Step("close it", () => Visible<RatingPopup>()!.Hide());
        // Both the player's stored choice and the active localization are reset, since changing
        // one alone would leave the two disagreeing.
        Step("back to English", () =>
        {
            UserData.Language = Localization.DefaultLanguage;
            Localization.SetLanguage(Localization.DefaultLanguage);
        });
    }

    private static BroadcastDrawer? Drawer => World.FindFirst<BroadcastDrawer>();

    /// <summary>
    /// Unlike the drawer, the panel is taken to exist: a step that uses it without one in the world
    /// fails on a null reference.
    /// </summary>
    private static OpenBtnPanelButton Panel => World.FindFirst<OpenBtnPanelButton>()!;
}
