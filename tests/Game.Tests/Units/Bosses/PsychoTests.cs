/*
 * Checks the Psycho boss, which swaps heroes for others in the same slot and with the same stars.
 * A cast forbids merging at once, makes its first swap at the hit frame and the others at even
 * gaps, and allows merging again after the last. Swaps still to come wait in PendingChanges, and
 * the swap call is accepted only for a slot found there. The tests watch the slots frame by frame
 * to time the swaps, or call the boss's methods directly to overlap casts and to send bad calls.
 */
using Engine;
using game.battle.board;
using game.effects.status;
using game.units.bosses;
using game.units.heroes;

namespace Game.Tests.Units.Bosses;

public sealed class PsychoTests : IDisposable
{
    private readonly BossFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private CharacterController Board => _fixture.Board;

    /// <summary>
    /// The interval of 30 seconds keeps a second cast out of the time the tests run.
    /// </summary>
    private BossController Psycho(int targets) =>
        _fixture.Spawn(BossKind.Psycho, skill => (skill.amountTarget, skill.maxTarget, skill.skillInterval) = (new ValueGrowable(targets, 0), targets, new ValueGrowable(30, 0)));

    [Fact]
    public void Three_heroes_are_swapped_0_4_s_apart_in_their_slots_and_stars_and_the_board_may_not_merge_until_the_last()
    {
        var heroes = _fixture.PlaceHeroes(3, star: 2);
        var before = heroes.Select(hero => (hero.slot!.id, hero.HeroId)).ToList();
        var boss = Psycho(3);
        _fixture.RunToSkill(boss);
        // Merging is closed from the start of the cast, before the hit frame, so that the heroes
        // cannot be merged between the choice and the swap.
        Assert.False(Board.AllowHeroMerge);
        Assert.True(boss.HasEffect(StatusEffectType.Invulnerable));

        var swaps = new Dictionary<int, float>();
        for (var frame = 0; frame < 180 && swaps.Count < 3; frame++)
        {
            _fixture.Host.Step();
            foreach (var (slotId, _) in before)
            {
                // A swap is noted in the first frame where the slot holds a hero that was not
                // placed by the test. An empty slot does not count.
                if (!swaps.ContainsKey(slotId) && Board.Slots.Find(slot => slot.id == slotId)!.Hero is { } hero && !heroes.Contains(hero))
                {
                    swaps[slotId] = Time.RealtimeSinceStartup;
                    if (swaps.Count < 3)
                    {
                        // Merging must stay closed after the first and second swap. The third is
                        // left out, since it is the one that opens merging again.
                        Assert.False(Board.AllowHeroMerge);
                    }
                }
            }
        }

        var times = swaps.Values.Order().ToList();
        Assert.Equal(3, times.Count);
        Assert.Equal(0.4f, times[1] - times[0], 0.05f);
        Assert.Equal(0.8f, times[2] - times[0], 0.05f);
        Assert.True(Board.AllowHeroMerge);
        foreach (var (slotId, heroId) in before)
        {
            var newcomer = Board.Slots.Find(slot => slot.id == slotId)!.Hero!;
            Assert.Equal(2, newcomer.Grade);
            Assert.NotEqual(heroId, newcomer.HeroId);
        }
        // A missing entry and an empty list both mean that no swap is left to make.
        Assert.Empty(BossTables.Current.HeroChanges.GetValueOrDefault(boss.SceneObject.InstanceId) ?? []);

        _fixture.Host.RunSeconds(0.4);
        // The newcomers are stunned only some time after arriving, so the check waits 0.4 seconds
        // after the last swap.
        Assert.All(Board.Heroes, hero => Assert.True(hero.HasStatusEffect(StatusEffectType.Stun)));
        _fixture.Host.RunSeconds(1.5);
        Assert.False(boss.HasEffect(StatusEffectType.Invulnerable));
        Assert.True(boss.IsRunning);
    }

