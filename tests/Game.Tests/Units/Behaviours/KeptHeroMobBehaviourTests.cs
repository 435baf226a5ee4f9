/*
 * Checks that a hero mob's behaviour object, which stays on its body across removal and respawn,
 * starts the next life clean. Each test drives a behaviour into a cast or a ride, breaks that link
 * and then looks for leftovers in mana, buffs, host or effects. Respawn puts a freed body back
 * into play, Cast forces the skill, and PauseAfterCast measures how long the cast keeps the mob
 * busy. Time moves only when the fixture's host is stepped, so waits decide which phase a check
 * sees.
 */
using Engine;
using game.effects.status.hero;
using game.units;
using game.units.behaviours.kaos;
using game.units.behaviours.yuumi;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Units.Behaviours;

/// <summary>Hero mob behaviours kept on their bodies: the next spawn of the kind gets one holding nothing of the last, and what the last spawn touched cannot reach it.</summary>
public sealed class KeptHeroMobBehaviourTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("Yol")]
    [InlineData("Otho")]
    [InlineData("Ymir")]
    [InlineData("Anub")]
    [InlineData("Kennen")]
    [InlineData("Lenus")]
    [InlineData("Montblanc")]
    [InlineData("Sena")]
    [InlineData("Dimm")]
    [InlineData("Lonah")]
    [InlineData("Kaos")]
    [InlineData("Yuumi")]
    [InlineData("Zandalor")]
    public void A_kept_behaviour_cast_before_its_mob_left_serves_the_body_s_next_spawn_whose_casts_last_their_full_time(string name)
    {
        var hitter = _fixture.Place("Alena");
        var mob = _fixture.HeroMob(name);
        // Held before the removal, because the later identity check must compare against the
        // object from the body's first life.
        var kept = mob.behaviour!;
        Cast(mob, hitter);
        _fixture.Host.RunSeconds(0.5);
        _fixture.Main.RemoveMob(mob, fromNetwork: false);
        _fixture.Host.Step();

        var next = Respawn(mob);

        Assert.Same(kept, next.behaviour);
        Assert.True(kept.Enabled);
        Assert.True(kept.CanGainMana);
        Assert.Empty(next.Buffs);
        // The second cast serves as the yardstick for the first: a timer or buff left from the
        // earlier life would make the first pause or buff count differ. Both pairs must match
        // exactly.
        var first = PauseAfterCast(next, hitter);
        var second = PauseAfterCast(next, hitter);
        Assert.True(next.active);
        Assert.Equal(second, first);
    }

    [Fact]
    public void A_yuumi_behaviour_let_go_of_while_riding_no_longer_leaves_with_its_former_host()
    {
        var host = _fixture.Mob(distance: 0.2f);
        host.AddComponent<SphereCollider>().radius = 0.3f;
        var mob = _fixture.HeroMob("Yuumi");
        var twin = (YuumiMob)mob.behaviour!;
        // The ride starts once the jump is over, so the wait is the jump time plus a small margin.
        _fixture.Host.RunSeconds(YuumiMob.kJumpSeconds + 0.05);
        Assert.True(twin.attached);

        // Setting the same data again makes the behaviour let go of its host. It has to come
        // before the host's removal, or the mob would still be riding when the host leaves.
        mob.SetData(mob.Data);
        _fixture.Main.RemoveMob(host, fromNetwork: false);

        Assert.Same(twin, mob.behaviour);
        Assert.Null(twin.host);
        Assert.False(twin.attached);
        Assert.True(mob.active);
        Assert.Contains(mob, _fixture.Main.Mobs);
    }

    [Fact]
    public void A_kaos_behaviour_no_longer_reaches_its_silence_once_the_silence_went_back_to_the_spares_and_serves_another_hero()
    {
        var hitter = _fixture.Place("Alena");
        var mob = _fixture.HeroMob("Kaos");
        var twin = (KaosMob)mob.behaviour!;
        Cast(mob, hitter);
        _fixture.Host.RunUntil(() => twin.silenceEffect is not null, 120);
        var silence = twin.silenceEffect;
        // Waiting past the silence's duration lets it end and return to the spares, from which
        // Take then hands out the same instance.
        _fixture.Host.RunSeconds(twin.silenceDuration + 0.1);

        var other = _fixture.Place("Alena");
        var taken = HeroSilenceEffect.Take(5);
        other.AddStatusEffect(taken);

        // Without this identity the null check below would say nothing about a silence that now
        // serves another hero.
        Assert.Same(silence, taken);
        Assert.Null(twin.silenceEffect);
    }

    /// <summary>The freed body taken again for a hero mob of the same record, as the board's spawn takes a pooled one.</summary>
    private HeroMobController Respawn(HeroMobController body)
    {
        body.SceneObject.SetActive(true);
        body.SetData(body.Data);
        _fixture.Main.LaunchMob(body, 0, 1);
        return body;
    }

    private static void Cast(HeroMobController mob, HeroController hitter)
    {
        mob.TakeHeroDamage(hitter, new DamageInfo(1, 1, DamageType.Physic, false, true, 0));
        var behaviour = mob.behaviour!;
        mob.StartPlaySkillRPC(behaviour.SkillAnimIndex, behaviour.SkillAnimSpeed, localOnly: true);
    }

    /// <summary>Casts, then the seconds until the skill is over and the mob may gain mana again, and how many buffs the cast left on it.</summary>
    private (double Seconds, int Buffs) PauseAfterCast(HeroMobController mob, HeroController hitter)
    {
        var buffs = mob.Buffs.Count;
        Cast(mob, hitter);
        // RunUntil's result times the fixed step gives seconds, so it counts steps. Both
        // conditions are needed because mana can stay barred after the cast itself has ended.
        var seconds = _fixture.Host.RunUntil(() => !mob.IsCastingSkill && mob.behaviour!.CanGainMana, 1200) * _fixture.Host.FixedStep;
        return (seconds, mob.Buffs.Count - buffs);
    }
}
