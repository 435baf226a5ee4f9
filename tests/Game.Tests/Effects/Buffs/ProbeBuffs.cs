/*
 * Supplies counting doubles for the buff and mark base classes, so tests can see which callbacks
 * the model makes and how often. The hero and mob probes share one scheme: OnApply counts and, for
 * stackable kinds, raises the stack, and sealed subclasses only switch on the upgradable or
 * stackable flag. The counters are public fields that tests read directly, and nothing here resets
 * them.
 */
using game.effects;
using game.effects.buffs;
using game.effects.status;
using game.effects.status.mob;
using game.units;

namespace Game.Tests.Effects.Buffs;

/// <summary>Counts what the model asks of a buff; stacking probes add their stack gain per application up to the limit.</summary>
public class ProbeHeroBuff : HeroBuff
{
    public ProbeHeroBuff(int flat = 0, float percent = 0, bool applyOnce = true)
        : base(flat, percent)
    {
        ApplyOnce = applyOnce;
    }

    public int applies;
    public int removes;
    public int levelChanges;
    public int suspends;
    public int resumes;
    /// <summary>
    /// Starts as an empty delegate so OnApply can call it without a null check; a test may replace
    /// it.
    /// </summary>
    public Action onApply = static () => { };

    public override void OnPassiveSuspended() => suspends++;

    public override void OnPassiveResumed() => resumes++;

    protected override void OnApply()
    {
        applies++;
        if (IsStackable)
        {
            // The gain is capped, not refused: with a limit of 5, a count of 3 and a gain of 4 end
            // at 5.
            StackCount = Math.Min(StackCount + StackGain, MaxStackCount);
        }
        // Runs last, so a callback sees the application already counted and the stack already
        // raised.
        onApply();
    }

    protected override void OnRemove() => removes++;

    /// <summary>
    /// Clears only the stack; the counters keep running across a reset, so a test can add up calls
    /// over several uses of one buff.
    /// </summary>
    protected override void OnReset() => StackCount = 0;

    protected override void OnLevelChanged() => levelChanges++;
}

public sealed class UpgradableHeroBuff : ProbeHeroBuff
{
    public UpgradableHeroBuff() => IsUpgradable = true;
}

public sealed class StackingHeroBuff : ProbeHeroBuff
{
    /// <summary>
    /// Passes applyOnce as false so that repeated applications can reach OnApply and add to the
    /// stack.
    /// </summary>
    public StackingHeroBuff()
        : base(applyOnce: false) => IsStackable = true;
}

public class ProbeMobBuff : MobBuff
{
    public ProbeMobBuff(bool applyOnce = true)
        : base(0, 0)
    {
        ApplyOnce = applyOnce;
    }

    public int applies;
    public int removes;

    protected override void OnApply()
    {
        applies++;
        if (IsStackable)
        {
            StackCount = Math.Min(StackCount + StackGain, MaxStackCount);
        }
    }

    protected override void OnRemove() => removes++;
}

public sealed class UpgradableMobBuff : ProbeMobBuff
{
    public UpgradableMobBuff() => IsUpgradable = true;
}

public sealed class StackingMobBuff : ProbeMobBuff
{
    public StackingMobBuff()
        : base(applyOnce: false) => IsStackable = true;
}

public sealed class ProbeSideBuff : CharacterBuff
{
    public ProbeSideBuff()
        : base(0, 0) => ApplyOnce = false;

    public int applies;
    public int removes;

    protected override void OnApply() => applies++;

    protected override void OnRemove() => removes++;
}

/// <summary>A mark fired by magic damage that counts its payloads; it replaces an older one only when told to.</summary>
public sealed class ProbeMark(bool replaces = true) : MobMarkEffect(MarkType.Charmed, 0)
{
    public int triggers;

    /// <summary>
    /// The model raises this event for magic damage from a hero, which is how the tests fire the
    /// mark without casting a skill.
    /// </summary>
    public override BuffEventType TriggerEvent => BuffEventType.OnSkillCast;

    protected override Engine.SceneObject? DefaultVfxTemplate => null;

    /// <summary>
    /// Ignores the old mark, so the constructor flag of the newcomer alone decides.
    /// </summary>
    public override bool ShouldReplace(MobMarkEffect oldMark) => replaces;

    public override void Trigger(MobController mob) => triggers++;
}
