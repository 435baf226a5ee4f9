using Engine;
using Engine.UI;
using game.battle;
using game.boot;
using game.lobby.cheats;
using game.lobby.endgame;
using kolra.ui.tutorial;
using kolra.userdata.stats;
using game.lobby.popups;
using game.lobby.view;

namespace Showcases;

/// <summary>
/// A showcase of a meta-game screen that reaches it as a player does: the game boots in the default profile, a new
/// guest signs in by pressing "Play as guest" on the sign-in panel, each popup that greets the player is closed by its
/// own close button, and the showcase's further presses go on from the lobby.
/// </summary>
public abstract class FromLobbyShowcase : Showcase
{
    /// <summary>The frames the boot and the sign-in get to bring the lobby up (thirty seconds at 60 frames a second).</summary>
    public const int kLobbyFrames = 1800;

    /// <summary>The frames without a popup after which the lobby counts as free of greetings.</summary>
    public const int kGreetingFrames = 90;

    /// <summary>Frames a ranked match gets to end by itself (five minutes of game time at 60 frames a second).</summary>
    private const int kRankedMatchFrames = 60 * 60 * 5;

    /// <summary>The name a showcase's new guest gives in the name prompt after the tutorial match.</summary>
    public const string kGuestName = "Rowan";

    private const string kGuestTerm = "TXT_SIGN_IN_GUEST";
    private const string kPvpButton = "PvP";
    protected const string kContinueWords = "Continue";

    /// <summary>
    /// The steps from the boot to the lobby with its greetings closed; a greeting popup that <paramref name="keep"/>
    /// picks is left open on top, and the steps after it go on from there.
    /// </summary>
    protected void EnterLobbyAsGuest(Func<UiPopup, bool>? keep = null)
    {
        BootAndPlayAsGuest();
        SkipTutorialAndName();
        CloseGreetings(keep);
    }

    /// <summary>The steps that boot the game and press "Play as guest" on the sign-in panel.</summary>
    protected void BootAndPlayAsGuest()
    {
        Step("boot the game", static () =>
        {
            BootScene.Register();
            World.Require().LoadScene(BootScene.Name);
        });
        TapText("play as guest", static () => Localization.Get(kGuestTerm), kLobbyFrames);
    }

    /// <summary>
    /// The steps of a new guest's first boot after the sign-in: the tutorial match's skip button, the won end view's
    /// continue button, and the name prompt the lobby then shows, typed into and confirmed.
    /// </summary>
    protected void SkipTutorialAndName()
    {
        TapText("skip the tutorial match", static () => TutorialOverlayBuilder.kSkipText, kLobbyFrames);
        TapText("continue from the tutorial's end view", static () => kContinueWords, kLobbyFrames);
        WaitUntil("the lobby shows", static () => LobbyView.Ins is { View.IsVisible: true } && EndGameView.Ins is null, kLobbyFrames);
        WaitUntil("the name prompt shows", static () => TopPopup()?.GetComponent<AskNamePopup>() is not null, kLobbyFrames);
        Tap("press the name field", static () => Visible<AskNamePopup>()?.inputField, kLobbyFrames);
        Step($"type {kGuestName}", static () => Visible<AskNamePopup>()!.inputField!.text = kGuestName);
        Tap("confirm the name", static () => Visible<AskNamePopup>()?.confirmButton, kLobbyFrames);
        WaitUntil("the backend has taken the name", static () => UserStatIds.UserName == kGuestName && Visible<AskNamePopup>() is null, kLobbyFrames);
    }

    /// <summary>
    /// The step that closes each popup greeting the player in the lobby by its own close button, until none came up
    /// for a while; a popup that <paramref name="keep"/> picks is left open on top.
    /// </summary>
    protected void CloseGreetings(Func<UiPopup, bool>? keep = null)
    {
        var greetings = new GreetingCloser(keep);
        WaitUntil("close each greeting popup by its own close button", greetings.Tick, kLobbyFrames);
    }

    /// <summary>The steps that wait for the lobby view to rest on its lobby page, then open the settings by their button.</summary>
    protected void OpenSettings(int maxFrames)
    {
        WaitForLobbyPage(maxFrames);
        TapNamed("press the settings button", "Settings");
        WaitUntil("the settings show", () => Visible<SettingPopup>() is not null, maxFrames);
    }

    /// <summary>The step that waits for the lobby view to rest on its lobby page.</summary>
    protected void WaitForLobbyPage(int maxFrames) =>
        WaitUntil("the lobby view shows its lobby page", () => LobbyView.Ins is { } view && view.View.IsVisible
            && view.pages.CurrTabItem?.Name == LobbyNames.kLobbyTab && !view.pages.smoothMoving, maxFrames);

    /// <summary>
    /// The steps that turn the cheat mode on as a developer does (the settings' version line, then its message's OK) and
    /// open the lobby's developer panel by its button.
    /// </summary>
    protected void OpenDeveloperPanel(int maxFrames)
    {
        OpenSettings(maxFrames);
        TapNamed("press the version line", "Version");
        WaitUntil("the cheat mode's message shows", () => TopPopup()?.GetComponent<ConfirmationPopup>() is { } message
            && message.descriptionText?.text == CheatModeToggle.kOnMessage, maxFrames);
        Tap("press the message's OK", static () => Visible<ConfirmationPopup>()?.confirmButton);
        WaitUntil("no popup is up", () => TopPopup() is null, maxFrames);
        TapNamed("press the lobby's developer button", "Cheats");
        WaitUntil("the developer panel shows", () => UiSystem.Require().Views.Find(CheatView.kViewName) is { IsVisible: true }, maxFrames);
    }

