using System.Numerics;
using game.core;
using game.network.client;
using game.network.packages;

namespace game.network;

/// <summary>The game's additions to the realtime client: spawning networked units with their payloads.</summary>
public static class NetworkSpawn
{
    /// <summary>The name prefix of the mini mob templates in the pools.</summary>
    public const string kMiniMobPrefix = "minimob/";

    /// <summary>The template name of a unit whose template the configuration lacks; no pool holds it.</summary>
    private const string TemplateMissing = "";

    /// <summary>A hero mob from the game configuration's hero mob template; none when the configuration has no such template.</summary>
    public static NetworkView? CreateHeroMob(this ClientNetwork network, HeroMobPackage package, Vector3 position) =>
        network.Instantiate(HeroMobTemplate(), position, Quaternion.Identity, roomObject: true, package);

    public static NetworkView? CloneHeroMob(this ClientNetwork network, HeroMobClonePackage package, Vector3 position) =>
        network.Instantiate(HeroMobTemplate(), position, Quaternion.Identity, roomObject: true, package);

    public static NetworkView? CreateBoss(this ClientNetwork network, string runtimeKey, BossPackage package) =>
        network.Instantiate(runtimeKey, Vector3.Zero, Quaternion.Identity, roomObject: true, package);

    public static NetworkView? CreateMiniMob(this ClientNetwork network, string templateName, MiniMobPackage package, Vector3 position) =>
        network.Instantiate(kMiniMobPrefix + templateName, position, Quaternion.Identity, roomObject: true, package);

    public static NetworkView? CreateMob(this ClientNetwork network, string runtimeKey, MobPackage package) =>
        network.Instantiate(runtimeKey, Vector3.Zero, Quaternion.Identity, roomObject: true, package);

    private static string HeroMobTemplate() => GameConfig.Ins?.heroMobTemplate?.Name ?? TemplateMissing;

    /// <summary>A hero on a board, owned by the player who places it.</summary>
    public static NetworkView? CreateHero(this IRoomClient network, string template, HeroPackage package) =>
        network.Instantiate(template, Vector3.Zero, Quaternion.Identity, roomObject: false, package);
}
