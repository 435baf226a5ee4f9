using Engine;
using kolra;

/// <summary>
/// Stand-in templates of the two-board mobs for showcases, the bench and tests: a small mob model registered in the
/// object pool under the hero-mob key and a boss model under each round boss's template key, each with a
/// <see cref="MobController"/> on the template's root.
/// </summary>
public static class StandInMobs
{
    public static void Register()
    {
        Add(BoardSpawns.kHeroMobKey, parent => Models.Mob(new Color(200, 120, 90), parent));
        foreach (var boss in GameConfig.Ins?.bossConfigs ?? [])
        {
            if (boss.asset.key is { Length: > 0 } key)
            {
                Add(key, parent => Models.Boss(new Color(150, 60, 170), parent));
            }
        }
    }

    private static void Add(string key, Func<Transform, SceneObject> model)
    {
        if (PoolSystem.GetObject(key) is not null)
        {
            return;
        }
        var template = SceneObject.CreateDetached(key);
        template.AddComponent<MobController>();
        model(template.Transform);
        PoolSystem.SetObject(key, template);
    }
}
