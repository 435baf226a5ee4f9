using game.battle.board;
using game.effects.traps;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.effects.status.mob;

/// <summary>
/// The poison cloud a mob's first poison since it came into play orders where the mob dies: the trap, its damage and
/// lifetime, in the poison's hero's name or, once that hero has left play, in its side's. It lays the cloud on a death
/// while the mob is marked, and it ends when the mob leaves play, its handlers taken off the mob.
/// </summary>
public sealed class PoisonCloudOrder
{
    private readonly PoisonClouds _clouds;
    private readonly Action<MobController> _onDying;
    private readonly Action<MobController> _onGone;
    private MobController? _mob;
    private PoisonTrap? _template;
    private DamageInfo _damage;
    private float _lifetime;
    private HeroController? _owner;
    private CharacterController? _side;

    public PoisonCloudOrder(PoisonClouds clouds)
    {
        _clouds = clouds;
        _onDying = OnDying;
        _onGone = OnGone;
    }

    /// <summary>Follows the mob's death and leaving with the cloud of this poison.</summary>
    public void Start(MobController mob, MobPoisonEffect poison, HeroController? owner, CharacterController? side)
    {
        _mob = mob;
        _template = poison.trapTemplate;
        _damage = poison.trapDamage;
        _lifetime = poison.trapLifetime;
        _owner = owner;
        _side = side;
        mob.onWillDead += _onDying;
        mob.onDisappeared += _onGone;
    }

    private void OnDying(MobController mob)
    {
        if (!_clouds.Unmark(mob) || _template is null || PoolSystem.RequireObject(_template) is not { } cloud)
        {
            return;
        }
        var position = mob.Transform.Position;
        if (_owner is { IsActive: true })
        {
            cloud.PlaceWithDamage(_owner, position, _damage, _lifetime);
        }
        else if (_side is { } side)
        {
            cloud.PlaceWithDamageForSide(side, position, _damage, _lifetime);
        }
    }

    private void OnGone(MobController mob)
    {
        mob.onWillDead -= _onDying;
        mob.onDisappeared -= _onGone;
        _mob = null;
        _template = null;
        _owner = null;
        _side = null;
        _clouds.Ended(mob, this);
    }
}
