using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// Level-up, evolution and transcendence of one of the caller's cards, each in a plain variant and a token-bound one
/// that takes only cards of its own kind. The price is taken through the ledger in the unit of work that changes the
/// cards, so a short balance, a card that is not the caller's or a material that does not fit changes nothing. Each
/// upgrade, a failed transcendence roll too, counts towards the upgrade quests.
/// </summary>
internal sealed class HeroUpgradeHandlers(BackendLedger ledger, HeroCollections heroes, QuestProgress quests, AccountLevels levels)
{
    /// <summary>Longest card id a form may name; the server's ids have 24 characters.</summary>
    private const int MaxCardIdLength = 64;

    private const char MaterialSeparator = ',';

    private HeroCatalogue Catalogue => heroes.Catalogue;

    /// <summary>
    /// Raises the card to the next level, which the form's grade must name, for the level table's IGC and hero
    /// experience, and grants the player the account experience of a hero level-up, which the answer names.
    /// </summary>
    internal BackendAnswer LevelUp(BackendCall call, bool token)
    {
        var experience = quests.Catalogue.Levels.HeroLevelUp;
        var id = CardId(call, FormFields.IdHero);
        var grade = call.FormNumber(FormFields.Grade, int.MinValue, int.MaxValue);
        heroes.Change(call.UserId, state =>
        {
            var card = OwnCard(state, id, token);
            if (grade != card.Grade + 1)
            {
                throw CallRefusedException.BadInput("a card rises one level at a time");
            }
            var cost = Catalogue.Level(grade) ?? throw CallRefusedException.BadInput("the card is at its level cap");
            ledger.Apply(call.UserId, (BackendLedger.Igc, -cost.Igc), (BackendLedger.HeroExp, -cost.HeroExp));
            card.Grade = grade;
            levels.AddExperience(call.UserId, experience);
            quests.Count(call.UserId, QuestGoals.Upgrade);
            return card;
        });
        return BackendAnswer.Ok(new LevelUpResult { experience = experience });
    }

    /// <summary>
    /// Raises the card's evolution tier, consuming one other card of the same hero at the same tier and of at least the
    /// card's rarity, and the crystals of the tier to reach.
    /// </summary>
    internal BackendAnswer Evolve(BackendCall call, bool token)
    {
        var id = CardId(call, FormFields.IdHero);
        var materialId = CardId(call, FormFields.IdHeroMaterial);
        var evolved = heroes.Change(call.UserId, state =>
        {
            var card = OwnCard(state, id, token);
            var material = OwnCard(state, materialId, token);
            if (material == card)
            {
                throw CallRefusedException.BadInput("a card cannot be its own material");
            }
            if (material.HeroId != card.HeroId || material.Expert != card.Expert || material.Gen < card.Gen)
            {
                throw CallRefusedException.BadInput("the material must be the same hero at the same tier and at least as rare");
            }
            var cost = Catalogue.EvolutionTo(card.Expert + 1) ?? throw CallRefusedException.BadInput("the card is at its evolution cap");
            ledger.Apply(call.UserId, (cost.Crystal, -cost.Costs[RarityOf(card)]));
            state.Cards.Remove(material);
            card.Expert++;
            quests.Count(call.UserId, QuestGoals.Upgrade);
            return card;
        });
        return BackendAnswer.Ok(new HeroCardResult { hero = HeroRecords.Of(evolved) });
    }

    /// <summary>
    /// Tries to raise the card's transcendence tier, consuming the materials (other cards of the same hero at the same
    /// tier) and the tier's crystals whatever the roll; the chance grows with the materials' rarity weights.
    /// </summary>
    internal BackendAnswer Transcend(BackendCall call, bool token)
    {
        var id = CardId(call, FormFields.IdHero);
        var materialIds = MaterialIds(call);
        var (success, transcended) = heroes.Change(call.UserId, state =>
        {
            var card = OwnCard(state, id, token);
            var tier = Catalogue.TranscendenceTo(card.HyperExpert + 1)
                ?? throw CallRefusedException.BadInput("the card is at its transcendence cap");
            var materials = materialIds.ConvertAll(materialId => OwnCard(state, materialId, token));
            if (materials.Any(material => material == card || material.HeroId != card.HeroId || material.HyperExpert != card.HyperExpert))
            {
                throw CallRefusedException.BadInput("every material must be another card of the same hero at the same tier");
            }
            ledger.Apply(call.UserId, (Catalogue.Transcendence.Crystal, -tier.Costs[RarityOf(card)]));
            state.Cards.RemoveAll(materials.Contains);
            var success = heroes.Draw(call.UserId, state) * 100 < SuccessPercent(card, materials, tier.HyperExpert);
            if (success)
            {
                card.HyperExpert++;
            }
            quests.Count(call.UserId, QuestGoals.Upgrade);
            return (success, card);
        });
        return BackendAnswer.Ok(new TranscendCardResult { success = success, hero = HeroRecords.Of(transcended) });
    }

    /// <summary>
    /// The chance in percent: each material adds its rarity's weight, and a fifth (the divisor) of its surplus over
    /// the card's weight once more when rarer; the sum over the card's weight times the tier, at most 1, in whole percent.
    /// </summary>
    private float SuccessPercent(HeroCard card, List<HeroCard> materials, int tier)
    {
        var rules = Catalogue.Transcendence;
        var baseWeight = rules.Weights[RarityOf(card)];
        var sum = 0f;
        foreach (var material in materials)
        {
            var weight = rules.Weights[RarityOf(material)];
            if (weight > baseWeight)
            {
                weight += (weight - baseWeight) / rules.HigherRarityDivisor;
            }
            sum += weight;
        }
        var ratio = Math.Min(1f, sum / (baseWeight * tier));
        return MathF.Round(ratio * 100, MidpointRounding.AwayFromZero);
    }

    /// <summary>The caller's card of the call's variant; any other id answers that there is no such card.</summary>
    private static HeroCard OwnCard(HeroCollectionState state, string id, bool token) =>
        state.Card(id) is { } card && card.IsToken == token
            ? card
            : throw new CallRefusedException(StatusCodes.Status404NotFound, "no such card");

    private static string CardId(BackendCall call, string key) =>
        call.FormValue(key, MaxCardIdLength) is { Length: > 0 } id ? id : throw CallRefusedException.BadInput($"missing {key}");

    /// <summary>The distinct material ids of the form, at least one and at most the catalogue's number.</summary>
    private List<string> MaterialIds(BackendCall call)
    {
        var max = Catalogue.Transcendence.MaxMaterials;
        var text = call.FormValue(FormFields.IdHeroMaterials, max * (MaxCardIdLength + 1)) ?? string.Empty;
        var ids = text.Split(MaterialSeparator, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToList();
        if (ids.Count == 0 || ids.Count > max || ids.Distinct().Count() != ids.Count || ids.Any(id => id.Length > MaxCardIdLength))
        {
            throw CallRefusedException.BadInput($"idHeroMaterials must name 1 to {max} distinct cards");
        }
        return ids;
    }

    /// <summary>The position of the card's rarity in the catalogue's tables.</summary>
    private static int RarityOf(HeroCard card) =>
        HeroCatalogue.RarityIndex(card.Gen) ?? throw new InvalidOperationException($"card {card.Id} has no rarity the tables know");
}
