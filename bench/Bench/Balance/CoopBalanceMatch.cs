using Engine;
using game.battle;
using kolra.userdata.heroes;
using game.battle.modes.coop;
using game.battle.standins;
using game.playerdata;
using kolra;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Matches;

namespace Bench.Balance;

/// <summary>
/// One headless co-op match on the delivered content: a scripted policy on the player's board beside the bot on the
/// partner board, both with the deck <c>deckOf</c> picks from the roster, built as the lobby's co-op match beside the bot
/// builds it, on a host of its own seeded by the seed. The policy acts every <see cref="BalanceMatch.kThinkSeconds"/>
/// of play; the match plays until a mob reaches the end of a road or an hour of play has passed. Its CGC is what the
/// backend's co-op rules pay a new guest (energy left, no co-op CGC yet) for the bosses the match reports.
/// </summary>
public static class CoopBalanceMatch
{
    private const double kMaxSeconds = 60 * 60;

    private static readonly CoopRewards s_rules = MatchCatalogue.Shipped().Coop;

    public static CoopOutcome Play(int seed, BalancePolicy policy, Func<List<HeroInfo>, List<HeroInfo>> deckOf)
    {
        using var host = new HeadlessHost(seed);
        // The match runs on no environment profile on purpose: its profile settings read as off, unreported.
        GlobalConfig.RunWithoutProfile();
        Log.MinimumLevel = LogLevel.Error + 1;
        var match = CoopMatch.Build();
        var roster = host.Wait(() => StandInHeroes.RegisterRosterAsync());
        var heroes = deckOf(roster);
        match.Main.SeedRandom(seed);
        match.Partner.SeedRandom(unchecked(seed * 7919 + 17));
        match.StartBeside(heroes);
        var root = match.Root;
        var mode = match.Mode;
        var seat = new BalanceSeat(match.Main);
        var thinkFrames = Math.Max(1, (int)Math.Round(BalanceMatch.kThinkSeconds / host.FixedStep));
        var maxFrames = (int)(kMaxSeconds / host.FixedStep);
        var frames = 0;
        while (root.PhaseManager.CurrentPhaseId == PhaseId.CoopPlay && !mode.IsStopped && frames < maxFrames)
        {
            if (frames % thinkFrames == 0 && mode.IsPlaying)
            {
                policy.Act(seat);
            }
            host.Step();
            frames++;
        }
        var ended = match.Main.Hearts == 0 || match.Partner.Hearts == 0;
        var paid = MatchPayments.Coop(s_rules, mode.bossCount, new Account { Energy = 1 });
        return new CoopOutcome(seed, ended, mode.CurrentWave, mode.Round, mode.bossCount, paid.Cgc, mode.EarnedCgc,
            frames * host.FixedStep / 60, string.Join('+', match.Main.Deck?.HeroIds.Select(id => HeroDetail.FindById(id).Name) ?? []));
    }
}
