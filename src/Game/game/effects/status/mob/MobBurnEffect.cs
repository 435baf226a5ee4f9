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

    private readonly HeroController? _owner;
    private readonly CharacterController? _side;
    private readonly bool _perSecond;
    private readonly DamageInfo _hit;
    private readonly WaitSeconds _tickWait = new(kTick, realTime: false);
    private Routine? _ticks;
    private int _ticksGeneration;
    private MobController? _tickedMob;
    private float _tickTimeLeft;
    private bool _ticking;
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
        _owner = owner;
        _side = side;
        _perSecond = perSecond;
        _hit = damage with { directHit = false };
        amount = damage.amount;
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
        _ticks = mob.StartRecycledRoutine(this);
        _ticksGeneration = _ticks.Generation;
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
            if (Ownerless)
            {
                mob.TakeDamage(_side, hit);
            }
            else
            {
                mob.TakeHeroDamage(_owner, hit);
            }
            left -= kTick;
            if (run != _tickRuns)
            {
                return left > 0 || EndTicks(mob);
            }
            _tickTimeLeft = left;
        }
        if (left > 0)
        {
            _ticking = true;
            return true;
        }
        return EndTicks(mob);
    }

    private bool EndTicks(MobController mob)
    {
        _ticks = null;
        mob.onDisappeared -= _onMobGone;
        return false;
    }

    void IEnumerator.Reset() => throw new NotSupportedException();

    private void OnMobGone(MobController mob) => StopTicks();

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
