using Backend.Contract.Records;
using game.heroes.gear;
using game.playerdata;
using kolra.userdata.heroes;

namespace game_service.records;

/// <summary>A ranked player's profile and deck that the local bot plays in place of a live opponent.</summary>
public sealed class OpponentProfileResult : GameServiceResult
{
    public string userID = GameService.DefaultText;
    public string name = GameService.DefaultText;
    public int rankingPoint;
    public int medal;
    public List<RemoteHeroData> data = [];

    /// <summary>
    /// The profile's deck as the match set-up takes it, in order: each card of a known hero kind with its class, origin,
    /// target type, growth, the runes and equipment its backend numbers name (0 where none does) and its rarity; a card
    /// of a kind no hero definition carries is left out.
    /// </summary>
    public List<HeroInfo> GetHeroInfos()
    {
        var heroes = new List<HeroInfo>();
        foreach (var card in data)
        {
            var definition = HeroDetail.FindByServerId(card.heroId);
            if (definition.detail is null)
            {
                continue;
            }
            heroes.Add(new HeroInfo(definition.id)
            {
                heroClass = card.heroClass,
                heroOrigin = card.heroOrigin,
                targetType = card.targetType,
                grade = card.grade,
                expert = card.expert,
                hyperExpert = card.hyperExpert,
                rune1 = Rune.FindRuneId(At(card.runes, 0)),
                rune2 = Rune.FindRuneId(At(card.runes, 1)),
                rune3 = Rune.FindRuneId(At(card.runes, 2)),
                item1 = Equipment.FindId(At(card.items, 0)),
                item2 = Equipment.FindId(At(card.items, 1)),
                item3 = Equipment.FindId(At(card.items, 2)),
                rarity = card.Rarity,
            });
        }
        return heroes;
    }

    private static int At(int[] numbers, int index) => index < numbers.Length ? numbers[index] : 0;
}
