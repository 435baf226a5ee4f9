using Engine.UI;
using game.battle.heroes;
using game.effects.synergy;
using game.heroes.gear;
using game.heroes.synergies;
using game.heroes.tooltips;
using kolra.userdata.heroes;

namespace game.heroes.cards;

public sealed partial class CardDetailView
{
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
            SynergyTooltip.Show(anchor, tracker);
        }
    }

    /// <summary>Opens the attack-type tooltip of the card's target type (the in-match card's in the in-match mode).</summary>
    public void ShowAtkTypeTooltipClick()
    {
        var type = useDeck ? heroDeck?.TargetType : hero?.TargetType;
        if (type is { } targetType && atkTypeText?.SceneObject.Transform.Parent is { } anchor)
        {
            AtkTypeTooltip.Show(anchor, targetType);
        }
    }

    /// <summary>Opens the stat tooltip at the stat's text; a stat without a text on the panel opens none.</summary>
    public void ShowStatTooltipClick(StatType enumIndex)
    {
        if (StatAnchor(enumIndex)?.SceneObject.Transform.Parent is { } anchor)
        {
            StatTooltip.Show(anchor, new StatParam { stat = enumIndex });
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
    public TextLabel? StatAnchor(StatType stat) => stat switch
    {
        StatType.Heath => hpText,
        StatType.Mana => manaText,
        StatType.AttackDamage => adText,
        StatType.AbilityPower => apText,
        StatType.AttackSpeed => asText,
        StatType.Armor => armorText,
        StatType.APResist => magicResistText,
        StatType.CriticalChance => critChanceText,
        StatType.CriticalDamage => critDamageText,
        StatType.MovementSpeed => movementSpeedText,
        StatType.StartMana => manaGainText,
        _ => null,
    };
}
