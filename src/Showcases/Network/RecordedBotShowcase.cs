using System.Globalization;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.modes.pvp;
using game.battle.standins;
using game.core;
using game.lobby.endgame;
using game.network;
using game.network.packages;
using game_service;
using kolra;
using kolra.boot;
using kolra.userdata.stats;
using Showcases.Battle;

namespace Showcases.Network;

/// <summary>
/// A bot that replays another player's recorded match, on the local services: a first player signs in, wins an offline
/// match whose record (its deck, five buys and a few swaps) goes into the record store; a second player of a similar
/// score signs in with its own downloaded cards and enters the offline PvP search, which shows the recorded deck in the
/// find-opponent view; once the match starts the opponent board beyond the player's replays the first player's buys.
/// Both matches play on the boards and in-match screen the game builds for a match against a bot.
/// </summary>
public sealed class RecordedBotShowcase : Showcase
{
    /// <summary>Frames a backend answer may take in the window (ten seconds).</summary>
    public const int kAnswerFrames = 600;

    private const int kRankScore = 1500;
    private const int kRecordedBuys = 5;
    private const int kShownBuys = 3;
    private const string kRecordingPlayer = "First player";

    /// <summary>Frames the replayed buys may take: the bot buys once its gold covers the price.</summary>
    private const int kReplayFrames = 60 * 60;

    private BotMatch? _match;
    private GameMatchData? _stored;
    private ScreenText? _status;

    public override string Name => "network/recorded-bot";

    public override string Description => "A bot opponent replays the buys of another player's recorded match, on the local services.";

    /// <summary>The sign-in, download, store or search under way; completed when none is.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    private BotMatch Match => _match ?? throw new InvalidOperationException("The match is not built.");

    private GameManager Root => Match.Root;

    private CharacterController Opponent => Match.Opponent;

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        _match = BotMatch.Build();
        AddTitle("Recorded bot", 130, 40);
        _status = AddTitle("", 175, 24);

        Step("register the heroes and sign the recording player in", () => Pending = RegisterAndSignIn());
        WaitUntil("the recording player's cards are downloaded", () => Pending.IsCompleted, kAnswerFrames);
        Assert("the recording player signed in", () => Pending.IsCompletedSuccessfully && BotMatchRecords.DeckHeroes().Count > 0);
        Step("win an offline match and store its record", () => Pending = StoreWonRecord());
        WaitUntil("the record is stored", () => Pending.IsCompleted, kAnswerFrames);
        Assert("the record has an id", () => Pending.IsCompletedSuccessfully && _stored is { recordId.Length: > 0 });
        Step("sign a second player in", () => Pending = SignIn());
        WaitUntil("the second player's cards are downloaded", () => Pending.IsCompleted, kAnswerFrames);
        Step("enter the offline PvP search", () =>
        {
            Root.PhaseManager.ChangePhase(PhaseId.PVPFindOpponentOffline);
            Pending = ((PVPFindOpponentOfflineState)Root.PhaseManager.Phases[PhaseId.PVPFindOpponentOffline]).Search;
            Show("searching for a recorded match near " + kRankScore);
        });
        WaitUntil("the view shows the recorded deck", () => FindOpponentView.opponentHeroes is { Count: > 0 }, kAnswerFrames);
        WaitUntil("the match against the recorded player starts", () => Root.PhaseManager.CurrentPhaseId == PhaseId.PVPPlay, kAnswerFrames);
        Assert("the opponent's bot plays the stored record", () => Opponent.Bot?.Match?.recordId == _stored!.recordId);
        Step("show the opponent", () => Show(string.Create(CultureInfo.InvariantCulture,
            $"opponent {Opponent.PlayerName}: record {_stored!.recordId[..6]}, {_stored.Actions.Count} actions")));
        WaitUntil("the opponent board replays the first recorded buys", () => Opponent.Heroes.Count >= kShownBuys, kReplayFrames);
    }

    private async Task RegisterAndSignIn()
    {
        await StandInHeroes.RegisterRosterAsync();
        await SignIn();
    }

    /// <summary>A new anonymous cloud user logs in to the backend and downloads its cards; its decks take them.</summary>
    private static async Task SignIn()
    {
        var user = await ShowcasePlayer.LogInAsync();
        UserStatIds.SetUserId(user.UserId);
        UserStatIds.SetRankingPoint(kRankScore);
        await GetHeroesData.ReloadHeroes();
    }

    /// <summary>A bot match of the deck in use that the player wins with a recorded buy on each slot and a few swaps.</summary>
    private async Task StoreWonRecord()
    {
        Root.StartBotMatch(BotMatchRecords.DeckHeroes());
        Root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        var record = Match.Main.MatchData!;
        record.Trophy = kRankScore;
        record.PlayerName = kRecordingPlayer;
        for (var slot = 0; slot < kRecordedBuys; slot++)
        {
            record.RecordAction(1 + 1.5f * slot, IngameActionType.BUY_HERO, record.Deck[slot].Id, slot);
        }
        for (var i = 0; i < (GameConfig.Ins?.minActionSave ?? 7); i++)
        {
            record.RecordAction(40 + i, IngameActionType.SWAP_HERO, record.Deck[0].Id, 0, 1);
        }
        var play = (PVPPlayState)Root.PhaseManager.Phases[PhaseId.PVPPlay];
        play.EndMatch(Opponent);
        EndGameView.Ins?.Continue();
        _stored = await play.RecordStored is null ? null : record;
        Show(_stored is null ? "the record was not stored" : "stored a won record of " + record.Actions.Count + " actions");
    }

    private void Show(string text)
    {
        if (_status is not null)
        {
            _status.text = text;
        }
    }
}
