using Backend.Contract.Records;
using LocalServices.Backend.Catalogue;

namespace LocalServices.Backend.Matches;

/// <summary>What a decided match gives one side, before a cheat takes away every gain.</summary>
public sealed record SidePay(int RankPoints = 0, int Igc = 0, int Cgc = 0, int HeroExp = 0, int Energy = 0, int Tokens = 0)
{
    public static readonly SidePay Nothing = new();

    /// <summary>The pay with every gain dropped and every loss kept.</summary>
    public SidePay WithoutGains() => new(Math.Min(RankPoints, 0), Math.Min(Igc, 0), Math.Min(Cgc, 0), Math.Min(HeroExp, 0),
        Math.Min(Energy, 0), Math.Min(Tokens, 0));
}

/// <summary>
/// Pays one side of a decided match through the ledger, inside the unit of work that decides it, and writes the answer
/// the side is given. Rank points and energy never fall below 0: a loss takes what there is. A change of rank points
/// moves the medal to the one of the new points' rank tier.
/// </summary>
public sealed class MatchPayments(BackendLedger ledger, AccountStore accounts, MatchCatalogue catalogue)
{
    public MatchCatalogue Catalogue { get; } = catalogue;

    /// <summary>
    /// A player-versus-player side: the rank points of the player's tier, the energy a match costs, and the rewards of
    /// the outcome only while the player had energy left.
    /// </summary>
    public SidePay Pvp(bool win, Account before)
    {
        var rules = Catalogue.Pvp;
        var tier = rules.TierOf(before.RankingPoint);
        var rewards = before.Energy > 0 ? win ? rules.Win : rules.Loss : new MatchPay(0, 0);
        return new SidePay(win ? tier.Win : tier.Loss, rewards.Igc, 0, rewards.HeroExp, rules.Energy);
    }

    /// <summary>
    /// A co-op side: the event tokens and the energy a match costs always, and the CGC, gold and hero experience of
    /// the bosses cleared only while the player had energy left and its co-op CGC total stood below the cap; the CGC
    /// never takes the total past the cap.
    /// </summary>
    public SidePay Coop(int bosses, Account before) => Coop(Catalogue.Coop, bosses, before);

    /// <summary>The co-op side's pay by the rules, as <see cref="Coop(int, Account)"/> gives it by the catalogue's.</summary>
    public static SidePay Coop(CoopRewards rules, int bosses, Account before)
    {
        var paid = Math.Clamp(bosses, 0, rules.MaxBosses);
        var rewarded = before.Energy > 0 && before.TotalCoopEarnedCgc < rules.CgcCap ? paid : 0;
        var cgc = Math.Min(rewarded * rules.CgcPerBoss, Math.Max(0, rules.CgcCap - before.TotalCoopEarnedCgc));
        return new SidePay(Igc: rewarded * rules.IgcPerBoss, Cgc: cgc, HeroExp: rewarded * rules.HeroExpPerBoss,
            Energy: rules.Energy, Tokens: paid * rules.TokensPerBoss);
    }

    /// <summary>Applies the pay to the player and gives the answer of the side's end.</summary>
    public string Apply(string userId, SidePay pay, bool coop)
    {
        var before = accounts.Find(userId) ?? throw new InvalidOperationException($"no account {userId}");
        var rankPoints = Math.Max(pay.RankPoints, -before.RankingPoint);
        var energy = Math.Max(pay.Energy, -before.Energy);
        var changes = new (int ItemId, long Amount)[]
        {
            (BackendLedger.RankingPoint, rankPoints),
            (BackendLedger.Igc, pay.Igc),
            (BackendLedger.Cgc, pay.Cgc),
            (BackendLedger.HeroExp, pay.HeroExp),
            (BackendLedger.Energy, energy),
            (BackendLedger.TokenEvent, pay.Tokens),
        };
        var account = ledger.Apply(userId, [.. changes.Where(change => change.Amount != 0)]);
        if (rankPoints != 0)
        {
            account = accounts.Update(userId, changed => changed.CurrentMedal = Catalogue.Pvp.TierOf(changed.RankingPoint).Medal);
        }
        if (coop && pay.Cgc > 0)
        {
            account = accounts.Update(userId, changed => changed.TotalCoopEarnedCgc += pay.Cgc);
        }
        return BackendAnswer.Json(new PlayMatchResult
        {
            data = new EndResultData
            {
                rp = account.RankingPoint,
                deltaRPupdate = rankPoints,
                cgcReward = pay.Cgc,
                igcReward = pay.Igc,
                energy = account.Energy,
                totalCoopEarnedCGC = account.TotalCoopEarnedCgc,
                pointEarn = (float)rankPoints,
                igc = account.Igc,
                cgc = account.Cgc,
                currentMedal = account.CurrentMedal,
                heroExp = pay.HeroExp,
                tokenEvent = pay.Tokens,
            },
        });
    }
}
