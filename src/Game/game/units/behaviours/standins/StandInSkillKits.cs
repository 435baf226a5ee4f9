/*
 * Fills the skill fields of ten hero behaviours with templates built in code from plain shapes,
 * particles and colliders. The public Dress picks the hero by the behaviour's runtime type and
 * writes the results into that behaviour or into the controller's bulletTemplate. Some results are
 * children added to the hero's model, the others separate objects that do not hang under it.
 * Helpers for the separate objects return the component that the field expects, and its scene
 * object comes along with it. The class keeps nothing between calls, so all state ends up in the
 * objects passed in.
 */
using System.Numerics;
using Engine;
using game.battle.standins;
using game.effects;
using game.effects.bullets;
using game.effects.traps;
using game.units.behaviours.kennen;
using game.units.behaviours.leah;
using game.units.behaviours.lenus;
using game.units.behaviours.lloyd;
using game.units.behaviours.lonah;
using game.units.behaviours.lucia;
using game.units.behaviours.lynx;
using game.units.behaviours.montblanc;
using game.units.behaviours.mune;
using game.units.behaviours.phiroth;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.standins;

/// <summary>
/// Stand-in skill templates of Kennen, Leah, Lenus, Lloyd, Lonah, Lucia, Lynx, Montblanc, Mune and Phiroth, drawn from
/// plain shapes: a storm disc with lightning, feathers with a feathered normal bullet, wings and a take-off burst, a
/// stunning ball, a falling stone block, a burning pool, rooting balls and two spider kinds, a portal and a shield
/// wall, poisoning shots with their cloud, a pulling ring and marking balls.
/// </summary>
public static class StandInSkillKits
{
    /// <summary>
    /// A behaviour of any other type, or null, matches no case and leaves everything as it was.
    /// Children are added to the template without a look for earlier ones, so dress a template
    /// once. Only some cases use the tint, the controller or the sheet.
    /// </summary>
    public static void Dress(BaseHeroBehaviour behaviour, SceneObject template, HeroController controller, string key, Color tint, HeroSkillSheet sheet)
    {
        switch (behaviour)
        {
            case Kennen kennen:
                kennen.bullet = StandInTraps.Field<KennenTrap>("kennen-storm", new Color(120, 170, 255), 1.3f, "STORM");
                // The lightning is a field of the trap just made, not of the hero, so the trap has
                // to be assigned first.
                kennen.bullet.vfxLightning = StandInMissiles.Burst($"{key}/lightning", new Color(255, 250, 140), 24, 6);
                break;
            case Leah leah:
                // The variable's static type Leah selects the private overload. Without that
                // overload this line would bind to the public method and call itself without end.
                Dress(leah, template, controller, key, tint, sheet);
                break;
            case Lenus lenus:
                lenus.bullet = Ball<StunBullet>($"{key}/stun", new Color(255, 230, 120), 0.32f, 12);
                lenus.muzzleSkill = Burst(template, "muzzle", new Color(255, 230, 120), 0.9f);
                lenus.resolveVfx = StandInHeroSkills.Ring(template, "resolve", new Color(140, 255, 200), 1.3f);
                break;
            case Lloyd lloyd:
                lloyd.bullet = Block($"{key}/block", tint);
                break;
            case Lonah lonah:
                lonah.lonahTrap = StandInTraps.Field<LonahTrap>("lonah-pool", new Color(255, 90, 40), 1.1f, "BURN POOL");
                lonah.spellShieldVfx = StandInEffects.Marker("SPELL SHIELD", new Color(200, 160, 255));
                break;
            case Lucia lucia:
                lucia.eliseSkill = Ball<LuciaSkill>($"{key}/root", new Color(170, 90, 220), 0.28f, 11);
                // The two kinds trade pace against healing: 1.2 with 0.15 for the first, 0.9 with
                // 0.25 for the second.
                lucia.spiders =
                [
                    new MiniMobConfig { template = StandInMobs.MiniMob($"{key}/spider-1", new Color(60, 50, 70)), speedMultiply = 1.2f, healScale = 0.15f },
                    new MiniMobConfig { template = StandInMobs.MiniMob($"{key}/spider-2", new Color(120, 40, 60)), speedMultiply = 0.9f, healScale = 0.25f },
                ];
                break;
            case Lynx lynx:
                lynx.teleportTrap = StandInTraps.Portal(0.6f);
                lynx.bulletShield = Wall($"{key}/wall", tint);
                break;
            // The case names no variable because nothing is set on the behaviour; the skill rides
            // on the controller's bullet template instead.
            case Montblanc:
                var shot = StandInMissiles.Ball<Missle>($"{key}/poison-shot", new Color(120, 210, 80), 0.24f);
                shot.speed = 12;
                shot.AddComponent<MontBlancBullet>().trapTemplate = StandInTraps.Poison(0.8f);
                controller.bulletTemplate = shot;
                break;
            case Mune mune:
                mune.bullet = StandInTraps.Field<MuneSkill>("mune-pull", new Color(90, 220, 230), 1.4f, "PULL");
                break;
            case Phiroth phiroth:
                phiroth.skill = Ball<PhirothSkill>($"{key}/mark", new Color(200, 40, 60), 0.26f, 13);
                phiroth.vfxSkillMob = StandInMissiles.Burst($"{key}/blink", new Color(200, 40, 60), 30, 4);
                break;
        }
    }