    /// <summary>The steps that close the developer panel by its close button.</summary>
    protected void CloseDeveloperPanel(int maxFrames)
    {
        TapNamed("close the developer panel", "Close");
        WaitUntil("the developer panel hides", () => UiSystem.Require().Views.Find(CheatView.kViewName) is not { IsVisible: true }, maxFrames);
    }

    /// <summary>
    /// The steps that press the open developer panel's rank point gift, wait for the backend's points to arrive and
    /// for the trophy road to open on the reward they reach; the road is left open.
    /// </summary>
    protected void TakeRankPointGift(int maxFrames)
    {
        var before = 0;
        Step("note the rank points", () => before = UserStatIds.RankScore.AsInt);
        TapNamed("press the rank point gift", $"+{CheatViewBuilder.kRankChange} rank points");
        WaitUntil("the backend's rank points arrive", () => UserStatIds.RankScore.AsInt == before + CheatViewBuilder.kRankChange, maxFrames);
        WaitUntil("the trophy road opens on the reward the rank points reach", () => Visible<TrophyRoadPopup>() is not null, maxFrames);
    }

    /// <summary>
    /// The steps that choose the currency in the open developer panel's currency list, type the amount and press the
    /// grant, which the backend's development grant answers.
    /// </summary>
    protected void GrantCurrency(string currency, int amount)
    {
        TapNamed($"open the currency list for {currency}", "Currencies");
        TapText($"choose {currency}", () => currency);
        Tap($"press the amount field for {currency}", static () => AmountField());
        Step($"type {amount}", () => AmountField()!.text = $"{amount}");
        TapNamed($"press the grant of {currency}", "Grant the currency");
    }

    private static InputField? AmountField() => ScreenWidgets.FindNamed("Currency amount")?.GetComponent<InputField>();

    /// <summary>
    /// The steps that open the developer panel, take its rank point gift, close the trophy road it opens and close the
    /// panel again.
    /// </summary>
    protected void TakeRankPointsFromDeveloperPanel(int maxFrames)
    {
        OpenDeveloperPanel(maxFrames);
        TakeRankPointGift(maxFrames);
        CloseTopPopup("close the trophy road");
        WaitUntil("the trophy road closes", static () => TopPopup() is null, maxFrames);
        CloseDeveloperPanel(maxFrames);
    }

    /// <summary>
    /// The steps that press the lobby's PvP button and let the ranked match run without playing until the bot has
    /// taken every heart and the end view's continue button shows.
    /// </summary>
    protected void LoseRankedMatchFromLobby(int maxFrames)
    {
        TapText("press the lobby's PvP button", static () => kPvpButton, maxFrames);
        WaitUntil("the match starts", static () => GameManager.Current?.PhaseManager.CurrentPhaseId == PhaseId.PVPPlay, kLobbyFrames);
        WaitUntil("let the match run until it ends", static () => EndGameView.Ins is { continueButton.SceneObject.ActiveInHierarchy: true }, kRankedMatchFrames);
    }

    /// <summary>The end view of the match just played.</summary>
    protected static EndGameView EndView => EndGameView.Ins ?? throw new InvalidOperationException("The end view is not shown.");

    /// <summary>Presses by pointer the close button (cross or "Close") of the popup on top of the screen.</summary>
    protected void CloseTopPopup(string name, int maxFrames = 600) =>
        Tap(name, static () => TopPopup() is { } popup ? CloseButtonOf(popup) : null, maxFrames);

    /// <summary>The first shown popup's component of the kind, if one is up.</summary>
    protected static T? Visible<T>() where T : class =>
        UiSystem.Require().Popups.Visible.Select(static popup => popup.GetComponent<T>()).FirstOrDefault(static popup => popup is not null);

    /// <summary>The popup on top of the screen, if one is up.</summary>
    public static UiPopup? TopPopup() => ScreenWidgets.TopPopup();

    /// <summary>The popup's close cross, or its button that reads "Close", where the pointer reaches it.</summary>
    public static Component? CloseButtonOf(UiPopup popup) => ScreenWidgets.CloseButtonOf(popup, Localization.Get("TXT_CLOSE"));

    /// <summary>
    /// Closes greeting popups one press at a time, a frame a call; true once none came up for a while, or once the
    /// popup to keep is on top.
    /// </summary>
    private sealed class GreetingCloser(Func<UiPopup, bool>? keep)
    {
        private readonly PointerPress _press = new();
        private int _quietFrames;

        public bool Tick()
        {
            if (_press.Pressing)
            {
                if (!_press.Tick())
                {
                    _quietFrames = 0;
                }
                return false;
            }
            if (TopPopup() is { } kept && keep?.Invoke(kept) == true)
            {
                return true;
            }
            if (TopPopup() is { } popup && CloseButtonOf(popup) is { } close)
            {
                _press.Start(close);
                return false;
            }
            return ++_quietFrames >= kGreetingFrames && TopPopup() is null;
        }
    }
}
