/*
 * Checks the path of a hit through a mob: dodge, miss and block when it comes from a bullet, then
 * armour or resistance, damage reduction, shields, hit points, mana and at last death or revival.
 * TakeDamage enters after the bullet checks, HitByBullet before them. Popups show what each stage
 * removed, in order, and random outcomes are queued in the fixture's Rolls. The last tests cover
 * online play, where one peer computes a hit and the others apply its result.
 */
using Engine;
using game.battle.board;
using game.battle.units;
using game.effects.bullets;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Units;

public sealed class MobDamageTests : IDisposable
{
    private readonly MobFixture _f = new();

    public void Dispose() => _f.Dispose();

    private CharacterController Board => _f.Board;

    private List<StateUpdateData> Popups => _f.Popups;

    /// <summary>
    /// Damage is scaled by power / (power + armour), with a power of 100 here. Penetration removes
    /// its share of the armour first: 100 * 100 / (100 + 50) = 67. A negative reduction adds
    /// damage, so -0.5 turns 100 into 150.
    /// </summary>
    [Theory]
    [InlineData(100, 0f, 0f, 50)]
    [InlineData(100, 0.5f, 0f, 67)]
    [InlineData(0, 0f, 0f, 100)]
    [InlineData(-100, 0f, 0f, 100)] // armour cancelling the power deals the full damage instead of dividing by zero
    [InlineData(0, 0f, -0.5f, 150)]
    public void Mitigation_weighs_the_hit_against_the_defense(int armor, float penetration, float reduction, int expected)
    {
        var mob = _f.Launch(new MobData { maxHp = 1000, armor = armor, damageReduce = reduction });

        Assert.Equal(expected, mob.MitigateDamage(MobFixture.Hit(100, penetration: penetration), mob.data.EffectiveArmor));
    }

    [Fact]
    public void A_reduction_above_the_cap_keeps_a_tenth_and_shows_what_it_removed()
    {
        // Armour halves the 100 to 50. The reduction counts as 0.9 instead of 0.95 and removes 45,
        // so 5 are left.
        var mob = _f.Launch(new MobData { maxHp = 1000, armor = 100, damageReduce = 0.95f });

        mob.TakeDamage(Board, MobFixture.Hit(100));

        Assert.Equal(995, mob.Hp);
        Assert.Equal([new StateUpdateData(45, StateUpdateType.DamageReduce), new StateUpdateData(5, StateUpdateType.NormalHit)], Popups);
    }

    /// <summary>
    /// A shield of 30 lets 20 of the 50 through. A shield of 80 absorbs the whole hit and keeps 30,
    /// yet one point is still taken, leaving 999.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 980)]
    [InlineData(80, 30, 999)]
    public void The_physical_shield_absorbs_first_and_at_least_one_damage_reaches_the_hit_points(int shield, int shieldLeft, long hpLeft)
    {
        var mob = _f.Launch(new MobData { maxHp = 1000 });
        mob.AddShield(shield);

        mob.TakeDamage(Board, MobFixture.Hit(50, power: 1));

        Assert.Equal(shieldLeft, mob.data.shield);
        Assert.Equal(hpLeft, mob.Hp);
        Assert.Equal(new StateUpdateData(Math.Min(shield, 50), StateUpdateType.ShieldBlocked), Popups[0]);
    }

    [Theory]
    [InlineData(DamageType.Burn, StateUpdateType.Burned)]
    [InlineData(DamageType.Poison, StateUpdateType.Poisoned)]
    [InlineData(DamageType.Magic, StateUpdateType.MagicDamage)]
    public void Non_physical_hits_meet_magic_resist_and_the_magic_shield(DamageType type, StateUpdateType popup)
    {
        // Armour of 1000 would nearly cancel the hit if it counted. Magic resist halves 100 to 50,
        // the magic shield takes 20, and 30 reach the hit points.
        var mob = _f.Launch(new MobData { maxHp = 1000, armor = 1000, magicResist = 100 });
        mob.AddShield(500);
        mob.AddMagicShield(20);

        mob.TakeDamage(Board, MobFixture.Hit(100, type: type));

        Assert.Equal(500, mob.data.shield);
        Assert.Equal(0, mob.data.magicShield);
        Assert.Equal(970, mob.Hp);
        Assert.Equal([new StateUpdateData(20, StateUpdateType.MagicShieldBlocked), new StateUpdateData(30, popup)], Popups);
    }

    [Fact]
    public void Damage_turns_into_mana_in_steps_of_eight_percent_with_the_rest_carried()
    {
        var mob = _f.Launch(new MobData { maxHp = 1000, maxMana = 100 });

        // 200 of 1000 hit points is 20 percent: two steps of 8 with 4 carried over. A step gives
        // 10 mana and the hit itself 1 more, which makes 21.
        mob.TakeDamage(Board, MobFixture.Hit(200, power: 1, penetration: 1));
        Assert.Equal(21, mob.Mana);
        Assert.Equal(0.04f, mob.manaHpProgress, 4);

        // 5 percent plus the 4 carried over makes 9, so one more step is paid and 1 percent stays:
        // 21 + 10 + 1 = 32.
        mob.TakeDamage(Board, MobFixture.Hit(50, power: 1, penetration: 1));
        Assert.Equal(32, mob.Mana);
        Assert.Equal(0.01f, mob.manaHpProgress, 4);
    }

