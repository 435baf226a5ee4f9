using Engine;
using Engine.UI;
using game.battle.hud;
using game.battle.hud.heroes;
using kolra.ui.helpers;

namespace game.battle.modes.worldboss;

/// <summary>
/// One world boss spell card: the spell's icon and description on the normal background, its text in the unique colour
/// for an event hero's spell. In the pick popup a tap on it (<see cref="ActiveSpell"/>) or the pick's time-out
/// (<see cref="ActiveSpellTimeout"/>) closes the pick and grants its spell to the local board.
/// </summary>
public sealed class UIWorldBossSpell : Component
{
    public Color bgNormalColor = new(40, 48, 72);
    public Color fgNormalColor = Color.White;
    public Color bgUniqueColor = new(70, 40, 90);
    public Color fgUniqueColor = new(255, 200, 90);
    public Image? icon;
    public Image? bg;
    public TextLabel? fg;
    public TextLabel? desc;
    public WorldBossSpellConfig? spell;

    public void SetUp(WorldBossSpellConfig config)
    {
        spell = config;
        if (icon is not null)
        {
            icon.sprite = HudTexts.SpriteOf(config.iconSpell);
        }
        LabelTerms.SetTermOrText(desc, config.description);
        if (bg is not null)
        {
            bg.color = bgNormalColor;
        }
        var text = config.isUnique ? fgUniqueColor : fgNormalColor;
        if (fg is not null)
        {
            fg.color = text;
        }
        if (desc is not null)
        {
            desc.color = text;
        }
    }

    /// <summary>A button beside the card taps it.</summary>
    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += ActiveSpell;
        }
    }

    /// <summary>The card was tapped: the pick counts as made, the popup closes and the spell works.</summary>
    public void ActiveSpell()
    {
        if (SpellCardSelectWorldBossPopup.IsChooseSpell)
        {
            return;
        }
        SpellCardSelectWorldBossPopup.IsChooseSpell = true;
        SpellCardSelectWorldBossPopup.HidePopup();
        SpellWork();
    }

    /// <summary>The pick closed without a tap: the popup closes and this card's spell works.</summary>
    public void ActiveSpellTimeout()
    {
        SpellCardSelectWorldBossPopup.HidePopup();
        SpellWork();
    }

    /// <summary>
    /// Grants the spell once per pick: a once-use spell leaves the run's offers, each of its effects is made for the
    /// local board and applied, and it joins the list of spells in force.
    /// </summary>
    public void SpellWork()
    {
        if (spell is not { } granted || !SpellCardSelectWorldBossPopup.TryTakeGrant())
        {
            return;
        }
        if (granted.onceUse)
        {
            SpellCardSelectWorldBossPopup.AddSpecialRemove(granted);
        }
        if (GameManager.Current?.MainCharacter is { } board)
        {
            WorldBossSpells.Apply(granted, board);
        }
        CardSpellInfoPopup.AddSpell(granted);
    }
}
