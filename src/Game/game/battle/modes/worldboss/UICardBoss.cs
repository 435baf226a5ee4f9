using Engine;
using Engine.UI;

namespace game.battle.modes.worldboss;

/// <summary>A boss card of the boss roller: the boss's name and its portrait.</summary>
public sealed class UICardBoss : Component
{
    public TextLabel? nameText;
    public Image? icon;
}
