/*
 * Checks the skills of the dragon, the spider king and the grim reaper, along with the pooled star
 * loss lists and the boss emoji. Most tests place heroes, spawn a tuned boss, run to its skill and
 * then past the hit frame, where the effect lands. Heroes must be on the board before that frame,
 * because the skill takes its targets from them. Other tests call the reaper, the tables or the
 * emoji directly, to reach states a cast would not give on demand.
 */
using Engine;
using game.battle.board;
using game.effects.status;
using game.units;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Units.Bosses;

public sealed class DragonSpiderReaperTests : IDisposable
{
    private readonly BossFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private CharacterController Board => _fixture.Board;

    [Fact]
    public void The_dragon_lands_on_its_placed_body_a_3_star_hero_becomes_2_stars_a_1_star_hero_leaves_and_it_flies_again_on_its_wings()
    {
        var heroes = _fixture.PlaceHeroes(2);
        heroes[0].SetStar(3);
        // Five targets are asked for with two heroes on the board, so both are hit and the random
        // choice plays no part.
        var boss = _fixture.Spawn(BossKind.Dragon, skill => (skill.amountTarget, skill.maxTarget) = (new ValueGrowable(5, 0), 5));
        var dragon = BossFixture.Kind<DragonController>(boss);
        Assert.Equal(MovementType.Fly, boss.MovementType);
        Assert.Equal((true, false), (dragon.flyBox!.Enabled, dragon.placeBox!.Enabled));
        Assert.All([dragon.flyBox, dragon.placeBox], box => Assert.Same(boss.SceneObject, box.SceneObject));
        _fixture.RunToSkill(boss);
        Assert.Equal(MovementType.Walk, boss.MovementType);
        // The fly box and the place box change over together with the movement type, so just one
        // of them is enabled at a time.
        Assert.Equal((false, true), (dragon.flyBox.Enabled, dragon.placeBox.Enabled));
        _fixture.RunPastHitFrame();

        Assert.Equal(2, heroes[0].Grade);
        // The hero with 1 star is taken off both the board's list and its slot; either one left
        // behind would keep a hero that is gone.
        Assert.Equal([heroes[0]], Board.Heroes);
        Assert.Null(Board.Slots[1].Hero);
        _fixture.Host.RunSeconds(1.5);
        Assert.Equal(MovementType.Fly, boss.MovementType);
        Assert.Equal((true, false), (dragon.flyBox.Enabled, dragon.placeBox.Enabled));
        Assert.True(boss.IsRunning);
    }

    [Fact]
    public void A_star_loss_entry_on_a_list_an_earlier_entry_gave_back_holds_only_its_own_slots()
    {
        var tables = BossTables.Current;
        tables.NewDownStars(1).AddRange([0, 1, 2]);
        // A second entry for the same boss replaces the first, so slots 0, 1 and 2 must be gone
        // from its list.
        tables.NewDownStars(1).Add(4);
        Assert.Equal([4], tables.DownStars[1]);

        tables.ForgetDownStars(1);
        tables.NewDownStars(2).Add(3);
        Assert.False(tables.DownStars.ContainsKey(1));
        Assert.Equal([3], tables.DownStars[2]);

        // The reader takes the entry out of the table before giving the list back, so no key still
        // points at a list that may be handed out again.
        Assert.True(tables.DownStars.Remove(2, out var read));
        tables.GiveBackDownStars(read);
        Assert.Empty(tables.NewDownStars(5));
        // Asking for a list registers its key at once, even while the list is empty.
        Assert.Equal([5], tables.DownStars.Keys);
    }

    [Fact]
    public void A_dragon_cast_on_an_empty_board_does_nothing_and_the_next_interval_starts_at_once()
    {
        var boss = _fixture.Spawn(BossKind.Dragon, skill => skill.skillInterval = new ValueGrowable(7, 0));
        _fixture.RunToSkill(boss);
        Assert.Equal(MovementType.Fly, boss.MovementType);
        // With nobody to hit there is no landing to wait for, so the full 7 seconds count from the
        // cast itself.
        Assert.Equal(Time.Now + 7, boss.Behaviour!.nextSkillTime, 1);
    }

    [Fact]
    public void The_spider_king_lays_four_spiders_one_per_attack_event_without_gold_and_rearms_only_after_the_fourth()
    {
        var boss = _fixture.Spawn(BossKind.SpiderKing, skill =>
        {
            skill.skillInterval = new ValueGrowable(9, 0);
            skill.minions = [.. new[] { 0.1f, 0.2f, 0.3f, 0.4f }.Select(scale => new BossMinionConfig { key = "minimob/test-spider", healScale = scale })];
        }, maxHp: 1000, gold: 80);
        var spiderKing = BossFixture.Kind<SpiderKingController>(boss);
        _fixture.RunToSkill(boss);
        Assert.True(spiderKing.IsSpawning);
        var counts = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // One skill clip holds one attack event, so each pass of the loop must add exactly one
            // spider.
            _fixture.Host.RunSeconds(StandInBosses.kSkillClipSeconds);
            counts.Add(Spiders().Count);
        }

