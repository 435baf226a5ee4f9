using Engine;
using game.core;
using game.heroes.cards;
using game.lobby.popups;
using game.network;
using game.network.client;
using game.playerdata;
using kolra;
using kolra.userdata.stats;

namespace game.battle.modes.pvp;

/// <summary>
/// A player-versus-player match against a bot on this device, without the realtime service. The search fetches a
/// recorded match of another player near the rank score (or the record a developer asked for by id, once), shows its
/// deck, loads the assets and hands the record to the opponent board's bot; when none comes back the bot plays a
/// mirror of the player's deck. With the mode's coach flag set it plays the coach match instead: no search, a mirror
/// whose bot makes at most five actions. While the backend keeps the player data, either match is registered there
/// against the record's player before it starts. Leaving the phase stops the search: a late answer starts no match.
/// </summary>
public sealed class PVPFindOpponentOfflineState : BotMatchFindState
{
    public const int kSearchCount = 10;
    public const int kCoachActions = 5;

    private PVPMode? _mode;

    public override PhaseId Id => PhaseId.PVPFindOpponentOffline;

    /// <summary>The record id the developer find-by-id tool asked for; cleared once used.</summary>
    public static string requestedProfileId
    {
        get => World.Require().State<Requested>().profileId;
        set => World.Require().State<Requested>().profileId = value;
    }

    /// <summary>The bucket of the requested record.</summary>
    public static int requestedRange
    {
        get => World.Require().State<Requested>().range;
        set => World.Require().State<Requested>().range = value;
    }

    protected override bool ShowsView => !(GameManager?.pvpMode?.CoachMatch ?? false);

    public override void OnEnter(object[] args)
    {
        _mode = GameManager?.pvpMode ?? throw new InvalidOperationException("The battle root has no player-versus-player mode.");
        base.OnEnter(args);
    }

    /// <summary>The coach match, or the search of a recorded match.</summary>
    protected override Task FindRecordedProfile(CancellationTokenSource cancel) => _mode!.CoachMatch ? PlayWithCoach(cancel) : FindRecorded(cancel);

    private async Task FindRecorded(CancellationTokenSource cancel)
    {
        var version = GameConfig.Ins?.matchDataVersion ?? 1;
        GameMatchData? record;
        if (!string.IsNullOrEmpty(requestedProfileId))
        {
            record = await MatchmakingFunctions.FindOpponentByID(requestedRange, requestedProfileId);
            requestedProfileId = string.Empty;
        }
        else
        {
            record = await MatchmakingFunctions.FindOpponent(UserStatIds.RankScore.AsInt, 0, kSearchCount, version);
        }
        if (cancel.IsCancellationRequested)
        {
            return;
        }
        RecordedMatch = record ??= BotMatchRecords.Mirror();
        if (!await Registered(record, cancel))
        {
            return;
        }
        FindOpponentView.SetOpponents(BotMatchRecords.HeroesOf(record));
        await FindOpponentView.LoadAssetAsync();
        if (cancel.IsCancellationRequested || GameManager is not { } manager)
        {
            return;
        }
        Start(manager, record);
    }

    private async Task PlayWithCoach(CancellationTokenSource cancel)
    {
        var loading = LoadingPopup.Show();
        await Hero.EnsureIngameAsset(UserSaveData.Ins.UniqueHeroInDecks.ConvertAll(static hero => new HeroInfo(hero)));
        loading.Hide();
        var record = RecordedMatch = BotMatchRecords.Mirror();
        if (!await Registered(record, cancel) || GameManager is not { } manager)
        {
            return;
        }
        Start(manager, record, coach: true);
    }

    /// <summary>Whether the match against the record's player may start: registered with the backend while it keeps the player data.</summary>
    private async Task<bool> Registered(GameMatchData record, CancellationTokenSource cancel) =>
        !GlobalConfig.StoreRemoteData || await RegisterMatch(_mode!, BotMatchRecords.OpponentIdOf(record), GameType.PVP, cancel);

    /// <summary>
    /// The match starts offline: the player's deck, the record for the opponent board's bot (the coach's deck set up
    /// first and its actions limited), then the play phase.
    /// </summary>
    private void Start(GameManager manager, GameMatchData record, bool coach = false)
    {
        manager.StartPvpWithDeck();
        manager.UseRoom(null);
        var mode = _mode!;
        var main = mode.mainCharacter!;
        var opponent = main.Partner ?? throw new InvalidOperationException("The player-versus-player board has no opponent board.");
        if (coach)
        {
            opponent.InitDeck(BotMatchRecords.DeckHeroes(), []);
        }
        BotMatchRecords.HandOver(main, opponent, record);
        opponent.UserId = BotMatchRecords.OpponentIdOf(record);
        if (coach)
        {
            opponent.Bot!.actionLimit = kCoachActions;
            mode.CoachMatch = false;
        }
        StartPlay(manager.PhaseManager, PhaseId.PVPPlay);
    }

    private sealed class Requested
    {
        public string profileId = string.Empty;
        public int range;
    }
}
