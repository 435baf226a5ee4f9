/*
 * Shows a player's ranked standing in three panels: the top of the ranking, the last match and a
 * tournament bracket. Build lays out the panels once and keeps the labels and deck rows, and
 * Refresh fills them again from backend calls made one after another for the signed-in user. Run
 * wraps a piece of work, while TournamentId and NameWith only set what the next Refresh uses. The
 * public properties expose what was last loaded or shown.
 */
using System.Globalization;
using System.Numerics;
using Backend.Contract.Records;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.lobby;
using game_service;
using game_service.records;

namespace game.competition;

/// <summary>
/// The PvP ranking as the backend keeps it, seen by the signed-in player: a page of the ranking, the player's own
/// place, the player's last ranked match with both decks as played, and the bracket of the tournament in view.
/// Everything shown is read from the backend after each piece of work.
/// </summary>
public sealed class RankingScreen : BackendScreen
{
    /// <summary>
    /// Serves as both the number of labels and the page size asked of the backend. The sixth row
    /// ends 252 below the top of its 300 high panel; a seventh would end at 286 and an eighth at
    /// 320, past the edge.
    /// </summary>
    public const int kRankingRows = 6;

    private readonly List<TextLabel> _rows = [];
    private TextLabel _ownRank = null!;
    private TextLabel _matchTitle = null!;
    private PlayedDeckRow _userDeck = null!;
    private PlayedDeckRow _opponentDeck = null!;
    private BracketView _bracket = null!;
    /// <summary>
    /// Until NameWith supplies a lookup, the bracket shows the user ids themselves.
    /// </summary>
    private Func<string, string> _nameOf = static id => id;

    public BalanceBadge Gold { get; private set; } = null!;

    public BalanceBadge RankPoints { get; private set; } = null!;

    /// <summary>The ranking page shown, in the backend's order.</summary>
    public IReadOnlyList<LeaderboardResultData> Ranking { get; private set; } = [];

    /// <summary>The player's last ranked match shown; none before the player has one.</summary>
    public UserRankProfileData? LastMatch { get; private set; }

    public int ShownUserCards => _userDeck.ShownCards;

    public int ShownOpponentCards => _opponentDeck.ShownCards;

    /// <summary>The tournament whose bracket is shown; none while there is none.</summary>
    public string? TournamentId { get; set; }

    /// <summary>
    /// The last tournament the backend returned; a read without data leaves both it and the drawn
    /// bracket as they were.
    /// </summary>
    public TournamentData? Tournament { get; private set; }

    public string ChampionText => _bracket.ChampionText;

