/*
 * Fills the skill fields of seven hero behaviours with plain shapes, bursts and missiles.
 * AddBehaviour picks a Dress overload by the behaviour's type, after the skill sheet has been
 * applied, and passes the hero's template, name prefix and colour where they are needed. Visuals
 * worn by the hero become children of its template and start inactive, so the behaviour has to
 * switch them on. The overloads for Yol and Zandalor also return a shot, which the caller stores
 * as the controller's normal bullet.
 */
using System.Numerics;
using Engine;
using game.battle.standins;
using game.effects;
using game.effects.bullets;
using game.effects.traps;
using game.units.behaviours.ragnar;
using game.units.behaviours.sena;
using game.units.behaviours.thanatos;
using game.units.behaviours.vavara;
using game.units.behaviours.x;
using game.units.behaviours.yol;
using game.units.behaviours.zandalor;

namespace game.units.behaviours.standins;

/// <summary>The stand-in skill templates of Ragnar, Sena, Thanatos, Vavara, X, Yol and Zandalor.</summary>
public static partial class StandInHeroSkills
{
    /// <summary>
    /// Both balls carry a HealBullet beside their SkillMissle, and the fields keep that component
    /// rather than the missile. The two templates differ only in name, colour and size, 0.28 for
    /// healing against 0.32 for damage.
    /// </summary>
    private static void Dress(Ragnar ragnar, SceneObject template, string key, Color tint)
    {
        ragnar.bulletHealing = SkillBall($"{key}/heal", new Color(110, 230, 120), 0.28f).AddComponent<HealBullet>();
        ragnar.bulletDamage = SkillBall($"{key}/strike", tint, 0.32f).AddComponent<HealBullet>();
        ragnar.tauntObj = Sign(template, "taunt", new Color(255, 120, 80));
    }

    /// <summary>
    /// Takes no prefix or tint, because nothing here wears the hero's colour. Sena takes her
    /// tornado from slowBullet at each cast; the marker goes through SetupHeroMob to SenaMob, which
    /// sets it on each shield it hands out.
    /// </summary>
    private static void Dress(Sena sena)
    {
        sena.slowBullet = StandInTraps.Tornado(StandInTraps.TornadoArea(new Vector3(1.6f, 1, 1.6f)));
        sena.customShieldVfx = StandInEffects.Marker("WIND SHIELD", new Color(170, 240, 230));
    }

    private static void Dress(Thanatos thanatos, string key, Color tint)
    {
        var bolt = SkillBall($"{key}/bolt", tint, 0.36f);
        // Replaces the 12 that SkillBall has just set, so it must come after that call.
        bolt.speed = 13;
        bolt.hitFxTemplate = StandInMissiles.Burst($"{key}/bolt-hit", tint, 30, 3);
        thanatos.bulletSkill = bolt.AddComponent<ThanatosSkill>();
        thanatos.vfxBulletMob = StandInMissiles.Burst($"{key}/disarm", new Color(160, 160, 170), 24);
    }

    private static void Dress(Vavara vavara, SceneObject template, string key, Color tint)
    {
        vavara.blockBullet = StandInTraps.Pillar(StandInTraps.RoadBlock());
        vavara.invisibleVFX = Ring(template, "invisible mist", new Color(200, 200, 230), 1.1f);
        vavara.hideVFX = StandInMissiles.Burst($"{key}/clone-gone", new Color(200, 200, 230), 30);
        var ghost = template.AddChild("invisible model");
        var shape = ghost.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Capsule;
        shape.size = new Vector3(0.5f, 1.2f, 0.5f);
        shape.color = tint.WithAlpha(70);
        // 0.6 is half of the capsule's 1.2 height, which lifts its middle so that it stands on the
        // hero's origin instead of sinking through it.
        ghost.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        ghost.SetActive(false);
        vavara.inviAnimator = ghost;
    }

