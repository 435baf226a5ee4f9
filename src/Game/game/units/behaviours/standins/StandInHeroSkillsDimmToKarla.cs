/*
 * Dresses eleven hero behaviours, from Dimm to Karla, with the objects their skills show and fire.
 * AddBehaviour calls DressDimmToKarla once the skill sheet is applied, and its switch picks the
 * hero by type and assigns the fields. The builders below it fall into two groups: Sparkle and
 * Bubble add children to the hero's template, while the others make separate templates for
 * missiles, timed areas and props. Kaos and Karla differ from the rest in that their normal bullet
 * is replaced on the controller.
 */
using System.Numerics;
using Engine;
using game.battle.standins;
using game.effects;
using game.effects.bullets;
using game.effects.traps;
using game.units.behaviours.dimm;
using game.units.behaviours.fadursteelberd;
using game.units.behaviours.fahn;
using game.units.behaviours.fangorn;
using game.units.behaviours.flash;
using game.units.behaviours.glenn;
using game.units.behaviours.harley;
using game.units.behaviours.hunken;
using game.units.behaviours.kabuki;
using game.units.behaviours.kaos;
using game.units.behaviours.karla;
using game.units.heroes;

namespace game.units.behaviours.standins;

/// <summary>The stand-in skill templates of Dimm, FadurSteelberd, Fahn, Fangorn, Flash, Glenn, Harley, Hunken, Kabuki, Kaos and Karla.</summary>
public static partial class StandInHeroSkills
{
    private static readonly Color s_stunColor = new(255, 230, 90);
    /// <summary>
    /// Opaque as it stands; the smoke's case lowers the alpha to 110 for the cloud, and Countdown
    /// uses 200 for its particles.
    /// </summary>
    private static readonly Color s_smokeColor = new(150, 150, 160);

    /// <summary>
    /// Expects one of the types listed below; for any other it does nothing and reports nothing.
    /// The controller is used only by the cases of Kaos and Karla, which swap its normal bullet.
    /// </summary>
    private static void DressDimmToKarla(BaseHeroBehaviour behaviour, SceneObject template, HeroController controller, string key, Color tint)
    {
        switch (behaviour)
        {
            case Dimm dimm:
                dimm.bullet = HeroMissile($"{key}/confuse", new Color(200, 120, 255));
                dimm.muzzle = Sparkle(template, "muzzle", tint, loop: false);
                dimm.vfxConfuseMob = StandInMissiles.Burst($"{key}/confuse-hit", new Color(200, 120, 255), 24);
                break;
            case FadurSteelberd fadur:
                fadur.bullet = HeroMissile($"{key}/stun", s_stunColor);
                // Looping, so it gives off particles steadily, whereas Dimm's muzzle above is a
                // single puff.
                fadur.vfxSkillMob = Sparkle(template, "shield sparkle", new Color(140, 200, 255), loop: true);
                fadur.shieldObj = Bubble(template, "shield", new Color(140, 200, 255, 90), 1.5f);
                break;
            case Fahn fahn:
                var linkShot = StandInMissiles.Ball<Missle>($"{key}/link-shot", tint, 0.3f);
                linkShot.speed = 11;
                // The field holds the FahnBullet component, which shares its object with the plain
                // missile whose speed is set just before.
                fahn.fahnBullet = linkShot.AddComponent<FahnBullet>();
                fahn.vfxSmoke = Countdown($"{key}/smoke", 1.3f, s_smokeColor.WithAlpha(110));
                break;
            case Fangorn fangorn:
                fangorn.bullet = StandInTraps.Seed(StandInTraps.Sapling(1.2f));
                fangorn.vfxLeafStorm = Sparkle(template, "leaf storm", new Color(90, 200, 70), loop: true);
                // Sparkle returns an active child, so the leaf storm has to be switched off here
                // to start hidden.
                fangorn.vfxLeafStorm.SceneObject.SetActive(false);
                break;
            case Flash flash:
                var bolt = StandInMissiles.Ball<Missle>($"{key}/bolt", new Color(255, 250, 150), 0.26f);
                bolt.speed = 16;
                bolt.hitFxTemplate = StandInMissiles.Burst($"{key}/bolt-hit", new Color(255, 250, 150), 18);
                flash.bullet = bolt;
                flash.bulletMob = Zone($"{key}/zone", tint, 1.4f);
                // Bubble uses the colour as given, so the alpha of 60 has to be set by the caller
                // or the sphere would cover the hero.
                flash.animInvi = Bubble(template, "invisible look", tint.WithAlpha(60), 0.9f);
                break;
            case Glenn glenn:
                var orb = StandInMissiles.Ball<GlennSkill>($"{key}/orb", tint, 0.22f);
                orb.speed = 12;
                orb.hitFxTemplate = StandInMissiles.Burst($"{key}/orb-hit", tint, 14);
                glenn.bullet = orb;
                glenn.bulletShield = Wall($"{key}/wall", tint.WithAlpha(150));
                break;
            case Harley harley:
                var hexShot = StandInMissiles.Ball<Missle>($"{key}/hex-shot", new Color(255, 120, 200), 0.3f);
                hexShot.speed = 10;
                harley.harleyBullet = hexShot.AddComponent<HarleyBullet>();
                harley.wildGrowthVfx = StandInMissiles.Burst($"{key}/growth", new Color(120, 230, 90), 30, 3);
                break;
            case Hunken hunken:
                hunken.spearTemplate = Spear($"{key}/spear", tint);
                hunken.killInstantVfxTemplate = StandInMissiles.Burst($"{key}/execution", new Color(255, 60, 60), 48, 5);
                // VFXLink is added to the object of the line, and the field keeps that component,
                // through which the line can be reached.
                hunken.linkVxf = StandInBullets.Line($"{key}/swap-link", tint, new Color(255, 255, 255), 0.08f).AddComponent<VFXLink>();
                hunken.muzzleVxf = StandInMissiles.Burst($"{key}/swap-flash", tint, 24);
                break;
            case Kabuki kabuki:
                var thrower = StandInMissiles.Ball<ParabolMissle>($"{key}/throw", tint, 0.5f);
                // This missile gets a flight time of 1.2 where the others get a speed.
                thrower.flyDuration = 1.2f;
                kabuki.parabolBullet = thrower;
                break;
            case Kaos kaos:
                // The shot goes to the controller as the normal bullet, and only the silence burst
                // goes to the behaviour.
                controller.bulletTemplate = KaosShot(key, tint);
                kaos.impactSilence = StandInMissiles.Burst($"{key}/silence", new Color(170, 110, 255), 30);
                break;
            case Karla karla:
                controller.bulletTemplate = KarlaShot(key, tint);
                karla.buffVFX = Ring(template, "boost ring", new Color(255, 200, 80), 1.4f);
                karla.shieldVFXTemplate = StandInEffects.Marker("IMMUNE", new Color(140, 220, 255));
                break;
        }
    }

