using System.Numerics;
using Engine;
using game.battle.standins;
using game.effects;
using game.effects.bullets;
using game.effects.traps;
using game.units.behaviours.alena;
using game.units.behaviours.alix;
using game.units.behaviours.anakin;
using game.units.behaviours.angelica;
using game.units.behaviours.anub;
using game.units.behaviours.balthazar;
using game.units.behaviours.blanka;
using game.units.behaviours.clemens;
using game.units.behaviours.cyrus;
using game.units.behaviours.dart;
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
using game.units.behaviours.kennen;
using game.units.behaviours.leah;
using game.units.behaviours.lenus;
using game.units.behaviours.lloyd;
using game.units.behaviours.lonah;
using game.units.behaviours.lucia;
using game.units.behaviours.lynx;
using game.units.behaviours.montblanc;
using game.units.behaviours.mune;
using game.units.behaviours.otho;
using game.units.behaviours.phiroth;
using game.units.behaviours.ragnar;
using game.units.behaviours.sena;
using game.units.behaviours.svasis;
using game.units.behaviours.thanatos;
using game.units.behaviours.vavara;
using game.units.behaviours.vaziz;
using game.units.behaviours.x;
using game.units.behaviours.ymir;
using game.units.behaviours.yol;
using game.units.behaviours.yuumi;
using game.units.behaviours.zandalor;
using game.units.heroes;

namespace game.units.behaviours.standins;

