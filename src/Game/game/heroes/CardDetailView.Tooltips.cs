using Engine;
using Engine.UI;
using kolra;

public sealed partial class CardDetailView
{
    /// <summary>The stat numbers of the stat tooltip: hit points, mana, attack, ability power, attack speed, ... start mana.</summary>
    public const int kStatHeath = 0;
    public const int kStatMana = 1;
    public const int kStatAttackDamage = 2;
    public const int kStatAbilityPower = 3;
    public const int kStatAttackSpeed = 4;
    public const int kStatArmor = 6;
    public const int kStatAPResist = 7;
    public const int kStatCriticalChance = 9;
    public const int kStatCriticalDamage = 10;
    public const int kStatMovementSpeed = 11;
    public const int kStatStartMana = 14;

    /// <summary>
    /// The synergy of the card's class (or origin) in its team: the in-match team in the in-match mode, every owned
    /// card otherwise.
    /// </summary>
    public SynergyEffectTracker? SynergyTracker(bool isClass)
    {
        var team = useDeck ? new TeamSynergySet(heroDecks) : new TeamSynergySet(Hero.GetAllHeroes());
        var (heroClass, origin) = useDeck
            ? (heroDeck?.info.heroClass ?? HeroClass.NONE, heroDeck?.info.heroOrigin ?? HeroOrigin.NONE)
            : (hero?.Class ?? HeroClass.NONE, hero?.Origin ?? HeroOrigin.NONE);
        return isClass ? team.GetClassSynergy(heroClass) : team.GetOriginSynergy(origin);
    }

    /// <summary>Opens the synergy tooltip of the class or origin at its icon's frame.</summary>
    public void ShowSynergyTooltipClick(bool isClass)
    {
        var anchor = (isClass ? classImg : ogirinImg)?.SceneObject.Transform.Parent;
        if (anchor is not null && SynergyTracker(isClass) is { } tracker)
        {
            OpenTooltip(kSynergyTooltipName, anchor, [tracker]);
        }
    }

    /// <summary>Opens the attack-type tooltip of the card's target type (the in-match card's in the in-match mode).</summary>
    public void ShowAtkTypeTooltipClick()
    {
        var type = useDeck ? heroDeck?.TargetType : hero?.TargetType;
        if (type is { } targetType && atkTypeText?.SceneObject.Transform.Parent is { } anchor)
        {
            OpenTooltip(kAtkTypeTooltipName, anchor, [targetType]);
        }
    }

    /// <summary>Opens the stat tooltip at the stat's text; a stat without a text on the panel opens none.</summary>
    public void ShowStatTooltipClick(int enumIndex)
    {
        if (StatAnchor(enumIndex)?.SceneObject.Transform.Parent is { } anchor)
        {
            OpenTooltip(kStatTooltipName, anchor, [enumIndex]);
        }
    }

    /// <summary>Opens the equipment tooltip of a filled equipment slot (0 to 2) at the slot; an empty slot opens none.</summary>
    public void ShowEquipmentTooltipClick(int slot)
    {
        var detail = slot == 0 ? equip1Detail : slot == 1 ? equip2Detail : equip3Detail;
        var control = slot == 0 ? equipment1 : slot == 1 ? equipment2 : equipment3;
        if (detail.detail is not null && control is not null)
        {
            ItemRuneTooltip.Show(control.Transform, detail, false);
        }
    }

    /// <summary>Opens the rune tooltip of a filled rune slot (0 to 2) at the slot; an empty slot opens none.</summary>
    public void ShowRuneTooltipClick(int slot)
    {
        var rune = RuneId(slot) is > 0 and var id ? RuneDetail.Find(id) : default;
        var control = slot == 0 ? rune1 : slot == 1 ? rune2 : rune3;
        if (rune.detail is not null && control is not null)
        {
            ItemRuneTooltip.Show(control.Transform, rune, true);
        }
    }

    /// <summary>The panel text a stat's tooltip points at; none for a stat the panel does not show.</summary>
    public TextLabel? StatAnchor(int stat) => stat switch
    {
        kStatHeath => hpText,
        kStatMana => manaText,
        kStatAttackDamage => adText,
        kStatAbilityPower => apText,
        kStatAttackSpeed => asText,
        kStatArmor => armorText,
        kStatAPResist => magicResistText,
        kStatCriticalChance => critChanceText,
        kStatCriticalDamage => critDamageText,
        kStatMovementSpeed => movementSpeedText,
        kStatStartMana => manaGainText,
        _ => null,
    };

    /// <summary>Shows the tooltip registered under the name; a name nothing registered is logged and shows nothing.</summary>
    private void OpenTooltip(string name, Transform anchor, object?[] parameters)
    {
        if (!PopupDatabase.Contains(name))
        {
            Log.Warning($"{Name}: no tooltip is registered as {name}.");
            return;
        }
        BaseTooltip.ShowWithParams(name, anchor, parameters);
    }
}