    private static TargetHeroMissle HeroMissile(string name, Color color)
    {
        var template = SceneObject.CreateDetached(name);
        var missile = template.AddComponent<TargetHeroMissle>();
        // Look adds the visible parts to the object and returns them, and they must be put in the
        // missile's list by hand because Ball is not used here.
        missile.renderers.AddRange(StandInMissiles.Look(template, color, 0.3f));
        missile.speed = 12;
        missile.vfxPosition = VfxPosition.TOP;
        // The hit burst takes its name from the missile's: one called ".../stun" gets a burst
        // called ".../stun-hit".
        missile.hitFxTemplate = StandInMissiles.Burst($"{name}-hit", color, 22);
        return missile;
    }

    /// <summary>A particle effect on a child of the hero, rising round it.</summary>
    private static ParticleEffect Sparkle(SceneObject template, string name, Color color, bool loop)
    {
        var holder = template.AddChild(name);
        holder.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        var sparkle = holder.AddComponent<ParticleEffect>();
        sparkle.color = color;
        // The flag picks one of two modes: looping gives no burst and 30 particles a second, not
        // looping gives one burst of 20 and no stream. Setting both would add a puff at the start
        // of the stream.
        sparkle.burstCount = loop ? 0 : 20;
        sparkle.emissionRate = loop ? 30 : 0;
        sparkle.loop = loop;
        sparkle.startSpeed = 2;
        sparkle.gravity = new Vector3(0, 1.5f, 0);
        return sparkle;
    }

    /// <summary>A translucent sphere round the hero, hidden until shown.</summary>
    private static SceneObject Bubble(SceneObject template, string name, Color color, float size)
    {
        var bubble = template.AddChild(name);
        bubble.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        var shape = bubble.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Sphere;
        shape.size = new Vector3(size);
        shape.color = color;
        // Hidden at the end, so the owner of the field decides when the sphere appears.
        bubble.SetActive(false);
        return bubble;
    }

    /// <summary>A timed cloud of the radius: a translucent sphere with slow drifting particles.</summary>
    private static CountdownSkill Countdown(string name, float radius, Color color)
    {
        var template = SceneObject.CreateDetached(name);
        template.Layer = StandInTraps.kTrapLayer;
        // The collider keeps the full radius, while the visible cloud below is flattened. For the
        // smoke's 1.3 the cloud measures 2.6 by 1.3 by 2.6.
        template.AddComponent<SphereCollider>().radius = radius;
        var cloud = template.AddComponent<ShapeRenderer>();
        cloud.shape = ShapeKind.Sphere;
        cloud.size = new Vector3(radius * 2, radius, radius * 2);
        cloud.color = color;
        var drift = template.AddComponent<ParticleEffect>();
        drift.color = color.WithAlpha(200);
        drift.burstCount = 0;
        drift.emissionRate = 20;
        drift.loop = true;
        drift.startSpeed = 0.6f;
        drift.gravity = new Vector3(0, 0.4f, 0);
        // The drift starts afresh each time the cloud is enabled, so a reused cloud needs no
        // separate call to play.
        drift.playOnEnable = true;
        return template.AddComponent<CountdownSkill>();
    }

