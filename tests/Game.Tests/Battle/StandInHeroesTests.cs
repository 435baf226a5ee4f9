using Engine;
using game.battle.standins;
using game.core;
using game.effects.bullets;
using game.units;
using game.units.behaviours.zandalor;
using game.units.heroes;
using game.units.mobs;
using kolra;
using kolra.userdata.heroes;

namespace Game.Tests.Battle;

public sealed class StandInHeroesTests
{
    [Fact]
    public void Every_roster_hero_has_a_template_of_its_own_colour_with_its_attack_clip_and_bullet_under_each_skin_key()
    {
        using var battle = new BattleFixture();
        var roster = battle.Host.Wait(() => StandInHeroes.RegisterRosterAsync());
        // The ids must be exactly 101 to 144, with no gap and no repeat; sorting makes the
        // registration order irrelevant.
        Assert.Equal(Enumerable.Range(101, 44), roster.Select(info => info.detailId).Order());
        var tints = new HashSet<Color>();
        foreach (var hero in HeroDetail.All)
        {
            var config = hero.Config!;
            foreach (var skin in config.skinConfig)
            {
                var template = PoolSystem.GetObject(config.GetSkinSampleKey(skin.idSkin));
                var controller = template?.GetComponent<HeroController>();
                Assert.NotNull(controller);
                // A bullet with an effect, a ZandalorBullet or a type derived from Missle must
                // report Missle whatever the hero's class. IsSubclassOf is false for Missle
                // itself, so a plain Missle without an effect still has to match the class rule.
                var ownBullet = controller!.bulletTemplate!.Effect is not null || controller.bulletTemplate is ZandalorBullet
                    || controller.bulletTemplate.GetType().IsSubclassOf(typeof(Missle));
                var expected = ownBullet ? BulletType.Missle : StandInHeroes.BulletTypeOf(hero.Class);
                Assert.Equal(expected, controller.bulletTemplate.bulletType);
                Assert.Equal(AttackClip.kDefaultDuration, controller.attackClip.attackAnimDuration);
                Assert.InRange(controller.attackClip.hitTime, 0.01f, AttackClip.kDefaultDuration);
                Assert.Same(template, PoolSystem.GetObject($"hero/stand-in/{hero.id}"));
            }
            tints.Add(PoolSystem.GetObject($"hero/stand-in/{hero.id}")!.GetComponentInChildren<StandInModel>()!.Tint);
        }
        // The set drops equal colours, so the counts match only if no two heroes share a tint.
        Assert.Equal(HeroDetail.All.Count, tints.Count);
        Assert.Equal(3, HeroDetail.All.Select(hero => StandInHeroes.BulletTypeOf(hero.Class)).Distinct().Count());
    }

    /// <summary>Offline the bot's board, not the local player's, simulates its heroes too.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bought_roster_hero_takes_its_template_and_shoots_a_mob_in_reach(bool mainBoard)
    {
        using var battle = new BattleFixture();
        var roster = battle.Host.Wait(() => StandInHeroes.RegisterRosterAsync());
        var laser = roster.First(info => StandInHeroes.BulletTypeOf(info.heroClass) == BulletType.Lazer);
        battle.Root.StartPvpWithDeck([laser, .. roster.Take(4)]);
        // Both sides get the same deck, so the summon by id works on whichever board the row
        // picks.
        battle.Other.InitDeck([laser, .. roster.Take(4)], []);
        var board = mainBoard ? battle.Main : battle.Other;
        board.Prepare();
        Assert.True(board.TrySummonRandomSlot(laser.detailId));
        var hero = Assert.Single(board.Heroes);
        Assert.IsType<Lazer>(hero.bulletTemplate);
        var mob = new SceneObject("Mob").AddComponent<MobController>();
        mob.SetData(new MobData { maxHp = 100000 });
        board.LaunchMob(mob, 0, 1);
        battle.Host.RunUntil(() => hero.LastBullet is not null, 240, "first shot");
        Assert.Same(mob, hero.Target);
        // No step runs between seeing the first bullet and this check, so the laser must have done
        // its damage by then.
        Assert.True(mob.Hp < 100000);
    }

    /// <summary>A hero mob's body is a roster model: missiles home on that model's centre, so it must lie inside the mob's body.</summary>
    [Fact]
    public void A_missile_hero_hits_a_hero_mob_walking_in_a_roster_model_and_no_roster_model_carries_a_name_label()
    {
        using var battle = new BattleFixture();
        StandInMobs.Register(GameConfig.Ins!);
        var roster = battle.Host.Wait(() => StandInHeroes.RegisterRosterAsync());
        Assert.All(roster, info => Assert.Empty(PoolSystem.GetObject($"hero/stand-in/{info.detailId}")!.GetComponentsInChildren<TextRenderer>(includeInactive: true)));
        var shooter = roster.First(info => StandInHeroes.BulletTypeOf(info.heroClass) == BulletType.Missle);
        // The shooter is filtered out before four more are taken, so it cannot appear twice in the
        // deck.
        battle.Root.StartPvpWithDeck([shooter, .. roster.Where(info => info.detailId != shooter.detailId).Take(4)]);
        battle.Main.Prepare();
        Assert.True(battle.Main.TrySummonRandomSlot(shooter.detailId));
        var record = HeroMobDataBuilder.FromIngameHero(battle.Main.Deck!.GetIngameHero(shooter.detailId)!, 0);
        // Maximum and current health are set together, so the mob starts full and the first loss
        // of health ends the wait below.
        record.mobData.maxHp = record.mobData.currentHp = 100000;
        var mob = battle.Main.SpawnHeroMobDirect(record, online: false)!;

        battle.Host.RunUntil(() => mob.Hp < 100000, 600, "a missile hit on the hero mob");
        Assert.IsType<Missle>(battle.Main.Heroes[0].bulletTemplate);
    }
}