    public static RankingScreen Build()
    {
        // The badges come back in the order of the item list, so the indexes taken below must
        // follow any change to it.
        var screen = Build<RankingScreen>("Ranked play", 146, 76, [ItemType.IGC, ItemType.RankingPoint], out var background, out var badges);
        (screen.Gold, screen.RankPoints) = (badges[0], badges[1]);
        // Each panel starts 12 below the one before: -158 less 300 and 12 gives -470, and likewise
        // -782. Changing one height means moving the panels under it.
        var ranking = Panel(background, "Ranking", -158, 300);
        for (var row = 0; row < kRankingRows; row++)
        {
            var back = UiFactory.Image(ranking, "Rank row " + (row + 1), UiLook.Default.Row, 8);
            back.RectTransform.At(new Vector2(0, 1), new Vector2(16, -52 - row * 34), new Vector2(668, 30));
            var text = UiFactory.Label(back, string.Empty, 20, UiLook.Default.Text, TextAnchor.MiddleLeft);
            text.RectTransform.Fill(left: 12, right: 12);
            screen._rows.Add(text);
        }
        screen._ownRank = UiFactory.Label(ranking, string.Empty, 24, UiLook.Default.Header, TextAnchor.MiddleRight);
        screen._ownRank.bold = true;
        screen._ownRank.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -8), new Vector2(320, 40));
        var history = Panel(background, "Last ranked match", -470, 300);
        screen._matchTitle = UiFactory.Label(history, string.Empty, 20, UiLook.Default.Text, TextAnchor.MiddleRight);
        screen._matchTitle.RectTransform.At(new Vector2(1, 1), new Vector2(-16, -8), new Vector2(320, 40));
        screen._userDeck = PlayedDeckRow.Build(history, new Vector2(20, -56));
        // 112 below the first deck row: its height of 104 plus a gap of 8.
        screen._opponentDeck = PlayedDeckRow.Build(history, new Vector2(20, -168));
        var tournament = Panel(background, "Tournament", -782, 430);
        screen._bracket = BracketView.Build(tournament, new Vector2(12, -60));
        return screen;
    }

    /// <summary>Runs the backend work and shows the text once it is done.</summary>
    public void Run(Func<Task> work, string done) => Begin(async () =>
    {
        // The text waits for the work to finish, so work that throws never reports itself as done.
        await work();
        ShowStatus(done);
    });

    /// <summary>Shows user ids by the names the lookup gives.</summary>
    public void NameWith(Func<string, string> nameOf) => _nameOf = nameOf;

    protected override async Task Refresh()
    {
        var userId = GameService.UserData?.userID ?? string.Empty;
        var page = await GameService.GetLeaderboard(1, kRankingRows);
        Ranking = page.data?.docs ?? [];
        // Runs over the labels, not the results, so a short page blanks the rows left from an
        // earlier one. The index plus one is the true place only because page 1 is requested.
        for (var row = 0; row < _rows.Count; row++)
        {
            _rows[row].text = row < Ranking.Count ? RowText(row + 1, Ranking[row]) : string.Empty;
            _rows[row].color = row < Ranking.Count && Ranking[row].UserId == userId ? UiLook.Default.Header : UiLook.Default.Text;
        }
        var rank = await GameService.GetUserRank(userId);
        // A reply without data means unranked, while a ranked player without a points record shows
        // 0 RP.
        _ownRank.text = rank.data is { } own ? $"You: #{own.Rank}  {own.UserRP?.RankPoint ?? 0} RP" : "You: unranked";
        // Awaited for its effect on GameService.UserInfoData, which the next line reads for the
        // gold; the rank points come from the rank reply instead.
        await GameService.GetUserInfo();
        Gold.Show(GameService.UserInfoData?.igc ?? 0);
        RankPoints.Show(rank.data?.UserRP?.RankPoint ?? 0);
        await ShowLastMatch(userId);
        if (TournamentId is { } tournamentId && (await GameService.RequestGetTournament(tournamentId)).data is { } tournament)
        {
            Tournament = tournament;
            _bracket.Show(tournament, _nameOf);
        }
    }

    /// <summary>
    /// The screen builds no controls of its own, so there is nothing to switch here.
    /// </summary>
    protected override void Usable(bool usable)
    {
    }

    private async Task ShowLastMatch(string userId)
    {
        var history = await GameService.GetUserRankProfile(userId);
        // Taking the first entry as the last match relies on the backend listing the newest first.
        LastMatch = history.data?.docs.FirstOrDefault();
        if (LastMatch is not { } row)
        {
            _matchTitle.text = "No ranked match yet";
            return;
        }
        _matchTitle.text = $"{history.data!.totalDocs} ranked matches";
        // The match row holds only desk ids, so each deck takes a call of its own. A reply without
        // data becomes an empty deck, which hides all five tiles.
        var userCards = (await GameService.GetHeroesDesk(row.Desk1)).data ?? [];
        var opponentCards = (await GameService.GetHeroesDesk(row.Desk2)).data ?? [];
        _userDeck.Show(row.Name1, row.RP1, row.RP1Delta, row.IsWin, userCards);
        // The second side's win is checked against its own id rather than taken as the opposite of
        // the first side's, so a winner matching neither id gives it no win mark.
        _opponentDeck.Show(row.Name2, row.RP2, row.RP2Delta, row.Winner == row.ID2, opponentCards);
    }

    /// <summary>
    /// Pads the name to 18 characters on the right and the points to 6 on the left; longer values
    /// are not cut. The invariant culture keeps the number format the same on every device.
    /// </summary>
    private static string RowText(int place, LeaderboardResultData row) =>
        string.Create(CultureInfo.InvariantCulture, $"#{place}   {row.Name,-18} {row.RankPoint,6} RP");
}