/// <summary>
/// The behaviour of a stand-in hero: a hero with a skill sheet gets its own behaviour filled from the sheet, with
/// skill templates of plain shapes in the hero's colour (bullets, missiles, bombs, chains, rings, auras and bursts);
/// a hero without one gets <see cref="DummyHeroBehaviour"/>.
/// </summary>
public static partial class StandInHeroSkills
{
    /// <summary>
    /// Adds exactly one behaviour to the template and returns it, changing the controller's
    /// bulletTemplate only for heroes whose normal shot is special. A new hero needs a name in the
    /// first switch and, if it has visuals or bullets, a case in the second as well.
    /// </summary>
    public static BaseHeroBehaviour AddBehaviour(SceneObject template, HeroController controller, string heroName, Color tint)
    {
        // Without a sheet the method ends here: the hero gets the dummy behaviour, no visuals, and
        // keeps whatever bullet its controller already has.
        if (HeroSkillSheet.Find(heroName) is not { } sheet)
        {
            return template.AddComponent<DummyHeroBehaviour>();
        }
        // The match is on the exact name, case included. A hero that has a sheet but no arm here
        // still gets the dummy, and unlike the early return above it goes on to have its sheet
        // applied.
        BaseHeroBehaviour behaviour = heroName switch
        {
            "Alena" => template.AddComponent<Alena>(),
            "Alix" => template.AddComponent<Alix>(),
            "Vaziz" => template.AddComponent<Vaziz>(),
            "Anakin" => template.AddComponent<Anakin>(),
            "Angelica" => template.AddComponent<Angelica>(),
            "Anub" => template.AddComponent<Anub>(),
            "Balthazar" => template.AddComponent<Balthazar>(),
            "Blanka" => template.AddComponent<Blanka>(),
            "Clemens" => template.AddComponent<Clemens>(),
            "Cyrus" => template.AddComponent<Cyrus>(),
            "Dart" => template.AddComponent<Dart>(),
            "Dimm" => template.AddComponent<Dimm>(),
            "FadurSteelberd" => template.AddComponent<FadurSteelberd>(),
            "Fahn" => template.AddComponent<Fahn>(),
            "Fangorn" => template.AddComponent<Fangorn>(),
            "Flash" => template.AddComponent<Flash>(),
            "Glenn" => template.AddComponent<Glenn>(),
            "Harley" => template.AddComponent<Harley>(),
            "Hunken" => template.AddComponent<Hunken>(),
            "Kabuki" => template.AddComponent<Kabuki>(),
            "Kaos" => template.AddComponent<Kaos>(),
            "Karla" => template.AddComponent<Karla>(),
            "Ragnar" => template.AddComponent<Ragnar>(),
            "Sena" => template.AddComponent<Sena>(),
            "Svasis" => template.AddComponent<Svasis>(),
            "Thanatos" => template.AddComponent<Thanatos>(),
            "Vavara" => template.AddComponent<Vavara>(),
            "X" => template.AddComponent<X>(),
            "Ymir" => template.AddComponent<Ymir>(),
            "Yol" => template.AddComponent<Yol>(),
            "Yuumi" => template.AddComponent<Yuumi>(),
            "Zandalor" => template.AddComponent<Zandalor>(),
            "Kennen" => template.AddComponent<Kennen>(),
            "Leah" => template.AddComponent<Leah>(),
            "Lenus" => template.AddComponent<Lenus>(),
            "Lloyd" => template.AddComponent<Lloyd>(),
            "Lonah" => template.AddComponent<Lonah>(),
            "Lucia" => template.AddComponent<Lucia>(),
            "Lynx" => template.AddComponent<Lynx>(),
            "Montblanc" => template.AddComponent<Montblanc>(),
            "Mune" => template.AddComponent<Mune>(),
            "Otho" => template.AddComponent<Otho>(),
            "Phiroth" => template.AddComponent<Phiroth>(),
            _ => template.AddComponent<DummyHeroBehaviour>(),
        };
        // Runs before the dressing, so an object assigned below wins over anything the sheet may
        // have put in the same field.
        sheet.ApplyTo(behaviour);
        var key = $"skill/stand-in/{heroName}";
        // Chooses by type, not by name, and has no default: a behaviour that matches no case
        // leaves with just the sheet's values.
        switch (behaviour)
        {
            // Aatrox has no arm in the name switch, so he arrives as a dummy and is told from
            // other dummies by name. This is reached only when a sheet exists for him. He uses
            // just the missile of the chain bullet, as his normal shot.
            case DummyHeroBehaviour when heroName == "Aatrox":
                controller.bulletTemplate = ChainBullet(key, tint, sheet).Bullet;
                break;
            case Alena alena:
                Dress(alena, key, tint, sheet);
                break;
            case Alix alix:
                Dress(alix, key, tint);
                break;
            case Vaziz vaziz:
                Dress(vaziz, key, tint, sheet);
                break;
            case Anakin anakin:
                Dress(anakin, template, key, tint);
                break;
            case Angelica angelica:
                // Only the template inside miniAngelica is set, so miniAngelica itself must
                // already exist at this point.
                angelica.miniAngelica.template = StandInMobs.MiniMob($"{key}/mini", tint);
                angelica.vfxCastSkill = Ring(template, "cast ring", tint, 1.2f);
                break;
            case Anub anub:
                Dress(anub, template, key, tint);
                break;
            case Balthazar balthazar:
                balthazar.bullet = StandInTraps.LobbedBomb(StandInTraps.Bomb());
                break;
            case Blanka blanka:
                Dress(blanka, template, key, tint);
                break;
            // No variable is bound because the behaviour needs no object of its own; the slowing
            // shot goes to the controller.
            case Clemens:
                controller.bulletTemplate = FrostBullet(key, sheet);
                break;
            case Cyrus cyrus:
                Dress(cyrus, key, tint);
                break;
            case Dart dart:
                Dress(dart, template, key, tint, sheet);
                break;
            // This list must agree with the cases of DressDimmToKarla: a type added there but not
            // here is never passed on, and one added only here passes through undressed.
            case Dimm or FadurSteelberd or Fahn or Fangorn or Flash or Glenn or Harley or Hunken or Kabuki or Kaos or Karla:
                DressDimmToKarla(behaviour, template, controller, key, tint);
                break;
            case Ragnar ragnar:
                Dress(ragnar, template, key, tint);
                break;
            case Sena sena:
                Dress(sena);
                break;
            case Svasis svasis:
                svasis.bullet = StandInMissiles.Ball<Missle>($"{key}/dagger", tint, 0.2f);
                break;
            case Thanatos thanatos:
                Dress(thanatos, key, tint);
                break;
            case Vavara vavara:
                Dress(vavara, template, key, tint);
                break;
            case X x:
                Dress(x, template, key, tint);
                break;
            case Yol yol:
                // Here Dress does two jobs: it fills the behaviour's fields and returns the shot
                // that becomes the normal bullet.
                controller.bulletTemplate = Dress(yol, template, key, tint);
                break;
            case Zandalor zandalor:
                controller.bulletTemplate = Dress(zandalor, template, key, tint);
                break;
            // These heroes are dressed by another class, which gets the controller and the sheet
            // too.
            case Kennen or Leah or Lenus or Lloyd or Lonah or Lucia or Lynx or Montblanc or Mune or Phiroth:
                StandInSkillKits.Dress(behaviour, template, controller, key, tint, sheet);
                break;
        }
        return behaviour;
    }

    private static void Dress(Alena alena, string key, Color tint, HeroSkillSheet sheet)
    {
        var missile = StandInMissiles.Ball<Missle>($"{key}/bullet", tint, 0.34f);
        missile.speed = 9;
        // The damage component sits on the missile's own object. The behaviour keeps this
        // component, and the sheet then fills its values, so it has to be added before
        // ApplyToBullet.
        alena.bullet = missile.AddComponent<DistanceDamageBullet>();
        sheet.ApplyToBullet(alena.bullet);
        alena.bulletMob = StandInMissiles.Burst($"{key}/mana-burn", new Color(80, 140, 255), 24);
    }

