/*
 * Checks what the full hero card shows after Setup, which takes either an owned Hero or a
 * RemoteHeroData material. The constructor builds one card per case, and tests call Setup on it
 * again where the change from one hero to the next matters. Heroes come from DeckScreenFixture:
 * DeckHeroes are in the player's deck, Outsider gives one that is not in the deck in use, and
 * TwinOf makes the card that the hired, novice and token cases alter. Errors that Setup logs are
 * caught by a Log.Capture opened before it.
 */
using Engine;
using game.core;
using game.heroes.cards;
using game.heroes.collection;
using Game.Tests.Decks;
using Game.Tests.PlayerData;
using game_service.records;
using kolra.userdata.heroes;
using static Game.Tests.Decks.DeckScreenFixture;

namespace Game.Tests.Collection;

/// <summary>The hero card over the deck screens' player: owned cards, material records, marks, grade and stars.</summary>
public sealed class HeroesCardManagerTests : IDisposable
{
    private readonly DeckScreenFixture _fixture = new();
    private readonly HeroesCardManager _card;

    public HeroesCardManagerTests()
    {
        _card = HeroesCardLook.Build(_fixture.Ui.Canvas, System.Numerics.Vector2.Zero);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Calls OutsideKind on each read, so a test that changes the hero and shows it later keeps it
    /// in a local.
    /// </summary>
    private static Hero Outsider => OutsideKind();

    [Theory]
    [InlineData(HeroRarity.B, false)]
    [InlineData(HeroRarity.C, true)]
    [InlineData(HeroRarity.R, true)]
    [InlineData(HeroRarity.SR, true)]
    [InlineData(HeroRarity.SSR, true)]
    public void Only_a_B_card_hides_the_rarity_text_and_icon_and_the_others_show_their_own_badge(HeroRarity rarity, bool shown)
    {
        var hero = Outsider;
        hero.rarity = rarity;

        _card.Setup(hero, true);

        Assert.Equal((shown, shown), (_card.rateText!.SceneObject.ActiveSelf, _card.rateIcon!.SceneObject.ActiveSelf));
        if (shown)
        {
            var entry = GameConfig.Ins!.ratiesConfig.Single(config => config.rate == rarity.ToString());
            Assert.Equal(rarity.ToString(), _card.rateText.text);
            Assert.Equal(entry.colorIcon, _card.rateIcon.color);
            Assert.Same(entry.rateIcon, _card.rateIcon.sprite!.Texture);
        }
    }

    [Fact]
    public void Grade_30_expert_3_and_one_transcendence_on_five_stars_read_transcend_gold_gold_empty_empty()
    {
        // Transcended stars are painted first, from the left, and count within the expert stars:
        // with expert 3 and hyperExpert 1, star 0 is transcended, stars 1 and 2 are gold, and
        // stars 3 and 4 are empty.
        var hero = Outsider;
        (hero.grade, hero.expert, hero.hyperExpert) = (30, 3, 1);

        _card.Setup(hero, true);

        var stars = Enumerable.Range(0, _card.expertStarTrans!.ChildCount)
            .Select(i => _card.expertStarTrans.GetChild(i).SceneObject.GetComponent<Engine.UI.Image>()!.color).ToList();
        Assert.Equal([_card.hyperExpertColor, _card.expertColor, _card.expertColor, _card.noExpertColor, _card.noExpertColor], stars);
        Assert.Equal("Lv 30", _card.gradeText!.text);
    }

    [Fact]
    public void The_same_object_again_refreshes_only_the_grade_but_a_reloaded_card_with_the_same_id_is_shown_in_full()
    {
        var hero = Outsider;
        (hero.rarity, hero.grade) = (HeroRarity.R, 4);
        _card.Setup(hero, true);
        (hero.rarity, hero.grade) = (HeroRarity.SSR, 9);

        // Same reference as before, so the card takes its short path: the grade moves to 9 while
        // the rarity text keeps the R of the first Setup, although the hero is now SSR.
        _card.Setup(hero, true);

        Assert.Equal(("R", "Lv 9"), (_card.rateText!.text, _card.gradeText!.text));

        var reloaded = new Hero { rarity = HeroRarity.SR, grade = 12 };
        // A new object under the old id. The card compares references and not ids, so it redraws
        // everything, including the item slot equipped here before Setup.
        reloaded.InitDistinct(hero.Detail.detail!, hero.Id);
        reloaded.Equipment1 = TeamItems.EquipmentIds[0];
        _card.Setup(reloaded, true);

        Assert.Same(reloaded, _card.hero);
        Assert.Equal(("SR", "Lv 12", true), (_card.rateText.text, _card.gradeText.text, _card.item1!.Enabled));
    }

    [Fact]
    public void A_material_with_two_items_fills_at_most_two_slots_an_entry_0_stays_empty_and_an_unknown_key_is_logged()
    {
        // Items [9, 0] fill slot 1, leave slot 2 empty for the 0, and slot 3 has no entry. Among
        // the runes the unknown 77 leaves slot 2 empty, but slot 3 is still filled with rune 1.
        var material = new RemoteHeroData { heroId = Outsider.GetServerId, gen = (int)HeroRarity.SR, items = [9, 0], runes = [2, 77, 1], tokenId = "T5" };
        using var log = Log.Capture();

        _card.Setup(material, interactable: false);

        Assert.Equal((true, false, false), (_card.item1!.Enabled, _card.item2!.Enabled, _card.item3!.Enabled));
        Assert.Equal((true, false, true), (_card.rune1!.Enabled, _card.rune2!.Enabled, _card.rune3!.Enabled));
        // One error in all: the unknown rune is reported, while the 0 among the items passes
        // silently as an empty slot.
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error);
        Assert.Contains("77", log.Lines.Single().Message);
        Assert.True(_card.masterialObj!.ActiveSelf);
        Assert.Equal((false, false, false), (_card.usingHighlightNode!.ActiveSelf, _card.timeHireObj!.ActiveSelf, _card.noviceObj!.ActiveSelf));
        Assert.Equal(HeroesCardManager.kTokenPrefix + "T5", _card.tokenIDText!.text);
        Assert.False(_card.cardDetailBtn!.interactable);
        // A material is not an owned hero, so the card holds none after this Setup.
        Assert.Null(_card.hero);
    }