    /// <summary>A flat zone of the radius on the road, on the trap layer.</summary>
    private static FlashSkill Zone(string name, Color color, float radius)
    {
        var template = SceneObject.CreateDetached(name);
        template.Layer = StandInTraps.kTrapLayer;
        template.AddComponent<SphereCollider>().radius = radius;
        var disc = template.AddComponent<ShapeRenderer>();
        disc.shape = ShapeKind.Cylinder;
        // The disc takes the diameter and the collider the radius, so the two match: 1.4 gives a
        // disc 2.8 across. Only the look is thin, as the collider remains a full sphere.
        disc.size = new Vector3(radius * 2, 0.03f, radius * 2);
        disc.color = color.WithAlpha(90);
        var zone = template.AddComponent<FlashSkill>();
        zone.renderers = [disc];
        return zone;
    }

    /// <summary>An upright slab that stops the bullets flying into it.</summary>
    private static CountdownSkill Wall(string name, Color color)
    {
        var template = SceneObject.CreateDetached(name);
        // The tag marks the slab as a blocker for missiles; without it the collider would be just
        // another object on the trap layer.
        template.Tag = Missle.kBlockerTag;
        template.Layer = StandInTraps.kTrapLayer;
        var body = template.AddComponent<BoxCollider>();
        body.size = new Vector3(1.2f, 1.4f, 0.15f);
        // Half of the 1.4 height, so the box reaches from the ground to 1.4.
        body.center = new Vector3(0, 0.7f, 0);
        var holder = template.AddChild("slab");
        // The collider can be offset by its centre, but the shape is moved by moving a child.
        // Position and size are both read from the collider, so changing the box changes the
        // visible slab with it.
        holder.Transform.LocalPosition = body.center;
        var slab = holder.AddComponent<ShapeRenderer>();
        slab.shape = ShapeKind.Cube;
        slab.size = body.size;
        slab.color = color;
        return template.AddComponent<CountdownSkill>();
    }

    private static SceneObject Spear(string name, Color color)
    {
        // Only a thin shaft, with no missile or collider on it; whatever moves the spear has to
        // come from its user.
        var template = SceneObject.CreateDetached(name);
        var shaft = template.AddComponent<ShapeRenderer>();
        shaft.shape = ShapeKind.Cylinder;
        shaft.size = new Vector3(0.05f, 0.6f, 0.05f);
        shaft.color = color;
        return template;
    }

    /// <summary>Kaos's normal shot, with its plain and its empowered look.</summary>
    private static KaosBullet KaosShot(string key, Color tint)
    {
        var shot = StandInMissiles.Ball<KaosBullet>($"{key}/shot", tint, 0.22f);
        shot.speed = 12;
        shot.normalTrail = Display(shot.SceneObject, "plain", tint, 0.22f);
        shot.thirdTrail = Display(shot.SceneObject, "empowered", new Color(170, 110, 255), 0.45f);
        // The shot starts with its plain look. Display leaves children active, so without this
        // line both cubes would show at once.
        shot.thirdTrail.SetActive(false);
        shot.hitFxTemplate = StandInMissiles.Burst($"{key}/shot-hit", tint, 14);
        return shot;
    }

    /// <summary>Karla's normal shot, with the trail and hit burst of a bouncing one.</summary>
    private static KarlaBullet KarlaShot(string key, Color tint)
    {
        var shot = StandInMissiles.Ball<KarlaBullet>($"{key}/shot", tint, 0.22f);
        shot.speed = 13;
        shot.bouncingTrail = Display(shot.SceneObject, "bouncing", new Color(255, 200, 80), 0.36f);
        // Hidden until a bounce calls for it; the ball's own look serves for the normal flight, so
        // there is no separate plain child as in Kaos's shot.
        shot.bouncingTrail.SetActive(false);
        shot.hitFxTemplate = StandInMissiles.Burst($"{key}/shot-hit", tint, 14);
        // Kept apart from hitFxTemplate, so a bouncing hit can show a gold burst of 20 in place of
        // the tinted one of 14.
        shot.bouncingHitVfx = StandInMissiles.Burst($"{key}/bounce-hit", new Color(255, 200, 80), 20);
        return shot;
    }
}
