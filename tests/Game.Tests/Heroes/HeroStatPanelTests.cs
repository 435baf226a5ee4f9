/*
 * Runs the card detail's stat calculations on a view built directly, then compares its label texts
 * with expected numbers. The constructor prepares the view and the static state of CardDetailView;
 * Show then equips pieces, fills the slots and refreshes the panel. Tests that step levels or
 * stars, or preview a star, call Show first so that they start from a reset panel at level 1 and
 * star 1.
 */
using System.Globalization;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.gear;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>
/// The card detail's stat panel over the small hero fixture: the knight's card with up to two of the fixture's pieces
/// of equipment, whose configurations each test sets.
/// </summary>
public sealed class HeroStatPanelTests : IDisposable
{
    private readonly HeroFixture _data = new(new HeroConfig { attackDamage = 40, attackSpeed = 0.5f, abilityPower = 0, manaGain = 10 });
    private readonly UiDriver _ui;
    private readonly CardDetailView _view;
    private readonly Hero _card;

    public HeroStatPanelTests()
    {
        _ui = new UiDriver(_data.Host);
        _view = CardDetailViewLook.Build();
        _card = Hero.Create(HeroFixture.HeroId);
        // The hero and the two mode flags are static, so they outlive one view and are set anew
        // here for the test about to run.
        CardDetailView.hero = _card;
        (CardDetailView.useDeck, CardDetailView.isSummon) = (false, false);
        _view.heroConfig = _card.Config;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Uses the view's own format constant, so a changed format does not break the tests; the
    /// decimal separator follows the current culture.
    /// </summary>
    private static string General(float value) => value.ToString(CardDetailView.kGeneralFormat, CultureInfo.CurrentCulture);

    /// <summary>Puts the configurations on equipment 11 and 12 into the card's first slots and shows the card's stats.</summary>
    private void Show(params EquipmentConfig[] configs)
    {
        // The first configuration goes to equipment 11, the second to 12. A third would be
        // equipped but never reach a slot below.
        for (var i = 0; i < configs.Length; i++)
        {
            HeroFixture.Equip(11 + i, configs[i]);
        }
        // Slots without a configuration are set to default, so Show() with no arguments gives a
        // card with no equipment. The slots are filled before the refresh because the texts are
        // read right after it.
        _view.equip1Detail = configs.Length > 0 ? EquipmentDetail.Find(11) : default;
        _view.equip2Detail = configs.Length > 1 ? EquipmentDetail.Find(12) : default;
        _view.Reset();
        _view.UpdateHeroStat(_card);
    }

    [Fact]
    public void Attack_fractions_that_cancel_out_leave_the_plain_attack_with_the_bonus_mark()
    {
        // The fractions sum to 0, so the number is the plain attack, yet the mark is still
        // expected: a sum of zero must not be treated as having no bonus.
        Show(new EquipmentConfig { attackDamage = 0.5f }, new EquipmentConfig { attackDamage = -0.5f });

        Assert.Equal(CardDetailView.kBonusPrefix + General(_card.Attack), _view.adText!.text);
    }

    [Fact]
    public void Attack_fractions_above_zero_multiply_the_attack()
    {
        // Fractions add before they multiply: 1 + 0.5 + 0.25 = 1.75. Compounding them would give
        // 1.5 * 1.25 = 1.875.
        Show(new EquipmentConfig { attackDamage = 0.5f }, new EquipmentConfig { attackDamage = 0.25f });

        Assert.Equal(CardDetailView.kBonusPrefix + General(_card.Attack * 1.75f), _view.adText!.text);
    }

    [Fact]
    public void Two_attack_speeds_add_to_the_attack_speed_and_leave_the_attack_alone()
    {
        // Attack speed from equipment is added as it stands, 0.5 + 0.1 + 0.15 = 0.75, and not
        // taken as a fraction of the base.
        Show(new EquipmentConfig { attackSpeed = 0.1f }, new EquipmentConfig { attackSpeed = 0.15f });

        Assert.Equal(CardDetailView.kBonusPrefix + General(0.5f + 0.1f + 0.15f), _view.asText!.text);
        Assert.Equal(General(_card.Attack), _view.adText!.text);
    }

    /// <summary>
    /// The knight's own gain is 10, so a bonus of 0 lands on the limit and still reads low, while
    /// 0.5 gives 10.5 and shows the number.
    /// </summary>
    [Theory]
    [InlineData(0f, CardDetailView.kLowManaGainTerm)]
    [InlineData(0.5f, null)]
    [InlineData(5f, null)]
    public void Mana_gain_up_to_10_reads_low_and_above_it_the_raised_value(float equipmentMana, string? lowTerm)
    {
        Show(new EquipmentConfig { mana = equipmentMana });

        var expected = lowTerm is not null ? Localization.Get(lowTerm)
            : CardDetailView.kBonusPrefix + General(10 + equipmentMana) + Localization.Get(CardDetailView.kManaGainSuffixTerm);
        Assert.Equal(expected, _view.manaGainText!.text);
        Assert.Equal(General(_card.Attack), _view.adText!.text);
    }

    [Fact]
    public void Ability_power_0_raised_by_equipment_shows_no_bonus_mark()
    {
        // A fraction of a base of 0 stays 0. The flag is set all the same, so the flag alone must
        // not decide whether the mark appears.
        Show(new EquipmentConfig { spellPower = 0.3f });

        Assert.True(_view.haveAPBonus);
        Assert.Equal(General(0), _view.apText!.text);
    }

    [Fact]
    public void Level_1_star_1_previews_nothing_and_star_2_previews_the_attack_gain_but_no_heal_gain()
    {
        Show();
        Assert.Equal(CardDetailView.kDefaultText, _view.AttackBonusText());
        Assert.Equal(CardDetailView.kDefaultText, _view.HealUpBonusText());

        // False steps upwards, here from star 1 to 2; true steps downwards.
        _view.ChangeStarBtn(false);

        // The preview is the gain and not the new total: a multiplier of 1.5 on an attack of 40
        // would preview 20.
        var multiplier = GameConfig.Ins!.FindStarConfig(2)!.multiplyValue;
        Assert.Equal(2, _view.curStar);
        Assert.Equal(CardDetailView.kValueBonusPrefix + General(multiplier * _card.Attack - _card.Attack), _view.AttackBonusText());
        Assert.Equal(CardDetailView.kDefaultText, _view.HealUpBonusText());
        Assert.EndsWith(_view.AttackBonusText(), _view.adText!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_level_and_star_arrows_wrap_over_the_in_match_levels()
    {
        Show();

        // Stepping down from level 1 wraps to the maximum, and stepping up from there wraps back
        // to 1. Stars below use the same upper limit.
        _view.ChangeLevelBtn(true);
        Assert.Equal(Hero.MaxLevel, _view.curLevel);
        Assert.Equal(Hero.MaxLevel.ToString(CultureInfo.CurrentCulture), _view.levelText!.text);
        _view.ChangeLevelBtn(false);
        Assert.Equal(1, _view.curLevel);

        _view.ChangeStarBtn(true);
        Assert.Equal(Hero.MaxLevel, _view.curStar);
        _view.ChangeStarBtn(false);
        Assert.Equal(1, _view.curStar);
    }

    [Fact]
    public void A_token_card_shows_only_the_eCGC_row_and_an_original_SR_card_a_gold_bonus_of_5()
    {
        (_card.rarity, _card.original) = (HeroRarity.SR, true);
        // The rows follow the card's fields at the time of this call, so it is repeated after
        // isNFT changes. The card is still an original SR then, which shows that the token takes
        // precedence over the gold bonus.
        _view.CheckNFTCard();
        Assert.False(Row(_view.eCGCBonusText!).ActiveSelf);
        Assert.True(Row(_view.IGCBonusBonusText!).ActiveSelf);
        Assert.Equal(CardDetailView.kCurrencyBonusPrefix + General(5), _view.IGCBonusBonusText!.text);

        _card.isNFT = true;
        _view.CheckNFTCard();
        Assert.True(Row(_view.eCGCBonusText!).ActiveSelf);
        Assert.False(Row(_view.IGCBonusBonusText!).ActiveSelf);
    }

    /// <summary>
    /// Visibility is checked on the label's parent, since the whole row is switched and not just
    /// its text.
    /// </summary>
    private static SceneObject Row(TextLabel text) => text.SceneObject.Transform.Parent!.SceneObject;
}
