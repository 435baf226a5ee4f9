using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The in-match profile of a deck card, opened from a card of the deck bar: name, grade, level, attack target and the
/// eight combat stats, each in the increase colour when equipment, runes or buffs raise it above the card's base. It
/// reads the card when it opens and does not follow later changes.
/// </summary>
public sealed class HeroDetailTooltip : Component
{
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
    public Button? closeButton;
    public HeroTooltipImages? images;

    /// <summary>The shown part of the tooltip; its own object stays active so the tooltip can be found.</summary>
    public SceneObject? panel;
    public Color defaultTextColor = Color.White;
    public Color increaseTextColor = new(120, 230, 120);

    public IngameHero? Card { get; private set; }

    /// <summary>Opens the world's tooltip next to the target with the card.</summary>
    public static void Show(Transform target, IngameHero card)
    {
        if (World.FindFirst<HeroDetailTooltip>() is { } tooltip)
        {
            tooltip.panel?.SetActive(true);
            tooltip.SetParams(card);
            tooltip.OnShow();
        }
    }

    protected override void Start()
    {
        if (closeButton is not null)
        {
            closeButton.Clicked += () => panel?.SetActive(false);
        }
    }

    public void SetParams(object? parameter) => Card = parameter as IngameHero;

    public void OnShow()
    {
        if (Card is not { } card)
        {
            return;
        }
        Set(heroName, card.detail.Name, false);
        Set(gradeTxt, "Grade " + HudTexts.Number(card.info.grade), false);
        ShowLevel(card.Level);
        Set(targetText, card.TargetType.ToString(), false);
        images?.Show(card);
        ShowStats(card);
    }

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

    private void Set(TextLabel? label, string text, bool increased)
    {
        if (label is not null)
        {
            label.text = text;
            label.color = increased ? increaseTextColor : defaultTextColor;
        }
    }
}
