using Engine;
using game.battle;
using game.core;
using game.units;
using kolra;

namespace game.effects.buffs.mob;

/// <summary>
/// A hero mob splits once while the window lasts: applied before the flat value in seconds has passed since the buff
/// was made, on a mob with hit points left, it asks the mob's side for a clone half a unit further along the road with
/// the mob's speed and hit points, and plays the clone effect at the mob. Online only the room's master client clones.
/// </summary>
public sealed class MobCloneBuff : MobBuff
{
    public const float kCloneAhead = 0.5f;

    private float _cloneDeadline;

    public MobCloneBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        IsUpgradable = true;
        _cloneDeadline = Time.Now + flatValue;
    }

    public float CloneDeadline => _cloneDeadline;

    /// <summary>As made now: its clone window starts again.</summary>
    public override void Renew()
    {
        base.Renew();
        _cloneDeadline = Time.Now + flatValue;
    }

    protected override void OnApply()
    {
        var mob = Owner;
        if (Time.Now > _cloneDeadline || mob.Hp < 1 || mob is not HeroMobController heroMob || mob.side is not { } side)
        {
            return;
        }
        var room = GameManager.Current?.Room;
        var online = room is { IsConnectedAndReady: true };
        if (online && !room!.IsMasterClient)
        {
            return;
        }
        side.CloneHeroMob(heroMob, heroMob.speed, -kCloneAhead, hitsToDie: 0, online);
        if (GameConfig.Ins?.cloneVFX is { } template && PoolSystem.RequireObject<VFXPlayback>(template) is { } fx)
        {
            fx.Transform.Position = mob.Transform.Position;
            fx.Play();
        }
    }

    protected override void OnRemove()
    {
    }
}
