using System.Numerics;
using Engine;
using game.core;
using game.effects;
using game.network;
using game.network.packages;
using game.units;
using game.units.bosses;
using game.units.mobs;
using kolra;

namespace game.battle.board;

/// <summary>
/// How mobs, hero mobs and bosses enter the side's roads: locally from the object pool, or, online, as room objects
/// whose packages carry the side's owner key (the receiving peers launch them). An online spawn returns the created
/// room object's unit where one is returned, not yet launched.
/// </summary>
public partial class CharacterController
{
    /// <summary>Height above a mob at which its appear effect plays.</summary>
    public const float kAppearHeight = 0.6f;

    private static readonly Quaternion s_halfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    private LateExecutor? _executor;

    /// <summary>The board's delayed calls, which outlive the units on it.</summary>
    public LateExecutor Executor => _executor ??= new LateExecutor(this);

    /// <summary>A wave mob: online on a random road; locally on road 0 from its start.</summary>
    public void SpawnWaveMob(MobData mobData, bool online)
    {
        if (online)
        {
            SpawnRoomMob(mobData, Random.Range(0, splines.Length));
            return;
        }
        if (TakeMob(mobData) is not { } mob)
        {
            return;
        }
        mob.SetData(mobData);
        LaunchMob(mob, 0, 0);
        PlayAppear(mob, isMC ? Quaternion.Identity : s_halfTurn);
    }

    /// <summary>A mob from the start of the road of the index; the local mob, or none online.</summary>
    public MobController? SpawnMobOnSpline(MobData mobData, int splineIndex, bool online)
    {
        if (online)
        {
            SpawnRoomMob(mobData, splineIndex);
            return null;
        }
        return SpawnMobLocal(mobData, splineIndex);
    }

    /// <summary>A local mob from the start of the road of the index; its appear effect plays one frame later. None without a template.</summary>
    public MobController? SpawnMobLocal(MobData mobData, int splineIndex)
    {
        if (TakeMob(mobData) is not { } mob)
        {
            return null;
        }
        mob.SetData(mobData);
        LaunchMob(mob, splineIndex, 0);
        Executor.RunAfterFrames(1, () => PlayAppear(mob, mob.Transform.Rotation));
        return mob;
    }

    /// <summary>A minion of the record's template at the distance along the road, its bar shown; none online.</summary>
    public MobController? SpawnMiniMob(MobData mobData, int splineIndex, float distance, bool online) =>
        SpawnAt(mobData, TemplateName(mobData), splineIndex, distance, online, showBar: true);

    /// <summary>A mob of the named template at the distance along the road; none online.</summary>
    public MobController? SpawnMob(MobData mobData, string poolKey, int splineIndex, float distance, bool online) =>
        SpawnAt(mobData with { templateKey = poolKey, template = null }, poolKey, splineIndex, distance, online, showBar: false);

    /// <summary>
    /// A hero mob on road <paramref name="splineNumber"/> (1-based; 0 draws one), marked as carried across from the
    /// other board unless <paramref name="isOriginal"/>. Locally it comes from the game configuration's hero mob
    /// template and is returned.
    /// </summary>
    public HeroMobController? SpawnHeroMob(HeroMobData heroMobData, bool online, bool miniBoss, int splineNumber, bool isOriginal)
    {
        var picked = Random.Range(0, splines.Length);
        var index = splineNumber != 0 ? splineNumber - 1 : picked;
        if (online)
        {
            var mob = SpawnRoomHeroMob(heroMobData, index, SplinePoint(picked, 0), isOriginal);
            if (mob is not null)
            {
                mob.IsMiniBoss = miniBoss;
            }
            return mob;
        }
        if (TakeHeroMob() is not { } heroMob)
        {
            return null;
        }
        heroMob.IsClone = false;
        heroMob.IsOriginal = isOriginal;
        heroMob.IsMiniBoss = miniBoss;
        heroMob.SetData(heroMobData);
        LaunchMob(heroMob, index, 0);
        heroMob.ApplyRunes();
        JoinSynergies(heroMob);
        PlayAppear(heroMob, isMC ? s_halfTurn : Quaternion.Identity);
        return heroMob;
    }

