using System.Numerics;
using Engine;
using game.effects.bullets;

namespace game.battle.standins;

/// <summary>
/// The bullet templates of the stand-in heroes, one per bullet kind, made for one world: a homing missile (a glowing
/// ball with a trail), a beam drawn for 0.3 s and a laser line that stays on its target.
/// </summary>
public sealed class StandInBullets
{
    private StandInBullets(Missle missile, Beam beam, Lazer laser)
    {
        Missile = missile;
        Beam = beam;
        Laser = laser;
    }

    public Missle Missile { get; }

    public Beam Beam { get; }

    public Lazer Laser { get; }

    public static StandInBullets Create() => new(CreateMissile(), CreateBeam(), CreateLaser());

    /// <summary>The template of the kind.</summary>
    public BaseBullet Of(BulletType type) => type switch
    {
        BulletType.Beam => Beam,
        BulletType.Lazer => Laser,
        _ => Missile,
    };

    private static Missle CreateMissile()
    {
        var template = SceneObject.CreateDetached("bullet/stand-in/missile");
        var missile = template.AddComponent<Missle>();
        missile.bulletType = BulletType.Missle;
        missile.speed = 12;
        missile.deactiveDelay = 0.05f;
        var ball = template.AddComponent<ShapeRenderer>();
        ball.shape = ShapeKind.Sphere;
        ball.size = new Vector3(0.22f);
        ball.color = new Color(255, 210, 80);
        var trail = template.AddComponent<TrailRenderer>();
        trail.time = 0.3f;
        trail.width = 0.14f;
        trail.color = new Color(255, 140, 40);
        missile.renderers.AddRange([ball, trail]);
        return missile;
    }

    private static Beam CreateBeam()
    {
        var beam = SceneObject.CreateDetached("bullet/stand-in/beam").AddComponent<Beam>();
        beam.bulletType = BulletType.Beam;
        beam.beamFxTemplate = Line("bullet/stand-in/beam-line", new Color(120, 220, 255), new Color(240, 250, 255), 0.12f);
        return beam;
    }

    private static Lazer CreateLaser()
    {
        var laser = SceneObject.CreateDetached("bullet/stand-in/laser").AddComponent<Lazer>();
        laser.bulletType = BulletType.Lazer;
        laser.beamFxTemplate = Line("bullet/stand-in/laser-line", new Color(255, 60, 200), new Color(255, 180, 240), 0.08f);
        return laser;
    }

    /// <summary>A beam template: a line from start colour to end colour, shown through its <see cref="BeamFx"/>.</summary>
    public static SceneObject Line(string name, Color start, Color end, float width)
    {
        var template = SceneObject.CreateDetached(name);
        var line = template.AddComponent<LineRenderer>();
        line.color = start;
        line.endColor = end;
        line.width = width;
        template.AddComponent<BeamFx>().lineRenderer = line;
        return template;
    }
}