    [Fact]
    public void A_killing_hit_gives_no_mana_and_the_mob_dies_once()
    {
        var mob = _f.Launch(new MobData { maxHp = 100, maxMana = 100 });
        var deaths = 0;
        mob.onDead += _ => deaths++;

        mob.TakeDamage(Board, MobFixture.Hit(500));

        // The hit takes far more than one step's worth of hit points, so the zero comes from the
        // death and not from too little damage.
        Assert.Equal(0, mob.Mana);
        Assert.Equal(1, deaths);
        Assert.True(mob.dead);
        Assert.Same(Board, mob.LastHitSide);
    }

    [Fact]
    public void A_critical_hit_is_cut_by_at_most_eight_tenths_and_a_block_roll_stops_it()
    {
        var mob = _f.Launch(new MobData { maxHp = 1000, critResistance = 1, critDefense = 0.3f });
        // One value is used per critical bullet: 0.5 is above the block chance of 0.3 and lets the
        // first through, 0.1 is below it and blocks the second.
        _f.Rolls.Next.Enqueue(0.5f);
        _f.Rolls.Next.Enqueue(0.1f);

        mob.HitByBullet(Bullet(MobFixture.Hit(100, critical: true, penetration: 1)));
        // A resistance of 1 counts as 0.8, so 20 of the 100 damage remain.
        Assert.Equal(980, mob.Hp);
        Assert.Equal(StateUpdateType.CriticalHit, Popups[^1].type);

        mob.HitByBullet(Bullet(MobFixture.Hit(100, critical: true)));
        Assert.Equal(980, mob.Hp);
        Assert.Equal(new StateUpdateData(0, StateUpdateType.HitBlocked), Popups[^1]);
    }

    [Fact]
    public void Blinded_bullets_miss_dodges_give_a_mana_and_sure_hits_skip_both()
    {
        var mob = _f.Launch(new MobData { maxHp = 1000, maxMana = 10, dodgeChance = 0.5f });
        // Below the dodge chance of 0.5, so the second bullet is dodged. The blinded first one
        // misses without needing a roll.
        _f.Rolls.Next.Enqueue(0.2f);

        mob.HitByBullet(Bullet(MobFixture.Hit(100), blinded: true));
        mob.HitByBullet(Bullet(MobFixture.Hit(100)));
        Assert.Equal(1000, mob.Hp);
        Assert.Equal(1, mob.Mana);
        Assert.Equal([StateUpdateType.Miss, StateUpdateType.Dodged], Popups.Select(p => p.type));

        // Still blinded and facing the same dodge chance, but SureHit overrides both and the full
        // 100 is dealt.
        mob.HitByBullet(Bullet(MobFixture.Hit(100, penetration: 1), blinded: true, sureHit: true));
        Assert.Equal(900, mob.Hp);
    }

    [Fact]
    public void Missing_and_maximum_hit_point_rates_add_damage_up_to_the_cap()
    {
        var mob = _f.Launch(new MobData { maxHp = 1000 });
        // 400 hit points are missing, and half of that, 200, is capped at 150. The rate on the
        // maximum adds 1000 * 0.01 = 10 to the bullet's own 10.
        mob.SetHealth(600, false);
        var bullet = Bullet(MobFixture.Hit(10, penetration: 1));
        bullet.MissingHpDamageRate = 0.5f;
        bullet.MissingHpDamageCap = 150;
        bullet.MaxHpDamageRate = 0.01f;

        mob.HitByBullet(bullet);

        Assert.Equal(600 - 10 - 150 - 10, mob.Hp);
    }

    [Fact]
    public void A_mob_with_hit_lives_dies_on_its_last_bullet_whatever_the_damage()
    {
        var mob = _f.Launch(new MobData { maxHp = 1_000_000 });
        // With hit lives set, a bullet takes one life instead of hit points, so the mob dies with
        // its hit points untouched.
        mob.SetHitLives(2);

        mob.HitByBullet(Bullet(MobFixture.Hit(1)));
        Assert.False(mob.dead);
        mob.HitByBullet(Bullet(MobFixture.Hit(1)));

        Assert.True(mob.dead);
        Assert.Equal(1_000_000, mob.Hp);
    }

