using System.Collections;
using Engine;
using game.battle.board;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace game.effects.status.mob;

/// <summary>
/// Damage over time: every 0.5 s of game time for round(duration) seconds a tick of max(1, round(per tick + carry)),
/// where per tick is half the amount when per second, else the amount spread over the ticks, and the carry is the
/// last tick's rounding rest. Ticks are credited to the owner hero while it is in play, else to its side. They run
/// their full time even after the effect has ended (expiry, removal, cleanse), so the whole amount lands; only the mob
/// leaving play or a restart stops them. Burns stack.
/// </summary>
public class MobBurnEffect : MobHarmfulEffect, IEnumerator
{
    public const float kTick = 0.5f;

    private readonly WaitSeconds _tickWait = new(kTick, realTime: false);
    private HeroController? _owner;
    private CharacterController? _side;
    private bool _perSecond;
    private DamageInfo _hit;
    private Routine? _ticks;
    private int _ticksGeneration;
    // The routine of the run that goes on, until it ends or is stopped.
    private Routine? _run;
    private int _runGeneration;
    private MobController? _tickedMob;
    private float _tickTimeLeft;
    private bool _ticking;
    private bool _inTick;
    private int _tickRuns;
    private Action<MobController>? _onMobGone;

    public MobBurnEffect(HeroController hero, DamageInfo damage, float duration, bool perSecond)
        : this(StatusEffectType.Burned, hero, hero.side, damage, duration, perSecond)
    {
    }

    public MobBurnEffect(CharacterController side, DamageInfo damage, float duration, bool perSecond)
        : this(StatusEffectType.Burned, null, side, damage, duration, perSecond)
    {
    }

    protected MobBurnEffect(StatusEffectType type, HeroController? owner, CharacterController? side, DamageInfo damage, float duration, bool perSecond)
        : base(type, duration)
    {
        OverridePolicy = StatusOverridePolicy.Stackable;
        Credit(owner, side, damage, perSecond);
    }

    /// <summary>A burn in the hero's name from the current world's spares, renewed, or else a new one; either goes back to the spares once its mob let go of it and its ticks ended.</summary>
    public static MobBurnEffect Take(HeroController hero, DamageInfo damage, float duration, bool perSecond) =>
        Taken(hero, hero.side, damage, duration, perSecond) ?? Spared(new MobBurnEffect(hero, damage, duration, perSecond));

    /// <summary>A burn in the side's name, as <see cref="Take(HeroController, DamageInfo, float, bool)"/>.</summary>
    public static MobBurnEffect Take(CharacterController side, DamageInfo damage, float duration, bool perSecond) =>
        Taken(null, side, damage, duration, perSecond) ?? Spared(new MobBurnEffect(side, damage, duration, perSecond));

    private static MobBurnEffect? Taken(HeroController? owner, CharacterController? side, DamageInfo damage, float duration, bool perSecond)
    {
        var effect = Renewed<MobBurnEffect>(duration);
        effect?.Credit(owner, side, damage, perSecond);
        return effect;
    }

    public int amount;

    public float perTick;

    public float carry;

    /// <summary>The hero the ticks are credited to while it is in play.</summary>
    protected HeroController? Owner => _owner;

    /// <summary>The side the ticks are credited to once the burn is ownerless.</summary>
    protected CharacterController? CreditedSide => _side;

    /// <summary>The owner hero has left play (or there never was one): ticks go in the side's name.</summary>
    public bool Ownerless => _owner is not { IsActive: true };

    protected override SceneObject? DefaultVfxTemplate => Visuals?.poisonTemplate;

    protected override bool IsBusy => _run is { IsRunning: true } run && run.Generation == _runGeneration;

    /// <summary>Who the ticks are credited to, their hit and whether the amount is per second.</summary>
    protected void Credit(HeroController? owner, CharacterController? side, DamageInfo damage, bool perSecond)
    {
        _owner = owner;
        _side = side;
        _perSecond = perSecond;
        _hit = damage with { directHit = false };
        amount = damage.amount;
    }

    protected override void Renew(float duration)
    {
        base.Renew(duration);
        perTick = 0;
        carry = 0;
        _ticks = null;
        _run = null;
        _tickedMob = null;
        _tickTimeLeft = 0;
        _ticking = false;
        _inTick = false;
    }

    protected override void OnApply() => StartTicks();

    protected override void OnRestart() => StartTicks();

    private void StartTicks()
    {
        StopTicks();
        perTick = _perSecond ? amount * kTick : amount / (Duration * 2);
        var mob = Mob!;
        mob.onDisappeared += _onMobGone ??= OnMobGone;
        _tickedMob = mob;
        _tickTimeLeft = MathF.Round(Duration, MidpointRounding.ToEven);
        _ticking = false;
        _tickRuns++;
        // The effect is the body of its tick routine, on a routine the world recycles once it ended.
        _ticks = _run = mob.StartRecycledRoutine(this);
        _ticksGeneration = _runGeneration = _ticks.Generation;
    }

    object? IEnumerator.Current => _tickWait;

    /// <summary>
    /// A tick after every wait but the first; the wait again while time is left, else the ticks end. A run restarted by
    /// its own tick ends as it would have alone, and the new run goes on.
    /// </summary>
    bool IEnumerator.MoveNext()
    {
        var mob = _tickedMob!;
        var left = _tickTimeLeft;
        if (_ticking)
        {
            var run = _tickRuns;
            var dealt = Math.Max(1, (int)Math.Round(perTick + carry, MidpointRounding.ToEven));
            carry = perTick - dealt;
            var hit = _hit with { amount = dealt };
            _inTick = true;
            if (Ownerless)
            {
                mob.TakeDamage(_side, hit);
            }
            else
            {
                mob.TakeHeroDamage(_owner, hit);
            }
            _inTick = false;
            left -= kTick;
            if (run != _tickRuns)
            {
                return left > 0 || EndTicks(mob);
            }
            _tickTimeLeft = left;
        }
        if (left > 0)
        {
            var ticked = _ticking;
            _ticking = true;
            if (ticked)
            {
                EndIfStopped();
            }
            return true;
        }
        _run = null;
        EndTicks(mob);
        WorkEnded();
        return false;
    }

    /// <summary>A run stopped during its tick (its mob left) hands the effect back only now that the tick is done with it.</summary>
    private void EndIfStopped()
    {
        if (!IsBusy)
        {
            WorkEnded();
        }
    }

    private bool EndTicks(MobController mob)
    {
        _ticks = null;
        mob.onDisappeared -= _onMobGone;
        return false;
    }

    void IEnumerator.Reset() => throw new NotSupportedException();

    private void OnMobGone(MobController mob)
    {
        if (mob != _tickedMob)
        {
            return;
        }
        StopTicks();
        if (!_inTick)
        {
            WorkEnded();
        }
    }

    private void StopTicks()
    {
        if (_ticks is { } ticks && ticks.Generation == _ticksGeneration)
        {
            ticks.Stop();
        }
        _ticks = null;
        if (Mob is { } mob)
        {
            mob.onDisappeared -= _onMobGone;
        }
    }
}
