using Engine;
using game.heroes.cards;
using kolra.userdata.heroes;
using kolra.util;

namespace game.playerdata;

public static partial class RandomTeamGenerator
{
    public const int kRecordIdLength = 32;
    public const int kTokenIdLength = 6;
    public const int kMaxRandomExpert = 4;

    /// <summary>A new card of the definition in the inventory: random record id, token id, target type, class and origin, rarity B, random stars and level.</summary>
    public static Hero MakeRandomCard(int detailId)
    {
        PreparePools();
        var pools = Pools;
        var hero = Hero.Create(detailId);
        hero.recordId = TextHelpers.RandomId(kRecordIdLength);
        hero.TargetType = Pick(pools.targetTypes);
        hero.Class = Pick(pools.classes);
        hero.Origin = Pick(pools.origins);
        hero.tokenId = TextHelpers.RandomId(kTokenIdLength);
        hero.rarity = HeroRarity.B;
        DrawGrowth(hero);
        return hero;
    }

    /// <summary>A random card that is also an original token card with random gear and the rarity its equipment gives.</summary>
    public static Hero MakeRandomTokenCard(int detailId)
    {
        var pools = Pools;
        var hero = MakeRandomCard(detailId);
        hero.recordId = TextHelpers.RandomId(kRecordIdLength);
        hero.Equipment1 = PickId(pools.equipmentIds);
        hero.Equipment2 = PickId(pools.equipmentIds);
        hero.Equipment3 = PickId(pools.equipmentIds);
        hero.Rune1 = PickId(pools.runeIds);
        hero.Rune2 = PickId(pools.runeIds);
        hero.Rune3 = PickId(pools.runeIds);
        hero.rarity = Hero.RarityFromEquipment(hero.Equipment1, hero.Equipment2, hero.Equipment3);
        hero.isNFT = true;
        hero.tokenId = TextHelpers.RandomId(kTokenIdLength);
        DrawGrowth(hero);
        hero.original = true;
        return hero;
    }

    /// <summary>Stars 1 to 4, and a level of 0 to 9 within the ten levels of those stars.</summary>
    private static void DrawGrowth(Hero hero)
    {
        hero.expert = GameRandom.Range(1, kMaxRandomExpert + 1);
        hero.grade = GameRandom.Range(0, 10) + 10 * (hero.expert - 1);
    }
}
