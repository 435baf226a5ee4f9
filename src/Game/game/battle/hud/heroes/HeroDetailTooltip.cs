using System.Globalization;
using Engine;
using Engine.UI;
using game.battle.heroes;
using game.core;
using kolra.ui.overlays;

namespace game.battle.hud.heroes;

/// <summary>
/// The in-match profile of a deck card, a tooltip opened beside a card of the deck bar or of the opponent panel: name,
/// level, grade, attack target and the eight combat stats under their names, each value in the increase colour when
/// equipment, runes or buffs raise it above the card's base, and the card's stars, badges and items. While it shows, a
/// level-up of the card shows at once; a tap anywhere closes it, and it closes by itself after
/// <see cref="kShowSeconds"/>.
/// </summary>
public sealed class HeroDetailTooltip : BaseTooltip
{
    public const string kTooltipName = "battle/hero-tooltip";
    public const string kGradeTerm = "battle.tooltip.grade";
    public const string kGradeParameter = "grade";

    /// <summary>Seconds of real time the tooltip stays up without a tap.</summary>
    public const float kShowSeconds = 5;

    public TextLabel? heroName;
    public TextLabel? levelText;
    public TextLabel? targetText;
    public TextLabel? gradeTxt;
    public TextLabel? hpTxt;
    public TextLabel? manaTxt;
    public TextLabel? adTxt;
    public TextLabel? apTxt;
    public TextLabel? armorTxt;
    public TextLabel? resistTxt;
    public TextLabel? asTxt;
    public TextLabel? regenTxt;
    public HeroTooltipImages? images;
    public Color defaultTextColor = Color.White;
    public Color increaseTextColor = new(120, 230, 120);

    private IngameHero? _followed;

    public IngameHero? Card { get; private set; }

    /// <summary>Opens the tooltip beside the target with the card, closing a tooltip of another target.</summary>
    public static HeroDetailTooltip? Show(Transform target, IngameHero card)
    {
        HeroDetailTooltipLook.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [card]) as HeroDetailTooltip;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        Card = parameters.Length > 0 ? parameters[0] as IngameHero : null;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Card is not { } card)
        {
            return;
        }
        Set(heroName, card.detail.Name, false);
        Set(gradeTxt, Localization.Get(kGradeTerm, (kGradeParameter, HudTexts.Number(card.info.grade))), false);
        Set(targetText, GameGlobals.TargetModeText(card.TargetType), false);
        images?.Show(card);
        FollowLevel(card);
        Follow(card);
    }

    protected override void OnHide()
    {
        Follow(null);
        base.OnHide();
    }

    protected override void OnDestroy() => Follow(null);

    public void ShowLevel(int level) => HudTexts.ShowLevel(levelText, level);

    public void ShowStats(IngameHero card)
    {
        var hp = card.Heal;
        Set(hpTxt, HudTexts.Number(card.MaxHp), card.maxHeal < hp);
        Set(manaTxt, HudTexts.Number(card.Mana), false);
        Set(adTxt, HudTexts.Number((long)card.Level * card.Attack), card.attack < card.Attack);
        Set(apTxt, HudTexts.Number((long)card.Level * card.AbilityPower), card.abilityPower < card.AbilityPower);
        Set(armorTxt, HudTexts.Number(card.Armor), card.armor < card.Armor);
        Set(resistTxt, HudTexts.Number(card.MagicResist), card.magicResist < card.MagicResist);
        Set(asTxt, card.AttackSpeed.ToString("0.00", CultureInfo.InvariantCulture), card.AttackSpeed > card.attackSpeed);
        Set(regenTxt, card.ManaRegen.ToString(CultureInfo.InvariantCulture) + "/s", card.ManaRegen > IngameHero.kBaseManaRegen);
    }

    /// <summary>The level and the stats that grow with it, as the card has them now.</summary>
    private void FollowLevel(IngameHero card)
    {
        ShowLevel(card.Level);
        ShowStats(card);
    }

    /// <summary>Listens to the level-ups of the card, or of none; never to two cards.</summary>
    private void Follow(IngameHero? card)
    {
        if (_followed is { } old)
        {
            old.OnLevelUp -= FollowLevel;
        }
        _followed = card;
        if (card is not null)
        {
            card.OnLevelUp += FollowLevel;
        }
    }

    private void Set(TextLabel? label, string text, bool increased)
    {
        if (label is not null)
        {
            label.text = text;
            label.color = increased ? increaseTextColor : defaultTextColor;
        }
    }
}
