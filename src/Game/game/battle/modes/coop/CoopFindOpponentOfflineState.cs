using game.battle.modes.pvp;
using game.core;
using game.network;
using game.network.client;
using kolra;

namespace game.battle.modes.coop;

/// <summary>
/// A co-op match beside a bot on this device, without the realtime service: the search fetches a recorded co-op match
/// (a mirror of the player's deck, set up on the partner board at once, when none comes back), shows its deck, loads
/// the assets of both decks and then of every monster one after another, and hands the record to the partner board's
/// bot. While the backend keeps the player data, the match is registered there against the record's player first.
/// Leaving the phase stops the search: a late answer or load starts no match.
/// </summary>
public sealed class CoopFindOpponentOfflineState : BotMatchFindState
{
    private CoopMode? _mode;

    public override PhaseId Id => PhaseId.CoopFindOpponentOffline;

    public override void OnEnter(object[] args)
    {
        _mode = GameManager?.coopMode ?? throw new InvalidOperationException("The battle root has no co-op mode.");
        base.OnEnter(args);
    }

    protected override async Task FindRecordedProfile(CancellationTokenSource cancel)
    {
        var mode = _mode!;
        var record = await MatchmakingFunctions.FindOpponentCoop(0, 0, 0, GameConfig.Ins?.matchDataVersion ?? 1);
        if (cancel.IsCancellationRequested)
        {
            return;
        }
        var partner = mode.mainCharacter?.Partner ?? throw new InvalidOperationException("The co-op board has no partner board.");
        if (record is null)
        {
            record = BotMatchRecords.Mirror();
            partner.InitDeck(BotMatchRecords.DeckHeroes(), []);
        }
        RecordedMatch = record;
        if (GlobalConfig.StoreRemoteData && !await RegisterMatch(mode, BotMatchRecords.OpponentIdOf(record), GameType.COOP, cancel))
        {
            return;
        }
        FindOpponentView.SetOpponents(BotMatchRecords.HeroesOf(record));
        await FindOpponentView.LoadAssetAsync();
        await CoopFindOpponentState.LoadAdditionalAssetAsync(() => cancel.IsCancellationRequested);
        if (cancel.IsCancellationRequested || GameManager is not { } manager)
        {
            return;
        }
        manager.EnterCoopMode();
        manager.UseRoom(null);
        BotMatchRecords.HandOver(mode.mainCharacter!, partner, record);
        partner.UserId = BotMatchRecords.OpponentIdOf(record);
        StartPlay(manager.PhaseManager, PhaseId.CoopPlay);
    }
}
