/*
 * Checks the tournament tab by feeding TournamentManager the notifications and room lists a
 * connection would bring, then reading the tab's nodes, texts and phase. Opened builds a battle
 * with its phase manager first and activates the tab afterwards, because activation changes the
 * phase. Offer then finds the visible offer of a deck mode. Offers stay hidden behind the main
 * node until NotifyLobbyJoined(true), so the join tests send that before they call JoinClick.
 * Refusals are observed through onJoinLobbyResult, the drawn texts and the absence of a loading
 * popup.
 */
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.battle;
using game.lobby.popups;
using game.shop.currencies;
using game.social.profile;
using game.social.tournament;
using game_service;
using kolra;
using kolra.ui.tabs;
using kolra.util;

namespace Game.Tests.Social.Tournament;

/// <summary>
/// The lobby's tournament tab on the headless host, without a room service: its offers bound to the lobbies, its
/// phase following its visibility, the connecting and joined states, the player counts from the room list, and the
/// refusals of a join (commander account, not enough IGC, a full lobby, no connection).
/// </summary>
public sealed class TournamentTabTests
{
    private static readonly Dictionary<string, object?> s_noProperties = [];

    /// <summary>
    /// The optional callback runs between building and activating the tab, so its changes are in
    /// place when the tab starts up. Two frames then run before the test looks at it.
    /// </summary>
    private static (UITournamentTab Tab, PhaseManager Phases) Opened(HeadlessHost host, Action<UITournamentTab>? before = null)
    {
        var phases = new SceneObject("Battle").AddComponent<GameManager>().PhaseManager;
        var tab = UITournamentTabLook.Build();
        before?.Invoke(tab);
        tab.SceneObject.SetActive(true);
        host.Step(2);
        return (tab, phases);
    }

    /// <summary>
    /// Single demands exactly one active match, so a hidden offer with the same deck mode does not
    /// count, and a wrongly hidden one makes the lookup throw.
    /// </summary>
    private static UITournamentLobby Offer(UITournamentTab tab, DeckMode mode) => tab.lobbies.Single(offer => offer.deckMode == mode && offer.SceneObject.ActiveSelf);

    private static IEnumerable<string> Texts => UiSystem.Require().DrawList.Texts;

    [Fact]
    public void The_offers_follow_their_lobbies_the_phase_follows_the_tabs_visibility_and_the_offers_show_once_the_lobby_is_joined()
    {
        using var host = new HeadlessHost();
        UITournamentLobby? unmatched = null;
        var (tab, phases) = Opened(host, tab =>
        {
            // No lobby takes this currency, so the tab must hide the added offer instead of
            // binding it.
            unmatched = UiFactory.Element(tab.mainNode, "eCGC offer").SceneObject.AddComponent<UITournamentLobby>();
            unmatched.betCurrency = BetCurrency.eCGC;
        });

        Assert.Equal(PhaseId.TournamentMain, phases.CurrentPhaseId);
        Assert.False(unmatched!.SceneObject.ActiveSelf);
        // The order matters below: index 0 is the Normal lobby and index 1 the Random one.
        Assert.Equal(TournamentManager.Lobbies, [Offer(tab, DeckMode.Normal).Lobby!, Offer(tab, DeckMode.Random).Lobby!]);
        Assert.All(new[] { DeckMode.Normal, DeckMode.Random }, mode =>
            Assert.Equal(("100", "300", "0/8"), (Offer(tab, mode).betText.text, Offer(tab, mode).rewardText.text, Offer(tab, mode).playerCountText.text)));

        TournamentManager.NotifyConnecting();
        Assert.Equal((true, false), (tab.loadingNode.ActiveSelf, tab.mainNode.ActiveSelf));
        // A failed join ends with the offers still hidden; only the successful one swaps the
        // loading node for the main node.
        TournamentManager.NotifyLobbyJoined(false);
        Assert.False(tab.mainNode.ActiveSelf);
        TournamentManager.NotifyLobbyJoined(true);
        Assert.Equal((false, true), (tab.loadingNode.ActiveSelf, tab.mainNode.ActiveSelf));

        // Rooms are matched by name: the second lobby's 7 players reach the Random offer, while
        // the 5 in the unrelated room change neither count.
        TournamentManager.OnRoomListUpdated([new RoomInfo(TournamentManager.Lobbies[1].name, 7, 8, true, s_noProperties), new RoomInfo("another room", 5, 8, true, s_noProperties)]);
        Assert.Equal(("0/8", "7/8"), (Offer(tab, DeckMode.Normal).playerCountText.text, Offer(tab, DeckMode.Random).playerCountText.text));

        tab.SceneObject.SetActive(false);
        Assert.Equal(PhaseId.Stand, phases.CurrentPhaseId);
        tab.SceneObject.SetActive(true);
        Assert.Equal(PhaseId.TournamentMain, phases.CurrentPhaseId);
        // Hiding the tab returns to Stand only from TournamentMain. Once the player has moved on
        // to the lobby phase, hiding must not pull them back.
        phases.ChangePhase(PhaseId.TournamentLobby);
        tab.SceneObject.SetActive(false);
        Assert.Equal(PhaseId.TournamentLobby, phases.CurrentPhaseId);
    }

