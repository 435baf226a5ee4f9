using Engine;
using game.battle;
using game.battle.board;
using game.battle.heroes;
using game.battle.modes.pvp;
using game.network.client;
using game.network.packages;
using game.units;
using game.units.bosses;
using game.units.mobs;

namespace game.network;

/// <summary>
/// Sets up the road units the room creates on this peer: wave mobs, mini mobs, hero mobs and their clones, and bosses
/// go onto the side whose owner key their package carries and are launched from the package, or from the state kept for
/// their view id when a rejoin created them again; a hero mob then takes back the runes granted to its view. A unit
/// whose package is missing, names no side of the match, or arrives after the match ended is deactivated, the first
/// two with a warning.
/// </summary>
public sealed class BattleNetworkUnits
{
    private readonly Func<GameManager?> _gameManager;

    public BattleNetworkUnits(Func<GameManager?> gameManager) => _gameManager = gameManager;

    public void Install(IRoomClient room)
    {
        room.onMonsterMobCreated = OnMonsterMobCreated;
        room.onMiniMobCreated = OnMiniMobCreated;
        room.onHeroMobCreated = OnHeroMobCreated;
        room.onBossCreated = OnBossCreated;
    }

    public static void Uninstall(IRoomClient room)
    {
        room.onMonsterMobCreated = NetworkCallbacks.NoneOf;
        room.onMiniMobCreated = NetworkCallbacks.NoneOf;
        room.onHeroMobCreated = NetworkCallbacks.NoneOf;
        room.onBossCreated = NetworkCallbacks.NoneOf;
    }

    /// <summary>Whether the match of the current two-board mode has ended (or none is played).</summary>
    public bool MatchEnded => _gameManager()?.CurrentMode is not BaseP2PGameMode { IsStopped: false };

    private CharacterController? Main => _gameManager()?.MainCharacter;

    private void OnMonsterMobCreated(NetworkMessageInfo info, Component unit)
    {
        if (Accept<MobPackage>(info, unit, out var mob, out var package, package => package.ownerHash) is not { } side)
        {
            return;
        }
        mob.SetData(RoadMobData(package.maxHp, package.speed, package.goldReward));
        side.LaunchNetworkMob(mob, package.pathIndex, 0, appear: true);
    }

    private void OnMiniMobCreated(NetworkMessageInfo info, Component unit)
    {
        if (Accept<MiniMobPackage>(info, unit, out var mob, out var package, package => package.ownerHash) is not { } side)
        {
            return;
        }
        mob.SetData(RoadMobData(package.maxHp, package.speed, package.goldReward));
        if (package.currentHp > 0)
        {
            mob.SetHealth(package.currentHp, showBar: false);
        }
        side.LaunchNetworkMob(mob, package.pathIndex, package.distance, appear: package.distance == 0);
        mob.hudHeal?.SetBarVisible(true);
    }

    private void OnHeroMobCreated(NetworkMessageInfo info, Component unit)
    {
        if (info.View.InstantiationData is [HeroMobClonePackage])
        {
            OnHeroMobCloneCreated(info, unit);
            return;
        }
        if (Accept<HeroMobPackage>(info, unit, out var mob, out var package, package => package.ownerHash) is not { } side
            || HeroMobData(side, package.heroId, mob) is not { } data)
        {
            return;
        }
        var heroMob = (HeroMobController)mob;
        data.mobData.SetSpeed(package.speed);
        data.mobData.maxHp = package.maxHp;
        if (package.value16 > 0)
        {
            data.mobData.maxMana = package.value16;
        }
        heroMob.SetData(data);
        if (package.currentHp > 0)
        {
            heroMob.SetHealth(package.currentHp, showBar: false);
        }
        heroMob.IsClone = false;
        heroMob.IsOriginal = package.flag;
        side.LaunchNetworkMob(heroMob, package.pathIndex, 0, appear: true);
        heroMob.ApplyRunes();
        side.JoinSynergies(heroMob);
        heroMob.ReapplyGrantedRunes();
    }

