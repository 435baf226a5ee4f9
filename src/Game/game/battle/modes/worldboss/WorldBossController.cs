using System.Numerics;
using Engine;
using game.battle.board;
using game.effects;
using game.units.bosses;

namespace game.battle.modes.worldboss;

/// <summary>
/// The world boss's behaviour. The boss cannot die: every hit leaves it at 1 hit point and adds its damage to the
/// run's <see cref="Score"/>. It casts no timed skill; the stages start its strike, which clears up to
/// <see cref="BossBehaviour.maxTarget"/> unsealed slots drawn from the board's seeded source, removing their heroes and
/// sealing each with the world's <see cref="sealChance"/>. It drops in with smoke and grows its gauge effect while the
/// heroes attack it.
/// </summary>
public sealed class WorldBossController : BossBehaviour
{
    public const float kAppearHeight = 10;
    public const float kAppearSeconds = 2.8f;
    public const float kGaugeStartScale = 0.4f;
    public static readonly Vector3 s_restOffset = new(0, 0, 0.4f);

    public readonly List<ActorSlot> sealedSlots = new();
    public Action<long> OnUpdateScore = static _ => { };
    public SceneObject? model;
    public SceneObject? vfxFire;
    public SceneObject? vfxSmoke;
    public float offsetYBoss = -0.45f;
    public bool useTweenAppear = true;
    public ParticleEffect? vfxGauge;
    public float scaleFactor = 1;
    public Tween? gaugeTween;

    /// <summary>Its hits join the score: set by the stages for the gauge stage only.</summary>
    public bool scoresHits = true;

    /// <summary>The world's chance that a struck slot is sealed; 1 at start and at every spawn, lowered by spells.</summary>
    public static float sealChance
    {
        get => State.sealChance;
        set => State.sealChance = value;
    }

    /// <summary>Damage the boss has taken in the run.</summary>
    public long Score { get; private set; }

    private static WorldState State => World.Require().State<WorldState>();

    public static void LowerSealChance(float amount) => sealChance -= amount;

    public override bool CanPlaySkill() => true;

    /// <summary>The stages start the strike; the timer never does.</summary>
    public override bool CastSkill() => false;

    /// <summary>The boss is spawned: the seal chance is 1, the score 0 and no slot is sealed by it; then the world boss's immunity.</summary>
    public override void ApplyTenacity()
    {
        sealChance = 1;
        Score = 0;
        sealedSlots.Clear();
        base.ApplyTenacity();
    }

    /// <summary>
    /// Before the hit lowers the hit points they become its damage + 1, so it leaves the boss at 1; while
    /// <see cref="scoresHits"/> the damage joins the score.
    /// </summary>
    public override void OnDamaged(float finalDamage)
    {
        var damage = (long)finalDamage;
        Controller.SetHealth(damage + 1, showBar: false);
        if (!scoresHits)
        {
            return;
        }
        Score += damage;
        OnUpdateScore(Score);
    }

    /// <summary>The skill pose begins; its animation raises the strike.</summary>
    public void StartSkill() => Controller.SetAnimatorBool(BossController.SkillParam, true);

    /// <summary>
    /// The strike: the fire shows; up to <see cref="BossBehaviour.maxTarget"/> distinct unsealed slots are drawn; each
    /// loses its hero and, with the seal chance, is sealed; the pose ends and the scenery shakes.
    /// </summary>
    public override void OnAttackEvent()
    {
        vfxFire?.SetActive(true);
        if (Side is { } side)
        {
            foreach (var slot in DrawTargets(side))
            {
                Strike(side, slot);
            }
        }
        Controller.SetAnimatorBool(BossController.SkillParam, false);
        WorldBossMode.OnShakeBGBoss();
    }

    /// <summary>The landing smoke shows and the scenery shakes.</summary>
    public override void OnAppearVfxEvent()
    {
        vfxSmoke?.SetActive(true);
        WorldBossMode.OnShakeBGBoss();
    }

    /// <summary>Every slot this boss sealed is unsealed and free again when empty.</summary>
    public void ReleaseSeals()
    {
        foreach (var slot in sealedSlots)
        {
            if (Side is { } side)
            {
                side.UnsealSlot(slot);
            }
            else
            {
                slot.SetSealed(false);
            }
        }
        sealedSlots.Clear();
    }

    /// <summary>The gauge effect restarts at a small scale and grows to <see cref="scaleFactor"/> over the seconds, then stops.</summary>
    public void GrowGauge(float seconds)
    {
        if (vfxGauge is not { } gauge)
        {
            return;
        }
        gauge.Transform.LocalScale = Vector3.One * kGaugeStartScale;
        gaugeTween?.Kill();
        gauge.Play();
        gaugeTween = gauge.Transform.TweenScale(scaleFactor, seconds).OnComplete(() => gauge.Stop());
    }

    /// <summary>The model drops in from above onto its rest height, landing in smoke that shakes the scenery, or stands there at once.</summary>
    public void Appear()
    {
        if (model is not { } body)
        {
            return;
        }
        var rest = s_restOffset with { Y = offsetYBoss };
        if (!useTweenAppear)
        {
            body.Transform.LocalPosition = rest;
            return;
        }
        body.Transform.LocalPosition = s_restOffset with { Y = kAppearHeight };
        body.Transform.TweenLocalMoveY(offsetYBoss, kAppearSeconds).OnComplete(() =>
        {
            body.Transform.LocalPosition = rest;
            OnAppearVfxEvent();
        });
    }

    /// <summary>The world boss never casts on a timer.</summary>
    protected override void OnFrame()
    {
    }

    private List<ActorSlot> DrawTargets(CharacterController side)
    {
        var open = side.Slots.Where(slot => !sealedSlots.Contains(slot)).ToList();
        var count = Math.Min(Math.Max(0, maxTarget), open.Count);
        for (var i = 0; i < count; i++)
        {
            var j = side.Random.Range(i, open.Count);
            (open[i], open[j]) = (open[j], open[i]);
        }
        return open.GetRange(0, count);
    }

    private void Strike(CharacterController side, ActorSlot slot)
    {
        VFXManager.PlayAt(VfxType.HeroRemove, slot.Transform.Position, Quaternion.Identity);
        if (slot.Hero is { } hero)
        {
            side.RetireHero(hero);
        }
        if (sealChance >= 1 || side.Random.Range(0f, 1f) < sealChance)
        {
            side.SealSlot(slot);
            if (!sealedSlots.Contains(slot))
            {
                sealedSlots.Add(slot);
            }
        }
    }

    private sealed class WorldState
    {
        public float sealChance = 1;
    }
}