    private static void Dress(Alix alix, string key, Color tint)
    {
        // Built by hand instead of through Ball because this missile is a cube with a trail.
        var missile = SceneObject.CreateDetached($"{key}/lock-mana").AddComponent<TargetHeroMissle>();
        var ball = missile.AddComponent<ShapeRenderer>();
        ball.shape = ShapeKind.Cube;
        ball.size = new Vector3(0.3f);
        ball.color = tint;
        var trail = missile.AddComponent<TrailRenderer>();
        trail.time = 0.4f;
        trail.width = 0.2f;
        trail.color = new Color(80, 140, 255);
        // The missile is told of both renderers explicitly, since adding them to the object does
        // not by itself put them in its list.
        missile.renderers.AddRange([ball, trail]);
        missile.speed = 16;
        missile.hitFxTemplate = StandInMissiles.Burst($"{key}/lock-hit", new Color(80, 140, 255), 20);
        alix.skillBullet = missile;
        alix.vfxBulletMob = StandInMissiles.Burst($"{key}/mana-burn", new Color(80, 140, 255), 24);
    }

    private static void Dress(Vaziz vaziz, string key, Color tint, HeroSkillSheet sheet)
    {
        var missile = StandInMissiles.Ball<AoeSkillMissle>($"{key}/missile", tint, 0.4f);
        // The collider's radius of 1.4 is separate from the ball's look of 0.4, so resizing the
        // ball leaves the collider as it is.
        missile.AddComponent<SphereCollider>().radius = 1.4f;
        missile.speed = 8;
        missile.hitFxTemplate = StandInMissiles.Burst($"{key}/splash", tint, 40, 4);
        vaziz.bulletSkill = missile.AddComponent<VazizSkill>();
        // Fills the VazizSkill component, not the missile, whose speed and hit effect are set by
        // hand above.
        sheet.ApplyToBullet(vaziz.bulletSkill);
        vaziz.vfxShield = StandInEffects.Marker("SHIELD", new Color(120, 200, 255));
    }

    private static void Dress(Anakin anakin, SceneObject template, string key, Color tint)
    {
        var missile = StandInMissiles.Ball<AoeSkillMissle>($"{key}/missile", tint, 0.45f);
        missile.AddComponent<SphereCollider>().radius = 1.2f;
        missile.speed = 10;
        missile.hitFxTemplate = StandInMissiles.Burst($"{key}/splash", tint, 40, 4);
        anakin.aoeBullet = missile;
        // Unlike the missile's splash, this burst is a child of the hero and starts hidden, so it
        // plays where the hero stands each time it is shown.
        var blast = Burst(template, "blast", tint, 40, 5);
        var range = blast.AddComponent<SphereCollider>();
        range.radius = 2;
        // Disabled, the sphere makes no contacts of its own, yet its radius of 2 can still be read
        // from the blast object.
        range.Enabled = false;
        anakin.vfxBulletMob = blast;
    }

    private static void Dress(Anub anub, SceneObject template, string key, Color tint)
    {
        var missile = StandInMissiles.Ball<Missle>($"{key}/slow", new Color(150, 220, 255), 0.26f);
        missile.speed = 11;
        // The field keeps the SlowBullet component, while speed and look stay on the Missle beside
        // it.
        anub.bulletSample = missile.AddComponent<SlowBullet>();
        anub.aura = Ring(template, "giant aura", tint, 1.6f);
    }

    private static void Dress(Blanka blanka, SceneObject template, string key, Color tint)
    {
        var star = template.AddChild("star-up");
        star.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var shape = star.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Sphere;
        shape.size = new Vector3(0.35f);
        shape.color = new Color(255, 230, 90);
        star.SetActive(false);
        // Despite the field's name this is no missile but the hidden star 1.6 above the hero, a
        // child of its template.
        blanka.bullet = star;
        var rune = SceneObject.CreateDetached($"{key}/rune");
        var sparkle = rune.AddComponent<ParticleEffect>();
        sparkle.color = tint;
        // No opening burst and 30 particles a second in a loop give a steady stream. The rune has
        // no shape, so these particles are all there is to see of it in flight.
        sparkle.burstCount = 0;
        sparkle.emissionRate = 30;
        sparkle.loop = true;
        sparkle.gravity = new Vector3(0, 2, 0);
        var runeMissile = rune.AddComponent<BlankaSkillMobBullet>();
        // The missile gets a direct reference to its particle effect, which lives on the same
        // object.
        runeMissile.particle = sparkle;
        runeMissile.impactSample = StandInMissiles.Burst($"{key}/rune-hit", tint, 30);
        blanka.bulletMob = runeMissile;
    }