    [Fact]
    public void Overlapping_casts_each_swap_their_own_heroes_and_a_later_cast_swaps_only_its_own()
    {
        _fixture.PlaceHeroes(5);
        var psycho = BossFixture.Kind<PsychoController>(Psycho(2));
        var holders = Board.Slots.Select(slot => slot.Hero).ToList();
        var swaps = new List<(int Slot, float At)>();
        // Compares each slot with the hero last seen there and records the difference once, so
        // swaps are listed in the order they happen.
        void Note()
        {
            for (var i = 0; i < holders.Count; i++)
            {
                if (Board.Slots[i].Hero != holders[i])
                {
                    holders[i] = Board.Slots[i].Hero;
                    swaps.Add((Board.Slots[i].id, Time.RealtimeSinceStartup));
                }
            }
        }
        void Run(double seconds)
        {
            var end = Time.RealtimeSinceStartup + seconds;
            while (Time.RealtimeSinceStartup < end)
            {
                _fixture.Host.Step();
                Note();
            }
        }
        (int Slot, float At) Cast()
        {
            // The attack event is raised by hand, without a clip, so that two casts can overlap.
            // One of the two swaps happens inside this call; the other is the last pending change,
            // and its slot is returned with the time of the first.
            psycho.OnAttackEvent();
            Note();
            return (psycho.PendingChanges[^1].slotId, swaps[^1].At);
        }

        var (first, firstAt) = Cast();
        Run(0.1);
        var (second, secondAt) = Cast();
        // The second cast adds its change behind that of the first and does not replace it.
        Assert.Equal([first, second], psycho.PendingChanges.Select(change => (int)change.slotId));
        Run(1);
        Assert.Equal(4, swaps.Count);
        Assert.Equal((first, second), (swaps[2].Slot, swaps[3].Slot));
        // With two targets the gap is 0.6 seconds, against 0.4 with three. Each late swap is
        // measured from its own cast, so the second cast must not delay or hasten the first.
        Assert.Equal(0.6f, swaps[2].At - firstAt, 0.05f);
        Assert.Equal(0.6f, swaps[3].At - secondAt, 0.05f);

        var (third, _) = Cast();
        Run(1);
        // Two swaps for each of three casts make 6. A change left over from the earlier casts
        // would raise the count.
        Assert.Equal(6, swaps.Count);
        Assert.Equal(third, swaps[5].Slot);
        Assert.Empty(psycho.PendingChanges);
    }

    [Fact]
    public void A_newcomer_settles_and_acts_even_when_the_psycho_leaves_right_after_the_swap()
    {
        var hero = _fixture.PlaceHeroes(1)[0];
        var boss = Psycho(1);
        _fixture.RunToSkill(boss);
        _fixture.Host.RunUntil(() => Board.Slots[0].Hero != hero, 120);
        var newcomer = Board.Slots[0].Hero!;
        // The newcomer starts paused, and the boss is removed in just that state. Ending the pause
        // must not depend on the boss, or the hero would stand idle for good.
        Assert.True(newcomer.IsPaused);
        boss.RemoveFromSide();
        _fixture.Host.RunSeconds(0.35);
        Assert.False(newcomer.IsPaused);
        Assert.True(newcomer.HasStatusEffect(StatusEffectType.Stun));
        // The removed boss must also leave merging allowed, although its cast had forbidden it.
        Assert.True(Board.AllowHeroMerge);
    }

    [Fact]
    public void A_cast_on_an_empty_board_chooses_nobody_and_allows_merging_again_at_once()
    {
        var boss = Psycho(2);
        _fixture.RunToSkill(boss);
        Assert.False(Board.AllowHeroMerge);
        _fixture.RunPastHitFrame();
        // With no hero chosen there is no last swap to open merging again, so the hit frame itself
        // has to do it.
        Assert.True(Board.AllowHeroMerge);
    }

    [Fact]
    public void Merging_is_refused_while_forbidden()
    {
        // Heroes 0 and 5 come from the same card, so the refusal below can only be due to the
        // flag; the same merge succeeds once the flag is set.
        var heroes = _fixture.PlaceHeroes(6);
        var (first, second) = (heroes[0], heroes[5]);
        Board.AllowHeroMerge = false;
        Board.MergeHeroesInSlots(first, second, second.HeroId);
        Assert.Equal(6, Board.Heroes.Count);
        Board.AllowHeroMerge = true;
        Board.MergeHeroesInSlots(first, second, second.HeroId);
        Assert.Equal(5, Board.Heroes.Count);
    }

    [Fact]
    public void A_swap_call_for_a_slot_this_boss_did_not_choose_or_with_a_bad_hero_or_star_is_dropped()
    {
        var heroes = _fixture.PlaceHeroes(2);
        var boss = Psycho(1);
        var psycho = BossFixture.Kind<PsychoController>(boss);
        var other = Board.Deck!.GetCardAt(3)!.HeroId;
        // The hero, star and slot are all valid here, and only the missing pending change makes
        // the boss drop the call.
        psycho.ReplaceHeroRPC(other, (byte)heroes[0].slot!.id, 1, true);
        Assert.Same(heroes[0], Board.Slots[0].Hero);

        // A pending change for the slot is added by hand, so the next two calls can fail only by
        // their unknown hero id and by their star of 99.
        psycho.PendingChanges.Add(new InfoHeroChange(0, heroes[0].HeroId, other, 1, (byte)heroes[0].slot!.id));
        psycho.ReplaceHeroRPC(999_999, (byte)heroes[0].slot!.id, 1, true);
        psycho.ReplaceHeroRPC(other, (byte)heroes[0].slot!.id, 99, true);
        Assert.Same(heroes[0], Board.Slots[0].Hero);

        // The dropped calls must have left the pending change in place, because this valid call
        // still needs it and then uses it up.
        psycho.ReplaceHeroRPC(other, (byte)heroes[0].slot!.id, 1, true);
        Assert.Equal(other, Board.Slots[0].Hero!.HeroId);
        Assert.Empty(psycho.PendingChanges);
    }
}
