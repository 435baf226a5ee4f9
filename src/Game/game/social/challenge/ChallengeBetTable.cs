using Engine;
using kolra;
using Wire;

namespace game.social.challenge;

/// <summary>
/// The challenge bet levels in tab order, read from remote configuration at most every 10 s of game time (the first
/// read at the first refresh), with the shared default table until then; it always holds at least one entry.
/// </summary>
public sealed class ChallengeBetTable
{
    private const float kRefreshSeconds = 10;

    private List<ChallengeBetEntry> entries = ToEntries(ChallengeStakeTable.Default);
    private float? refreshTime;

    public IReadOnlyList<ChallengeBetEntry> Entries => entries;

    /// <summary>Reads the table again once the refresh time has come; a missing or malformed value keeps the current table.</summary>
    public void Refresh()
    {
        var now = Time.Now;
        if (refreshTime is { } due && now < due)
        {
            return;
        }
        if (ChallengeStakeTable.Parse(RemoteConfig.GetString(ChallengeStakeTable.BetTableKey, string.Empty)) is { } served)
        {
            entries = ToEntries(served);
        }
        refreshTime = now + kRefreshSeconds;
    }

    /// <summary>The reward of the first entry of the bet, or of the first entry when none has it.</summary>
    public int RewardForBet(int bet) => (entries.Find(entry => entry.bet == bet) ?? entries[0]).reward;

    /// <summary>The bet at the index, or the first entry's for an index outside the table.</summary>
    public int BetAt(int index) => index >= 0 && index < entries.Count ? entries[index].bet : entries[0].bet;

    /// <summary>Whether the bet is one of the table's levels.</summary>
    public bool Holds(int bet) => entries.Exists(entry => entry.bet == bet);

    private static List<ChallengeBetEntry> ToEntries(IReadOnlyList<(int Bet, int Reward)> table) =>
        table.Select(static entry => new ChallengeBetEntry(entry.Bet, entry.Reward)).ToList();
}