    /// <summary>
    /// Replaces the controller's bullet template as well as setting the behaviour's own fields, and
    /// is the one place where the sheet is used.
    /// </summary>
    private static void Dress(Leah leah, SceneObject template, HeroController controller, string key, Color tint, HeroSkillSheet sheet)
    {
        var shot = StandInMissiles.Ball<Missle>($"{key}/feather-shot", new Color(245, 245, 250), 0.2f);
        shot.speed = 13;
        var feathers = shot.AddComponent<LeahBullet>();
        sheet.ApplyToBullet(feathers);
        // Set after the sheet has been applied, so the feather trap stands whatever the sheet
        // wrote to the effect.
        feathers.trap = StandInTraps.Feather();
        controller.bulletTemplate = shot;
        leah.buffVFX = StandInHeroSkills.Ring(template, "boost", new Color(255, 240, 160), 1.2f);
        leah.flyingAnimator = Wings(template, tint);
        leah.jumpVfx = Burst(template, "take-off", new Color(245, 245, 250), 0.1f);
    }

    /// <summary>A missile ball of the colour carrying the bullet effect.</summary>
    private static T Ball<T>(string name, Color color, float size, float speed) where T : BaseBulletEffect, new()
    {
        var missile = StandInMissiles.Ball<Missle>(name, color, size);
        missile.speed = speed;
        // The effect sits on the missile's own object, so a caller that holds the effect still has
        // the whole missile, with the speed set above.
        return missile.AddComponent<T>();
    }

    /// <summary>A burst child of the model at the height, played when shown.</summary>
    private static SceneObject Burst(SceneObject template, string name, Color color, float height)
    {
        var burst = template.AddChild(name);
        burst.Transform.LocalPosition = new Vector3(0, height, 0);
        var particles = burst.AddComponent<ParticleEffect>();
        particles.color = color;
        particles.burstCount = 30;
        particles.startSpeed = 3;
        // Without gravity the 30 particles spread evenly from the centre instead of sinking.
        particles.gravity = Vector3.Zero;
        particles.playOnEnable = true;
        // Left inactive once set up; with playOnEnable, each later activation plays the burst.
        burst.SetActive(false);
        return burst;
    }

    /// <summary>Two white wings over the model, hidden until she flies.</summary>
    private static SceneObject Wings(SceneObject template, Color tint)
    {
        var wings = template.AddChild("flying look");
        wings.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        // The side is -1 or 1 and mirrors the wing. Centred 0.5 out and 0.9 wide, each wing spans
        // 0.05 to 0.95 from the middle, and the body sphere covers the gap of 0.1 between them.
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = wings.AddChild("wing").AddComponent<ShapeRenderer>();
            wing.shape = ShapeKind.Cube;
            wing.size = new Vector3(0.9f, 0.05f, 0.4f);
            wing.color = new Color(250, 250, 255);
            wing.Transform.LocalPosition = new Vector3(side * 0.5f, 0.1f, 0);
        }
        var body = wings.AddChild("body").AddComponent<ShapeRenderer>();
        body.shape = ShapeKind.Sphere;
        body.size = new Vector3(0.5f);
        body.color = tint;
        wings.SetActive(false);
        return wings;
    }

    /// <summary>A stone block over a box collider that finds what lies under it.</summary>
    private static LloydSkill Block(string name, Color tint)
    {
        var root = SceneObject.CreateDetached(name);
        // The box is larger than the stone drawn below, 1.4 against 1.2 across, so it also finds
        // mobs slightly outside the visible edge.
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(1.4f, 1.2f, 1.4f);
        var block = root.AddComponent<LloydSkill>();
        var stone = root.AddComponent<ShapeRenderer>();
        stone.shape = ShapeKind.Cube;
        stone.size = new Vector3(1.2f, 0.8f, 1.2f);
        stone.color = new Color(130, 125, 120);
        // At 1.25 across against the stone's 1.2, the band stands out 0.025 on each side; at the
        // same size or less it would be lost in the stone.
        var band = root.AddChild("band").AddComponent<ShapeRenderer>();
        band.shape = ShapeKind.Cube;
        band.size = new Vector3(1.25f, 0.15f, 1.25f);
        band.color = tint;
        // The skill reaches the shapes through this list, so a shape added to the block later has
        // to be entered here too.
        block.renderers.AddRange([stone, band]);
        return block;
    }

    /// <summary>A translucent shield wall that stops bullets.</summary>
    private static CountdownSkill Wall(string name, Color tint)
    {
        var root = SceneObject.CreateDetached(name);
        // The blocker tag goes on the root, the same object that carries the collider, and not on
        // the pane, which is only drawn.
        root.Tag = Missle.kBlockerTag;
        root.AddComponent<SphereCollider>().radius = 0.5f;
        var wall = root.AddComponent<CountdownSkill>();
        var pane = root.AddChild("pane").AddComponent<ShapeRenderer>();
        pane.shape = ShapeKind.Cube;
        pane.size = new Vector3(1.1f, 1.1f, 0.15f);
        pane.color = new Color(150, 210, 255, 140);
        // Half the pane's height of 1.1, so its lower edge rests level with the root.
        pane.Transform.LocalPosition = new Vector3(0, 0.55f, 0);
        // As a child of the pane the rim inherits its offset and needs no position of its own. It
        // is 0.05 wider and higher, which keeps the wireframe just outside the pane.
        var rim = pane.SceneObject.AddChild("rim").AddComponent<ShapeRenderer>();
        rim.shape = ShapeKind.Cube;
        rim.size = new Vector3(1.15f, 1.15f, 0.18f);
        rim.color = tint;
        rim.wireframe = true;
        return wall;
    }
}