    [Fact]
    public void A_material_of_a_hero_no_definition_carries_is_logged_and_shows_no_portrait()
    {
        using var log = Log.Capture();

        _card.Setup(new RemoteHeroData { heroId = 4242, gen = (int)HeroRarity.C }, interactable: true);

        // The missing definition does not throw: the id is logged, the portrait is switched off
        // and the name is left empty.
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("4242"));
        Assert.False(_card.heroImg!.Enabled);
        Assert.Equal(string.Empty, _card.heroText!.text);
    }

    public static TheoryData<int, bool> HireDays => new()
    {
        { -1, false },
        { 0, false },
        { 2, true },
    };

    [Theory]
    [MemberData(nameof(HireDays))]
    public void A_hired_card_shows_its_hire_mark_only_while_its_return_time_is_ahead(int daysLeft, bool marked)
    {
        var hero = TwinOf(Outsider);
        // The rental starts daysLeft - 3 days from now and lasts 3, so it ends daysLeft days from
        // now. For 2 that means rented yesterday with 2 × 86400 = 172800 seconds to go; for 0 the
        // end has been reached by the time Setup runs, so it counts as expired.
        var now = Time.UtcNow.UtcDateTime;
        (hero.tag, hero.rentDate, hero.dayWillReturn) = (Hero.kHiredTag, now.AddDays(daysLeft - 3), 3);

        _card.Setup(hero, true);

        Assert.Equal(marked, _card.timeHireObj!.ActiveSelf);
        Assert.Equal(HeroesCardManager.kHiredText, _card.tokenIDText!.text);
        if (marked)
        {
            // One second of tolerance covers the time that passes between reading the clock and
            // Setup.
            Assert.Equal(daysLeft * 86400f, _card.uiTimeCountdown!.Seconds, 1f);
        }
        else
        {
            Assert.Equal(HeroesCardManager.kExpiredText, _card.uiTimeCountdown!.timeText!.text);
        }
    }

    [Theory]
    [InlineData(3, "Adept")]
    [InlineData(7, "Recruit")]
    [InlineData(0, "Recruit")]
    public void A_novice_card_names_its_level_and_a_level_outside_1_to_5_reads_as_level_1(int level, string name)
    {
        // Both token ids are set to different values, so the "N9" expected below proves that a
        // novice shows nftTokenId and not tokenId.
        var hero = TwinOf(Outsider);
        (hero.tag, hero.nftNoviceLevel, hero.nftTokenId, hero.tokenId) = (Hero.kNoviceTag, level, "N9", "T9");

        _card.Setup(hero, true);

        Assert.True(_card.noviceObj!.ActiveSelf);
        Assert.Equal(HeroesCardManager.kNovicePrefix + name, _card.noviceText!.text);
        Assert.Equal(HeroesCardManager.kTokenPrefix + "N9", _card.tokenIDText!.text);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_in_deck_mark_needs_both_a_card_of_the_deck_in_use_and_the_caller_s_leave(bool showUsing, bool marked)
    {
        _card.Setup(DeckHeroes[2], showUsing);
        Assert.Equal(marked, _card.usingHighlightNode!.ActiveSelf);

        // Even with the caller's leave given, a hero outside the deck in use gets no mark; the
        // reused card must also drop the one it may have from the call above.
        _card.Setup(Outsider, true);
        Assert.False(_card.usingHighlightNode.ActiveSelf);
    }

    [Fact]
    public void A_plain_card_hides_the_token_line_and_a_token_card_shows_its_id_and_original_mark()
    {
        var plain = Outsider;
        _card.Setup(plain, true);
        Assert.Equal((false, false), (_card.tokenIDObj!.ActiveSelf, _card.originObj!.ActiveSelf));

        // The twin is a separate object, so the card is drawn in full and the token line hidden by
        // the plain hero has to come back.
        var token = TwinOf(plain);
        (token.tokenId, token.original) = ("X7", true);
        _card.Setup(token, true);

        Assert.Equal((true, true), (_card.tokenIDObj.ActiveSelf, _card.originObj.ActiveSelf));
        Assert.Equal(HeroesCardManager.kTokenPrefix + "X7", _card.tokenIDText!.text);
    }
}