    /// <summary>Clemens's normal bullet, which slows the mob it hits.</summary>
    private static Missle FrostBullet(string key, HeroSkillSheet sheet)
    {
        var missile = StandInMissiles.Ball<Missle>($"{key}/frost", new Color(170, 230, 255), 0.24f);
        missile.speed = 12;
        // The component that slows is added beside the missile and filled from the sheet, but the
        // missile is what gets returned, because that is what the controller's bulletTemplate is
        // given.
        sheet.ApplyToBullet(missile.AddComponent<ClemensBullet>());
        return missile;
    }

    private static void Dress(Cyrus cyrus, string key, Color tint)
    {
        var missile = StandInMissiles.Ball<CyrusBullet>($"{key}/bullet", tint, 0.3f);
        missile.speed = 11;
        // Two cubes on one missile, 0.3 for the plain look and 0.6 for the empowered one. Both are
        // left active here, so showing the right one is up to CyrusBullet.
        missile.singleDisplay = Display(missile.SceneObject, "single", tint, 0.3f);
        missile.skillDisplay = Display(missile.SceneObject, "empowered", new Color(255, 240, 120), 0.6f);
        missile.hitFxTemplate = StandInMissiles.Burst($"{key}/hit", tint, 16);
        missile.skillImpact = StandInMissiles.Burst($"{key}/knock-up", new Color(255, 240, 120), 48, 5);
        cyrus.bullet = missile;
        cyrus.showVFX = StandInMissiles.Burst($"{key}/decoy-show", tint, 30);
        cyrus.hideVFX = StandInMissiles.Burst($"{key}/decoy-hide", new Color(200, 200, 200), 30);
    }

    private static void Dress(Dart dart, SceneObject template, string key, Color tint, HeroSkillSheet sheet)
    {
        // Dart keeps the whole skill component, where Aatrox takes only the missile from the same
        // builder.
        dart.aatroxSkill = ChainBullet(key, tint, sheet);
        dart.skillAura = Ring(template, "skill aura", tint, 1.3f);
        dart.reviveActive = Ring(template, "revive armed", new Color(255, 240, 160), 0.9f);
        dart.reviveVfxTemplate = StandInMissiles.Burst($"{key}/revive", new Color(255, 240, 160), 40, 3);
    }

    /// <summary>A missile whose hit chains the mob, with its chain objects.</summary>
    private static AatroxSkill ChainBullet(string key, Color tint, HeroSkillSheet sheet)
    {
        var missile = StandInMissiles.Ball<Missle>($"{key}/chain-bullet", tint, 0.26f);
        missile.speed = 12;
        var skill = missile.AddComponent<AatroxSkill>();
        // Applied to the skill as soon as it exists; the chain holder is attached afterwards and
        // so is not part of what the sheet sees here.
        sheet.ApplyToBullet(skill);
        var holder = SceneObject.CreateDetached($"{key}/chains").AddComponent<AatroxChainSkill>();
        var chain = StandInTraps.Chain();
        // The AatroxChain is added through the chain object that the next line destroys, so the
        // two lines cannot change places. Destroying at once, rather than later, means the
        // template is already without it when the skill is returned.
        holder.chainTemplate = chain.AddComponent<AatroxChain>();
        World.DestroyImmediate(chain);
        skill.chainSkill = holder;
        return skill;
    }

    /// <summary>A flat ring round the hero's feet, hidden until shown.</summary>
    public static SceneObject Ring(SceneObject template, string name, Color color, float size)
    {
        var ring = template.AddChild(name);
        var shape = ring.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Cylinder;
        shape.size = new Vector3(size, 0.04f, size);
        // The alpha is set to 150 here, so any transparency in the caller's colour is lost.
        shape.color = color.WithAlpha(150);
        // Raised a little from the template's origin so that the flat disc does not lie in the
        // same plane as the ground.
        ring.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        ring.SetActive(false);
        return ring;
    }

    private static SceneObject Display(SceneObject missile, string name, Color color, float size)
    {
        // The child is left active, unlike the one Ring makes. A caller that wants a look hidden
        // at first must switch it off itself, as the shots of Kaos and Karla do.
        var display = missile.AddChild(name);
        var shape = display.AddComponent<ShapeRenderer>();
        shape.shape = ShapeKind.Cube;
        shape.size = new Vector3(size);
        shape.color = color;
        return display;
    }
}
