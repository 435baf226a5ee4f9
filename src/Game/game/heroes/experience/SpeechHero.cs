using Engine;

namespace game.heroes.experience;

/// <summary>Marks the object of a hero's speech; it has no behaviour of its own.</summary>
public sealed class SpeechHero : Component
{
}
