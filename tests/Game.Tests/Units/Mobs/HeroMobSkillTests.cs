/*
 * Follows a hero mob's skill from the full mana bar through the cast point to the end of the
 * skill. GainMana starts the skill, the host's clock brings the cast point, and the mob walks on
 * after the skill has ended. A probe behaviour counts these three moments, so a test can tell a
 * skill that never started from one that was dropped halfway. The remaining tests block, keep or
 * interrupt the skill, or check what is sent to and taken from other peers.
 */
using Engine;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.mobs;

namespace Game.Tests.Units.Mobs;

/// <summary>A hero mob fills its mana bar and casts its mob skill: the clip, the cast point on the game clock and the end.</summary>
public sealed class HeroMobSkillTests : IDisposable
{
    /// <summary>
    /// A new instance for each test, as xUnit creates the class anew; mobs launched in one test
    /// never share a board with those of another.
    /// </summary>
    private readonly HeroMobFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_full_bar_stops_the_mob_casts_at_the_clip_s_skill_event_and_walks_on_after_half_the_rest_of_the_clip()
    {
        var mob = _f.Launch();
        var probe = HeroMobFixture.Probe(mob);
        _f.Host.RunSeconds(0.5);

        mob.GainMana(100);
        var stoppedAt = mob.Distance;
        Assert.True(mob.IsCastingSkill);
        Assert.Equal((1, 0), (probe.starts, probe.castPoints));
        Assert.Equal(probe.SkillAnimIndex, mob.Skins!.CurrentIndex);

        // The cast point must fall between 0.28 and 0.32 s after the gain, which fits the clip at
        // double speed: 0.6 / 2 = 0.3 s.
        _f.Host.RunSeconds(0.28);
        Assert.Equal(0, probe.castPoints);
        _f.Host.RunSeconds(0.04);
        Assert.Equal(1, probe.castPoints);
        Assert.Equal(0, mob.Mana);
        // The casting flag falls at the cast point already, while the mob goes on standing until
        // OnSkillEnd.
        Assert.False(mob.IsCastingSkill);

        // At double speed the rest of the clip lasts (1.333 - 0.6) / 2, about 0.37 s. Half of that
        // puts the end near 0.48 s, between the two checks at 0.44 and 0.54 s.
        _f.Host.RunSeconds(0.12);
        Assert.Equal(0, probe.ends);
        Assert.Equal(stoppedAt, mob.Distance, 3);
        _f.Host.RunSeconds(0.1);
        Assert.Equal(1, probe.ends);
        _f.Host.RunSeconds(0.5);
        Assert.True(mob.Distance > stoppedAt + 0.3f);
    }

    [Fact]
    public void A_mob_without_a_mana_maximum_never_casts_whatever_it_gains_and_a_clone_gains_none()
    {
        var bare = _f.Launch(maxMana: 0);
        var clone = _f.Launch();
        clone.IsClone = true;

        foreach (var gain in new[] { 1, 100, short.MaxValue })
        {
            bare.GainMana(gain);
            clone.GainMana(gain);
        }
        // Being hit must not start a skill either; 900 is less than the 1000 hit points, so the
        // mob survives it.
        bare.TakeDamage(_f.Board, MobFixture.Hit(900));

        Assert.Equal(0, HeroMobFixture.Probe(bare).starts);
        Assert.Equal((0, 0), (clone.Mana, HeroMobFixture.Probe(clone).starts));
    }

    [Fact]
    public void A_silenced_mob_keeps_its_full_bar_and_casts_as_soon_as_the_silence_ends()
    {
        var mob = _f.Launch();
        var probe = HeroMobFixture.Probe(mob);
        mob.AddStatusEffect(new MobSilenceEffect(1));

        mob.GainMana(150);
        Assert.Equal((100, 0), (mob.Mana, probe.starts));

        // No more mana is given here: the end of the silence must itself start the cast from the
        // bar that stayed full, capped at 100 of the 150 gained.
        _f.Host.RunUntil(() => probe.starts == 1, 120, "the cast after the silence");
        Assert.False(mob.HasEffect(StatusEffectType.Silence));
    }

    [Fact]
    public void Clip_index_minus_one_reaches_the_cast_point_at_once_without_playing_a_clip()
    {
        var mob = _f.Launch();
        var probe = HeroMobFixture.Probe(mob);
        // Has to be set before the bar fills, because the cast point is then reached inside the
        // GainMana call, with no time run on the host.
        probe.animIndex = -1;

        mob.GainMana(100);

        Assert.Equal(1, probe.castPoints);
        Assert.Equal(HeroMobController.kRunAnim, mob.Skins!.CurrentIndex);
        Assert.False(mob.IsCastingSkill);
    }

