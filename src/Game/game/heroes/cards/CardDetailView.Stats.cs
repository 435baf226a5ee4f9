using System.Globalization;
using Engine.UI;
using game.battle.heroes;
using game.core;
using game.heroes.gear;
using game.playerdata;
using kolra.userdata.heroes;

namespace game.heroes.cards;

public sealed partial class CardDetailView
{
    /// <summary>Put before a value that the card's equipment raises.</summary>
    public const string kBonusPrefix = "<color=#7CE38B>•</color> ";

    /// <summary>Put before the gain a level or star preview adds.</summary>
    public const string kValueBonusPrefix = " +";

    /// <summary>The stat texts while a card is being set up.</summary>
    public const string kPlaceholder = "-";

    /// <summary>The text of an absent preview gain and of a mana gain of zero or less.</summary>
    public const string kDefaultText = "";

    public const string kManaGainSuffixTerm = "TXT_MANA_GAIN_SUFFIX";
    public const string kLowManaGainTerm = "TXT_MANA_GAIN_LOW";
    public const string kCurrencyBonusPrefix = "+";

    /// <summary>The format of numbers without a format of their own: up to two decimals.</summary>
    public const string kGeneralFormat = "0.##";

    /// <summary>The format of critical chance and damage: a whole percentage.</summary>
    public const string kStatFormat = "0%";

    public TextLabel? hpText;
    public TextLabel? manaText;
    public TextLabel? manaGainText;
    public TextLabel? adText;
    public TextLabel? apText;
    public TextLabel? asText;
    public TextLabel? armorText;
    public TextLabel? magicResistText;
    public TextLabel? critChanceText;
    public TextLabel? critDamageText;
    public TextLabel? movementSpeedText;
    public TextLabel? eCGCBonusText;
    public TextLabel? IGCBonusBonusText;
    public TextLabel? levelText;
    public Image? starIcon;

    public float attackDamage;
    public float abilityPower;
    public float attackSpeed;
    public float heal;
    public float manaGain;
    public float critDamage;
    public float armor;
    public float magicResist;
    public bool haveADBonus;
    public bool haveAPBonus;
    public bool haveASBonus;
    public bool haveHealBonus;
    public bool haveCritDamageBonus;
    public bool haveArmorBonus;
    public bool haveMagicResistBonus;
    public int curLevel = 1;
    public int curStar = 1;
    public StarConfig? starConfig;
    public float starMulti = 1;

    /// <summary>The owned card's values at its rarity, grade and tiers, with its equipment.</summary>
    public void UpdateHeroStat(Hero hero)
    {
        heal = hero.MaxHeal;
        attackDamage = hero.Attack;
        abilityPower = hero.AbilityPower;
        armor = hero.Armor;
        magicResist = hero.MagicResist;
        manaGain = heroConfig?.manaGain ?? 0;
        attackSpeed = hero.AttackSpeed;
        critDamage = heroConfig?.critDamage ?? 0;
        UpdateEquipmentBonus();
        UpdateStatUI();
    }

    /// <summary>The in-match card's stored base values, with its equipment.</summary>
    public void UpdateHeroStat(IngameHero heroDeck)
    {
        heal = heroDeck.maxHeal;
        attackDamage = heroDeck.attack;
        abilityPower = heroDeck.abilityPower;
        armor = heroDeck.armor;
        magicResist = heroDeck.magicResist;
        manaGain = heroDeck.ManaRegen;
        attackSpeed = heroConfig?.attackSpeed ?? 0;
        critDamage = heroConfig?.critDamage ?? 0;
        UpdateEquipmentBonus();
        UpdateStatUI();
    }

    /// <summary>
    /// Adds the equipment's attack speed, mana and critical damage, sums its fractions of attack, ability power, hit
    /// points, armour and magic resist, and multiplies each value by one plus its sum when the sum is above zero.
    /// </summary>
    public void UpdateEquipmentBonus()
    {
        float attack = 0, power = 0, life = 0, guard = 0, resist = 0;
        foreach (var detail in (EquipmentDetail[])[equip1Detail, equip2Detail, equip3Detail])
        {
            if (detail.detail is null || detail.Config is not { } config)
            {
                continue;
            }
            Add(config.attackDamage, ref haveADBonus, ref attack);
            Add(config.spellPower, ref haveAPBonus, ref power);
            Add(config.attackSpeed, ref haveASBonus, ref attackSpeed);
            manaGain += config.mana;
            Add(config.critDamage, ref haveCritDamageBonus, ref critDamage);
            Add(config.heal, ref haveHealBonus, ref life);
            Add(config.armor, ref haveArmorBonus, ref guard);
            Add(config.magicResistance, ref haveMagicResistBonus, ref resist);
        }
        attackDamage = Raised(attackDamage, attack);
        abilityPower = Raised(abilityPower, power);
        heal = Raised(heal, life);
        armor = Raised(armor, guard);
        magicResist = Raised(magicResist, resist);
    }

