using System.Numerics;
using Engine;
using kolra;

/// <summary>
/// Stand-in road units for one world: a tinted mob model with its bar for every monster of the balance asset, a
/// horned boss model for every boss definition, each registered in the object pool under its template key, and the
/// hero mob template (a bar and a collider; its body is the hero's model) set as the game configuration's hero mob template,
/// and the stand-in effects the world has none of. Every unit carries a body collider, which missiles hit, and its network
/// synchronisation.
/// </summary>
public static class StandInMobs
{
    private static readonly Color[] s_monsterTints =
    [
        new(110, 200, 90), new(200, 90, 60), new(150, 150, 160), new(230, 230, 210), new(60, 150, 70), new(150, 110, 220),
    ];

    /// <summary>Registers the templates of the configuration's monsters and bosses and its hero mob template.</summary>
    public static void Register(GameConfig config)
    {
        for (var i = 0; i < config.monsterConfigs.Count; i++)
        {
            var key = config.monsterConfigs[i].assetRefDetail.assetReference.key;
            PoolSystem.SetObject(key, Monster(key, s_monsterTints[i % s_monsterTints.Length]));
        }
        foreach (var boss in config.bossConfigs)
        {
            PoolSystem.SetObject(boss.asset.key, Boss(boss.asset.key));
        }
        config.heroMobTemplate ??= HeroMob();
        PoolSystem.SetObject(config.heroMobTemplate.Name, config.heroMobTemplate);
        StandInEffects.Register();
    }

    private static SceneObject Monster(string key, Color tint)
    {
        var mob = MobModel.AddBar(SceneObject.CreateDetached(key).AddComponent<MobController>(), 0.9f);
        Models.Mob(tint, mob.Transform);
        Body(mob, 0.35f, 0.3f);
        return mob.SceneObject;
    }

    private static SceneObject Boss(string key)
    {
        var boss = MobModel.AddBar(SceneObject.CreateDetached(key).AddComponent<BossController>(), 1.9f);
        Models.Boss(new Color(120, 40, 150), boss.Transform).Transform.LocalScale = Vector3.One * 1.4f;
        Body(boss, 0.8f, 0.75f);
        return boss.SceneObject;
    }

    private static SceneObject HeroMob()
    {
        var mob = MobModel.AddBar(SceneObject.CreateDetached("mob/stand-in/hero").AddComponent<HeroMobController>(), 1.7f);
        Body(mob, 0.45f, 0.7f);
        return mob.SceneObject;
    }

    private static void Body(MobController mob, float radius, float height)
    {
        mob.AddComponent<MobNetworkSync>();
        var body = mob.AddComponent<SphereCollider>();
        body.radius = radius;
        body.center = new Vector3(0, height, 0);
        var center = mob.SceneObject.AddChild("center");
        center.Transform.LocalPosition = new Vector3(0, height, 0);
        mob.center = center.Transform;
    }
}
