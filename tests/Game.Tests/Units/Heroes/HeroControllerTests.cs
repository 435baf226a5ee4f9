/*
 * Runs a hero, set up and activated by the Hero helper, through mana burning, confusion, the end
 * of an attack and copying. Burning is read back from the hero's mana and from the popups the
 * fixture collects. The confusion test needs a mob on both boards, because what changes is the
 * side the hero searches. The animation test adds a small model with two clips, and the copy test
 * watches the roll counters of two crit bags.
 */
using Engine;
using game.battle.heroes;
using game.battle.units;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra.userdata.heroes;

namespace Game.Tests.Units.Heroes;

/// <summary>Mana burning, the side a confused hero attacks and the return to idle after an attack.</summary>
public sealed class HeroControllerTests : IDisposable
{
    private readonly MobFixture _mobs = new();

    public void Dispose() => _mobs.Dispose();

    /// <summary>
    /// The burn is the flat part plus a share of the current mana, not of the 100 maximum: 5 + 0.25
    /// * 40 = 15. A cap of 10 cuts 20 down to 10, while a cap of 0 means no limit. An empty bar
    /// burns nothing, yet still shows a popup with 0.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, 0.5f, 10, 30f, 10)]
    [InlineData(40f, 0f, 0.5f, 0, 20f, 20)]
    [InlineData(40f, 5f, 0.25f, 0, 25f, 15)]
    [InlineData(0f, 5f, 0.5f, 10, 0f, 0)]
    public void Burn_mana_takes_the_flat_and_the_share_up_to_the_cap_and_shows_the_burned_amount(
        float mana, float flat, float percent, int cap, float left, int shown)
    {
        var hero = Hero();
        hero.AddMana(mana);
        hero.BurnMana(flat, percent, cap);
        Assert.Equal(left, hero.data.mana, 3);
        var popup = Assert.Single(_mobs.Popups, popup => popup.type == StateUpdateType.ManaBurned);
        Assert.Equal(shown, popup.value);
    }

    /// <summary>Online only the owning peer burns; offline every board burns, the bot's too.</summary>
    [Theory]
    [InlineData(true, 40f)]
    [InlineData(false, 30f)]
    public void Online_only_the_owning_peer_burns_mana(bool online, float left)
    {
        var hero = Hero();
        // The hero is not local in either case, so the online flag alone decides whether the 10
        // mana are burned.
        hero.isLocal = false;
        _mobs.Board.online = online;
        hero.AddMana(40);
        hero.BurnMana(10, 0, 0);
        Assert.Equal(left, hero.data.mana);
    }

    [Fact]
    public void A_confused_hero_attacks_the_opponent_side_and_drops_a_kept_target_of_its_own_side()
    {
        var own = _mobs.Launch(100);
        // Built by hand because it has to be launched on the other board, while the fixture's
        // Launch serves the main one.
        var opponentMob = new SceneObject("Opponent mob").AddComponent<MobController>();
        opponentMob.SetData(new MobData { maxHp = 100 });
        _mobs.Battle.Other.LaunchMob(opponentMob, 0, 0);
        var hero = Hero(HeroTargetType.Strongest);
        hero.FindTarget();
        Assert.Same(own, hero.Target);

        hero.SetConfuseRPC(true, localOnly: true);
        Assert.Same(_mobs.Battle.Other, hero.AttackedSide);
        // Confusion redirects AttackedSide but leaves OpposingSide alone, so code that needs the
        // usual side can still read it.
        Assert.Same(_mobs.Board, hero.OpposingSide);
        // The kept target is still alive and targetable here; it is dropped because its side is no
        // longer the attacked one.
        hero.FindTarget();
        Assert.Same(opponentMob, hero.Target);

        hero.SetConfuseRPC(false, localOnly: true);
        Assert.Same(_mobs.Board, hero.AttackedSide);
        hero.FindTarget();
        Assert.Same(own, hero.Target);
    }

    /// <summary>
    /// Index 0 is the idle clip and 1 the attack clip, in the order WithClips lists them.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void After_the_hit_the_hero_blends_to_idle_at_once_or_when_the_attack_clip_ends(bool crossIdle, int playingAfterHit)
    {
        var hero = Hero();
        var skins = WithClips(hero);
        hero.isCrossIdle = crossIdle;
        skins.PlayAnimation(1, 0.05f);
        hero.OnAttackEvent();
        Assert.Equal(playingAfterHit, skins.CurrentIndex);
        Assert.Equal(playingAfterHit, skins.InstancedAnimation!.CurrentIndex);

        // Longer than the 1.333 s attack clip, so it has ended in both cases. The skins and the
        // player are compared separately because each keeps its own index.
        _mobs.Battle.Host.RunSeconds(1.5);
        Assert.Equal(0, skins.CurrentIndex);
        Assert.Equal(0, skins.InstancedAnimation.CurrentIndex);
    }

    /// <summary>
    /// A copy's bag is its own, never its template's, made with the copy and kept by its set-up; a later set-up starts
    /// the hero's own bag over.
    /// </summary>
    [Fact]
    public void A_copied_hero_rolls_crits_on_its_own_bag_and_a_new_set_up_starts_it_over()
    {
        var hero = Hero();
        var bag = hero.critBag!;
        var copy = World.Instantiate(hero.SceneObject).GetComponent<HeroController>()!;
        var madeWithCopy = copy.critBag!;
        Assert.NotSame(bag, madeWithCopy);
        // This roll leaves a count behind that the copy's set-up has to clear.
        Assert.False(madeWithCopy.Roll());
        copy.side = _mobs.Board;
        copy.Initialize(hero.data);
        Assert.Same(madeWithCopy, copy.critBag);
        for (var i = 0; i < 3; i++)
        {
            bag.Roll();
        }
        // Zero shows that the three rolls went to the other bag and that set-up cleared the roll
        // made on this one.
        Assert.Equal(0, copy.critBag!.rolls);
        hero.Initialize(hero.data);
        Assert.Same(bag, hero.critBag);
        Assert.Equal((0, 0), (bag.rolls, bag.successes));
    }

    /// <summary>
    /// The maximum of 100 leaves room for the 40 mana the tests add.
    /// </summary>
    private HeroController Hero(HeroTargetType targetType = HeroTargetType.Front)
    {
        var hero = new SceneObject("Hero").AddComponent<HeroController>();
        hero.side = _mobs.Board;
        hero.isLocal = true;
        hero.Initialize(new HeroData { attackSpeed = 1, targetType = targetType, levelAttack = 100, star = 1, maxMana = 100, useManaOnSlot = true });
        hero.Activate();
        return hero;
    }

    /// <summary>A skin whose model plays a looping idle clip and a 1.333 s attack clip.</summary>
    private static HeroSkins WithClips(HeroController hero)
    {
        var skins = hero.AddComponent<HeroSkins>();
        var model = hero.SceneObject.AddChild("model");
        var player = model.AddComponent<ClipPlayer>();
        player.table = new AnimationClipTable
        {
            clips = { new AnimationClip { name = "idle", loop = true }, new AnimationClip { name = "attack", length = 1.333f } },
        };
        return skins;
    }
}