    private void OnHeroMobCloneCreated(NetworkMessageInfo info, Component unit)
    {
        if (Accept<HeroMobClonePackage>(info, unit, out var mob, out var package, package => package.ownerHash) is not { } side
            || HeroMobData(side, package.heroId, mob) is not { } data)
        {
            return;
        }
        var clone = (HeroMobController)mob;
        data.mobData.SetSpeed(package.speed);
        data.mobData.gold = 0;
        clone.IsClone = true;
        clone.SetData(data);
        side.LaunchNetworkMob(clone, package.pathIndex, package.distance, appear: false);
        if (package.ghost != 0)
        {
            clone.maxHp = 0;
            clone.SetHitLives(package.ghost);
        }
        else
        {
            clone.SetHealth(package.currentHp, showBar: false);
        }
        clone.SetBlocked(package.speed == 0);
        if (package.speed == 0)
        {
            clone.StopMoving();
        }
    }

    private void OnBossCreated(NetworkMessageInfo info, Component unit)
    {
        if (Accept<BossPackage>(info, unit, out var mob, out var package, package => package.ownerHash) is not { } side
            || mob is not BossController boss)
        {
            return;
        }
        var data = new MobData { maxHp = package.maxHp, currentHp = package.maxHp, gold = package.goldReward, Speed = package.speed, minSpeed = package.MinimumSpeed };
        boss.SetData(new BossData { mob = data, assetKey = info.View.SceneObject.Name, level = package.level });
        side.LaunchNetworkMob(boss, package.pathIndex, 0, appear: true);
        boss.NotifyNetworkSpawned();
    }

    /// <summary>A mob record of the hit points, speed (a fifth of it the least) and gold reward; every other field zero.</summary>
    private static MobData RoadMobData(int maxHp, float speed, int gold)
    {
        var data = new MobData { maxHp = maxHp, currentHp = maxHp, gold = gold };
        data.SetSpeed(speed);
        return data;
    }

    /// <summary>
    /// The side of the unit's owner key, with the unit as a mob of its view id and its package; none, and the unit
    /// deactivated, when the match has ended, the unit is no mob of the package's type or the key names no side.
    /// </summary>
    private CharacterController? Accept<T>(NetworkMessageInfo info, Component unit, out MobController mob, out T package, Func<T, int> ownerKey)
        where T : class
    {
        mob = (unit as MobController)!;
        package = null!;
        if (MatchEnded)
        {
            unit.SceneObject.SetActive(false);
            return null;
        }
        if (unit is not MobController found || info.View.InstantiationData is not [T received])
        {
            Log.Warning($"BattleNetworkUnits: a networked {typeof(T).Name} unit without its package was deactivated.");
            unit.SceneObject.SetActive(false);
            return null;
        }
        var key = ownerKey(received);
        var main = Main;
        var side = main?.ownerKey == key ? main : main?.Partner?.ownerKey == key ? main.Partner : null;
        if (side is null)
        {
            Log.Warning($"BattleNetworkUnits: a networked {typeof(T).Name} unit for the unknown owner key {key} was deactivated.");
            unit.SceneObject.SetActive(false);
            return null;
        }
        (mob, package) = (found, received);
        mob.viewId = info.View.ViewId;
        return side;
    }

    /// <summary>The hero mob of the deck hero, looked up in the other side's deck (the sender's) and then in the side's own; none, deactivated, without it.</summary>
    private static HeroMobData? HeroMobData(CharacterController side, int heroId, MobController mob)
    {
        IngameHero? card = null;
        if (mob is HeroMobController
            && (side.Partner?.Deck?.TryGetIngameHero(heroId, out card) == true || side.Deck?.TryGetIngameHero(heroId, out card) == true))
        {
            return HeroMobDataBuilder.FromIngameHero(card!, 0);
        }
        Log.Warning($"BattleNetworkUnits: a networked hero mob of hero {heroId}, which neither deck holds, was deactivated.");
        mob.SceneObject.SetActive(false);
        return null;
    }
}