    /// <summary>A hero mob of the two-board spawner; online its room object, which the room's creation callback launches.</summary>
    public HeroMobController? SpawnHeroMobDirect(HeroMobData heroMobData, bool online)
    {
        if (online)
        {
            var index = Random.Range(0, splines.Length);
            return SpawnRoomHeroMob(heroMobData, index, SplinePoint(index, 0), isOriginal: true);
        }
        if (TakeHeroMob() is not { } mob)
        {
            return null;
        }
        mob.SetData(heroMobData);
        LaunchMob(mob, 0, 0);
        mob.ApplyRunes();
        JoinSynergies(mob);
        PlayAppear(mob, isMC ? s_halfTurn : Quaternion.Identity);
        return mob;
    }

    /// <summary>
    /// A copy of the hero mob <paramref name="back"/> behind it on its road (never before the start), paying no gold:
    /// with <paramref name="hitsToDie"/> above 0 it dies after that many hits, else it has the source's hit points; at
    /// speed 0 it stands still. The local clone, or none online.
    /// </summary>
    public HeroMobController? CloneHeroMob(HeroMobController source, float speed, float back, int hitsToDie, bool online)
    {
        var spline = source.Spline ?? GetSpline(0);
        var index = Math.Max(0, Array.IndexOf(splines, spline));
        var position = Math.Max(0, source.Distance - back);
        if (online)
        {
            if (Root.Room is { } room)
            {
                var package = HeroMobClonePackage.Create(source.HeroId, source.Distance, back, speed, ownerKey, index, hitsToDie, source.Hp, unchecked((int)source.MaxHp));
                return room.Instantiate(HeroMobTemplateName, SplinePoint(index, 0), Quaternion.Identity, roomObject: true, package)?.GetComponent<HeroMobController>();
            }
            Log.Warning($"CharacterController: no room to clone hero mob {source.HeroId} in.");
            return null;
        }
        if (TakeHeroMob() is not { } clone)
        {
            return null;
        }
        clone.IsClone = true;
        var data = source.Data;
        data.mobData.gold = 0;
        clone.SetData(data);
        clone.speed = speed;
        clone.ApplyMoveSpeed();
        LaunchMob(clone, index, position);
        if (hitsToDie > 0)
        {
            clone.maxHp = 0;
            clone.SetHitLives(hitsToDie);
        }
        else
        {
            clone.hp = source.Hp;
        }
        clone.SetBlocked(speed == 0);
        if (speed == 0)
        {
            clone.StopMoving();
        }
        return clone;
    }

    /// <summary><see cref="CloneHeroMob"/> level with the source.</summary>
    public HeroMobController? SpawnHeroMobAt(HeroMobController source, float speed, int hitsToDie, bool online) =>
        CloneHeroMob(source, speed, 0, hitsToDie, online);

    /// <summary>A round boss by its asset key: online on a random road; locally on road 0 with its level, and returned.</summary>
    public BossController? SpawnBoss(BossData bossData, bool online)
    {
        var key = bossData.assetKey ?? string.Empty;
        if (online)
        {
            var index = Random.Range(0, splines.Length);
            if (Root.Room is not { } room)
            {
                Log.Warning($"CharacterController: no room to spawn boss \"{key}\" in.");
                return null;
            }
            var mob = bossData.mob;
            var package = BossPackage.Create(mob.maxHp, mob.Speed, mob.minSpeed, mob.SpeedMultiplier.Product, mob.gold, bossData.level, index, ownerKey);
            room.Instantiate(key, Vector3.Zero, Quaternion.Identity, roomObject: true, package);
            return null;
        }
        if (Take<BossController>(key) is not { } boss)
        {
            return null;
        }
        boss.SetData(bossData);
        LaunchMob(boss, 0, 0);
        PlayAppear(boss, isMC ? s_halfTurn : Quaternion.Identity);
        return boss;
    }

    /// <summary>An active boss of the template, paused with its bar hidden, neither launched nor tracked.</summary>
    public BossController? SpawnPausedBoss(SceneObject template)
    {
        var boss = PoolSystem.RequireObject(template) is { } instance ? instance.GetComponent<BossController>() ?? instance.AddComponent<BossController>() : null;
        if (boss is null)
        {
            return null;
        }
        boss.SceneObject.SetActive(true);
        boss.Pause();
        boss.hudHeal?.SetBarVisible(false);
        return boss;
    }

