/*
 * Runs traps and poison against mobs standing or walking on a road, stepping a headless host by
 * hand and reading the results back. TrapFixture supplies the board, mobs, heroes and traps, and
 * the Field helper opens a trap at a distance along the road. A mob is caught or let go while the
 * host steps, so tests step between moving a mob and checking it; dying and closing are checked
 * with no step between. SilenceTrap.HoldCounts and MobPoisonEffect.PoisonedMobs are static
 * records, read here to see who is held or poisoned.
 */
using System.Numerics;
using Engine;
using game.effects.status;
using game.effects.status.mob;
using game.effects.traps;
using game.units.mobs;
using Game.Tests.Battle;

namespace Game.Tests.Effects.Traps;

public sealed class FieldTrapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture and Dispose ends it.
    /// </summary>
    private readonly TrapFixture _f = new();

    public void Dispose() => _f.Dispose();

    private HeadlessHost Host => _f.Host;

    /// <summary>
    /// The two rows end the second hold in different ways, by closing the field and by walking out.
    /// The first release must lower the count from 2 to 1 and leave the silence on; the last one
    /// lifts it and removes the mob's entry.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mob_in_two_silence_fields_stays_silenced_until_it_has_left_both_or_the_second_closes(bool secondCloses)
    {
        var mob = _f.Mob(0, speed: 2);
        var (first, second) = (Field<SilenceTrap>(3), Field<SilenceTrap>(4.5f));

        // A mob that no field holds has no entry, so the wait reads the count with a default of 0
        // instead of the indexer, which would throw.
        Host.RunUntil(() => SilenceTrap.HoldCounts.GetValueOrDefault(mob) == 2, 240, "the mob is in both fields");
        Assert.False(mob.CanCastSkillFlag);
        Host.RunUntil(() => !first.CaughtMobs.Contains(mob), 240, "the mob leaves the first field");
        Assert.Equal(1, SilenceTrap.HoldCounts[mob]);
        Assert.True(mob.HasEffect(StatusEffectType.Silence));
        if (secondCloses)
        {
            second.Close();
        }
        else
        {
            Host.RunUntil(() => !second.CaughtMobs.Contains(mob), 240, "the mob leaves the second field");
        }

        Assert.False(mob.HasEffect(StatusEffectType.Silence));
        Assert.True(mob.CanCastSkillFlag);
        Assert.Empty(SilenceTrap.HoldCounts);
    }

    [Fact]
    public void A_mob_that_walks_back_into_a_field_it_left_is_held_by_it_again()
    {
        // The mob gets no speed, so it moves only when its path position is set. The fields at 2
        // and 3 both reach 2.5; at 3.5 the mob is 1.5 from the first, which lets it go, and at 1
        // it is 1 from the first but 2 from the second.
        var mob = _f.Mob(2.5f);
        var (first, _) = (Field<SilenceTrap>(2), Field<SilenceTrap>(3));
        Host.Step(3);
        mob.SetPathPosition(3.5f);
        Host.Step(3);
        Assert.DoesNotContain(mob, first.CaughtMobs);
        mob.SetPathPosition(2.5f);
        Host.Step(3);
        Assert.Equal(2, SilenceTrap.HoldCounts[mob]);

        mob.SetPathPosition(1);
        Host.Step(3);

        Assert.Equal(1, SilenceTrap.HoldCounts[mob]);
        Assert.True(mob.HasEffect(StatusEffectType.Silence));
    }

    [Fact]
    public void A_mob_that_dies_in_a_silence_field_is_released_at_once_and_a_flying_one_is_never_held()
    {
        var dying = _f.Mob(3);
        var flyer = _f.Mob(3, movement: MovementType.Fly);
        var field = Field<SilenceTrap>(3);
        Host.Step();
        Assert.Equal([dying], SilenceTrap.HoldCounts.Keys);

        // No step follows the kill, so the release has to happen inside TakeDamage. Waiting for
        // the field to notice the missing mob would leave the entry in place for the checks below.
        dying.TakeDamage(_f.Board, TrapFixture.Hit(5000));

        Assert.Empty(SilenceTrap.HoldCounts);
        Assert.Empty(field.SilencedMobs);
        Assert.False(flyer.HasEffect(StatusEffectType.Silence));
    }

    [Fact]
    public void A_new_match_starts_without_the_worlds_records_of_held_pulled_and_poisoned_mobs()
    {
        var mob = _f.Mob(3);
        Field<SilenceTrap>(3);
        mob.AddStatusEffect(new MobPoisonEffect(_f.Hero(), TrapFixture.Hit(10), 3, null, default, 0));
        Host.Step();
        Assert.NotEmpty(SilenceTrap.HoldCounts);
        Assert.NotEmpty(MobPoisonEffect.PoisonedMobs);

        // The records are static and outlive a match, so StartMatch itself must empty them; no
        // step runs before the checks.
        _f.Battle.StartMatch();

        Assert.Empty(SilenceTrap.HoldCounts);
        Assert.Empty(MobPoisonEffect.PoisonedMobs);
    }

    [Fact]
    public void An_immune_mob_spends_its_charge_on_entry_and_stays_unsilenced_inside()
    {
        var mob = _f.Mob(3);
        var immunity = new MobImmuneEffect(1, 0);
        mob.AddStatusEffect(immunity);
        Field<SilenceTrap>(3);

        // A whole second inside shows that silence is tried on entry alone: a second try would
        // find the charge spent and silence the mob.
        Host.RunSeconds(1);

        Assert.Equal(0, immunity.charges);
        Assert.False(mob.HasEffect(StatusEffectType.Silence));
        Assert.True(mob.CanCastSkillFlag);
    }

    [Fact]
    public void A_mana_burn_field_burns_a_share_of_the_mana_once_per_entry()
    {
        // The burn takes a share of the mana the mob has, not of its maximum: 40 becomes 20, stays
        // 20 for the rest of the second, and becomes 10 after the mob has gone out to 8 and come
        // back.
        var mob = _f.Mob(3);
        mob.data.maxMana = 100;
        mob.SetMana(40);
        var field = Field<ManaBurnTrap>(3);
        field.BurnFraction = 0.5f;

        Host.RunSeconds(1);
        Assert.Equal(20, mob.Mana);
        mob.SetPathPosition(8);
        Host.Step(2);
        mob.SetPathPosition(3);
        Host.Step(2);

        Assert.Equal(10, mob.Mana);
    }

    /// <summary>
    /// With 30 damage a tick takes 15: the first step brings 1000 to 985, 0.45 seconds later it is
    /// still 985, and 0.1 seconds after that the second tick makes it 970. With 0 damage the ticks
    /// take nothing.
    /// </summary>
    [Theory]
    [InlineData(30, 15)]
    [InlineData(0, 0)]
    public void A_poison_cloud_hits_every_walking_mob_inside_with_half_its_damage_every_half_second(int damage, int perTick)
    {
        var walker = _f.Mob(3);
        var flyer = _f.Mob(3, movement: MovementType.Fly);
        flyer.data.maxMana = 100;
        var cloud = _f.Trap<PoisonTrap>();
        cloud.PlaceWithDamageForSide(_f.Board, _f.At(3), TrapFixture.Hit(damage), 0);

        Host.Step();
        Assert.Equal(1000 - perTick, walker.Hp);
        Host.RunSeconds(0.45);
        Assert.Equal(1000 - perTick, walker.Hp);
        Host.RunSeconds(0.1);

        Assert.Equal(1000 - 2 * perTick, walker.Hp);
        Assert.Equal(1000, flyer.Hp);
        Assert.Equal(1, flyer.Mana);
    }

    [Fact]
    public void A_poison_taken_again_for_another_mob_leaves_the_first_mobs_cloud_in_its_first_heros_name()
    {
        var first = _f.Mob(3);
        var second = _f.Mob(5);
        var template = SceneObject.CreateDetached("Poison cloud");
        template.AddComponent<SphereCollider>();
        var cloudTemplate = template.AddComponent<PoisonTrap>();
        var (firstHero, secondHero) = (_f.Hero("First"), _f.Hero("Second"));
        var poison = MobPoisonEffect.Take(firstHero, TrapFixture.Hit(1), 1, cloudTemplate, TrapFixture.Hit(30), 2);
        first.AddStatusEffect(poison);
        // The first poison has to run out here, since that is what lets Take hand out the same
        // object below.
        Host.RunSeconds(2);
        Assert.False(first.HasEffect(StatusEffectType.DeadByPoison));

        var again = MobPoisonEffect.Take(secondHero, TrapFixture.Hit(1), 1, cloudTemplate, TrapFixture.Hit(40), 2);
        Assert.Same(poison, again);
        second.AddStatusEffect(again);
        first.TakeDamage(_f.Board, TrapFixture.Hit(5000));
        second.TakeDamage(_f.Board, TrapFixture.Hit(5000));

        // The first mob still owes a cloud after its poison ended, and that cloud must keep the
        // first hero and half of 30, although the shared poison object now carries the second hero
        // and 40.
        Assert.Equal([(firstHero, 15), (secondHero, 20)], _f.Board.Traps.Cast<PoisonTrap>().Select(cloud => (cloud.OwnerHero, cloud.damageInfo.amount)));
    }

    [Fact]
    public void A_mob_carrying_two_poisons_lays_one_poison_cloud_where_it_dies()
    {
        var mob = _f.Mob(3);
        var template = SceneObject.CreateDetached("Poison cloud");
        template.AddComponent<SphereCollider>();
        var cloudTemplate = template.AddComponent<PoisonTrap>();
        var hero = _f.Hero();
        for (var i = 0; i < 2; i++)
        {
            mob.AddStatusEffect(new MobPoisonEffect(hero, TrapFixture.Hit(10), 3, cloudTemplate, TrapFixture.Hit(30), 2));
        }

        // Read before the killing hit, so the comparison does not depend on what dying does to the
        // mob's transform.
        var diedAt = mob.Transform.Position;
        mob.TakeDamage(_f.Board, TrapFixture.Hit(5000));

        var cloud = Assert.IsType<PoisonTrap>(Assert.Single(_f.Board.Traps));
        Assert.Equal((hero, 15), (cloud.OwnerHero, cloud.damageInfo.amount));
        Assert.True(Vector3.Distance(diedAt, cloud.Transform.Position) < 0.01f);
        Assert.Empty(MobPoisonEffect.PoisonedMobs);
    }

    /// <summary>
    /// A countdown of 0 seconds means none at all: the object stays on instead of going off at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void A_countdown_switches_its_object_off_when_it_ends(float seconds, bool activeAfter)
    {
        var countdown = new SceneObject("Smoke").AddComponent<CountdownSkill>();
        countdown.StartCountdown(seconds);
        Host.RunSeconds(1.1);
        Assert.Equal(activeAfter, countdown.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Opens the field for a side, without a hero. The closing 0 sets no end that the tests run
    /// into: the mana field still catches a mob on its second entry, more than a second later.
    /// </summary>
    private T Field<T>(float distance) where T : BaseTrap, new()
    {
        var field = _f.Trap<T>();
        field.ActivateForSide(_f.Board, _f.At(distance), Quaternion.Identity, 0);
        return field;
    }
}
