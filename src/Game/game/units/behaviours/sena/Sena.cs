using System.Numerics;
using Engine;
using game.effects.bullets;
using game.network.client;
using game.units.heroes;

namespace game.units.behaviours.sena;

/// <summary>
/// Sena drops a slowing tornado on the road point of her first target; the owner of her network view sends the point
/// to every peer, itself included, so each peer drops the same tornado. A target on no road gets the tornado at the
/// hero's target on the casting peer only. Her hero mob shields the mobs that follow it.
/// </summary>
public sealed class Sena : BaseHeroBehaviour
{
    public const string SpawnTornadoRPCName = nameof(SpawnTornadoRPC);

    public TornadoSlowBullet? slowBullet;

    /// <summary>Seconds the tornado lasts, by level.</summary>
    public ValueGrowable lifeTime = new(3, 0.5f);

    /// <summary>Slow of the tornado, by level, before the skill power factor.</summary>
    public ValueGrowable slowValue = new(0.3f, 0.05f);

    /// <summary>Mobs the hero mob shields.</summary>
    public int allyAmount = 3;

    /// <summary>Flat shield of the hero mob, before its ability-power factor.</summary>
    public int shieldValue = 150;

    /// <summary>Shield as a share of each mob's maximum hit points.</summary>
    public float shieldPercent = 0.1f;

    public float shieldDuration = 3;
    public SceneObject? customShieldVfx;

    public override bool CastSkill()
    {
        var slow = slowValue.ValueAt(Data.Level);
        var life = lifeTime.ValueAt(Data.Level);
        var first = SkillTargetMobs.Count > 0 ? SkillTargetMobs[0] : null;
        var road = first is { side: { } board, Spline: { } spline } ? Array.IndexOf(board.splines, spline) : -1;
        if (first is not null && road >= 0)
        {
            SpawnTornadoRPC(road, first.PathPosition, slow, life, !BattleAuthority.Current.IsOnline(Side));
        }
        else if (Controller.Target is { } target)
        {
            LaunchTornadoAt(target.Transform.Position, slow, life);
        }
        return true;
    }

    /// <summary>Local-only: the tornado rolls to the road point. Otherwise only the view's owner sends it to every peer, itself included.</summary>
    [RemoteCall]
    public void SpawnTornadoRPC(int splineIdx, float tf, float slow, float life, bool localOnly)
    {
        if (!localOnly)
        {
            if (Controller.isLocal && !BattleAuthority.Current.SendToAll(Controller.viewId, SpawnTornadoRPCName, splineIdx, tf, slow, life))
            {
                SpawnTornadoRPC(splineIdx, tf, slow, life, true);
            }
            return;
        }
        if (Tornado(slow) is { } tornado)
        {
            tornado.Launch(Controller, splineIdx, tf, life);
            PlaySkillSound();
        }
    }

    public void LaunchTornadoAt(Vector3 position, float slow, float life)
    {
        if (Tornado(slow) is { } tornado)
        {
            tornado.LaunchToPoint(Controller, position, life);
            PlaySkillSound();
        }
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<SenaMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<SenaMob>();
        twin.allyAmount = allyAmount;
        twin.shieldPercent = shieldPercent;
        twin.shieldDuration = shieldDuration;
        twin.customShieldVfx = customShieldVfx;
        twin.shieldValue = (int)Math.Round(heroMob.data.AbilityPowerFactor * (double)shieldValue, MidpointRounding.ToEven);
    }

    private TornadoSlowBullet? Tornado(float slow)
    {
        if (SkillVisual.Take(slowBullet) is not { } tornado)
        {
            return null;
        }
        tornado.SlowValue = Data.skillMultiplier * slow;
        return tornado;
    }
}
