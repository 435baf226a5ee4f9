/*
 * Checks how synergies are counted from a deck and shown in the row, in the plain tooltip and in
 * the group tooltip with its hero icons. The constructor gives the hero details icons, creates
 * three heroes with fixed class and origin, and makes them the deck in use before the UI driver
 * starts on the same host. Tooltip tests pass in a tracker with a count set by hand, while the row
 * derives its own from the deck and follows its changes. The icons come from the saved deck or,
 * for an opponent, from GameGlobals.OpponentDeckHeroes.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.battle.heroes;
using game.battle.hud.heroes;
using game.core;
using game.effects.synergy;
using game.heroes.cards;
using game.heroes.synergies;
using game.pictures;
using game.playerdata;
using Game.Tests.PlayerData;
using kolra.ui.overlays;
using kolra.userdata.heroes;

namespace Game.Tests.Collection;

/// <summary>
/// The synergy row of the deck in use, the synergy tooltip and the group tooltip with its hero icons and numbers, over
/// a player owning two Hunters (a Ninja and a Brawler) and a Ninja Wizard, on the delivered synergy configuration.
/// </summary>
public sealed class SynergyWidgetsTests : IDisposable
{
    private readonly ItemData _data = TeamItems.DeviceOnly();
    private readonly UiDriver _ui;
    private readonly Hero _ninjaHunter;
    private readonly Hero _wizard;
    private readonly Hero _brawlerHunter;

    public SynergyWidgetsTests()
    {
        Localization.SetLanguage("en");
        // Each detail gets a skin configuration and an icon path of its own, so comparing textures
        // later tells one hero from another.
        foreach (var hero in HeroDetail.All)
        {
            hero.detail!.extendConfig.directAsset = new HeroConfig { skinConfig = [new SkinConfig { idSkin = HeroConfig.defaultSkinId }] };
            hero.detail.icon = DrawnPictures.For($"textures/runes/hero{hero.id}.png");
        }
        _ninjaHunter = Owned(1, HeroClass.Hunter, HeroOrigin.Ninja);
        _wizard = Owned(2, HeroClass.Wizard, HeroOrigin.Ninja);
        _brawlerHunter = Owned(3, HeroClass.Hunter, HeroOrigin.Brawler);
        // The Wizard stands between the two Hunters on purpose: a class filter then has to leave a
        // gap in the middle, which shows that team order is kept.
        UseDeck(_ninjaHunter, _wizard, _brawlerHunter);
        _ui = new UiDriver(_data.Host);
    }

    public void Dispose() => _data.Dispose();

    private static Hero Owned(int detailId, HeroClass heroClass, HeroOrigin origin)
    {
        // Class and origin are overwritten after creation, so the synergy counts do not depend on
        // what the hero's detail says.
        var hero = Hero.Create(detailId);
        (hero.Class, hero.Origin) = (heroClass, origin);
        return hero;
    }

    private static void UseDeck(params Hero[] heroes)
    {
        var save = UserSaveData.Ins;
        save.UsingDeck.heroIds = heroes.Select(static hero => hero.Id).ToList();
        // The change is announced only after the ids are written, because listeners such as the
        // synergy row rebuild from the deck as it stands then.
        save.OnDeckChanged();
    }

    private static SynergyEffectTracker Tracker(HeroClass heroClass, int count)
    {
        // The count is independent of the deck, so a test can ask for a level that the three
        // heroes could not reach.
        var tracker = new SynergyEffectTracker(false, GameConfig.Ins!.GetClass(heroClass)!);
        tracker.SetCount(count);
        return tracker;
    }

    private Transform Target() => UiFactory.Element(_ui.Canvas, "Target").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60)).SceneObject.Transform;

    /// <summary>
    /// Read in child order, so a position in the returned list matches the hero's position in the
    /// team.
    /// </summary>
    private static List<HeroIconSynergyManager> Icons(SynergyGroupTooltip tooltip) =>
        Enumerable.Range(0, tooltip.heroesIconParent!.ChildCount)
            .Select(i => tooltip.heroesIconParent.GetChild(i).SceneObject.GetComponent<HeroIconSynergyManager>()!).ToList();

    [Fact]
    public void The_group_tooltip_of_a_class_shows_its_heroes_in_team_order_hides_the_other_and_hides_all_when_hidden()
    {
        var tooltip = SynergyGroupTooltip.Show(Target(), Tracker(HeroClass.Hunter, 2), false)!;

        var icons = Icons(tooltip);
        // Heroes outside the synergy keep their icon object and are only switched off, which is
        // why three entries come back for two Hunters.
        Assert.Equal([true, false, true], icons.Select(static icon => icon.SceneObject.ActiveSelf));
        Assert.Equal(2, tooltip.activeHeroCount);
        Assert.Same(_ninjaHunter.Icon, icons[0].heroIcon!.sprite!.Texture);
        Assert.Same(_brawlerHunter.Icon, icons[2].heroIcon!.sprite!.Texture);

        tooltip.Hide();
        // Hiding takes some frames to finish, and the icons are checked only after it.
        _ui.Frames(30);
        Assert.All(icons, static icon => Assert.False(icon.SceneObject.ActiveSelf));
    }

    [Fact]
    public void An_origin_group_tooltip_counts_the_heroes_of_that_origin_whatever_their_class()
    {
        // Ninja is shared by a Hunter and the Wizard, so the first two icons show although their
        // classes differ.
        var tracker = new SynergyEffectTracker(false, GameConfig.Ins!.GetOrigin(HeroOrigin.Ninja)!, isOrigin: true);
        tracker.SetCount(2);

        var tooltip = SynergyGroupTooltip.Show(Target(), tracker, false)!;

        Assert.Equal([true, true, false], Icons(tooltip).Select(static icon => icon.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_opponents_group_tooltip_lists_the_opponents_in_match_heroes_not_the_players_deck()
    {
        // Two Wizards against a deck that has only one: reading the player's deck by mistake would
        // give hidden, shown, hidden instead of two shown icons.
        GameGlobals.OpponentDeckHeroes = [new IngameHero(0, new HeroInfo(_wizard)), new IngameHero(1, new HeroInfo(_wizard))];

        var tooltip = SynergyGroupTooltip.Show(Target(), Tracker(HeroClass.Wizard, 2), true)!;

        Assert.True(tooltip.isOpponent);
        Assert.Equal(2, tooltip.activeHeroCount);
        Assert.Equal([true, true], Icons(tooltip).Select(static icon => icon.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The rows fix the order of choice. A percentage other than zero wins even when negative, so
    /// -0.25 gives -25% despite a chance of 0.5; with no percentage, a chance below 1 is shown, so
    /// 0.3 gives 30%; only then does the flat 7 appear.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 1f, 7, "15%")]
    [InlineData(0f, 0.3f, 7, "30%")]
    [InlineData(0f, 1f, 7, "7")]
    [InlineData(-0.25f, 0.5f, 7, "-25%")]
    public void An_effects_number_is_its_percentage_else_its_chance_below_certain_else_its_flat_value(float percent, float probability, int flat, string shown) =>
        Assert.Equal(shown, SynergyGroupTooltip.EffectValue(new SynergyEffectDetail { percentValue = percent, probability = probability, flatValue = flat }));

    [Fact]
    public void The_group_description_fills_the_reached_levels_count_and_effect_numbers_into_the_group_term()
    {
        // Five heroes lie above the level for four without reaching the next, so the text must say
        // 4, the level's count, and not 5.
        var tracker = Tracker(HeroClass.Hunter, 5);

        var tooltip = SynergyGroupTooltip.Show(Target(), tracker, false)!;

        Assert.Equal(tracker.Config.description + SynergyGroupTooltip.kGroupTermSuffix, tooltip.DescLoc!.term);
        Assert.Equal("4 Hunter heroes: each gains 20% attack speed.", tooltip.descriptionText!.text);
        Assert.Equal(("Hunter", tracker.Config.SynergyIcon), (tooltip.nameText!.text, tooltip.synergyIcon!.sprite!.Texture));
    }

    [Fact]
    public void The_synergy_tooltip_shows_the_synergys_icon_name_and_translated_description()
    {
        var tracker = Tracker(HeroClass.Wizard, 1);

        var tooltip = SynergyTooltip.Show(Target(), tracker)!;

        Assert.Equal(("Wizard", Localization.Get(tracker.Config.description)), (tooltip.nameText!.text, tooltip.descriptionText!.text));
        // Rules out that the raw term was shown, which the comparison above would accept if the
        // lookup returned it unchanged.
        Assert.NotEqual(tracker.Config.description, tooltip.descriptionText.text);
        Assert.Same(tracker.Config.SynergyIcon, tooltip.synergyIcon!.sprite!.Texture);
    }

    [Fact]
    public void The_row_shows_the_decks_active_synergies_follows_deck_changes_and_is_empty_without_one()
    {
        var row = UISynergies.Build(_ui.Canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 80));

        // Views of the list can be present but inactive, so only the active ones count as shown.
        var shown = row.listContainer.UIList.Where(static view => view.SceneObject.ActiveSelf).ToList();
        // Two Hunters and two Ninjas reach a level; Wizard and Brawler have one hero each and are
        // left out. The background colour is what tells an origin from a class.
        Assert.Equal(["Hunter 2/6 class", "Ninja 2/4 origin"], shown.Select(static view =>
            $"{view.SyneryEffect!.Config.Name} {view.active!.text} {(view.background!.color == view.origin ? "origin" : "class")}"));

        // The same heroes in another order must still give two entries, so a refresh neither
        // doubles nor drops any.
        UseDeck(_ninjaHunter, _brawlerHunter, _wizard);
        Assert.Equal(2, row.listContainer.UIList.Count(static view => view.SceneObject.ActiveSelf));
        // A single Hunter reaches no level, so the views used before must be switched off again.
        UseDeck(_ninjaHunter);
        Assert.DoesNotContain(row.listContainer.UIList, static view => view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_synergy_of_the_row_opens_its_group_tooltip_for_the_players_deck()
    {
        var row = UISynergies.Build(_ui.Canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 80));
        var view = row.listContainer.UIList[0];

        view.Button!.Click();

        var tooltip = Assert.IsType<SynergyGroupTooltip>(BaseTooltip.Ins);
        // The tooltip must hold the very tracker of the clicked view, not an equal one built anew.
        Assert.Same(view.SyneryEffect, tooltip.syneryEffect);
        Assert.Same(view.Transform, tooltip.Target);
        Assert.False(tooltip.isOpponent);
    }

    [Fact]
    public void A_synergy_of_the_opponents_in_match_panel_opens_the_group_tooltip_for_the_opponent()
    {
        var element = UiFactory.Element(_ui.Canvas, "In-match synergy").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
        var button = element.SceneObject.AddComponent<Button>();
        var item = element.SceneObject.AddComponent<UIIngameSynergy>();
        // The item's own flag decides whose heroes the tooltip will list, so it is set before the
        // click that opens it.
        item.isOpponent = true;
        item.SetData(Tracker(HeroClass.Wizard, 2));

        button.Click();

        var tooltip = Assert.IsType<SynergyGroupTooltip>(BaseTooltip.Ins);
        Assert.Same(item.Tracker, tooltip.syneryEffect);
        Assert.True(tooltip.isOpponent);
    }
}