        Assert.Equal([1, 2, 3, 4], counts);
        Assert.Equal([100L, 200L, 300L, 400L], Spiders().Select(spider => spider.MaxHp));
        // The spiders carry no gold although the boss is worth 80, and they walk on the boss's own
        // spline.
        Assert.All(Spiders(), spider => Assert.Equal((0, boss.Spline), (spider.GoldReward, spider.Spline)));
        Assert.False(spiderKing.IsSpawning);
        // More than 8 of the 9 seconds are still left, which shows that the interval began at the
        // fourth spider and not at the start of the cast.
        Assert.True(spiderKing.nextSkillTime > Time.Now + 8);
        Assert.False(BossTables.Current.SpiderSpawns.ContainsKey(boss.SceneObject.InstanceId));

        // The board also lists the boss itself, so it is left out. Sorting by maximum hit points
        // gives the order of the minion list, whose scales rise.
        List<MobController> Spiders() => Board.Mobs.Where(mob => mob != boss).OrderBy(mob => mob.MaxHp).ToList();
    }

    [Fact]
    public void Killing_the_reaper_1_9_s_after_its_hit_frame_saves_every_marked_hero()
    {
        var heroes = _fixture.PlaceHeroes(3);
        var boss = _fixture.Spawn(BossKind.GrimReaper, skill => (skill.amountTarget, skill.maxTarget) = (new ValueGrowable(3, 0), 3));
        var reaper = BossFixture.Kind<GrimReaperController>(boss);
        _fixture.RunToSkill(boss);
        _fixture.RunPastHitFrame();
        Assert.Equal(3, reaper.Marks.Count);
        Assert.All(heroes, hero => Assert.True(hero.HasStatusEffect(StatusEffectType.DeathComing)));

        // RunPastHitFrame already ran 0.05 seconds beyond the hit frame, so 1.85 more make 1.9.
        // The second after the death would let any countdown still running reach its end.
        _fixture.Host.RunSeconds(1.85);
        boss.Die();
        _fixture.Host.RunSeconds(1);
        Assert.Equal(3, Board.Heroes.Count);
        Assert.All(heroes, hero => Assert.False(hero.HasStatusEffect(StatusEffectType.DeathComing)));
    }

    [Fact]
    public void A_countdown_removes_its_hero_a_second_mark_keeps_the_running_one_and_a_merge_cancels_it()
    {
        // The deck is dealt in rounds of five cards, so the heroes in slots 0 and 5 share a card
        // and can be merged below.
        var heroes = _fixture.PlaceHeroes(6);
        // The long interval keeps the reaper from casting during the test, so the only marks are
        // those made by hand.
        var boss = _fixture.Spawn(BossKind.GrimReaper, skill => skill.skillInterval = new ValueGrowable(60, 0));
        var reaper = BossFixture.Kind<GrimReaperController>(boss);
        reaper.Mark(heroes[1], networked: false);
        reaper.Mark(heroes[0], networked: false);
        var running = reaper.Marks[heroes[0].SceneObject.InstanceId];
        _fixture.Host.RunSeconds(1);
        reaper.Mark(heroes[0], networked: false);
        // The same object shows that the second mark neither replaced nor restarted the countdown.
        Assert.Same(running, reaper.Marks[heroes[0].SceneObject.InstanceId]);

        // Hero 5 is merged into hero 0, which stays on the board with 2 stars. The 2.5 seconds
        // since the marks are enough to remove hero 1, so hero 0 survives only because the merge
        // ended its countdown.
        Board.MergeHeroesInSlots(heroes[5], heroes[0], heroes[0].HeroId);
        _fixture.Host.RunSeconds(1.5);
        Assert.Contains(heroes[0], Board.Heroes);
        Assert.Equal(2, heroes[0].Grade);
        Assert.DoesNotContain(heroes[1], Board.Heroes);
        Assert.Empty(reaper.Marks);
    }

    [Fact]
    public void An_emoji_shows_one_face_of_its_kind_and_a_kind_without_a_face_shows_none()
    {
        var boss = _fixture.Spawn(BossKind.Orc);
        var emoji = boss.GetComponent<EmojiBoss>()!;
        emoji.Show((int)EmojiFace.Cool);
        Assert.Equal(EmojiFace.Cool, emoji.Shown);
        Assert.Single(emoji.faces, face => face.ActiveInHierarchy);
        // Asking for a kind without a face must also hide the face shown before, not leave it
        // standing.
        emoji.Show((int)EmojiFace.Kiss);
        Assert.Null(emoji.Shown);
        Assert.DoesNotContain(emoji.faces, face => face.ActiveSelf);
        emoji.ShowRandom();
        Assert.NotNull(emoji.Shown);
    }
}