    private static void Dress(X x, SceneObject template, string key, Color tint)
    {
        var strike = SkillBall($"{key}/strike", tint, 0.4f);
        strike.speed = 30;
        strike.hitFxTemplate = StandInMissiles.Burst($"{key}/strike-hit", new Color(255, 60, 60), 36, 4);
        x.skillMissle = strike;
        var muzzle = Burst(template, "strike muzzle", tint, 24, 3);
        // Burst leaves its child at the template's origin, so the muzzle is moved afterwards to
        // 0.9 up and 0.4 back along Z.
        muzzle.Transform.LocalPosition = new Vector3(0, 0.9f, -0.4f);
        x.muzzleSkill = muzzle;
        x.diveVfx = Ring(template, "dive ripple", new Color(60, 120, 200), 1.2f);
        x.divingPyke = Sign(template, "diving model", new Color(60, 120, 200));
    }

    private static YolBullet Dress(Yol yol, SceneObject template, string key, Color tint)
    {
        var shot = StandInMissiles.Ball<YolBullet>($"{key}/shot", tint, 0.22f);
        shot.speed = 12;
        // Both looks are children of the one shot and Display leaves them active, so choosing
        // between the small and the large one is left to YolBullet.
        shot.singleDisplay = Display(shot.SceneObject, "single", tint, 0.22f);
        shot.aoeDisplay = Display(shot.SceneObject, "ascended", new Color(255, 200, 90), 0.5f);
        shot.impactAOEVFX = StandInMissiles.Burst($"{key}/explosion", new Color(255, 200, 90), 48, 5);
        shot.aoeDamage = shot.AddComponent<AoeDamageBullet>();
        shot.aoeDamage.radius = 1.5f;
        // The ring hangs under an extra child that stays active; only the ring itself is hidden,
        // so switching on ascendVfx is enough to show it.
        yol.ascendVfx = Ring(template.AddChild("skill visuals"), "ascension", new Color(255, 200, 90), 1.4f);
        yol.immuneVfx = StandInEffects.Marker("IMMUNE", new Color(255, 230, 140));
        return shot;
    }

    private static ZandalorBullet Dress(Zandalor zandalor, SceneObject template, string key, Color tint)
    {
        var shot = StandInMissiles.Ball<ZandalorBullet>($"{key}/shot", tint, 0.24f);
        shot.speed = 12;
        shot.singleDisplay = Display(shot.SceneObject, "single", tint, 0.24f);
        shot.skillDisplay = Display(shot.SceneObject, "strike", new Color(255, 250, 150), 0.5f);
        shot.skillImpact = StandInMissiles.Burst($"{key}/stun-strike", new Color(255, 250, 150), 40, 4);
        zandalor.counterStrikeVfx = Ring(template, "counter strike", tint, 1.3f);
        return shot;
    }

    private static SkillMissle SkillBall(string name, Color color, float size)
    {
        var missile = StandInMissiles.Ball<SkillMissle>(name, color, size);
        // A default speed for skill balls; a caller that wants another, such as 13 or 30,
        // overwrites it on the returned missile.
        missile.speed = 12;
        return missile;
    }

    /// <summary>A cone pointing down at the hero from over its head, hidden until shown.</summary>
    private static SceneObject Sign(SceneObject template, string name, Color color)
    {
        var sign = template.AddChild(name);
        sign.Transform.LocalPosition = new Vector3(0, 2, 0);
        // A half turn about X points the cone's tip down at the hero.
        sign.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var shape = sign.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Cone;
        shape.size = new Vector3(0.35f, 0.45f, 0.35f);
        shape.color = color;
        sign.SetActive(false);
        return sign;
    }

    /// <summary>A burst of the colour on the hero that plays each time it is shown and hides when done; hidden until shown.</summary>
    private static SceneObject Burst(SceneObject template, string name, Color color, int count, float speed)
    {
        var flash = template.AddChild(name);
        var burst = flash.AddComponent<ParticleEffect>();
        burst.color = color;
        burst.burstCount = count;
        burst.startSpeed = speed;
        burst.gravity = Vector3.Zero;
        // Showing the object is the only trigger: enabling it plays the burst, and the next
        // setting hides it at the end, so the same child can be shown again for the next cast.
        burst.playOnEnable = true;
        burst.deactivateWhenDone = true;
        flash.SetActive(false);
        return flash;
    }
}
