using Backend.Contract.Records;
using Engine;
using game.competition;
using game_service;
using game_service.records;
using kolra;
using kolra.boot;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// Ranked play on the local backend: four accounts sign in from this client in turn and play ranked matches, each
/// side reporting its own end, then a four-player tournament whose bracket the backend draws and advances; the
/// screen shows the ranking page, the first player's rank, its last match with both decks and the bracket.
/// </summary>
public sealed class RankingShowcase : Showcase
{
    private const int kBet = 10;

    private static readonly string[] kNames = ["Ann", "Ben", "Cid", "Dee"];

    /// <summary>The ranked matches played, winner first, as indices of <see cref="kNames"/>.</summary>
    private static readonly (int Winner, int Loser)[] kMatches = [(3, 1), (2, 3), (0, 1), (0, 2)];

    private readonly RankedAccounts _accounts = new();
    private RankingScreen? _screen;
    private bool _played;

    public override string Name => "competition/ranking";

    public override string Description => "Four accounts play ranked matches, then a four-player tournament bracket to its champion; no way in from the lobby.";

    public RankingScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        _screen = RankingScreen.Build();
        Screen.NameWith(NameOf);
        var plays = new RankedPlays(_accounts);

        Step("sign in four accounts", () => Screen.Run(async () =>
        {
            foreach (var name in kNames)
            {
                await _accounts.Add(name);
            }
            await _accounts.SwitchTo(0, withCards: true);
        }, "Four accounts signed in"));
        WaitUntil("the accounts are signed in", Idle, HeroCollectionShowcase.kAnswerFrames);
        Step("play the ranked matches", () => Screen.Run(async () =>
        {
            _played = true;
            foreach (var (winner, loser) in kMatches)
            {
                _played &= await plays.PlayRanked(winner, loser);
            }
            await _accounts.SwitchTo(0, withCards: true);
        }, "Ranked matches decided"));
        WaitUntil("the matches are decided", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("every match was decided and Ann leads the ranking with a history row of both decks", () =>
            _played && Screen.Ranking.Count > 0 && Screen.Ranking[0].UserId == _accounts.UserId(0)
            && Screen.LastMatch is { } row && row.IsWin && Screen.ShownUserCards == 5 && Screen.ShownOpponentCards == 5);
        Step("open a four-player tournament", () => Screen.Run(async () =>
        {
            var created = await GameService.CreateTournament(kBet, BetCurrency.IGC, DeckMode.Normal, kNames.Length);
            for (var account = 0; account < kNames.Length; account++)
            {
                await _accounts.SwitchTo(account, withCards: false);
                await GameService.RequestJoinTournament(created.tournamentId, account);
            }
            await _accounts.SwitchTo(0, withCards: false);
            Screen.TournamentId = created.tournamentId;
        }, "The bracket is drawn"));
        WaitUntil("the bracket is drawn", Idle, HeroCollectionShowcase.kAnswerFrames);
        Step("play the first round", () => Screen.Run(() => PlayRound(plays, 1), "The first round is decided"));
        WaitUntil("the first round is decided", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("both first-round winners meet in the final", () => Screen.Tournament is { } tournament
            && tournament.matches.Count(match => match.round == 1 && match.winnerID.Length > 0) == 2
            && tournament.matches.Exists(match => match.round == 0 && match.status == (int)TournamentStatus.Prepare));
        WaitFrames("show the advanced bracket", 30);
        Step("play the final and collect the prize", () => Screen.Run(async () =>
        {
            var ended = await PlayRound(plays, 0);
            var champion = ended.matches.Single(match => match.round == 0).winnerID;
            await _accounts.SwitchTo(Index(champion), withCards: false);
            await GameService.ReceiveTournamentReward(Screen.TournamentId!);
            await _accounts.SwitchTo(0, withCards: false);
        }, "The champion collected the prize"));
        WaitUntil("the tournament is over", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the tournament ended with its champion shown", () =>
            Screen.Tournament is { status: (int)TournamentStatus.Ended } tournament
            && Screen.ChampionText.EndsWith(NameOf(tournament.matches.Single(match => match.round == 0).winnerID), StringComparison.Ordinal));
    }

    private bool Idle() => Screen.Pending is { IsCompleted: true };

    /// <summary>Plays every open match of the round, the side listed first winning; gives the tournament after it.</summary>
    private async Task<TournamentData> PlayRound(RankedPlays plays, int round)
    {
        var tournament = (await GameService.RequestGetTournament(Screen.TournamentId!)).data!;
        foreach (var match in tournament.matches.Where(match => match.round == round && match.winnerID.Length == 0))
        {
            await plays.PlayBracketMatch(tournament._id, match, Index(match.user!.userID), Index(match.opponent!.userID));
        }
        await _accounts.SwitchTo(0, withCards: false);
        return (await GameService.RequestGetTournament(tournament._id)).data!;
    }

    private int Index(string userId) => Enumerable.Range(0, _accounts.Count).First(account => _accounts.UserId(account) == userId);

    private string NameOf(string userId)
    {
        for (var account = 0; account < _accounts.Count; account++)
        {
            if (_accounts.UserId(account) == userId)
            {
                return _accounts.Name(account);
            }
        }
        return userId;
    }
}
