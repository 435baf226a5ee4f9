using Engine;
using game.units.heroes;

namespace game.units.behaviours.ymir;

/// <summary>
/// Ymir's normal attacks count up on each mob (two counts on a frost-slowed one) and stun it at the third; the counts
/// are shared by every Ymir of both boards and a mob that dies under a Ymir hit or leaves play loses its count. His
/// skill does nothing of its own. His hero mob cannot be slowed.
/// </summary>
public sealed class Ymir : BaseHeroBehaviour
{
    public SceneObject? bullet;
    public SceneObject? bulletMob;

    /// <summary>Seconds of the stun at the third count.</summary>
    public float stunDuration = 3;

    private readonly Action<MobController> _onMarkedMobDisappeared;

    /// <summary>The handler is made with the behaviour rather than at its first use.</summary>
    public Ymir() => _onMarkedMobDisappeared = OnMarkedMobDisappeared;

    public static Dictionary<int, YmirMobMark> Marks => YmirMarks.Current.marks;

    public override void OnHitMob(MobController mob)
    {
        base.OnHitMob(mob);
        var key = mob.InstanceId;
        if (mob.dead)
        {
            Drop(mob);
            return;
        }
        if (!Marks.TryGetValue(key, out var mark))
        {
            mark = YmirMarks.Current.Add(mob, stunDuration);
            mob.onDisappeared += _onMarkedMobDisappeared;
        }
        mark.AddHit();
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<YmirMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        heroMob.TakeBehaviour<YmirMob>();
    }

    private void OnMarkedMobDisappeared(MobController mob) => Drop(mob);

    private void Drop(MobController mob)
    {
        if (YmirMarks.Current.Drop(mob))
        {
            mob.onDisappeared -= _onMarkedMobDisappeared;
        }
    }
}
