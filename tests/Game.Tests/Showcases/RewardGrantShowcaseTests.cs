using Engine;
using Engine.UI;
using kolra.userdata.items;
using Showcases;
using Showcases.Rewards;

namespace Game.Tests.Showcases;

/// <summary>The reward showcase on the game's delivered assets.</summary>
public sealed class RewardGrantShowcaseTests
{
    [Fact]
    public void The_reward_showcase_grants_every_prize_and_lists_the_opened_chest_in_the_players_words_without_errors()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();

        ShowcaseRunner.Run(new RewardGrantShowcase(), host, maxFrames: 600);

        var texts = UiSystem.Require().DrawList.Texts.ToList();
        Assert.Contains("Given: Wooden chest", texts);
        Assert.Contains("Gold", texts);
        Assert.Contains("Common scroll", texts);
        Assert.DoesNotContain("IGC", texts);
        Assert.DoesNotContain("CommonScroll", texts);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
        Assert.Equal(2, UserInventory.Find(ChestAsset.Ins!.chests.Find(chest => chest.name == "GoldenChest")!.id)!.amount);
    }
}