    [Fact]
    public void A_mob_that_may_not_take_damage_shows_invulnerable_and_one_at_zero_is_silent()
    {
        var mob = _f.Launch(new MobData { maxHp = 100 });
        mob.SetCanTakeDamage(false);
        mob.TakeDamage(Board, MobFixture.Hit(10));
        Assert.Equal(100, mob.Hp);
        Assert.Equal([new StateUpdateData(0, StateUpdateType.Invulnerable)], Popups);

        mob.SetCanTakeDamage(true);
        // Setting the health to zero does not kill the mob. A later hit is ignored without a
        // popup, so the earlier Invulnerable one stays the single entry.
        mob.SetHealth(0, false);
        mob.TakeDamage(Board, MobFixture.Hit(10));
        Assert.Single(Popups);
        Assert.False(mob.dead);
    }

    [Fact]
    public void An_armed_revive_brings_the_mob_back_with_one_hit_point_after_the_delay_once()
    {
        var mob = _f.Launch(new MobData { maxHp = 100, Speed = 1 });
        mob.CanRevive = true;
        var revived = 0;
        mob.onRevived += _ => revived++;

        mob.TakeDamage(Board, MobFixture.Hit(500));
        // While reviving, the mob has no hit points and cannot be targeted, but it does not count
        // as dead.
        Assert.True(mob.IsReviving);
        Assert.False(mob.targetable);
        Assert.Equal(0, mob.Hp);
        _f.Battle.Host.RunSeconds(1.4);
        Assert.True(mob.IsReviving);
        // The two runs put the revival between 1.4 and 1.6 seconds after the killing hit.
        _f.Battle.Host.RunSeconds(0.2);

        Assert.Equal(1, revived);
        Assert.Equal(1, mob.Hp);
        Assert.True(mob.targetable);
        Assert.False(mob.dead);
        // The one revive is used up, so this hit is final.
        mob.TakeDamage(Board, MobFixture.Hit(500));
        Assert.True(mob.dead);
        Assert.Equal(0, mob.RevivesLeft);
    }

    [Fact]
    public void A_revive_that_ends_after_the_mob_left_play_does_nothing()
    {
        var mob = _f.Launch(new MobData { maxHp = 100 });
        mob.CanRevive = true;
        var revived = false;
        mob.onRevived += _ => revived = true;
        mob.TakeDamage(Board, MobFixture.Hit(500));

        // The mob leaves while its revival is pending; the 2 s below outlast the delay, so a
        // revival still to come would have shown.
        mob.Disappear();
        _f.Battle.Host.RunSeconds(2);

        Assert.False(revived);
        Assert.Equal(0, mob.Hp);
    }

    [Fact]
    public void Online_a_peer_computes_only_the_hits_of_its_own_side_and_sends_the_results()
    {
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = channel;
        Board.online = true;
        _f.Battle.Other.online = true;
        var mob = _f.Launch(new MobData { maxHp = 1000 });
        mob.viewId = 7;

        // This hit belongs to the other side, whose peer computes it, so nothing changes here and
        // nothing is sent.
        mob.TakeDamage(_f.Battle.Other, MobFixture.Hit(100));
        Assert.Equal(1000, mob.Hp);
        Assert.Empty(channel.Calls);

        mob.TakeDamage(Board, MobFixture.Hit(100, power: 1, penetration: 1));
        Assert.Equal(900, mob.Hp);
        Assert.Equal([MobController.SetFinalDamageRPCName, MobController.GainManaRPCName], channel.Calls.Select(c => c.Call));
        // The first value is the owner flag, already negated for the receiver: the sender's own
        // hit arrives as not mine. Damage, type, the hit points left and the critical flag follow.
        Assert.Equal(new object[] { false, 100, (byte)0, 900, false, true }, channel.Calls[0].Args);
    }

    [Fact]
    public void A_received_result_credits_the_hit_by_the_senders_negated_flag()
    {
        Board.online = true;
        var mob = _f.Launch(new MobData { maxHp = 1000 });

        // The flag is read from the receiver's point of view, so false credits the other side. The
        // hit points are taken from the call and not computed again.
        mob.SetFinalDamageRPC(isMine: false, 100, (byte)DamageType.Physic, 900, false, localOnly: true);

        Assert.Same(_f.Battle.Other, mob.LastHitSide);
        Assert.Equal(900, mob.Hp);
        mob.SetFinalDamageSureDeadRPC(isMine: true, 900, (byte)DamageType.Magic, 0, true, localOnly: true);
        Assert.Same(Board, mob.LastHitSide);
        Assert.True(mob.dead);
        Assert.Equal(StateUpdateType.MagicCriticalDamage, Popups[^1].type);
    }

    /// <summary>
    /// The bullet is filled in by hand and not launched, so a test passes it straight to
    /// HitByBullet. It needs an owner hero with a side, because that side is credited with the hit.
    /// </summary>
    private BaseBullet Bullet(DamageInfo hit, bool blinded = false, bool sureHit = false)
    {
        var hero = new SceneObject("Hero").AddComponent<HeroController>();
        hero.side = Board;
        var bullet = new SceneObject("Bullet").AddComponent<BaseBullet>();
        bullet.OwnerHero = hero;
        bullet.damageInfo = hit;
        bullet.Blinded = blinded;
        bullet.SureHit = sureHit;
        return bullet;
    }
}