    [Fact]
    public void A_behaviour_that_keeps_its_skill_leaves_the_mob_standing_without_mana_until_it_ends_the_skill()
    {
        var mob = _f.Launch();
        var probe = HeroMobFixture.Probe(mob);
        // Makes EndSkillAtCastPoint return false, so passing the cast point spends the mana but
        // leaves the skill running.
        probe.keepSkill = true;
        mob.GainMana(100);
        _f.Host.RunSeconds(0.5);
        var stoppedAt = mob.Distance;

        // Mana gained during a kept skill is lost, not saved up: the bar still reads 0 two seconds
        // later.
        mob.GainMana(60);
        _f.Host.RunSeconds(2);
        Assert.True(mob.IsCastingSkill);
        Assert.Equal(0, mob.Mana);
        Assert.Equal(stoppedAt, mob.Distance, 3);

        // Ends the skill from outside, which calls OnSkillEnd once, lets the mob walk and opens
        // the bar to new mana again.
        mob.EndSkill();
        _f.Host.RunSeconds(1);
        Assert.Equal(1, probe.ends);
        Assert.True(mob.Distance > stoppedAt + 0.5f);
        mob.GainMana(60);
        Assert.Equal(60, mob.Mana);
    }

    [Fact]
    public void A_mob_that_may_no_longer_cast_at_the_cast_point_loses_its_skill_and_its_mana()
    {
        var mob = _f.Launch();
        var probe = HeroMobFixture.Probe(mob);
        mob.GainMana(100);

        // Withdrawn after the skill has started but before its cast point at about 0.3 s, so the
        // permission must be checked a second time there. The mana is spent although the probe is
        // never asked.
        mob.SetCanCastSkill(false);
        _f.Host.RunSeconds(0.4);

        Assert.Equal((0, 0), (probe.castPoints, (int)mob.Mana));
        Assert.False(mob.IsCastingSkill);
    }

    [Fact]
    public void A_hero_whose_behaviour_brings_no_mob_behaviour_logs_it_and_its_mob_still_casts()
    {
        // Capturing starts before the launch, since the missing behaviour is reported while the
        // mob is being set up.
        using var log = Log.Capture();
        var mob = _f.Launch(model: HeroMobFixture.BareModel);

        Assert.IsType<DummyHeroMobBehaviour>(mob.behaviour);
        Assert.True(log.Contains(LogLevel.Error, "no mob behaviour"));
        mob.GainMana(100);
        _f.Host.RunSeconds(0.4);
        Assert.Equal(0, mob.Mana);
    }

    [Fact]
    public void Leaving_play_destroys_the_behaviour_and_drops_a_pending_cast_point()
    {
        var mob = _f.Launch();
        // Kept in a local because the mob's own reference is null once it has left play, and the
        // count is still needed then.
        var probe = HeroMobFixture.Probe(mob);
        mob.GainMana(100);

        _f.Board.MobDisappeared(mob);
        _f.Host.RunSeconds(1);

        Assert.Null(mob.behaviour);
        Assert.Null(mob.GetComponent<BaseHeroMobBehaviour>());
        Assert.Equal(0, probe.castPoints);
    }

    [Fact]
    public void Online_only_the_owner_of_the_view_casts_and_a_received_cast_plays_the_skill_here()
    {
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = channel;
        _f.Board.online = true;
        var mob = _f.Launch();
        mob.viewId = 7;
        var probe = HeroMobFixture.Probe(mob);

        // Fills the bar without starting the skill: a mob that mirrors another peer's view waits
        // for that peer's cast.
        mob.GainManaRPC(100, localOnly: true);
        Assert.Equal((100, 0), (mob.Mana, probe.starts));
        Assert.DoesNotContain(HeroMobController.StartPlaySkillRPCName, channel.Names);

        // Stands for a cast that has arrived from the owner; it plays here and is not sent on.
        mob.StartPlaySkillRPC(4, 2, localOnly: true);
        Assert.Equal(1, probe.starts);
        Assert.Empty(channel.Calls);

        mob.EndSkill();
        mob.StartPlaySkillRPC(4, 2, localOnly: false);
        var sent = Assert.Single(channel.Calls);
        Assert.Equal((7, HeroMobController.StartPlaySkillRPCName), (sent.ViewId, sent.Call));
        // The last argument is the localOnly flag, sent as true so that the receiving peer plays
        // the skill without sending it again.
        Assert.Equal(new object[] { 4, 2f, true }, sent.Args);
    }

    [Fact]
    public void The_mana_follows_the_road_state_and_a_state_of_another_length_is_dropped()
    {
        var owner = _f.Launch();
        var copy = _f.Launch();
        owner.GainMana(40);
        var ownerSync = owner.AddComponent<MobNetworkSync>();
        var copySync = copy.AddComponent<MobNetworkSync>();

        var state = ownerSync.WriteState();
        Assert.Equal(10, state.Length);
        copySync.ReadState(state);
        Assert.Equal(40, copy.Mana);

        owner.GainMana(20);
        // The state is cut to 8 of its 10 elements and must be ignored as a whole. The owner's 60
        // reaches the copy only with the next complete state.
        copySync.ReadState(state[..8]);
        Assert.Equal(40, copy.Mana);
        copySync.ReadState(ownerSync.WriteState());
        Assert.Equal(60, copy.Mana);
    }
}
