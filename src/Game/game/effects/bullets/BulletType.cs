namespace game.effects.bullets;

/// <summary>How a hero's attack uses its bullet template: a homing missile, an instant beam, or one kept laser.</summary>
public enum BulletType
{
    Missle = 0,
    Beam = 1,
    Lazer = 2,
}
