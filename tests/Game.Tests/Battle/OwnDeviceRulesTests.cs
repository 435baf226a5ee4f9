/*
 * Checks that OwnDeviceRules pays the second board for lost hearts as the main board is paid. Both
 * boards lose one heart at a time under the same economy, and the gold each gains is compared step
 * by step.
 */
using Bench.Balance;

namespace Game.Tests.Battle;

/// <summary>The balance simulation's second player gets what its own device gives its board.</summary>
public sealed class OwnDeviceRulesTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public OwnDeviceRulesTests()
    {
        // Set before the match starts, so that the boards begin with these three hearts.
        _battle.Root.Economy.maxHeart = 3;
        _battle.Root.Economy.compensationGold = 100;
        _battle.Root.Economy.maxGold = 1000;
        _battle.StartMatch();
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void Hearts_lost_on_the_second_board_pay_what_the_main_board_is_paid_and_the_last_heart_nothing()
    {
        var economy = _battle.Root.Economy;
        // The result is dropped, since constructing the rules is enough to bind them to the board.
        _ = new OwnDeviceRules(_battle.Other, economy);
        var paid = new List<(int Main, int Other)>();
        foreach (var damage in new[] { 1, 1, 1 })
        {
            // Gold is read before each loss, so the list holds single payments: 100, then 200,
            // then nothing for the last heart.
            var (main, other) = (_battle.Main.Gold, _battle.Other.Gold);
            _battle.Main.LoseHearts(damage, economy.compensationGold, economy.maxHeart);
            _battle.Other.LoseHearts(damage, economy.compensationGold, economy.maxHeart);
            paid.Add((_battle.Main.Gold - main, _battle.Other.Gold - other));
        }

        Assert.Equal([(100, 100), (200, 200), (0, 0)], paid);
    }
}
