using Engine;

namespace game.effects.buffs;

/// <summary>Makes the deck-card attribute buffs of the twelve stat kinds a card has a bonus for.</summary>
public static class HeroAttributeBuffFactory
{
    public const string kUnknownFormat = "No deck card attribute buff is registered for the buff type {0}.";

    /// <summary>The card buff of the type and amounts, or none for a type without a card bonus (logged).</summary>
    public static DeckBuff? Create(BuffType type, int flat, float percent)
    {
        if (DeckBuff.Supports(type))
        {
            return new DeckBuff(type, flat, percent);
        }
        Log.Error(string.Format(kUnknownFormat, type));
        return null;
    }
}
