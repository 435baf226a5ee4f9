/*
 * Pins down how quest conditions judge an action's arguments, from a single condition through a
 * requirement with three of them to a list of alternative actions. The helpers Param and Detail
 * build the conditions, and Satify is called on each level in turn. A last test fixes the ids and
 * arguments that the built-in action factories produce.
 */
using kolra.meta.quests;

namespace Game.Tests.Quests;

/// <summary>How a quest requirement decides whether a reported action's arguments count for it.</summary>
public sealed class ActionRequirementTests
{
    /// <summary>
    /// IntValue is a lower bound: content 5 accepts 7 and rejects 4, and -1 is an ordinary number
    /// there, so it fails against 5. For the id types, -1 on either side matches: Currency 3
    /// accepts -1, and Chest -1 accepts 12345. None accepts whatever it is given.
    /// </summary>
    [Theory]
    [InlineData(ActionParamType.IntValue, 5, 5, true)]
    [InlineData(ActionParamType.IntValue, 5, 7, true)]
    [InlineData(ActionParamType.IntValue, 5, 4, false)]
    [InlineData(ActionParamType.IntValue, 5, -1, false)]
    [InlineData(ActionParamType.IntValue, -1, -1, true)]
    [InlineData(ActionParamType.Currency, 3, 3, true)]
    [InlineData(ActionParamType.Currency, 3, -1, true)]
    [InlineData(ActionParamType.Currency, 3, 4, false)]
    [InlineData(ActionParamType.Chest, -1, 12345, true)]
    [InlineData(ActionParamType.QuestGroup, -1, -1, true)]
    [InlineData(ActionParamType.None, 3, 4, true)]
    public void One_condition_is_a_lower_bound_or_an_id_with_minus_one_as_wildcard(ActionParamType type, int content, int value, bool accepted) =>
        Assert.Equal(accepted, new ActionParam { type = type, content = content }.Satify(value));

    [Theory]
    [InlineData(7, 3, 0, true)]
    [InlineData(7, 3, 9, true)]
    [InlineData(7, 4, 0, false)]
    [InlineData(7, 3, -5, false)]
    [InlineData(-1, -1, 100, true)]
    public void A_single_action_requirement_tests_the_three_arguments_in_order(int arg1, int arg2, int arg3, bool accepted)
    {
        // Each argument meets the condition at its own position, and all three must hold: 7, 3, -5
        // fails on the third alone because -5 is below 0, while -1, -1, 100 passes through two
        // wildcards and the bound.
        var require = new ActionRequire { action = Detail(Param(ActionParamType.Chest, 7), Param(ActionParamType.Currency, 3), Param(ActionParamType.IntValue, 0)) };

        // Detail sets no action id, yet rows with id 99 are accepted, so the arguments alone
        // decide here.
        Assert.Equal(accepted, require.Satify(new ActionData(99, arg1, arg2, arg3)));
    }

    [Fact]
    public void Three_none_conditions_accept_every_argument_triple()
    {
        // A new detail holds three conditions of type None, which the extreme values below must
        // not upset.
        var require = new ActionRequire { action = new ActionDetail() };

        Assert.True(require.Satify(new ActionData(1, int.MinValue, -1, int.MaxValue)));
        Assert.True(require.Satify(new ActionData(1, 0, 0, 0)));
    }

    [Fact]
    public void Several_actions_accept_when_any_listed_action_accepts_and_an_empty_list_never_does()
    {
        // The entries differ only in their first condition. An argument of 8 fails the first and
        // passes the second, 3 passes the first, and 5 passes neither. The empty list refuses even
        // an action made up of wildcards.
        var requires = new ActionRequires
        {
            actions = [Detail(Param(ActionParamType.Currency, 3)), Detail(Param(ActionParamType.Chest, 8))],
        };

        Assert.True(requires.Satify(new ActionData(ActionDefinition.OpenChest, 8, -1, -1)));
        Assert.True(requires.Satify(new ActionData(ActionDefinition.UseCurrency, 3, -1, -1)));
        Assert.False(requires.Satify(new ActionData(ActionDefinition.UseCurrency, 5, -1, -1)));
        Assert.False(new ActionRequires().Satify(new ActionData(ActionDefinition.UseCurrency, -1, -1, -1)));
    }

    [Fact]
    public void The_built_in_factories_put_the_id_and_the_first_argument_and_leave_the_rest_unset()
    {
        Assert.Equal(new ActionData(245162442, 7, -1, -1), ActionDefinition.CompleteQuestAction(7));
        Assert.Equal(new ActionData(234417996, 2001, -1, -1), ActionDefinition.OpenChestAction(2001));
        Assert.Equal(new ActionData(2004625552, -1, -1, -1), ActionDefinition.LoginDayAction());
        Assert.Equal(new ActionData(1980997796, 51, -1, -1), ActionDefinition.UseCurrencyAction(51));
    }

    private static ActionParam Param(ActionParamType type, int content) => new() { type = type, content = content };

    /// <summary>
    /// Fills the conditions from the front; positions not given keep their default, which accepts
    /// any argument. More conditions than the array holds make CopyTo throw.
    /// </summary>
    private static ActionDetail Detail(params ActionParam[] conditions)
    {
        var detail = new ActionDetail();
        conditions.CopyTo(detail.actionParams, 0);
        return detail;
    }
}
