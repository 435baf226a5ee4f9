using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.standins;
using game.core;
using game.liveops;
using game.lobby.endgame;
using game.network;
using game.playerdata;
using game_service;
using kolra.boot;
using Showcases.Battle;

namespace Showcases.Lobby;

/// <summary>
/// The end of a player-versus-player match on the local backend: four rivals sign in and win matches against a
/// backend profile (6, 5, 2 and 1 wins), then the player signs in, wins two matches, and the end view shows a third
/// won match with both decks; continue reports it (the ranking points rise and the rank update shows the player's
/// move with the rows around the new place), continue again opens the leaderboard
/// climb (on fresh services from fourth place to third): after 3 s the player's own row flies onto the third podium
/// slot and lands, and the close button shows.
/// </summary>
public sealed class EndPvpShowcase : Showcase
{
    public const string kOpponent = "bot-rookie";
    private const int kAnswerFrames = 600;
    private const int kClimbFrames = 900;

    private static readonly int[] s_rivalWins = [6, 5, 2, 1];
    private const int kWinsBefore = 2;

    private Task? _work;
    private EndGameView? _view;

    public override string Name => "lobby/end-pvp";

    public override string Description => "The end view of a won ranked match: both decks, the ranking points, the rank update and the climb onto the podium; no way in from the lobby.";

    /// <summary>The backend work under way: the showcase's own, the view's continue step or the climb's reads.</summary>
    public Task? Pending => new[] { _work, _view?.Step, _view?.leaderboardList?.Loading }.FirstOrDefault(static work => work is { IsCompleted: false });

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        var title = AddTitle("End of a ranked match", 40, 36);
        title.color = Color.White;
        Step("load the cards, sign the rivals in and let them win", () => _work = PrepareRanking());
        WaitUntil("the ranking is ready", Idle, kAnswerFrames);
        Step("sign the player in and win two matches", () => _work = PrepareMatch());
        WaitUntil("the match is registered", Idle, kAnswerFrames);
        Step("show the end of the match", () => _view = EndGameView.Show(((Task<MatchResult>)_work!).Result));
        WaitFrames("look at both decks", 60);
        Step("continue: the result is reported", () => View.Continue());
        WaitUntil("the rewards and the ranking points show", () => View.Step.IsCompleted && View.state == 1, kAnswerFrames);
        WaitUntil("the reward lines are revealed", () => !View.rewardReveal!.Playing, kAnswerFrames);
        Assert("the rank update shows the player's move and own row", () => View.rankRows is { SceneObject.ActiveSelf: true } rows
            && rows.ownSlot!.Rank == rows.update!.newRecord!.data!.rank && rows.slots.Any(static slot => slot.IsOwn));
        WaitFrames("look at the ranking points and the rank update", 60);
        Step("continue: the climb opens", () => View.Continue());
        WaitUntil("the climb has read its pages", () => View.leaderboardList!.Loading.IsCompleted && View.myRank > 0, kAnswerFrames);
        WaitUntil("watch the climb until the own row landed and the close button shows", () => View.closeLeaderboardButton!.SceneObject.ActiveSelf, kClimbFrames);
        Assert("the player climbed and its own row shows its place", () => View.myRank < View.prevRank!.data!.rank && View.ShownOwnSlot is { Rank: > 0 } own
            && own.SceneObject.ActiveSelf);
    }

    private EndGameView View => _view ?? throw new InvalidOperationException("The end view is not shown.");

    private bool Idle() => _work is { IsCompleted: true };

    private static async Task PrepareRanking()
    {
        await StandInHeroes.RegisterRosterAsync();
        foreach (var wins in s_rivalWins)
        {
            await SignIn();
            for (var i = 0; i < wins; i++)
            {
                await GameService.UpdateEndPVP(await Registered(), CheatState.None);
            }
        }
    }

    private static async Task<MatchResult> PrepareMatch()
    {
        await SignIn();
        for (var i = 0; i < kWinsBefore; i++)
        {
            await GameService.UpdateEndPVP(await Registered(), CheatState.None);
        }
        await GameService.GetUserInfo();
        var result = await Registered();
        var economy = GameManager.Ins.Economy;
        result.playerDeck = new Deck(UserSaveData.Ins.UsingDeck.Heroes, [], economy, new SeededRandom(1));
        var roster = await StandInHeroes.RegisterRosterAsync();
        result.opponentDeck = new Deck(roster.TakeLast(GameConfig.Ins!.deskSize).ToList(), [], economy, new SeededRandom(2));
        return result;
    }

    /// <summary>A new player signs in; its deck in use takes its first cards.</summary>
    private static async Task SignIn()
    {
        UserSaveData.Ins.UsingDeck.heroIds = [.. Enumerable.Repeat(0, GameConfig.Ins!.deskSize)];
        if (!await ShowcasePlayer.SignInAsync())
        {
            throw new InvalidOperationException("The backend refused the sign-in.");
        }
    }

    /// <summary>A won match registered against the backend profile.</summary>
    private static async Task<MatchResult> Registered()
    {
        var matchId = (await GameService.CreateMatch(BetCurrency.NONE)).matchId;
        await GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, kOpponent, GameType.PVP, true);
        return new MatchResult
        {
            matchId = matchId,
            opponentId = kOpponent,
            won = true,
            kind = MatchKind.PVP,
            modeId = (int)GameType.PVP,
            latencyLog = new MatchLogger().ToJson(),
            eventSummary = new EventSummary { countBoss = 1 }.ToJson(),
        };
    }
}
