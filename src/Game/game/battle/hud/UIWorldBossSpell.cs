using Engine;
using Engine.UI;
using kolra;

/// <summary>One world boss spell row: the spell's icon and description on the normal background, its text in the unique colour for an event hero's spell.</summary>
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
}
