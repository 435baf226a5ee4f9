/*
 * Checks how the spell popup turns its static spell list into a fixed set of rows. Each test
 * starts a headless host, registers the battle popups on it, adds spells to the list and only then
 * calls Show, so the rows are read with the list already complete.
 */
using Engine;
using Engine.UI;
using game.battle.hud;
using game.battle.hud.heroes;
using game.battle.modes.worldboss;

namespace Game.Tests.Battle.Hud;

/// <summary>The world boss spell list, shown by name from the popup database.</summary>
public sealed class CardSpellInfoPopupTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public CardSpellInfoPopupTests() => BattlePopups.Register();

    public void Dispose() => _host.Dispose();

    private static WorldBossSpellConfig Spell(string text, bool unique = false) => new() { description = text, isUnique = unique };

    /// <summary>
    /// With seven spells and five rows, the first five are shown and the last two have no row. With
    /// three, rows 0 to 2 are active and rows 3 and 4 are hidden.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(7, 5)]
    public void Each_row_shows_one_spell_in_order_and_the_rows_beyond_the_spells_are_hidden(int spells, int shown)
    {
        CardSpellInfoPopup.AddSpells(Enumerable.Range(1, spells).Select(i => Spell($"spell {i}")));

        var popup = CardSpellInfoPopup.Show()!;

        Assert.Same(popup, CardSpellInfoPopup.instance);
        Assert.Equal(CardSpellInfoPopupLook.kRows, popup.uiSpells.Length);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < shown), popup.uiSpells.Select(row => row.SceneObject.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, shown).Select(i => $"spell {i}"), popup.uiSpells.Take(shown).Select(row => row.desc!.text));
    }

    [Fact]
    public void A_unique_spell_takes_the_unique_colour_and_the_list_clears_and_hides()
    {
        CardSpellInfoPopup.AddSpell(Spell("plain"));
        CardSpellInfoPopup.AddSpell(Spell("event", unique: true));
        var popup = CardSpellInfoPopup.Show()!;
        var rows = popup.uiSpells;
        // The expected colours come from the rows' own fields, so a change of palette does not
        // break the test.
        Assert.Equal((rows[0].fgNormalColor, rows[1].fgUniqueColor), (rows[0].desc!.color, rows[1].desc!.color));

        CardSpellInfoPopup.HideIfShown();
        // Gives the hide a second to finish before the visible popups are read.
        _host.RunSeconds(1);
        CardSpellInfoPopup.ClearSpells();

        Assert.Empty(CardSpellInfoPopup.spells);
        Assert.DoesNotContain(UiSystem.Require().Popups.Visible, shown => shown.GetComponent<CardSpellInfoPopup>() is not null);
    }
}