    public void UpdateStatUI()
    {
        SetText(hpText, Marked(haveHealBonus) + General(heal) + HealUpBonusText());
        SetText(adText, Marked(haveADBonus) + General(attackDamage) + AttackBonusText());
        SetText(apText, Marked(haveAPBonus && abilityPower > 0) + General(abilityPower) + APBonusText());
        SetText(armorText, Marked(haveArmorBonus) + General(armor));
        SetText(magicResistText, Marked(haveMagicResistBonus) + General(magicResist));
        SetText(manaText, (heroConfig?.mana ?? 0).ToString(CultureInfo.CurrentCulture));
        SetText(manaGainText, manaGain <= 0 ? kDefaultText
            : manaGain > 10 ? kBonusPrefix + General(manaGain) + Localization.Get(kManaGainSuffixTerm)
            : Localization.Get(kLowManaGainTerm));
        SetText(asText, Marked(haveASBonus) + General(attackSpeed));
        SetText(critChanceText, (heroConfig?.critChance ?? 0).ToString(kStatFormat, CultureInfo.CurrentCulture));
        SetText(critDamageText, Marked(haveCritDamageBonus) + critDamage.ToString(kStatFormat, CultureInfo.CurrentCulture));
        SetText(movementSpeedText, General(heroConfig?.moveSpeed ?? 0));
    }

    /// <summary>The hit points the previewed level adds; nothing at level 1.</summary>
    public string HealUpBonusText() =>
        curLevel < 2 ? kDefaultText : kValueBonusPrefix + ((int)((heroConfig?.healUp ?? 0) * (curLevel - 1))).ToString(CultureInfo.CurrentCulture);

    /// <summary>The attack the previewed level and star add; nothing at level 1 and star 1.</summary>
    public string AttackBonusText() => PreviewGain(attackDamage);

    public string APBonusText() => PreviewGain(abilityPower);

    /// <summary>The eleven stat texts show the placeholder and every value and bonus flag starts again.</summary>
    public void Reset()
    {
        foreach (var text in (TextLabel?[])[hpText, manaText, manaGainText, adText, apText, asText, armorText, magicResistText,
            critChanceText, critDamageText, movementSpeedText])
        {
            SetText(text, kPlaceholder);
        }
        (attackDamage, abilityPower, attackSpeed, heal, manaGain, critDamage, armor, magicResist) = (0, 0, 0, 0, 0, 0, 0, 0);
        (haveADBonus, haveAPBonus, haveASBonus, haveHealBonus, haveCritDamageBonus, haveArmorBonus, haveMagicResistBonus) =
            (false, false, false, false, false, false, false);
    }

    /// <summary>The currency bonus row: eCGC for a token-bound card, gold for the others.</summary>
    public void CheckNFTCard()
    {
        var (token, bonus) = useDeck
            ? (heroDeck?.IsNFT ?? false, heroDeck?.info.Bonus ?? 0)
            : (hero?.isNFT ?? false, hero is { } card ? new HeroInfo(card).Bonus : 0);
        eCGCBonusText?.SceneObject.Transform.Parent?.SceneObject.SetActive(token);
        IGCBonusBonusText?.SceneObject.Transform.Parent?.SceneObject.SetActive(!token);
        SetText(token ? eCGCBonusText : IGCBonusBonusText, kCurrencyBonusPrefix + General(bonus));
    }

    /// <summary>Previews the previous or next in-match level, wrapping over the levels.</summary>
    public void ChangeLevelBtn(bool isLeft)
    {
        curLevel = Wrap(curLevel + (isLeft ? -1 : 1));
        SetText(levelText, curLevel.ToString(CultureInfo.CurrentCulture));
        Reset();
        RefreshStats();
    }

    /// <summary>Previews the previous or next star, wrapping over the same range.</summary>
    public void ChangeStarBtn(bool isLeft)
    {
        curStar = Wrap(curStar + (isLeft ? -1 : 1));
        starConfig = GameConfig.Ins?.FindStarConfig(curStar);
        if (starIcon is not null)
        {
            starIcon.sprite = Sprite.Of(starConfig?.icon);
        }
        starMulti = starConfig?.multiplyValue ?? 1;
        Reset();
        RefreshStats();
    }

    private void RefreshStats()
    {
        if (useDeck)
        {
            if (heroDeck is { } card)
            {
                UpdateHeroStat(card);
            }
        }
        else if (hero is { } owned)
        {
            UpdateHeroStat(owned);
        }
    }

    /// <summary>A value from 1 to the number of in-match levels, wrapping below 1 and above the last.</summary>
    private static int Wrap(int value)
    {
        var levels = Math.Max(1, Hero.MaxLevel);
        return value < 1 ? levels : value > levels ? 1 : value;
    }

    private string PreviewGain(float value) =>
        curLevel <= 1 && curStar < 2 ? kDefaultText : kValueBonusPrefix + General(starMulti * (value * curLevel) - value);

    private static void Add(float change, ref bool flag, ref float sum)
    {
        if (change != 0)
        {
            flag = true;
            sum += change;
        }
    }

    private static float Raised(float value, float sum) => sum > 0 ? value * (1 + sum) : value;

    private static string Marked(bool bonus) => bonus ? kBonusPrefix : string.Empty;

    private static string General(float value) => value.ToString(kGeneralFormat, CultureInfo.CurrentCulture);
}
