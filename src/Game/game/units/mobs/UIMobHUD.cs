using Engine;

namespace game.units.mobs;

/// <summary>The visual parts of a mob's bar: the bar group with its shield, magic-shield and hit-point fills and text, the mana group, the stun pips and a rune icon.</summary>
public sealed class UIMobHUD : Component
{
    public SceneObject? container;
    public HudFill? shield;
    public HudFill? magicShield;
    public HudFill? healBar;
    public SceneObject? manaContainer;
    public HudFill? manaBar;
    public TextRenderer? healText;
    public SceneObject? containerStun;
    public SceneObject[] counterStun = [];
    public SpriteRenderer? runeImg;
}
