/*
 * Checks that reward cells and chest tooltips show a currency by its player-facing name and a
 * drawing, never by its data code. Cells are built on a UiDriver canvas and filled through
 * SetData, and tooltips are opened for the chests in the chest asset. The visible labels are then
 * searched for any name in Codes, and the icon is checked for child objects, which make up the
 * drawing.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.liveops.rewards;
using game.lobby.tooltips;
using game.shop;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.userdata.items;

namespace Game.Tests.Shop;

/// <summary>Reward views name currencies in the player's words and draw each with the shop's own drawing, never by its data code.</summary>
public sealed class RewardWordsTests : IDisposable
{
    private readonly UiDriver _ui = new();

    /// <summary>
    /// The expected names are English, so the language is fixed before any view is built.
    /// </summary>
    public RewardWordsTests() => Localization.SetLanguage("en");

    public void Dispose() => _ui.Dispose();

    /// <summary>The currencies' data codes that are not also a player's word (CGC and ZEK are both).</summary>
    private static HashSet<string> Codes => [.. GameDefinitionAsset.Ins!.currencies.Select(static currency => currency.name)
        .Except(ItemNames.kPlain.Select(static entry => entry.Name))];

    /// <summary>
    /// Collects labels that are active and enabled; text on a hidden object is not seen here.
    /// </summary>
    private static List<string> Texts(Component view) =>
        [.. view.SceneObject.GetComponentsInChildren<TextLabel>().Where(static label => label.IsActiveAndEnabled).Select(static label => label.text)];

    [Theory]
    [InlineData(ItemType.IGC, "Gold")]
    [InlineData(ItemType.CommonScroll, "Common scroll")]
    [InlineData(ItemType.ECGC, "CGC")]
    [InlineData(ItemType.EZEK, "ZEK")]
    [InlineData(ItemType.Soulstone, "Soulstone")]
    [InlineData(ItemType.LuckySpinTicket, "Lucky spin ticket")]
    [InlineData(ItemType.EXP, "Experience")]
    public void A_reward_popup_cell_names_a_currency_in_the_players_words_and_draws_it_as_the_shop_does(ItemType kind, string name)
    {
        var cell = RewardPopupLook.Cell(_ui.Canvas, UiLook.Default).GetComponent<DrawnReward>()!;
        // Without this an inactive cell would yield no labels, and the search for codes would pass
        // without checking anything.
        cell.SceneObject.SetActive(true);

        cell.SetData(GameGlobals.BuildRewardEntry(kind, "53"));

        Assert.Equal(kind, cell.Kind);
        Assert.Equal(name, cell.nameText!.text);
        Assert.DoesNotContain(Texts(cell), Codes.Contains);
        Assert.NotEmpty(cell.icon!.SceneObject.GetChildren());
        // The drawing hangs below the icon, so the icon's own picture is made fully transparent to
        // keep it from showing behind.
        Assert.Equal(0, cell.icon.color.A);
    }

    [Fact]
    public void A_reward_that_is_not_a_currency_keeps_its_picture_after_a_currency_was_shown()
    {
        var cell = RewardPopupLook.Cell(_ui.Canvas, UiLook.Default).GetComponent<DrawnReward>()!;
        // Puts the cell into its currency state first, with a drawing attached and the icon
        // transparent. The second SetData must undo both, or a reused cell would keep the old
        // drawing or hide the new picture.
        cell.SetData(GameGlobals.BuildRewardEntry(ItemType.IGC, "5"));

        cell.SetData(GameGlobals.BuildRewardEntry(ItemType.ProgressUser, "1"));

        Assert.Null(cell.Kind);
        Assert.Empty(cell.icon!.SceneObject.GetChildren());
        Assert.Equal(Color.White, cell.icon.color);
    }

    [Fact]
    public void No_shipped_chest_s_tooltip_shows_a_currency_code_or_a_lettered_picture()
    {
        foreach (var chest in ChestAsset.Ins!.chests)
        {
            var tooltip = ChestTooltip.Show(UiFactory.Element(_ui.Canvas, chest.name).Transform, chest.content)!;
            // One frame is run before the tooltip's contents are read.
            _ui.Frame();

            var shown = tooltip.SceneObject.GetComponentsInChildren<DrawnReward>().ToList();
            // One view per currency is required, so the checks below cannot pass merely because
            // the tooltip came up empty.
            Assert.Equal(chest.content.currencies.Count, shown.Count);
            Assert.All(shown, view => Assert.NotEmpty(view.icon!.SceneObject.GetChildren()));
            Assert.DoesNotContain(Texts(tooltip), Codes.Contains);
            tooltip.Hide();
            // Lets a second pass after hiding, before the next chest's tooltip is opened.
            _ui.Seconds(1);
        }
    }
}
