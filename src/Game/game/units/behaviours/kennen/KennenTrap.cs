using Engine;
using game.battle.board;
using game.effects.status.mob;
using game.effects.traps;
using game.units.heroes;

namespace game.units.behaviours.kennen;

/// <summary>
/// Kennen's storm: it looks for mobs once a second; a mob that enters gains 1 mana, and at every tick each mob inside
/// is struck by lightning, stunned for <see cref="StunDuration"/> seconds and hit with the storm's damage.
/// </summary>
public sealed class KennenTrap : BaseTrap
{
    public const float kPulseInterval = 1;

    /// <summary>Template of the lightning shown on each struck mob.</summary>
    public SceneObject? vfxLightning;

    /// <summary>The mobs inside by instance id, made with room for a crowd rather than growing in the first catches.</summary>
    [NonSerialized] private readonly Dictionary<int, MobController> _mobsInside = new(CharacterController.kUnitListRoom);

    /// <summary>The mobs inside as a catch strikes them (a strike may take one out), in a list kept for the next catch.</summary>
    [NonSerialized] private readonly List<MobController> _struck = new(CharacterController.kUnitListRoom);

    public float StunDuration { get; set; }

    /// <summary>The mobs inside the open storm, by instance id.</summary>
    public IReadOnlyDictionary<int, MobController> MobsInside => _mobsInside;

    protected override void Awake()
    {
        base.Awake();
        Ticker.interval = kPulseInterval;
    }

    public override void Activate(HeroController hero, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, float lifetime)
    {
        base.Activate(hero, position, rotation, lifetime);
        _mobsInside.Clear();
    }

    public override void CatchMobs()
    {
        base.CatchMobs();
        var struck = _struck;
        struck.AddRange(_mobsInside.Values);
        foreach (var mob in struck)
        {
            PlayEffect(vfxLightning, mob.Transform.Position);
            mob.AddStatusEffect(MobStunEffect.Take(StunDuration));
            HitMob(mob);
        }
        struck.Clear();
    }

    public override void Close()
    {
        base.Close();
        _mobsInside.Clear();
    }

    protected override void WatchMobDisappear(MobController mob)
    {
        base.WatchMobDisappear(mob);
        mob.GainMana(1);
        _mobsInside[mob.InstanceId] = mob;
    }

    protected override void StopTrackingMob(MobController mob)
    {
        base.StopTrackingMob(mob);
        _mobsInside.Remove(mob.InstanceId);
    }
}
