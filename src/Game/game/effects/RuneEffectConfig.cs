namespace game.effects;

/// <summary>One buff a rune gives.</summary>
public sealed class RuneEffectConfig : BuffConfig
{
}