    [Fact]
    public void A_commander_account_cannot_press_an_offer_and_turning_to_the_tab_tells_it_so()
    {
        using var host = new HeadlessHost();
        // The account type is set before the tab opens, since the offer's button is expected to be
        // disabled from then on.
        GameService.UserData = new global::Backend.Contract.Records.UserData { accountType = UserProfileActions.kCommanderAccountType };
        var pagesHolder = new SceneObject("Pages");
        pagesHolder.SetActive(false);
        var pages = pagesHolder.AddComponent<UIPages>();
        var label = pagesHolder.AddComponent<UITournamentTabItem>();
        var (tab, _) = Opened(host, tab => (tab.pages, tab.tournamentTabItem) = (pages, label));
        TournamentManager.NotifyLobbyJoined(true);
        var results = new List<short>();
        TournamentManager.onJoinLobbyResult += (code, _) => results.Add(code);
        var offer = Offer(tab, DeckMode.Normal);

        Assert.False(offer.GetComponent<Button>()!.interactable);
        // Calling the method directly goes past the disabled button, which shows that the join
        // itself refuses a commander, with no result reported and no popup left.
        offer.JoinClick();
        Assert.Empty(results);
        Assert.Null(offer.loadingPopup);

        // The page change is raised by hand with the tab's own label, standing for the player
        // turning to this page.
        pages.onPageChanged(label);
        host.Step(3);
        Assert.Contains(TextHelpers.Translate(ScriptTerms.TXT_COMMANDER_NOT_ALLOWED, false), Texts);
    }

    /// <summary>
    /// Each row stops at a later check: 99 IGC is one short of the bet of 100, 500 IGC meets a
    /// lobby listed at 8 of 8, and 500 IGC with 3 listed passes both and fails for want of a
    /// connection.
    /// </summary>
    [Theory]
    [InlineData(99, 0, ScriptTerms.TXT_NOT_ENOUGH_IGC, null)]
    [InlineData(500, 8, ScriptTerms.TXT_TOURNAMENT_FULL, null)]
    [InlineData(500, 3, null, UITournamentTab.kJoinFailedMessage)]
    public void A_join_the_player_cannot_make_is_told_and_leaves_nothing_pending(int igc, int listed, string? offerTerm, string? tabMessage)
    {
        using var host = new HeadlessHost();
        var (tab, phases) = Opened(host);
        TournamentManager.NotifyLobbyJoined(true);
        IGC.SetValue(igc);
        var offer = Offer(tab, DeckMode.Random);
        offer.Lobby!.SetListedCount(listed);
        var results = new List<short>();
        TournamentManager.onJoinLobbyResult += (code, _) => results.Add(code);

        offer.JoinClick();
        host.Step(3);

        // Too little IGC is refused before any result is raised, so the list stays empty; a full
        // lobby reports kRoomFullCode and the missing connection reports -1.
        Assert.Equal(igc < TournamentManager.kLobbyBet ? [] : [listed >= 8 ? TournamentManager.kRoomFullCode : (short)-1], results);
        Assert.Null(offer.loadingPopup);
        Assert.DoesNotContain(UiSystem.Require().Popups.Visible, popup => popup.GetComponent<LoadingPopup>() is { IsShown: true });
        if (offerTerm is not null)
        {
            Assert.Contains(TextHelpers.Translate(offerTerm, false), Texts);
        }
        if (tabMessage is not null)
        {
            Assert.Contains(tabMessage, Texts);
        }
        // A lobby left here would mean the refused join still counts as under way.
        Assert.Null(TournamentManager.JoiningLobby);
        Assert.Equal(PhaseId.TournamentMain, phases.CurrentPhaseId);
    }
}
