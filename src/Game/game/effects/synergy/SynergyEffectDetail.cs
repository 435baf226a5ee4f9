namespace game.effects.synergy;

/// <summary>One effect of a synergy tier; <see cref="ally"/> tells whether it reaches the tracker's own side or the other.</summary>
public sealed class SynergyEffectDetail : BuffConfig
{
    public bool ally = true;
}
