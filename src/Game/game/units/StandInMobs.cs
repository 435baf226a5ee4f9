using System.Numerics;
using Engine;
using game.core;
using game.effects;
using game.effects.spells;
using game.network;
using game.units.bosses;
using game.units.mobs;
using game.units.models;
using kolra;

namespace game.units;

/// <summary>
/// Stand-in road units for one world: for every monster a template of its own tinted model (<see cref="MonsterModels"/>)
/// with its bar and the behaviour the balance asset gives it (a fading monster also carries a ghost body and a
/// shimmer), registered as the template its asset reference loads and in the object pool under its key and as a mini mob; the stand-in template of every boss definition under its key; the hero mob
/// template (a bar and a collider; its body is the hero's model) set as the game configuration's hero mob template; and
/// the stand-in effects the world has none of. Mini mob templates are made on demand. Every unit carries a body
/// collider, which missiles hit, and its network synchronisation.
/// </summary>
public static class StandInMobs
{
    private static readonly Color[] s_monsterTints =
    [
        new(110, 200, 90), new(200, 90, 60), new(150, 150, 160), new(230, 230, 210), new(60, 150, 70), new(150, 110, 220),
    ];

    /// <summary>Registers the templates of the configuration's monsters and bosses, its hero mob template and its spell visuals.</summary>
    public static void Register(GameConfig config)
    {
        foreach (var monster in config.monsterConfigs)
        {
            var key = monster.assetRefDetail.assetReference.key;
            Templates.Register(key, static root => Monster(root, root.Name));
            var template = Templates.Get(key);
            PoolSystem.SetObject(key, template);
            PoolSystem.SetObject(NetworkSpawn.kMiniMobPrefix + key, template);
        }
        foreach (var boss in config.bossConfigs)
        {
            PoolSystem.SetObject(boss.asset.key, StandInBosses.Template(boss));
        }
        config.heroMobTemplate ??= HeroMob();
        PoolSystem.SetObject(config.heroMobTemplate.Name, config.heroMobTemplate);
        StandInEffects.Register();
        StandInSpellVisuals.Register(config);
    }

    /// <summary>
    /// A small mob template of the tint that never shows its bar, registered under the key and as a mini mob; the
    /// registered template when the key has one.
    /// </summary>
    public static MiniMobController MiniMob(string key, Color tint)
    {
        if (PoolSystem.GetObject(key)?.GetComponent<MiniMobController>() is { } known)
        {
            return known;
        }
        var mob = MobModel.AddBar(SceneObject.CreateDetached(key).AddComponent<MiniMobController>(), 0.6f);
        Models.Mob(tint, mob.Transform).Transform.LocalScale = Vector3.One * 0.6f;
        Body(mob, 0.22f, 0.18f);
        PoolSystem.SetObject(key, mob.SceneObject);
        PoolSystem.SetObject(NetworkSpawn.kMiniMobPrefix + key, mob.SceneObject);
        return mob;
    }

    /// <summary>
    /// The template of the monster whose reference has the key, from the current world's balance asset (so no world
    /// builds from another's): its model and tint by its place in the list and its behaviour.
    /// </summary>
    private static void Monster(SceneObject root, string key)
    {
        var monsters = GameConfig.Ins?.monsterConfigs ?? [];
        var index = monsters.FindIndex(monster => monster.assetRefDetail.assetReference.key == key);
        var name = index < 0 ? key : monsters[index].name;
        var tint = s_monsterTints[Math.Max(0, index) % s_monsterTints.Length];
        var behaviour = index < 0 ? null : monsters[index].behaviour;
        var mob = MobModel.AddBar(root.AddComponent<MonsterController>(), 0.9f);
        var body = MonsterModels.Of(name, tint, mob.Transform);
        Body(mob, 0.35f, 0.3f);
        if (behaviour?.AddTo(mob.SceneObject) is MonsterS6Skill fading)
        {
            fading.normalModel = body;
            fading.inviModel = MonsterModels.Of(name, new Color(tint.R, tint.G, tint.B, 70), mob.Transform);
            fading.invisibleVFX = Shimmer(mob.SceneObject, tint);
        }
    }

    /// <summary>A loop of faint sparks rising around the body.</summary>
    private static ParticleEffect Shimmer(SceneObject parent, Color tint)
    {
        var shimmer = parent.AddChild("shimmer").AddComponent<ParticleEffect>();
        shimmer.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        shimmer.color = new Color(tint.R, tint.G, tint.B, 150);
        shimmer.loop = true;
        shimmer.burstCount = 0;
        shimmer.emissionRate = 14;
        shimmer.startSpeed = 0.5f;
        shimmer.startSize = 0.1f;
        shimmer.lifetime = 0.8f;
        shimmer.gravity = new Vector3(0, 0.8f, 0);
        return shimmer;
    }

    private static SceneObject HeroMob()
    {
        var mob = MobModel.AddBar(SceneObject.CreateDetached("mob/stand-in/hero").AddComponent<HeroMobController>(), 1.7f);
        mob.AddComponent<SplineFollower>();
        Body(mob, 0.45f, 0.7f);
        return mob.SceneObject;
    }

    /// <summary>The unit's network synchronisation, a body collider of the radius at the height, and its centre there.</summary>
    public static void Body(MobController mob, float radius, float height)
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
