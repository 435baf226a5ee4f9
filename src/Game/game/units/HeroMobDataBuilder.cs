/// <summary>Makes the spawn records of hero mobs from deck cards and mini-boss configs.</summary>
public static class HeroMobDataBuilder
{
    /// <summary>The card's hero as a mob: its speed plus <paramref name="extraSpeed"/>, its maximum hit points, 10 gold, road 1, its id, level, best star and skin.</summary>
    public static HeroMobData FromIngameHero(IngameHero card, float extraSpeed)
    {
        var mob = MobDataArgs.Create(card.template, card.MaxHp, 0);
        mob.SetSpeed(card.moveSpeed + extraSpeed);
        mob.gold = 10;
        mob.gate = 1;
        return new HeroMobData { mobData = mob, heroId = card.HeroId, level = card.Level, star = card.maxStar, heroScale = 1, heroTemplate = card.template };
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
