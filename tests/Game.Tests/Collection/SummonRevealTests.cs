/*
 * Drives the summon reveal from the first hero's sequence to the result blocks and, from there,
 * into another summon. Most tests call Start, which summons through the screen or shows owned
 * cards directly, then move on with Continue, Skip or SkipSummon and check which blocks are
 * active. The reveal's hero list is static and the backend counts its calls, so tests take their
 * counts and balances before the step they measure. Buttons that start work without returning it
 * are followed by waiting for Reveal.Pending.
 */
using game.battle.heroes;
using game.core;
using game.heroes.cards;
using game.heroes.summon;
using game.heroes.synergies;
using game.shop.currencies;
using kolra.ui.overlays;
using kolra.userdata.heroes;
using static Game.Tests.Collection.SummonFixture;

namespace Game.Tests.Collection;

/// <summary>The summon reveal over loopback on a driven clock: the sequence, skip and continue, the result blocks and summoning again.</summary>
[ServicesHost]
public sealed class SummonRevealTests : IDisposable
{
    private readonly SummonFixture _f = new();

    public void Dispose() => _f.Dispose();

    private SummonHeroInfoView Reveal => _f.Reveal!;

    /// <summary>Summons the count with common scrolls, or shows two owned cards, and waits for the first hero to come in.</summary>
    private List<Hero> Start(int count)
    {
        // The screen summons either one hero or ten, so a reveal of two is shown directly from
        // owned heroes, without spending scrolls or adding to the collection.
        if (count == 2)
        {
            SummonHeroInfoView.Show([.. Hero.GetAllHeroes().Take(2)], kCommon, true);
        }
        else
        {
            // Twelve scrolls pay for either summon: one leaves 11, ten leave 2.
            _f.SetScrolls(12, 0, 0);
            _f.Run(() => count == 1 ? _f.Screen.SummonSingle(kCommon, CommonScroll.Currency) : _f.Screen.SummonMultiple(kCommon, CommonScroll.Currency));
        }
        _f.UntilRevealed();
        // This is the view's own static list, not a copy. Tests that keep it across another summon
        // rely on the view putting a new list in its place.
        return SummonHeroInfoView.heroes;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    public void The_result_shows_one_card_alone_or_several_in_the_list_with_the_rest_hidden_and_sets_its_animators_trigger(int count)
    {
        // Raised beforehand so that the false after Start shows the flag was cleared on the way to
        // the first hero, and the later true shows that reaching the result raised it again.
        GameGlobals.EventQuestsStale = true;
        var heroes = Start(count);
        Assert.Equal(count, heroes.Count);
        Assert.False(GameGlobals.EventQuestsStale);
        Assert.True(Reveal.standCommon!.ActiveSelf);
        Assert.Equal(heroes[0].Name, Reveal.nameText!.text);

        _f.Run(Reveal.SkipSummon);

        Assert.True(GameGlobals.EventQuestsStale);
        Assert.Equal(count == 1, Reveal.heroSingle!.ActiveSelf);
        Assert.Equal(count > 1, Reveal.heroList!.ActiveSelf);
        Assert.Equal(count == 1, Reveal.animatorSingle!.GetBool(SummonHeroInfoView.kResultTrigger));
        Assert.Equal(count > 1, Reveal.animatorMultiple!.GetBool(SummonHeroInfoView.kResultTrigger));
        if (count == 1)
        {
            Assert.Same(heroes[0], Reveal.heroCard!.hero);
        }
        else
        {
            Assert.Equal(heroes, Reveal.heroCards.Where(card => card.SceneObject.ActiveSelf).Select(card => card.hero!));
            // The list has a fixed set of kResultCards cards, so those beyond the hero count must
            // be switched off or they would show as extra results.
            Assert.Equal(SummonHeroInfoViewLook.kResultCards - count, Reveal.heroCards.Count(card => !card.SceneObject.ActiveSelf));
        }
        Assert.False(Reveal.standCommon.ActiveSelf);
        Assert.All([Reveal.backBtn!, Reveal.summonSingleBtn!, Reveal.summonMultiBtn!], button => Assert.True(button.SceneObject.ActiveSelf));
        Assert.All([Reveal.continueBtn!, Reveal.skipBtn!], button => Assert.False(button.SceneObject.ActiveSelf));
        Assert.False(Reveal.heroInfoObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Continue_steps_to_the_next_hero_and_on_the_last_does_what_skip_does_reloading_the_collection_and_the_energy(bool viaContinue)
    {
        var heroes = Start(2);
        // Taken after Start, since signing in and opening the screen may already have made these
        // calls; only the difference counts below.
        var (lists, energies) = (_f.Backend.Calls("hero/list"), _f.Backend.Calls("user/energy"));

        Reveal.Continue();
        _f.UntilRevealed();
        Assert.Equal((1, heroes[1].Name), (Reveal.index, Reveal.nameText!.text));
        // Stepping from the first hero to the second must not reload anything; the reload belongs
        // to the result.
        Assert.Equal((lists, energies), (_f.Backend.Calls("hero/list"), _f.Backend.Calls("user/energy")));

        // The backend holds 3 energy while the client is set to 0, so a value of 3 at the end can
        // only have been read from the backend.
        _f.Player.SetBalances((LocalServices.Backend.BackendLedger.Energy, 3));
        Energy.SetAmount(0);
        if (viaContinue)
        {
            Reveal.Continue();
        }
        else
        {
            Reveal.Skip();
        }
        // Continue and Skip return before their reload is finished. The wait on Pending keeps the
        // call counts below from being read too early.
        _f.Run(() => Reveal.Pending);

        Assert.Equal((lists + 1, energies + 1), (_f.Backend.Calls("hero/list"), _f.Backend.Calls("user/energy")));
        Assert.Equal(3, Energy.Value);
        Assert.True(Reveal.heroList!.ActiveSelf);
        Assert.True(GameGlobals.EventQuestsStale);
    }

    [Fact]
    public void The_reveal_adds_summoned_heroes_to_the_collection_at_its_result()
    {
        // Counted before the summon, so the result must add exactly the ten new heroes, neither
        // missing nor doubled.
        var owned = Hero.GetAllHeroes().Count;
        Start(10);

        _f.Run(Reveal.SkipSummon);

        Assert.Equal(owned + 10, Hero.GetAllHeroes().Count);
    }

    [Fact]
    public void The_skip_animation_control_shows_half_a_second_into_the_sequence_and_ends_it()
    {
        // An owned hero is enough here: the stand follows the scroll kind that is passed in, which
        // is why the epic one is expected.
        SummonHeroInfoView.Show([Hero.GetAllHeroes()[0]], kEpic, true);
        // The half second is measured from the start of playback, so the clock is not advanced
        // until the controller is playing.
        _f.Until(() => Reveal.uIHero3D!.Controller is { IsPlaying: true }, "the summon sequence starts");
        Assert.True(Reveal.standEpic!.ActiveSelf);
        Assert.False(Reveal.heroInfoObj!.ActiveSelf);

        // The two runs bracket the threshold: at 0.45 seconds the control is still hidden, and at
        // 0.55 it has appeared.
        _f.Backend.Host.RunSeconds(0.45);
        Assert.False(Reveal.cancelAnim!.ActiveSelf);
        _f.Backend.Host.RunSeconds(0.1);
        Assert.True(Reveal.cancelAnim.ActiveSelf);

        Reveal.AnimCancel();
        Assert.False(Reveal.cancelAnim.ActiveSelf);
        Assert.False(Reveal.uIHero3D!.Controller!.IsPlaying);
        Assert.True(Reveal.heroInfoObj.ActiveSelf);
        Assert.True(Reveal.uIHero3D.GetComponent<Engine.UI.Image>()!.Enabled);
    }

    [Theory]
    [InlineData(HeroRarity.B, false)]
    [InlineData(HeroRarity.SSR, true)]
    public void A_B_hero_shows_no_rarity_and_an_SSR_hero_its_rate_icon_in_the_configured_colour(HeroRarity rarity, bool shown)
    {
        // The look is built on its own because UpdateRarityText needs only the widgets, not a
        // running summon.
        var reveal = SummonHeroInfoViewLook.Build();

        reveal.UpdateRarityText(rarity);

        Assert.Equal(shown, reveal.rateTxt!.SceneObject.ActiveSelf);
        Assert.Equal(shown, reveal.rateIcon!.SceneObject.ActiveSelf);
        if (shown)
        {
            var config = GameConfig.Ins!.FindRateConfigByRate("SSR")!;
            Assert.Equal(("SSR", config.colorIcon), (reveal.rateTxt.text, reveal.rateIcon.color));
        }
    }

    [Fact]
    public void Showing_without_a_first_load_keeps_the_last_result()
    {
        var heroes = Start(2);
        _f.Run(Reveal.SkipSummon);
        // Hidden at once, so that the visibility checked below can only come from the Show call.
        Reveal.View.Hide(instant: true);

        // Three heroes other than the two on display, and another scroll kind: if Show used its
        // arguments here, the card list or the epic stand would give it away.
        SummonHeroInfoView.Show([.. Hero.GetAllHeroes().Skip(2).Take(3)], kEpic, false);

        Assert.True(Reveal.View.IsVisible);
        Assert.True(Reveal.heroList!.ActiveSelf);
        Assert.Equal(heroes, Reveal.heroCards.Where(card => card.SceneObject.ActiveSelf).Select(card => card.hero!));
        Assert.True(Reveal.backBtn!.SceneObject.ActiveSelf);
        Assert.False(Reveal.standEpic!.ActiveSelf);
    }

    [Fact]
    public void Summoning_again_from_the_result_starts_the_reveal_over_with_the_new_heroes_of_the_same_kind()
    {
        var first = Start(1);
        _f.Run(Reveal.SkipSummon);
        // Read after the first summon, when 11 of the 12 scrolls are left, so the ten of the
        // second summon leave 1.
        var scrolls = CommonScroll.Amount;

        Reveal.SummonMultiple();
        // The summon has to come back from the backend before there is a new sequence to wait for.
        _f.Run(() => Reveal.Pending);
        _f.UntilRevealed();

        Assert.Equal(scrolls - ScrollSummonView.kMultipleCount, CommonScroll.Amount);
        Assert.Equal(ScrollSummonView.kMultipleCount, SummonHeroInfoView.heroes.Count);
        // The first hero stays in the collection but must not be carried over into the new reveal.
        Assert.DoesNotContain(first[0], SummonHeroInfoView.heroes);
        Assert.Equal((0, SummonHeroInfoView.heroes[0].Name), (Reveal.index, Reveal.nameText!.text));
        Assert.False(Reveal.heroSingle!.ActiveSelf);
        Assert.False(Reveal.backBtn!.SceneObject.ActiveSelf);
        Assert.False(SummonHeroInfoView.firstLoad);
    }

    [Fact]
    public void Too_few_scrolls_to_summon_again_keep_the_result()
    {
        Start(1);
        _f.Run(Reveal.SkipSummon);
        // One scroll short of the ten needed. Only the client's amount is lowered, so the refusal
        // comes from the check on that amount.
        CommonScroll.SetAmount(9);

        Reveal.SummonMultiple();
        _f.Run(() => Reveal.Pending);

        Assert.Equal(Text(ScrollSummonView.kErrorTitle), Assert.Single(Messages()).Title);
        Assert.True(Reveal.heroSingle!.ActiveSelf);
        Assert.True(Reveal.backBtn!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_class_and_origin_badges_open_the_synergy_of_the_revealed_hero_within_the_summoned_team(bool isClass)
    {
        var heroes = Start(2);
        // The button sits on the image's parent, which is also the element the tooltip takes as
        // its target.
        var badge = (isClass ? Reveal.classImg : Reveal.ogirinImg)!.Transform.Parent!;

        badge.SceneObject.GetComponent<Engine.UI.Button>()!.Click();

        var tooltip = Assert.IsType<SynergyTooltip>(BaseTooltip.Ins);
        Assert.Same(badge, tooltip.Target);
        // The expected synergy is worked out from both heroes rather than written down, since the
        // count is 1 or 2 depending on whether the two cards share a class or origin.
        var set = new TeamSynergySet(heroes);
        var expected = isClass ? set.GetClassSynergy(heroes[0].Class) : set.GetOriginSynergy(heroes[0].Origin);
        Assert.Same(expected!.Config, tooltip.syneryEffect!.Config);
        Assert.Equal(expected.Count, tooltip.syneryEffect.Count);
    }
}
