using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.battle.hud.heroes;

/// <summary>
/// The hero tooltip's look: a framed panel standing beside the pressed card, the name and level over the grade and
/// attack target, the eight stats in two columns each under its name, and the stars, badges and item slots below;
/// a tap anywhere hides it, and it hides by itself after its time.
/// </summary>
public static class HeroDetailTooltipLook
{
    private static readonly Vector2 s_size = new(520, 380);
    private static readonly Color s_caption = new(170, 185, 215);

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(HeroDetailTooltip.kTooltipName))
        {
            PopupDatabase.Register(HeroDetailTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, s_size, look);
        root.GetComponent<UiPopup>()!.autoHideAfter = HeroDetailTooltip.kShowSeconds;
        var tooltip = root.AddComponent<HeroDetailTooltip>();
        tooltip.offset = new Vector2(0, 80);
        TextLabel Line(string name, int row, int column) =>
            Place(UiFactory.Label(panel, string.Empty, 24, Color.White, TextAnchor.MiddleLeft, name), new Vector2(20 + column * 250, -16 - row * 40), 240);
        tooltip.heroName = Line("Name", 0, 0);
        tooltip.heroName.bold = true;
        tooltip.levelText = Line("Level", 0, 1);
        tooltip.gradeTxt = Line("Grade", 1, 0);
        tooltip.targetText = Line("Target", 1, 1);
        TextLabel Stat(string name, string term, int row, int column)
        {
            var at = new Vector2(20 + column * 250, -16 - row * 40);
            var caption = Place(UiFactory.Label(panel, string.Empty, 20, s_caption, TextAnchor.MiddleLeft, name + " caption").Localized(term), at, 160);
            caption.wrap = false;
            return Place(UiFactory.Label(panel, string.Empty, 24, Color.White, TextAnchor.MiddleRight, name), at + new Vector2(150, 0), 80);
        }
        tooltip.hpTxt = Stat("Hit points", "TXT_STAT_HP", 2, 0);
        tooltip.manaTxt = Stat("Mana", "TXT_STAT_MANA", 2, 1);
        tooltip.adTxt = Stat("Attack", "TXT_STAT_ATTACK", 3, 0);
        tooltip.apTxt = Stat("Ability power", "TXT_STAT_ABILITY_POWER", 3, 1);
        tooltip.armorTxt = Stat("Armour", "TXT_STAT_ARMOR", 4, 0);
        tooltip.resistTxt = Stat("Magic resist", "TXT_STAT_MAGIC_RESIST", 4, 1);
        tooltip.asTxt = Stat("Attack speed", "TXT_STAT_ATTACK_SPEED", 5, 0);
        tooltip.regenTxt = Stat("Mana regeneration", "TXT_STAT_MANA_GAIN", 5, 1);
        tooltip.images = HeroTooltipImagesBuilder.Build(panel, -266);
    }

    private static TextLabel Place(TextLabel label, Vector2 position, float width)
    {
        label.RectTransform.At(new Vector2(0, 1), position, new Vector2(width, 36));
        return label;
    }
}