    private MobController? SpawnAt(MobData mobData, string templateName, int splineIndex, float distance, bool online, bool showBar)
    {
        if (online)
        {
            if (Root.Room is not { } room)
            {
                Log.Warning($"CharacterController: no room to spawn mob \"{templateName}\" in.");
                return null;
            }
            var package = MiniMobPackage.Create(mobData.maxHp, mobData.Speed, mobData.gold, mobData.currentHp, splineIndex, distance, ownerKey, 0);
            var point = SplineWorldPoint(GetSpline(splineIndex), distance);
            return room.Instantiate(NetworkSpawn.kMiniMobPrefix + templateName, point, Quaternion.Identity, roomObject: true, package)?.GetComponent<MobController>();
        }
        if (TakeMob(mobData) is not { } mob)
        {
            return null;
        }
        mob.SetData(mobData);
        LaunchMob(mob, splineIndex, distance);
        if (showBar)
        {
            mob.hudHeal?.SetBarVisible(true);
        }
        return mob;
    }

    private void SpawnRoomMob(MobData mobData, int splineIndex)
    {
        if (Root.Room is not { } room)
        {
            Log.Warning($"CharacterController: no room to spawn mob \"{mobData.templateKey}\" in.");
            return;
        }
        var package = MobPackage.Create(mobData.maxHp, mobData.Speed, mobData.gold, splineIndex, ownerKey);
        room.Instantiate(TemplateName(mobData), Vector3.Zero, Quaternion.Identity, roomObject: true, package);
    }

    private HeroMobController? SpawnRoomHeroMob(HeroMobData heroMobData, int splineIndex, Vector3 position, bool isOriginal)
    {
        if (Root.Room is not { } room)
        {
            Log.Warning($"CharacterController: no room to spawn hero mob {heroMobData.heroId} in.");
            return null;
        }
        var mob = heroMobData.mobData;
        var package = HeroMobPackage.Create(heroMobData.heroId, mob.maxHp, mob.currentHp, mob.Speed, mob.maxMana, splineIndex, ownerKey, isOriginal);
        return room.Instantiate(HeroMobTemplateName, position, Quaternion.Identity, roomObject: true, package)?.GetComponent<HeroMobController>();
    }

    private static string HeroMobTemplateName => GameConfig.Ins?.heroMobTemplate?.Name ?? string.Empty;

    private static string TemplateName(MobData mobData) => mobData.template?.Name ?? mobData.templateKey ?? string.Empty;

    /// <summary>An instance of the record's template object, else of its pool key; none (logged by the pool) when neither gives one.</summary>
    private static MobController? TakeMob(MobData mobData) => mobData.template is { } template
        ? Activated(PoolSystem.RequireObject(template.SceneObject)?.GetComponent<MobController>())
        : Take<MobController>(mobData.templateKey);

    private static HeroMobController? TakeHeroMob()
    {
        if (GameConfig.Ins?.heroMobTemplate is not { } template)
        {
            Log.Error("CharacterController: the game configuration has no hero mob template.");
            return null;
        }
        var instance = PoolSystem.RequireObject(template);
        return Activated(instance?.GetComponent<HeroMobController>() ?? instance?.AddComponent<HeroMobController>());
    }

    private static T? Take<T>(string? key) where T : MobController, new()
    {
        if (string.IsNullOrEmpty(key) || PoolSystem.RequireObject(key) is not { } instance)
        {
            return null;
        }
        return Activated(instance.GetComponent<T>() ?? instance.AddComponent<T>());
    }

    private static T? Activated<T>(T? mob) where T : MobController
    {
        mob?.SceneObject.SetActive(true);
        return mob;
    }

    /// <summary>The hero mob joins this side's synergy set and the partner's.</summary>
    public void JoinSynergies(HeroMobController mob)
    {
        syneryEffects?.AddMob(mob);
        Partner?.syneryEffects?.AddMob(mob);
    }

    private static void PlayAppear(MobController mob, Quaternion rotation) =>
        VFXManager.PlayAt(VfxType.MobAppeared, mob.Transform.Position + Vector3.UnitY * kAppearHeight, rotation);
}
