using System.Numerics;
using Engine;
using game.effects;
using game.effects.bullets;
using game.units.mobs;

namespace game.battle.standins;

/// <summary>
/// Stand-in templates of the skill missile kinds for one world, each a glowing ball of its own colour with a trail and
/// an impact burst: a missile drawn with a line from the gun, a splash missile, a missile that throws a mob across, a
/// missile bound for an allied hero, and a missile whose hit jumps on as chain lightning.
/// </summary>
public sealed class StandInMissiles
{
    private StandInMissiles(LineMissle line, AoeSkillMissle splash, ParabolMissle thrower, TargetHeroMissle heroBound, Missle chain)
    {
        Line = line;
        Splash = splash;
        Thrower = thrower;
        HeroBound = heroBound;
        Chain = chain;
    }

    public LineMissle Line { get; }

    public AoeSkillMissle Splash { get; }

    public ParabolMissle Thrower { get; }

    public TargetHeroMissle HeroBound { get; }

    public Missle Chain { get; }

    public static StandInMissiles Create() => new(CreateLine(), CreateSplash(), CreateThrower(), CreateHeroBound(), CreateChain());

    private static LineMissle CreateLine()
    {
        var missile = Ball<LineMissle>("bullet/stand-in/line-missile", new Color(255, 90, 90), 0.2f);
        var line = missile.AddComponent<LineRenderer>();
        line.color = new Color(255, 120, 120, 200);
        line.endColor = new Color(255, 220, 220, 120);
        line.width = 0.05f;
        missile.line = line;
        missile.renderers.Add(line);
        missile.speed = 9;
        missile.hitFxTemplate = Burst("vfx/stand-in/line-hit", new Color(255, 110, 110), 14);
        return missile;
    }

    private static AoeSkillMissle CreateSplash()
    {
        var missile = Ball<AoeSkillMissle>("bullet/stand-in/splash-missile", new Color(255, 160, 40), 0.32f);
        missile.AddComponent<SphereCollider>().radius = 1.6f;
        missile.fallOffAOEDamage = 0.5f;
        missile.speed = 8;
        missile.hitFxTemplate = Burst("vfx/stand-in/splash-hit", new Color(255, 170, 60), 40, 4);
        return missile;
    }

    private static ParabolMissle CreateThrower()
    {
        var missile = Ball<ParabolMissle>("bullet/stand-in/throw-missile", new Color(170, 220, 255), 0.5f);
        missile.flyHeight = 3;
        missile.flyDuration = 1.2f;
        return missile;
    }

    private static TargetHeroMissle CreateHeroBound()
    {
        var template = SceneObject.CreateDetached("bullet/stand-in/hero-missile");
        var missile = template.AddComponent<TargetHeroMissle>();
        missile.renderers.AddRange(Look(template, new Color(255, 235, 90), 0.22f));
        missile.speed = 7;
        missile.deactiveDelay = 0.2f;
        missile.vfxPosition = VfxPosition.TOP;
        missile.hitFxTemplate = Burst("vfx/stand-in/hero-missile-hit", new Color(255, 235, 90), 20);
        return missile;
    }

    private static Missle CreateChain()
    {
        var missile = Ball<Missle>("bullet/stand-in/chain-missile", new Color(140, 230, 255), 0.2f);
        var chain = missile.AddComponent<ChainingLightingBullet>();
        chain.maxTarget = 3;
        chain.damage = new DamageInfo(30, 30, DamageType.Magic, false, false, 0);
        chain.beamFx = StandInBullets.Line("bullet/stand-in/chain-beam", new Color(150, 230, 255), new Color(255, 255, 255), 0.1f);
        missile.speed = 10;
        return missile;
    }

    /// <summary>A missile template of the kind: a glowing ball of the colour and size with a trail.</summary>
    public static T Ball<T>(string name, Color color, float size) where T : Missle, new()
    {
        var template = SceneObject.CreateDetached(name);
        var missile = template.AddComponent<T>();
        missile.deactiveDelay = 0.2f;
        missile.renderers.AddRange(Look(template, color, size));
        return missile;
    }

    /// <summary>A glowing ball of the colour and size with a trail on the template, ball first.</summary>
    public static Renderer[] Look(SceneObject template, Color color, float size)
    {
        var ball = template.AddComponent<ShapeRenderer>();
        ball.shape = ShapeKind.Sphere;
        ball.size = new Vector3(size);
        ball.color = color;
        var trail = template.AddComponent<TrailRenderer>();
        trail.time = 0.35f;
        trail.width = size * 0.6f;
        trail.color = color;
        return [ball, trail];
    }

    /// <summary>A burst template of the colour that plays for half a second.</summary>
    public static SceneObject Burst(string name, Color color, int count, float speed = 2.5f)
    {
        var template = SceneObject.CreateDetached(name);
        var burst = template.AddComponent<ParticleEffect>();
        burst.color = color;
        burst.burstCount = count;
        burst.startSpeed = speed;
        burst.startSize = 0.16f;
        burst.lifetime = 0.45f;
        burst.gravity = Vector3.Zero;
        template.AddComponent<VFXPlayback>().playBackTime = 0.5f;
        return template;
    }
}
