/*
 * Builds reward widgets in code on a test canvas, binds rewards to them and reads back label
 * texts, active flags and child views. xUnit makes a new instance for each test, so the
 * constructor runs each time: the grant data first, then the UI driver on that data's host, then
 * the shared widget `_reward`. Most tests only call `SetData` on that widget, often twice, because
 * what a second binding leaves behind is the point. The list, granted reward and node tests build
 * their own widget under the same canvas.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.Rewards;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;
using kolra.ui.overlays;
using kolra.userdata.items;
using kolra.util;

namespace Game.Tests.Framework.Ui.Meta;

/// <summary>Reward entries, reward lists, claimable reward nodes and granted rewards, over the grant fixture's data.</summary>
public sealed class RewardWidgetTests : IDisposable
{
    private readonly GrantData _data = new();
    private readonly UiDriver _ui;
    private readonly UIReward _reward;

    public RewardWidgetTests()
    {
        _ui = new UiDriver(_data.Host);
        _reward = Reward(_ui.Canvas, "Reward");
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The row stays inactive while the component is added and its fields are filled, and is
    /// switched on last, so whatever the widget does on activation finds its references set. A
    /// field added to the helper belongs before the final `SetActive(true)`.
    /// </summary>
    private static UIReward Reward(Component parent, string name)
    {
        var row = UiFactory.Element(parent, name);
        row.SceneObject.SetActive(false);
        var reward = row.SceneObject.AddComponent<UIReward>();
        reward.icon = UiFactory.Image(row, "Icon", Color.White);
        reward.templateContainer = UiFactory.Element(row, "Template").SceneObject;
        reward.nameText = UiFactory.Label(row, "", 20, Color.White, name: "Name");
        reward.amountText = UiFactory.Label(row, "", 20, Color.White, name: "Amount");
        reward.infoButton = UiFactory.Button(row, "Info", "i", Color.White);
        row.SceneObject.SetActive(true);
        return reward;
    }

    /// <summary>
    /// A new entry on each read, so no test sees another's changes. Both amount arguments are 3 and
    /// the label is expected to read plain "3".
    /// </summary>
    private static RewardEntry Stat => new(new StatReward { id = GrantData.Trophy, displayName = "Trophies", amount = new(3, 3) });

    private static RewardEntry Gold => new(GrantData.Currency(GrantData.Gold, 25, 25));

    [Fact]
    public void A_widget_that_names_stat_rewards_only_names_a_stat_and_hides_a_currency_name()
    {
        // Stat first, currency second, on one widget: the name is visible after the first binding,
        // so its absence after the second shows that `SetData` hides it again rather than merely
        // leaving it unset.
        _reward.nameTextForStatOnly = true;

        _reward.SetData(Stat);
        Assert.Equal((true, "Trophies", "3"), (_reward.nameText!.SceneObject.ActiveSelf, _reward.nameText.text, _reward.amountText!.text));

        _reward.SetData(Gold);
        Assert.False(_reward.nameText.SceneObject.ActiveSelf);
        Assert.Equal("25", _reward.amountText.text);
    }

    [Fact]
    public void An_item_with_a_view_shows_it_in_place_of_the_icon_and_the_next_entry_with_an_icon_only_hides_the_view()
    {
        // The template goes on the "Hero" definition, not on the knight, and has to be there
        // before the knight is bound. The view is expected to be named "Knight", so it takes the
        // item's name and not the template's "Hero card".
        ItemAsset.Ins!.FindDefinition("Hero")!.uiTemplate = SceneObject.CreateDetached("Hero card");
        var container = _reward.templateContainer!;

        _reward.SetData(new RewardEntry(GrantData.Item(GrantData.Knight)));
        Assert.Equal((false, true), (_reward.icon!.SceneObject.ActiveSelf, container.ActiveSelf));
        Assert.Equal("Knight", _reward.uiTemplate?.Name);

        _reward.SetData(Gold);
        Assert.Equal((true, false), (_reward.icon.SceneObject.ActiveSelf, container.ActiveSelf));
        Assert.Equal("textures/gold_big.png", _reward.icon.sprite?.Texture.Path);

        // Binding the knight again after gold must not add a second view beside the hidden one.
        // The frame lets a removal that takes effect only at the frame's end finish, and inactive
        // children are counted so that a hidden leftover would fail the test.
        _reward.SetData(new RewardEntry(GrantData.Item(GrantData.Knight)));
        _ui.Frame();
        Assert.Single(container.GetChildren(includeInactive: true));
    }

    /// <summary>
    /// The string selects the tooltip hook that the test sets, so it has to match the entry's kind.
    /// "stat" has no case of its own and lands in the switch's default, as would a misspelt string.
    /// </summary>
    public static TheoryData<RewardEntry, string> Hooked => new()
    {
        { Gold, "currency" },
        { new RewardEntry(GrantData.Item(GrantData.Knight)), "item" },
        { new RewardEntry(new ChestReward { id = GrantData.WoodenChest }), "chest" },
        { Stat, "stat" },
    };

    [Theory]
    [MemberData(nameof(Hooked))]
    public void The_info_button_can_be_pressed_exactly_while_a_screen_answers_tooltips_of_the_entry_s_kind(RewardEntry entry, string kind)
    {
        // The hooks are static members of `Tooltip`, so this first check holds only if no hook for
        // the entry's kind is set when the test starts.
        _reward.SetData(entry);
        Assert.False(_reward.infoButton!.interactable);

        switch (kind)
        {
            case "currency": Tooltip.requestCurrencyTooltip = static (_, _) => { }; break;
            case "item": Tooltip.requestItemTooltip = static (_, _) => { }; break;
            case "chest": Tooltip.requestChestTooltip = static (_, _) => { }; break;
            default: Tooltip.requestStatTooltip = static (_, _) => { }; break;
        }
        // The entry is bound again before the button is read: the test asks that `SetData` notices
        // the hook, not that setting a hook updates a widget already bound.
        _reward.SetData(entry);
        Assert.True(_reward.infoButton.interactable);

        // An entry without a reward is expected to leave the button pressable, whichever of the
        // four hooks was set.
        _reward.SetData(new RewardEntry());
        Assert.True(_reward.infoButton.interactable);
    }

    /// <summary>
    /// The amount is 2 throughout. A chance of 0.5 puts "~" in front, followed by a space without
    /// the x ("~ 2") and by nothing with it ("~x2"); a chance of 1 adds no mark.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, "~ 2")]
    [InlineData(0.5f, true, "~x2")]
    [InlineData(1f, true, "x2")]
    [InlineData(1f, false, "2")]
    public void An_item_reward_that_may_not_drop_has_the_chance_mark_before_its_amount(float chance, bool prefixX, string shown)
    {
        _reward.prefixX = prefixX;
        var reward = GrantData.Item(GrantData.Knight, 2);
        reward.chance = chance;

        _reward.SetData(reward);
        Assert.Equal(shown, _reward.amountText!.text);
        Assert.Equal(("Knight", "textures/knight.png"), (_reward.nameText!.text, _reward.icon!.sprite?.Texture.Path));

        // The same reward wrapped in an entry loses the mark even at a chance of 0.5: only the
        // overload that takes the item reward directly shows it.
        _reward.SetData(new RewardEntry(reward));
        Assert.Equal(prefixX ? "x2" : "2", _reward.amountText.text);
    }

    [Fact]
    public void A_reward_list_shows_its_entries_in_order_and_hides_the_views_left_over()
    {
        var list = UiFactory.Element(_ui.Canvas, "Rewards").SceneObject.AddComponent<UIRewardDetail>();
        // One view exists beforehand while the detail has two entries, so the list has to come up
        // with the second view itself.
        Reward(list, "First");
        var detail = new RewardDetail("Prize");
        detail.currencies.Add(GrantData.Currency(GrantData.Gold, 25, 25));
        detail.chests.Add(new ChestReward { id = GrantData.WoodenChest });

        list.SetData(detail);
        list.SetData([Stat]);

        // The first view was reused for the stat. The second is only switched off and still holds
        // the currency of the earlier binding, so code that walks `UIRewards` must check the
        // active flag, while `RewardDetail` has the current entry alone.
        Assert.Equal([RewardKind.Stat, RewardKind.Currency], list.UIRewards.Select(static view => view.Reward.kind));
        Assert.Equal([true, false], list.UIRewards.Select(static view => view.SceneObject.ActiveSelf));
        Assert.Equal([RewardKind.Stat], list.RewardDetail!.Entries.Select(static entry => entry.kind));
    }

    [Fact]
    public void A_granted_reward_bound_twice_keeps_a_single_view_under_its_container()
    {
        var row = UiFactory.Element(_ui.Canvas, "Granted");
        var granted = row.SceneObject.AddComponent<UIConsumedReward>();
        granted.templateContainer = UiFactory.Element(row, "Template").SceneObject;
        granted.amountText = UiFactory.Label(row, "", 20, Color.White);
        ItemAsset.Ins!.FindDefinition("Hero")!.uiTemplate = SceneObject.CreateDetached("Hero card");
        var result = RewardConsumer.ConsumeReward(new RewardDetail([GrantData.Item(GrantData.Knight, 1234567)]), 1)!;

        granted.SetData(result.items[0]);
        granted.SetData(result.items[0]);
        _ui.Frame();

        // `Single` throws if the first binding's view is still there, and `Same` requires the
        // remaining one to be the view that the widget refers to.
        Assert.Same(granted.RewardTemplate, granted.templateContainer.GetChildren(includeInactive: true).Single());
        Assert.Equal("x" + NumberFormatter.FormatInt(1234567, UIConsumedReward.kAmountDigits), granted.amountText.text);
    }

    [Fact]
    public void A_node_that_can_no_longer_be_claimed_locks_its_button_and_leaves_its_other_nodes_alone()
    {
        var row = UiFactory.Element(_ui.Canvas, "Node");
        var node = row.SceneObject.AddComponent<UIBaseRewardNode>();
        node.claimNode = UiFactory.Element(row, "Claim").SceneObject;
        node.lockedNode = UiFactory.Element(row, "Locked").SceneObject;
        node.claimedNode = UiFactory.Element(row, "Claimed").SceneObject;
        node.claimButton = UiFactory.Button(row, "Button", "Claim", Color.White);
        node.Unlocked = true;
        node.Claimed = true;
        // The node goes through true first, so that the false below is a real change and has
        // something to switch off.
        node.CanClaim = true;

        node.CanClaim = false;

        // The locked node stays off because the node is unlocked, and the claimed node stays on
        // because it is claimed: losing the claim touches the button and the claim node only.
        Assert.Equal((false, false, false, true), (node.claimButton.interactable, node.claimNode.ActiveSelf, node.lockedNode.ActiveSelf, node.claimedNode.ActiveSelf));
    }
}
