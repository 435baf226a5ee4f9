/*
 * Covers two small lobby hand-overs: the reward tooltip, opened directly, with a wrong parameter
 * or for the next level, and the novice popup that makes way for the social popup when hidden. The
 * tests build a target element on the driver's canvas, open the tooltip or popup and advance
 * frames before reading what it shows.
 */
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.lobby.tooltips;
using game.social;
using game_service;
using game_service.records;
using kolra.meta.rewards;
using kolra.ui.overlays;

namespace Game.Tests.Lobby;

/// <summary>
/// The level reward tooltip's description and the next level's reward it shows for the lobby's level bar, and the
/// novice-completed popup handing over to the social popup.
/// </summary>
public sealed class LevelRewardAndNoviceTests : IDisposable
{
    private readonly UiDriver _ui = new();

    /// <summary>
    /// Descriptions are compared with English text, so the language is fixed before each test.
    /// </summary>
    public LevelRewardAndNoviceTests() => Localization.SetLanguage("en");

    public void Dispose() => _ui.Dispose();

    private Transform Target() => UiFactory.Element(_ui.Canvas, "Reward cell").Transform;

    [Fact]
    public void The_tooltip_describes_the_reward_by_its_display_name_at_the_target()
    {
        var target = Target();
        var reward = new RewardEntry(new StatReward { displayName = "Gold chest", value = 1 });

        var tooltip = UserLevelTooltip.Show(target, reward)!;
        _ui.Frame();

        Assert.Same(tooltip, BaseTooltip.Ins);
        Assert.Equal(("Gold chest", target), (tooltip.description!.text, tooltip.Target));
        Assert.Same(reward, tooltip.reward);
    }

    [Fact]
    public void A_parameter_that_is_not_a_reward_shows_no_description()
    {
        // This test opens the tooltip by name through BaseTooltip so that it can pass a plain
        // string, and so registers the look itself first.
        UserLevelTooltipLook.RegisterOnce();
        var tooltip = (UserLevelTooltip)BaseTooltip.ShowWithParams(UserLevelTooltip.kTooltipName, Target(), ["Gold chest"])!;
        _ui.Frame();

        Assert.Null(tooltip.reward);
        Assert.Equal(string.Empty, tooltip.description!.text);
    }

    /// <summary>
    /// The item kind travels as its integer id, as the server sends it; calling this without
    /// rewards gives a level with an empty reward list.
    /// </summary>
    private static UserLevelReward Level(int code, params (ItemType Kind, string Data)[] rewards) =>
        new() { code = code, reward = [.. rewards.Select(static reward => new ServerReward { itemId = (int)reward.Kind, data = reward.Data })] };

    /// <summary>
    /// The results match the entry one above the player's level. Level 2 finds entry 3, whose first
    /// reward is IGC and reads "Gold"; level 3 finds entry 4 with no rewards; level 4 has no entry
    /// 5, so no tooltip opens.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void The_next_level_reward_is_the_first_free_reward_of_the_player_s_level_and_none_without_one(int level, bool shown)
    {
        GameService.UserLevelData = new UserLevelData
        {
            level = level,
            data = [Level(2, (ItemType.IGC, "100")), Level(3, (ItemType.IGC, "250"), (ItemType.ExpHero, "40")), Level(4)],
        };
        const string expected = "Gold";

        var tooltip = UserLevelTooltip.ShowNextLevelReward(Target());
        _ui.Frame();

        Assert.Equal(shown, tooltip is not null);
        Assert.Equal(shown ? expected : null, tooltip?.description!.text);
    }

    [Fact]
    public void Hiding_the_novice_popup_queues_the_social_popup()
    {
        var novice = NoviceCompletedPopup.Show()!;
        _ui.Seconds(1);
        // Read before hiding, to prove that the social popup comes from the hide and was not
        // already up.
        var socialBefore = _ui.Ui.Popups.Visible.Any(shown => shown.GetComponent<SocialPopup>() is not null);
        novice.Hide();
        _ui.Seconds(1);

        Assert.False(socialBefore);
        Assert.DoesNotContain(_ui.Ui.Popups.Visible, shown => shown.GetComponent<NoviceCompletedPopup>() is not null);
        Assert.NotNull(_ui.Ui.Popups.CurrentQueued?.GetComponent<SocialPopup>());
    }
}
