/*
 * Runs the cheat buttons that alter player data without building the panel: each test creates a
 * lone component, fills its fields, presses it and reads the static player data back. The
 * constructor allows cheats, and the tests for the refused case replace that profile before
 * pressing. Reported actions are observed through the game action event, or through the progress
 * of a quest that counts them. Input that is not a number must leave the data unchanged.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.core;
using game.lobby.campaign;
using game.lobby.cheats;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.userdata;
using UserData = kolra.userdata.UserData;
using kolra.userdata.currencies;
using kolra.userdata.stats;
using Game.Tests.Quests;
using static Game.Tests.Lobby.Campaign.CampaignConfigFixture;

namespace Game.Tests.Lobby.Cheats;

/// <summary>The lobby's cheat buttons that change the player's data: the level up, the campaign unlock, and the currency gift left alone outside development.</summary>
public sealed class CheatToolsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public CheatToolsTests()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true };
        _ = GameManager.Ins;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Puts the component on a new scene object of its own, so fields normally linked by the panel
    /// are null or empty until the test sets them.
    /// </summary>
    private static T Button<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(12, 7, 13)]
    public void The_level_up_rewards_the_experience_curve_value_of_the_current_level(int level, int experience, int levelAfter)
    {
        GameService.UserLevelData = new UserLevelData { level = level, experience = experience };
        UserStatIds.SetLevel(level);
        // Rebuilds the curve independently of the game. Level 1 costs 20. For level 12, steps 2 to
        // 9 add 180 and steps 10 to 12 add 90, 100 and 110, which makes 500.
        var curve = 20f;
        for (var k = 2; k <= level; k++)
        {
            // The division is between integers, so the factor is 1 up to step 9 and becomes 2 from
            // step 10.
            curve += 5 * (k - 1) * (k / 10 + 1);
        }

        Button<CheatLevelUpLocal>().LevelUp();

        Assert.Equal((levelAfter, experience), (GameService.UserLevelData!.level, GameService.UserLevelData.experience));
        Assert.Equal((int)curve, (int)GameGlobals.ExperienceForLevel(level));
    }

    [Fact]
    public void The_campaign_unlock_unlocks_every_campaign_and_map_in_order()
    {
        // Installs the small campaign configuration that the expected two campaigns and eleven
        // maps come from.
        Use();

        Button<CheatUnlockCampaign>().UnlockAll();

        var progress = UserCampaign.Ins;
        Assert.Equal([1, 2], progress.campaigns.Select(static campaign => campaign.id));
        Assert.Equal(Enumerable.Range(1, 11), progress.campaignMaps.Select(static map => map.id));
        // The current campaign ends as the last one unlocked.
        Assert.Equal(2, progress.currentCampaignId);
    }

    /// <summary>
    /// Values are added, not set, and may go below zero: a streak of 2 with -3 becomes -1.
    /// Experience stays at 10 because this button does not change it.
    /// </summary>
    [Theory]
    [InlineData(UserStatIds.kPvpWins, 4, 1, 5)]
    [InlineData(UserStatIds.kPvpStreak, 2, -3, -1)]
    [InlineData(UserStatIds.kMaxCoopWave, 10, 5, 15)]
    [InlineData(UserStatIds.kExperience, 10, 5, 10)]
    public void The_statistic_button_adds_to_the_match_records_the_profile_keeps_and_leaves_the_others(int statId, int before, int value, int after)
    {
        UserData.SetStat(statId, before);
        var button = Button<CheatUserStatButton>();
        (button.id, button.value) = (statId, value);

        button.Press();

        Assert.Equal(after, UserData.Stat(statId).AsInt);
    }

    /// <summary>
    /// Starting from 4 wins, text that is no number adds nothing, and choosing losses must leave
    /// the wins alone.
    /// </summary>
    [Theory]
    [InlineData("PvP wins", "3", 7)]
    [InlineData("PvP wins", "-2", 2)]
    [InlineData("PvP wins", "many", 4)]
    [InlineData("PvP losses", "3", 4)]
    public void The_statistic_field_adds_its_number_to_the_chosen_statistic(string chosen, string text, int winsAfter)
    {
        UserStatIds.SetPvpWins(4);
        var field = Button<CheatByStat>();
        field.statDropdown = new SceneObject("statistics").AddComponent<Dropdown>();
        // Filled from the same list of changeable statistics the button works on, so the selected
        // position points to the statistic of that name.
        field.statDropdown.options.AddRange(DeveloperStats.Changeable.Select(static stat => stat.Name));
        field.statDropdown.value = field.statDropdown.options.IndexOf(chosen);
        field.valueField = new SceneObject("change").AddComponent<InputField>();
        field.valueField.text = text;

        field.Press();

        Assert.Equal(winsAfter, UserStatIds.PvpWins.AsInt);
    }

    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(false, 3, 0)]
    public void The_action_button_reports_its_action_its_number_of_times_only_where_cheats_are_allowed(bool cheats, int times, int reported)
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = cheats };
        var actions = new List<ActionData>();
        CoreHandler.OnGameActionEvent += actions.Add;
        var button = Button<CheatActionButton>();
        (button.actionId, button.time) = (GameActionIds.kMatchPlayed, times);

        button.Press();

        // The action carries no arguments here, and each of the three is reported as -1. With
        // cheats off the repeat count is 0, so the expected list is empty.
        Assert.Equal(Enumerable.Repeat(new ActionData(GameActionIds.kMatchPlayed, -1, -1, -1), reported), actions);
    }

    /// <summary>
    /// An empty argument becomes -1, as does the third, which has no field. The value field does
    /// not show in the reported action: 3 with two times still gives two reports. A null
    /// expectation means that bad text in the value or an argument stops the report entirely.
    /// </summary>
    [Theory]
    [InlineData("Match played", "", "7", "", 1, "7 -1 -1")]
    [InlineData("Coop boss killed with hero", "3", "12", "2", 2, "12 2 -1")]
    [InlineData("Match played", "many", "", "", 1, null)]
    [InlineData("Match played", "1", "x", "", 1, null)]
    public void The_action_field_reports_the_chosen_action_with_its_arguments_its_number_of_times(
        string chosen, string value, string first, string second, int times, string? arguments)
    {
        var actions = new List<ActionData>();
        CoreHandler.OnGameActionEvent += actions.Add;
        var field = Button<CheatByAction>();
        field.countField = Input(value);
        field.parameterFields.AddRange([Input(first), Input(second)]);
        field.time = times;
        // Choose takes a position in the list of reportable actions, so the name is turned into
        // one first.
        var index = ReportableActions.All.ToList().FindIndex(action => action.Name == chosen);

        field.Choose(index);
        field.Press();

        var id = ReportableActions.All[index].Id;
        // Ties each name to its id constant, so a table that pairs them wrongly fails even though
        // the button and the test both read it.
        Assert.Equal(chosen == "Match played" ? GameActionIds.kMatchPlayed : GameActionIds.kCoopBossKilledWithHero, id);
        var expected = arguments?.Split(' ').Select(int.Parse).ToArray();
        Assert.Equal(expected is null ? [] : Enumerable.Repeat(new ActionData(id, expected[0], expected[1], expected[2]), times), actions);
    }

    /// <summary>
    /// An empty value counts as 1. The quest adds the value itself, so 3 gives a progress of 3 from
    /// a single press.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("", 1)]
    public void The_action_field_counts_its_value_on_the_quests_of_the_action(string value, int progress)
    {
        QuestFixture.Install();
        var field = Button<CheatByAction>();
        (field.actionId, field.countField) = (QuestFixture.Counted, Input(value));

        field.Press();

        Assert.Equal(progress, QuestFixture.Quest(11).progress.value);
    }

    private static InputField Input(string text)
    {
        var input = new SceneObject("input").AddComponent<InputField>();
        input.text = text;
        return input;
    }

    [Fact]
    public void In_the_live_profile_the_buttons_change_nothing()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = false };
        Use();
        // Gold and wins are read before any press, so the checks do not depend on what a new
        // player starts with.
        var gold = UserCurrency.Get("IGC")!;
        var before = gold.Value;
        var gift = Button<CheatCurrencyBtn>();
        gift.currencyName = "IGC";

        var wins = UserStatIds.PvpWins.AsInt;
        var stat = Button<CheatUserStatButton>();
        (stat.id, stat.value) = (UserStatIds.kPvpWins, 1);

        gift.Press();
        stat.Press();
        Button<CheatUnlockCampaign>().UnlockAll();

        Assert.Equal(before, gold.Value);
        Assert.Equal(wins, UserStatIds.PvpWins.AsInt);
        // Campaign 1 is open from the start; only the second one would show that the unlock had
        // worked.
        Assert.Equal([1], UserCampaign.Ins.campaigns.Select(static campaign => campaign.id));
    }
}
