/*
 * Checks which heroes Blanka raises or grants runes to, and how Clemens alters his attack bullets.
 * Hero tests walk the cast by hand: FindSkillAllies picks, the test copies the picks into
 * SkillTargetHeroes, and CastSkill acts on that list. Hero mob tests start the skill on the mob
 * and then look at its behaviour. The fixture supplies the boards, the battle and the host clock;
 * xUnit builds a new instance of the class for each test case, so the fixture is new each time and
 * is disposed afterwards.
 */
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.behaviours.blanka;
using game.units.behaviours.clemens;
using game.units.mobs;
using kolra;

namespace Game.Tests.Units.Behaviours;

/// <summary>Blanka's star-ups and rune grants, Clemens's world boss triple hits and frost slow.</summary>
public sealed class BlankaClemensTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Blanka_at_star_2_raises_the_two_others_of_star_2_and_leaves_its_own_copy()
    {
        var blanka = _fixture.Place("Blanka", star: 2);
        var others = new[] { _fixture.Place("Alena", star: 2), _fixture.Place("Cyrus", star: 2) };
        var copy = _fixture.Place("Blanka", star: 2);
        // A star below the caster's own, so it must be missing from the picks just as the second
        // Blanka is.
        var lower = _fixture.Place("Dart", star: 1);
        var behaviour = Assert.IsType<Blanka>(blanka.Behaviour);
        Assert.Equal(0, blanka.data.mana);
        Assert.True(blanka.NoDoubleCast);
        var picked = behaviour.FindSkillAllies();
        // Compared as sets, since the order of the picks is not part of the rule.
        Assert.Equal(others.ToHashSet(), picked.ToHashSet());
        blanka.SkillTargetHeroes.AddRange(picked);
        Assert.True(behaviour.CastSkill());
        Assert.All(others, hero => Assert.Equal(3, hero.Grade));
        Assert.Equal((2, 1), (copy.Grade, lower.Grade));
        Assert.True(behaviour.bullet!.ActiveSelf);
    }

    [Fact]
    public void Two_blankas_in_one_frame_raise_only_the_heroes_of_their_own_cast_and_skip_one_raised_meanwhile()
    {
        var first = _fixture.Place("Blanka", star: 2);
        var second = _fixture.Place("Blanka", star: 2, board: _fixture.Other);
        var raised = _fixture.Place("Alena", star: 2);
        var theirs = _fixture.Place("Cyrus", star: 2, board: _fixture.Other);
        first.SkillTargetHeroes.AddRange(first.Behaviour.FindSkillAllies());
        second.SkillTargetHeroes.AddRange(second.Behaviour.FindSkillAllies());
        // Puts the first Blanka's target in the second one's list as well. By the time the second
        // casts, that hero has gone from 2 to 3, so it has to be passed over; raising it again
        // would give 4.
        second.SkillTargetHeroes.Add(raised);
        first.Behaviour.CastSkill();
        second.Behaviour.CastSkill();
        Assert.Equal(3, raised.Grade);
        Assert.Equal(3, theirs.Grade);
    }

    [Fact]
    public void A_blanka_hero_mob_with_an_empty_rune_slot_grants_nothing_and_still_ends_its_skill()
    {
        var blanka = _fixture.HeroMob("Blanka");
        var other = _fixture.HeroMob("Alena");
        blanka.StartPlaySkillRPC(blanka.behaviour!.SkillAnimIndex, 2, localOnly: true);
        // The target is chosen at the skill start even though the slot is empty; only the grant is
        // left out.
        Assert.Same(other, Assert.IsType<BlankaMob>(blanka.behaviour).runeTarget);
        _fixture.Host.RunUntil(() => !blanka.IsCastingSkill, 240, "the skill end");
        Assert.Empty(other.Buffs);
    }

    [Fact]
    public void An_online_blanka_hero_mob_grants_a_rune_to_another_hero_mob_notes_it_under_its_view_and_tells_the_other_peer()
    {
        var rune = SkillHeroFixture.SpeedRune();
        var channel = new RecordingChannel();
        // The recorder has to be in place before the skill runs, because the call to the other
        // peer is read back from it.
        BattleAuthority.Current.Channel = channel;
        var blanka = _fixture.HeroMob("Blanka", rune: rune);
        var other = _fixture.HeroMob("Alena");
        _fixture.Main.online = true;
        // The view id is the key on both sides: the granted rune is looked up under 12, and 12 is
        // the first argument sent.
        other.viewId = 12;
        var twin = Assert.IsType<BlankaMob>(blanka.behaviour);
        twin.OnSkillStart();
        Assert.False(twin.EndSkillAtCastPoint());
        Assert.Equal([rune], GrantedRunes.Current.Find(12));
        var sent = Assert.Single(channel.Calls, call => call.Call == BlankaMob.ApplyRuneToTargetRPCName);
        Assert.Equal(new object[] { 12, rune }, sent.Args);
    }

    [Theory]
    [InlineData(true, new[] { 6, 12, 18 })]
    [InlineData(false, new int[0])]
    public void Clemens_triples_every_sixth_attack_in_the_world_boss_mode_only(bool worldBoss, int[] tripled)
    {
        if (worldBoss)
        {
            _fixture.Battle.Root.SetGameMode(_fixture.Battle.Root.worldBossMode!);
        }
        var clemens = Assert.IsType<Clemens>(_fixture.Place("Clemens").Behaviour);
        var hits = new List<int>();
        // Eighteen attacks make three full rounds of six, so the count must also start over after
        // a tripled hit.
        for (var attack = 1; attack <= 18; attack++)
        {
            var bullet = PoolSystem.RequireObject(clemens.Controller.bulletTemplate!)!;
            // The damage is set anew on every pass because OnAttackBullet changes it on the
            // bullet. A base of 10 makes a tripled hit read exactly 30.
            bullet.damageInfo = new DamageInfo(10, 10, DamageType.Physic, false, true, 0);
            clemens.OnAttackBullet(bullet);
            if (bullet.damageInfo.amount == 30)
            {
                hits.Add(attack);
            }
        }
        Assert.Equal(tripled, hits);
    }

    [Fact]
    public void Clemens_s_bullet_slows_a_mob_it_leaves_alive_in_his_name()
    {
        var hero = _fixture.Place("Clemens", level: 3);
        var mob = _fixture.Mob();
        var bullet = PoolSystem.RequireObject(hero.bulletTemplate!)!;
        // A hit of only 1 leaves the mob alive, which the slow depends on.
        bullet.Launch(hero, mob, mob.Transform.Position, new DamageInfo(1, 1, DamageType.Physic, false, true, 0));
        bullet.HitMob(mob, mob.Transform.Position);
        var slow = Assert.IsType<MobSlowEffect>(mob.GetEffect(StatusEffectType.Slow));
        Assert.Equal(hero.HeroId, slow.sourceId);
        Assert.Equal(StatusElement.Frost, slow.element);
    }
}
