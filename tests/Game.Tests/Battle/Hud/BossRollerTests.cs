/*
 * Follows the boss draw from the opened popup to its close. The boss list is repeated into a long
 * row of cards, the roller scrolls far down to a card of the drawn boss, and the highlight marks
 * the end of the spin. The tests move host time around the popup's own duration to catch each
 * stage.
 */
using Engine;
using game.battle.hud;
using game.battle.modes.worldboss;
using game.core;
using game.units.bosses;

namespace Game.Tests.Battle.Hud;

/// <summary>The boss roller popup on the headless host.</summary>
public sealed class BossRollerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public BossRollerTests() => BattlePopups.Register();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Ids start at 1, so the boss at index 3 has id 4.
    /// </summary>
    private static List<BossConfig> Bosses(int count) => [.. Enumerable.Range(1, count).Select(id => new BossConfig { bossId = id })];

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Five_bosses_fill_10000_cards_and_the_spin_centres_the_drawn_boss_far_down_the_list_then_closes(int drawn)
    {
        var bosses = Bosses(5);
        var popup = RandomBossPopup.Show(bosses, bosses[drawn])!;
        var closed = 0;
        popup.onHide += () => closed++;
        // RunUntil gives a value below its limit when the condition was met in time.
        Assert.True(_host.RunUntil(() => popup.ScrollStarted, 120) < 120);
        var roller = popup.uiBossRoller!;
        Assert.Equal(10000, roller.list!.CellCount);
        var stop = RandomBossPopup.StopItem(drawn, 5, 2000);
        // Five bosses repeated 2000 times make 10000 cards. The stop lies in repeat 1996, so index
        // 3 lands on 5 × 1996 + 3 = 9983.
        Assert.Equal(5 * 1996 + drawn, stop);
        Assert.False(popup.highlight!.ActiveSelf);

        _host.RunSeconds(popup.duration + 0.1);
        Assert.True(popup.highlight.ActiveSelf);
        Assert.Equal(roller.CentredPosition(stop), roller.list.scrollRect!.content!.anchoredPosition.Y, 1);
        var centre = Assert.IsType<BossRollerItemViewsHolder>(roller.list.ActiveCells[stop]);
        Assert.Equal(GameConfig.Ins!.FindBoss(bosses[drawn].bossId)!.name, centre.card!.nameText!.text);
        _host.RunSeconds(2);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_drawn_boss_missing_from_the_list_is_added_and_a_stalled_spin_still_ends_half_a_second_after_its_time()
    {
        var bosses = Bosses(3);
        var stray = new BossConfig { bossId = 7 };
        var popup = RandomBossPopup.Show(bosses, stray)!;
        Assert.Equal(4, popup.bosses.Count);
        Assert.Same(stray, popup.bosses[^1]);
        // The stray boss joins the popup's own list, and the caller's list keeps its three.
        Assert.Equal(3, bosses.Count);
        _host.RunUntil(() => popup.ScrollStarted, 120);
        // Killing the tween means the scroll never reports its end. The popup must finish by time
        // instead: not yet at 0.4 s past the duration, but by 0.6 s.
        Tweens.Kill(popup.uiBossRoller!);

        _host.RunSeconds(popup.duration + 0.4);
        Assert.False(popup.highlight!.ActiveSelf);
        _host.RunSeconds(0.2);
        Assert.True(popup.highlight.ActiveSelf);
        Assert.False(popup.ScrollStarted);
    }
}
