using game.battle.heroes;
using game.units.mobs;

namespace game.units;

/// <summary>Makes the spawn records of hero mobs from deck cards and mini-boss configs.</summary>
public static class HeroMobDataBuilder
{
    /// <summary>
    /// The card's hero as a mob: its speed plus <paramref name="extraSpeed"/>, its maximum hit points, its mob mana bar
    /// when the hero fills one on the road, 10 gold, road 1, its id, class, origin, level, best star, skin and runes.
    /// </summary>
    public static HeroMobData FromIngameHero(IngameHero card, float extraSpeed)
    {
        var mob = MobDataArgs.Create(card.template, card.MaxHp, 0);
        mob.SetSpeed(card.moveSpeed + extraSpeed);
        mob.gold = 10;
        mob.gate = 1;
        mob.maxMana = (short)card.ManaMob;
        mob.usesMana = card.config.UseManaOnRoad;
        return new HeroMobData
        {
            mobData = mob, heroId = card.HeroId, heroClass = card.HeroClass, heroOrigin = card.Origin, level = card.Level,
            star = card.maxStar, heroScale = 1, heroTemplate = card.template,
            rune1 = card.info.rune1, rune2 = card.info.rune2, rune3 = card.info.rune3,
        };
    }

    /// <summary>The mini boss with the hit points: its speed, gold, star, scale and template, on road 1.</summary>
    public static HeroMobData FromMiniBoss(MiniBossConfig config, long hitPoints)
    {
        var key = config.assetRefDetail.assetReference.key;
        var mob = MobDataArgs.Create(key, hitPoints, 0);
        mob.SetSpeed(config.movementSpeed);
        mob.gold = config.gold;
        mob.gate = 1;
        return new HeroMobData { mobData = mob, heroId = config.heroId, level = 1, star = config.star, heroScale = config.transformScale, heroTemplate = key };
    }
}
