/*
 * Exercises how a mob's shields, magic shields and marks react to damage, time and cleansing. Each
 * test launches mobs from a shared fixture, adds effects through the mob's Add methods, hits it,
 * then compares the effect objects with the totals kept in the mob's data. Both sides are checked
 * because a shield's remaining points and the mob's summed shield value must stay in step. The
 * fixture belongs to the test instance and is disposed with it.
 */
using game.effects.status;
using game.effects.status.mob;
using game.units.mobs;
using Game.Tests.Units;

namespace Game.Tests.Effects.Buffs;

public sealed class MobShieldAndMarkTests : IDisposable
{
    private readonly MobFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Shield_effects_absorb_in_arrival_order_and_a_used_up_one_passes_its_overflow_on()
    {
        var mob = _f.Launch(1000);
        var first = new MobShieldEffect(30, 0);
        var second = new MobShieldEffect(50, 0);
        mob.AddShieldEffect(first);
        mob.AddShieldEffect(second);

        // The older shield spends its 30 points and is dropped, the remaining 10 go to the second,
        // which keeps 40 of its 50. The mob still ends at 999, as a hit wholly absorbed by shields
        // costs 1 hit point.
        mob.TakeDamage(_f.Board, MobFixture.Hit(40));

        Assert.Equal([second], mob.ShieldEffects);
        Assert.Equal((40, 40), (second.PointsLeft, mob.data.shield));
        Assert.Equal(999, mob.Hp);
        Assert.DoesNotContain(first, mob.EffectsOfType(StatusEffectType.Shield));
    }

    [Fact]
    public void A_broken_shield_taken_again_shields_another_mob_with_its_new_points_only()
    {
        var mob = _f.Launch(1000);
        var broken = MobShieldEffect.Take(30, 0);
        mob.AddShieldEffect(broken);
        mob.TakeDamage(_f.Board, MobFixture.Hit(40));

        var other = _f.Launch(1000);
        // Take hands back the very object that broke on the first mob, so leftovers of its old
        // owner or old 30 points would show up here.
        var again = MobShieldEffect.Take(50, 0);
        Assert.Same(broken, again);
        other.AddShieldEffect(again);
        mob.TakeDamage(_f.Board, MobFixture.Hit(40));

        Assert.Equal((0, 0, 50, 50, 1000L), (mob.ShieldEffects.Count, mob.data.shield, again.PointsLeft, other.data.shield, other.Hp));
        // The first hit loses 30 of its 40 to the shield and costs 10. The second finds no shield
        // on this mob, although the same object now protects the other one, and costs the full 40.
        Assert.Equal(1000 - 10 - 40, mob.Hp);
    }

    [Fact]
    public void A_shield_that_ends_by_its_timer_leaves_the_shield_list_so_the_live_one_absorbs_the_next_hit()
    {
        var mob = _f.Launch(1000);
        var timed = new MobShieldEffect(20, 1);
        var live = new MobShieldEffect(50, 0);
        mob.AddShieldEffect(timed);
        mob.AddShieldEffect(live);

        // Outlasts the 1 second timer of the first shield, while a duration of 0 leaves the second
        // without an end.
        _f.Battle.Host.RunSeconds(1.5);
        Assert.Equal([live], mob.ShieldEffects);
        Assert.Equal(50, mob.data.shield);
        mob.TakeDamage(_f.Board, MobFixture.Hit(30));

        Assert.Equal((20, 20), (live.PointsLeft, mob.data.shield));
        Assert.Equal(999, mob.Hp);
    }

    [Fact]
    public void A_magic_shield_takes_magic_damage_in_its_own_order()
    {
        var mob = _f.Launch(1000);
        var magic = new MobMagicShieldEffect(25, 0);
        mob.AddMagicShieldEffect(magic);

        mob.TakeDamage(_f.Board, MobFixture.Hit(40, type: DamageType.Magic));

        Assert.Empty(mob.MagicShieldEffects);
        // The shield takes 25 of the 40 magic damage and the remaining 15 reach the hit points,
        // giving 985.
        Assert.Equal((0, 985L), (mob.data.magicShield, mob.Hp));
    }

    [Fact]
    public void A_mark_fires_once_on_its_event_and_leaves_and_a_newcomer_replaces_it_only_when_it_says_so()
    {
        var mob = _f.Launch(1000);
        var mark = new ProbeMark();
        mob.AddMark(mark);
        var refused = new ProbeMark(replaces: false);
        mob.AddMark(refused);
        Assert.Same(mark, mob.GetMark(MarkType.Charmed));

        mob.TakeHeroDamage(null, MobFixture.Hit(10, type: DamageType.Magic));
        // The second hit shows that the mark went away with its first trigger, as the count would
        // otherwise be 2.
        mob.TakeHeroDamage(null, MobFixture.Hit(10, type: DamageType.Magic));

        Assert.Equal((1, 0), (mark.triggers, refused.triggers));
        Assert.Null(mob.GetMark(MarkType.Charmed));
    }

    [Fact]
    public void A_replaced_mark_stops_listening_and_a_cleanse_removes_the_marks_but_keeps_beneficial_effects()
    {
        var mob = _f.Launch(1000);
        var old = new ProbeMark();
        var newer = new ProbeMark();
        mob.AddMark(old);
        mob.AddMark(newer);
        mob.AddStatusEffect(new MobHasteEffect(0.5f, 0));

        // The hit after the cleanse would trigger any mark still listening, so two zero counts
        // cover both the replaced mark and the cleansed one.
        mob.Cleanse();
        mob.TakeHeroDamage(null, MobFixture.Hit(10, type: DamageType.Magic));

        Assert.Equal((0, 0), (old.triggers, newer.triggers));
        Assert.Null(mob.GetMark(MarkType.Charmed));
        Assert.True(mob.HasEffect(StatusEffectType.Haste));
    }
}
