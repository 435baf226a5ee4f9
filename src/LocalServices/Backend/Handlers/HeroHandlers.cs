using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The hero collection: the player's cards and token-bound materials page by page, the upgrade requirements, the
/// hero-experience multiplier period, and the daily free hero experience.
/// </summary>
internal sealed class HeroHandlers(TimeProvider clock, BackendDocuments documents, BackendLedger ledger, HeroCollections heroes)
{
    /// <summary>Most cards one page may ask for.</summary>
    private const int MaxPageAmount = 100;

    private HeroCatalogue Catalogue => heroes.Catalogue;

    /// <summary>
    /// The player's own bonus while it runs, else the catalogue's period when one is set; an answer without data while
    /// neither is.
    /// </summary>
    internal BackendAnswer ExpMultiplier(BackendCall call)
    {
        var own = documents.Player<HeroExpBonusState>(call.UserId);
        if (own.RunsAt(clock.GetUtcNow()))
        {
            return BackendAnswer.Ok(new HeroExpMultiBonusResult
            {
                data = new HeroExpMultiBonusData { fromDate = own.From!.Value.ToString("O"), toDate = own.To!.Value.ToString("O") },
            });
        }
        var period = documents.Catalogue<HeroExpMultiplierCatalogue>();
        return period is { FromDate: { } from, ToDate: { } to }
            ? BackendAnswer.Ok(new HeroExpMultiBonusResult { data = new HeroExpMultiBonusData { fromDate = from, toDate = to } })
            : BackendAnswer.Ok(new CodeResult());
    }

    /// <summary>One page of the player's cards that pass the filter, in the order they were made.</summary>
    internal BackendAnswer Page(BackendCall call, Func<HeroCard, bool> filter)
    {
        var page = call.QueryNumber(FormFields.Page, 1, int.MaxValue);
        var amount = call.QueryNumber(FormFields.Amount, 1, MaxPageAmount);
        var cards = heroes.Of(call.UserId).Cards.Where(filter).ToList();
        var docs = cards.Skip((int)Math.Min(int.MaxValue, (long)(page - 1) * amount)).Take(amount);
        return BackendAnswer.Ok(new HeroCardPageResult
        {
            data = new HeroCardPage
            {
                docs = [.. docs.Select(card => HeroRecords.Of(card))],
                totalDocs = cards.Count,
                totalPages = Math.Max(1, (cards.Count + amount - 1) / amount),
                pageCounter = page,
            },
        });
    }

    internal BackendAnswer LevelRequirement(BackendCall call)
    {
        var grade = call.ArgumentNumber(0, "grade", int.MinValue, int.MaxValue);
        var cost = Catalogue.Level(grade) ?? throw CallRefusedException.BadInput("no card reaches that level");
        return Requirements((BackendLedger.Igc, cost.Igc), (BackendLedger.HeroExp, cost.HeroExp));
    }

    internal BackendAnswer EvolutionRequirement(BackendCall call)
    {
        var expert = call.ArgumentNumber(0, "expert", int.MinValue, int.MaxValue);
        var rarity = Rarity(call, 1);
        var cost = Catalogue.EvolutionTo(expert) ?? throw CallRefusedException.BadInput("no card reaches that evolution tier");
        return Requirements((cost.Crystal, cost.Costs[rarity]), (BackendLedger.Hero, 1));
    }

    internal BackendAnswer TranscendRequirement(BackendCall call)
    {
        var hyperExpert = call.ArgumentNumber(0, "hyperExpert", int.MinValue, int.MaxValue);
        var rarity = Rarity(call, 1);
        var tier = Catalogue.TranscendenceTo(hyperExpert) ?? throw CallRefusedException.BadInput("no card reaches that transcendence tier");
        return Requirements((Catalogue.Transcendence.Crystal, tier.Costs[rarity]));
    }

    /// <summary>The day's free hero experience, once per day of the server's clock.</summary>
    internal BackendAnswer FreeHeroExp(BackendCall call)
    {
        var today = clock.GetLocalNow().Date;
        heroes.Change(call.UserId, state =>
        {
            if (state.FreeHeroExpDay == today)
            {
                throw CallRefusedException.BadInput("today's free hero experience was claimed");
            }
            state.FreeHeroExpDay = today;
            ledger.Apply(call.UserId, (BackendLedger.HeroExp, Catalogue.FreeHeroExp));
            return true;
        });
        return BackendAnswer.Done();
    }

    /// <summary>The position in the catalogue's tables of the rarity in the route's path.</summary>
    private static int Rarity(BackendCall call, int argument) =>
        HeroCatalogue.RarityIndex(call.ArgumentNumber(argument, "rarity", int.MinValue, int.MaxValue))
        ?? throw CallRefusedException.BadInput("rarity is out of range");

    private static BackendAnswer Requirements(params (int ItemId, int Require)[] requirements) =>
        BackendAnswer.Ok(new RequirementResult
        {
            data = [.. requirements.Select(requirement => new RequirementData { itemId = requirement.ItemId, require = requirement.Require })],
        });
}
