using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.core;
using game_service;
using game_service.records;
using kolra.ui.tabs;

namespace game.social.ranking;

public sealed partial class UserRankProfilePopup
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>Reads the shown player's profile and the decks of the first match, and caches them once all arrived whole.</summary>
    public async Task GetUserData()
    {
        var userId = UserData!.userID;
        var profile = await GameService.GetUserRankProfile(userId);
        if (profile.code != ResponseCode.SUCCESS || profile.data is not { totalDocs: >= 1, docs.Count: >= 1 } doc)
        {
            Fail(kProfileFailed);
            return;
        }
        var user = await GetDesk(doc.docs[0].userHeroIds);
        var opponent = await GetDesk(doc.docs[0].opponentHeroIds);
        if (!HoldsHeroes(user) || !HoldsHeroes(opponent))
        {
            Fail(kProfileFailed);
            return;
        }
        var record = new UserRankRecord { userID = userId, profile = profile };
        record.SetDecks(0, user, opponent);
        GameGlobals.RankProfileCache.Add(record);
        if (Cached() == record)
        {
            ShowMatch(record, 0);
            loadingObj?.SetActive(false);
            infoObj?.SetActive(true);
        }
    }

    /// <summary>Reads both decks of the current tab's match into the record and shows the match.</summary>
    public async Task GetDesksData(UserRankRecord record)
    {
        var tab = CurrentTab;
        var match = record.Matches[tab];
        var user = await GetDesk(match.userHeroIds);
        var opponent = await GetDesk(match.opponentHeroIds);
        if (!HoldsHeroes(user) || !HoldsHeroes(opponent))
        {
            Fail(kDecksFailed);
            return;
        }
        record.SetDecks(tab, user, opponent);
        if (Cached() == record && CurrentTab == tab)
        {
            ShowMatch(record, tab);
            loadingObj?.SetActive(false);
        }
    }

    public static Task<HeroesDeskResult> GetDesk(string deckId) => GameService.GetHeroesDesk(deckId);

    /// <summary>Shows the cached match of the tab, or reads its decks, or fails for a tab past the player's matches.</summary>
    public void OnChangeTab(UITabItem item)
    {
        checkLoading = true;
        loadingObj?.SetActive(true);
        failObj?.SetActive(false);
        if (Cached() is not { HasAnyDeck: true } record)
        {
            return;
        }
        var tab = CurrentTab;
        if (record.HasDecks(tab))
        {
            ShowMatch(record, tab);
            loadingObj?.SetActive(false);
        }
        else if (tab < record.Matches.Count)
        {
            _ = GetDesksData(record);
        }
        else
        {
            Fail(kDecksFailed);
        }
    }

    /// <summary>The cached record of the shown player: the one whose user id equals the player's.</summary>
    private UserRankRecord? Cached() => UserData is { } shown
        ? GameGlobals.RankProfileCache.Find(record => string.Equals(record.userID, shown.userID, StringComparison.Ordinal))
        : null;

    private void ShowMatch(UserRankRecord record, int match)
    {
        if (match < lsMatchRecord.Count)
        {
            lsMatchRecord[match].SetRecord(record.Matches[match], record.userDesks[match]!, record.opponentDesks[match]!);
        }
    }

    private void Fail(string error)
    {
        Log.Error(error);
        ShowFailure();
    }

    private void ShowFailure()
    {
        loadingObj?.SetActive(false);
        failObj?.SetActive(true);
        if (CurrentTab < lsMatchRecord.Count)
        {
            lsMatchRecord[CurrentTab].infoContainer?.SetActive(false);
        }
    }

    private static bool HoldsHeroes(HeroesDeskResult deck) => deck.data is { Count: > 0 };

    /// <summary>One world's hero asked for the card detail.</summary>
    private sealed class WorldState
    {
        public RemoteHeroData? heroData;
    }
}
