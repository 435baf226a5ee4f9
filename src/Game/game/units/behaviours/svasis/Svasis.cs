using Engine;
using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.svasis;

/// <summary>
/// Svasis spins for <see cref="rotateDuration"/> seconds and fires a volley of missiles at each of her targets every
/// <see cref="volleyInterval"/> seconds, the first after half an interval; a target that left play or died is skipped.
/// The spin's volleys share <see cref="baseDamage"/> percent of spell damage per target. Her hero mob dodges by chance
/// and jumps ahead in the line.
/// </summary>
public sealed class Svasis : BaseHeroBehaviour
{
    public const float volleyInterval = 0.5f;

    public Missle? bullet;
    public float rotateDuration = 3;

    /// <summary>Percent of spell damage dealt to each target over the whole spin.</summary>
    public float baseDamage = 100;

    public int maxTarget = 3;

    /// <summary>The hero mob's chance to hold its dodge buff.</summary>
    public float evadePassive = 0.2f;

    public int layer = Physics.Mask(MobController.kLayer);

    public List<MobController> targets = new();

    private int _volleys;
    private int _fired;
    private float _elapsed;
    private float _perVolleyDamage;
    private float _spinEnd = float.NegativeInfinity;

    /// <summary>The spin of the last cast is still running.</summary>
    public bool Spinning => _spinEnd > float.NegativeInfinity;

    public override List<MobController> FindSkillTargets(int count)
    {
        targets = base.FindSkillTargets(maxTarget);
        return targets;
    }

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        Controller.EmptyMana();
        _volleys = (int)Math.Round(rotateDuration / volleyInterval, MidpointRounding.ToEven);
        _perVolleyDamage = baseDamage * Data.ScaledDamage / _volleys;
        _fired = 0;
        _elapsed = volleyInterval * 0.5f;
        _spinEnd = Time.Now + rotateDuration;
        PlaySkillSound();
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<SvasisMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<SvasisMob>();
        twin.evadePassive = evadePassive;
        twin.layer = layer;
    }

    protected override void Update()
    {
        if (!Spinning)
        {
            return;
        }
        FireVolley();
        if (Time.Now >= _spinEnd)
        {
            _spinEnd = float.NegativeInfinity;
            Controller.CancelSkill();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _spinEnd = float.NegativeInfinity;
    }

    /// <summary>One frame of the spin: once an interval has passed, a missile at each target still in play.</summary>
    private void FireVolley()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed < volleyInterval || _fired >= _volleys)
        {
            return;
        }
        foreach (var mob in targets)
        {
            if (mob.dead || !mob.active)
            {
                continue;
            }
            if (SkillVisual.Take(bullet) is { } missile)
            {
                missile.Launch(Controller, mob, Controller.GunPoint.Position, Controller.CreateDamage(_perVolleyDamage));
                missile.StartFlight();
            }
        }
        _elapsed = 0;
        _fired++;
    }
}
