/*
 * Drives the developer's hero editor as a user would: open it on a hero, set its lists, press a
 * button, then read the hero back. All tests but the live-profile one open it through the Show
 * helper, which depends on the profile chosen in the constructor. List positions and item ids are
 * different numbers here, since position 0 is the empty choice and the items follow it. The hero
 * may change only when the change button is pressed.
 */
using Engine.UI;
using game.heroes.cards;
using game.lobby.popups;
using Game.Tests.Heroes;
using kolra;
using kolra.boot;
using kolra.userdata.heroes;

namespace Game.Tests.Lobby.Cheats;

/// <summary>The developer's hero property editor over the small item asset of <see cref="HeroFixture"/> (runes 21, 22; equipment 11, 12, 13).</summary>
public sealed class ChangeHeroPropertyPopupTests : IDisposable
{
    private readonly HeroFixture _fixture = new();

    public ChangeHeroPropertyPopupTests()
    {
        // The profile is set before an editor is requested, because under the live profile the
        // popup's Show returns null and the helper below would fail.
        _fixture.Host.Enter();
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
    }

    public void Dispose() => _fixture.Dispose();

    private ChangeHeroPropertyPopup Show(Hero hero)
    {
        var popup = ChangeHeroPropertyPopup.Show(hero)!;
        // Waits for visibility first, then runs 30 more steps so that a test does not click while
        // the popup is still opening.
        _fixture.Host.RunUntil(() => popup.Popup.IsVisible, 120, "the editor shows");
        _fixture.Host.Step(30);
        return popup;
    }

    /// <summary>
    /// The order is runes 1 to 3, then equipment 1 to 3. The expected arrays in the tests rely on
    /// it.
    /// </summary>
    private Dropdown[] GearLists(ChangeHeroPropertyPopup popup) =>
        [popup.runeDropdown1!, popup.runeDropdown2!, popup.runeDropdown3!, popup.itemDropdown1!, popup.itemDropdown2!, popup.itemDropdown3!];

    private static Hero BareHero() => Hero.Create(HeroFixture.HeroId);

    [Fact]
    public void A_bare_hero_shows_the_empty_choice_in_all_six_lists_and_change_keeps_every_slot_at_0()
    {
        var hero = BareHero();
        var popup = Show(hero);

        Assert.All(GearLists(popup), list => Assert.Equal((0, ChangeHeroPropertyPopup.kEmptyChoice), (list.value, list.captionText!.text)));
        popup.changeButton!.Click();
        _fixture.Host.Step(30);

        Assert.Equal([0, 0, 0, 0, 0, 0], new[] { hero.Rune1, hero.Rune2, hero.Rune3, hero.Equipment1, hero.Equipment2, hero.Equipment3 });
        Assert.False(popup.Popup.IsVisible);
    }

    [Fact]
    public void The_lists_select_the_heros_values_and_change_writes_the_chosen_ones()
    {
        var hero = BareHero();
        (hero.Class, hero.Origin, hero.TargetType) = (HeroClass.Warlock, HeroOrigin.Divine, HeroTargetType.Weakest);
        (hero.Rune2, hero.Equipment3) = (22, 12);
        var popup = Show(hero);

        Assert.Equal(("Warlock", "Divine", "Weakest"), (popup.classDropdown!.captionText!.text, popup.originDropdown!.captionText!.text, popup.targetTypeDropdown!.captionText!.text));
        // Rune 22 is the second rune and equipment 12 the second item, so both sit at position 2
        // behind the empty choice.
        Assert.Equal([0, 2, 0, 0, 0, 2], GearLists(popup).Select(static list => list.value));
        popup.classDropdown.value = 0;
        popup.runeDropdown1!.value = 1;
        // Position 3 is the third item, equipment 13; position 1 in the rune list is rune 21.
        popup.itemDropdown1!.value = 3;
        popup.changeButton!.Click();

        Assert.Equal(((HeroClass)0, HeroOrigin.Divine, HeroTargetType.Weakest), (hero.Class, hero.Origin, hero.TargetType));
        Assert.Equal([21, 22, 0, 13, 0, 12], new[] { hero.Rune1, hero.Rune2, hero.Rune3, hero.Equipment1, hero.Equipment2, hero.Equipment3 });
    }

    [Fact]
    public void Reset_writes_nothing_until_change_which_then_empties_every_gear_slot()
    {
        var hero = BareHero();
        (hero.Rune1, hero.Rune3, hero.Equipment1, hero.Equipment2) = (21, 22, 11, 13);
        var popup = Show(hero);

        popup.resetButton!.Click();
        // Read between the two clicks, to show that reset alone leaves the hero's values in place.
        Assert.Equal((21, 11), (hero.Rune1, hero.Equipment1));
        popup.changeButton!.Click();

        Assert.Equal([0, 0, 0, 0, 0, 0], new[] { hero.Rune1, hero.Rune2, hero.Rune3, hero.Equipment1, hero.Equipment2, hero.Equipment3 });
    }

    [Fact]
    public void A_second_show_lists_every_class_rune_and_equipment_once()
    {
        var hero = BareHero();
        Show(hero).Hide();
        _fixture.Host.Step(30);
        var popup = Show(hero);

        Assert.Equal(Enum.GetNames<HeroClass>(), popup.classDropdown!.options);
        // Two runes plus the empty choice give 3, and three items plus the empty choice give 4.
        // Lists filled again on the second show would be longer.
        Assert.Equal(3, popup.runeDropdown3!.options.Count);
        Assert.Equal(4, popup.itemDropdown2!.options.Count);
    }

    [Fact]
    public void The_live_profile_shows_no_editor()
    {
        BootLoader.SelectProfile("Live");

        Assert.Null(ChangeHeroPropertyPopup.Show(BareHero()));
    }
}
