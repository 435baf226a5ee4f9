/*
 * Checks which name the reward tooltip shows for each kind of entry, how cell triggers open it,
 * and how the item detail panel opens and closes. The constructor fixes the language and overrides
 * the currency definitions, so expected names rest on known data. Each test puts cells on the
 * driver's canvas; the open tooltip is reached through the shared BaseTooltip.Ins, which a later
 * trigger replaces.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.liveops.rewards;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;
using kolra.ui.overlays;
using kolra.userdata.items;

namespace Game.Tests.Rewards.Popups;

/// <summary>The reward tooltip's name by the kind of the entry its cell shows, and the cell triggers that open it.</summary>
public sealed class RewardTooltipTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public RewardTooltipTests()
    {
        Localization.SetLanguage("en");
        // Both currencies have a name and a description, yet the tooltip picks the description for
        // 61 and the name for 62. Ids missing here, such as 63, have no definition to take a name
        // from.
        Resources.Override(GameDefinitionAsset.AssetPath, """
            {"currencies": [
              {"id": 61, "name": "IGC", "description": "gold_name"},
              {"id": 62, "name": "ZEK", "description": "zek_desc"}]}
            """);
    }

    public void Dispose() => _ui.Dispose();

    private UIReward Cell(RewardEntry entry)
    {
        var element = UiFactory.Element(_ui.Canvas, "Cell").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var cell = element.SceneObject.AddComponent<UIReward>();
        cell.SetData(entry);
        return cell;
    }

    private string? ShownName(RewardEntry entry)
    {
        var tooltip = RewardTooltip.Show(_ui.Canvas.Transform, Cell(entry))!;
        return tooltip.nameText!.text;
    }

    /// <summary>
    /// The test framework reads this before the constructor runs, so the entries carry only ids and
    /// keys; translation and definition lookup happen when the tooltip is shown.
    /// </summary>
    public static TheoryData<RewardEntry, string> Names => new()
    {
        { new RewardEntry(new StatReward { displayName = "TXT_PLAY" }), "Play" },
        { new RewardEntry(new CurrencyReward { id = 61 }), "gold_name" },
        { new RewardEntry(new CurrencyReward { id = 62 }), "ZEK" },
        { new RewardEntry(new CurrencyReward { id = 63 }), "" },
        { new RewardEntry(new ItemReward { id = 5 }), "" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_name_is_a_stats_translated_name_a_currencys_marked_description_or_name_and_otherwise_the_looks(RewardEntry entry, string expected) =>
        Assert.Equal(expected, ShownName(entry));

    [Fact]
    public void A_cell_trigger_opens_the_tooltip_of_its_cell_beside_it_and_another_cell_replaces_it()
    {
        var first = Cell(new RewardEntry(new StatReward { displayName = "TXT_PLAY" }));
        var button = first.SceneObject.AddComponent<Button>();
        var trigger = first.SceneObject.AddComponent<ShowRewardTooltip>();
        (trigger.rewardButton, trigger.reward) = (button, first);
        // Adding the component enabled it before its button and cell were assigned. Switching it
        // off and on runs its enabling again with both in place, so that the click below reaches
        // it.
        trigger.Enabled = false;
        trigger.Enabled = true;
        var second = Cell(new RewardEntry(new CurrencyReward { id = 62 }));
        // This trigger is given no cell, so it has to find the one on its own object.
        var secondTrigger = second.SceneObject.AddComponent<UIRewardTooltip>();

        button.Click();
        var shown = (RewardTooltip)BaseTooltip.Ins!;
        Assert.Same(first, shown.reward);
        Assert.Same(first.Transform, shown.Target);

        secondTrigger.ShowRewardTooltipClick();
        // Gives the replaced tooltip time to go; afterwards it may be destroyed or just hidden,
        // and the last check accepts both.
        _ui.Seconds(0.5f);
        Assert.Same(second, ((RewardTooltip)BaseTooltip.Ins!).reward);
        Assert.False(shown.IsAlive() && shown.Popup.IsVisible);
    }

    [Fact]
    public void The_item_reward_panel_shows_the_first_item_of_the_random_table_and_a_click_closes_it()
    {
        var panel = UiFactory.Element(_ui.Canvas, "Detail");
        // Starts hidden, so that the active state checked after Show can only come from that call.
        panel.SceneObject.SetActive(false);
        var detail = panel.SceneObject.AddComponent<UIItemRewardDetail>();
        detail.icon = UiFactory.Image(panel, "Icon", Color.White);
        var first = ItemAsset.Ins!.FindRandomDetail(1001)!.randoms[0].Item!;

        detail.Show(new ItemReward { id = 1001 });
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Same(first.icon, detail.icon.sprite!.Texture);

        // Closing does not depend on the pointer data, so null is enough here.
        detail.OnPointerClick(null!);
        Assert.False(panel.SceneObject.ActiveSelf);
    }
}
