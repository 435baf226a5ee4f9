using Engine;
using kolra.userdata.heroes;

namespace game.units.models;

/// <summary>
/// How a hero's model and icons look: the headpiece of its class, the trim colour of its origin (headpiece, belt and
/// shoulders) and the colour of its body.
/// </summary>
public readonly record struct HeroLook(HeroClass Headpiece, Color Trim, Color Body);
