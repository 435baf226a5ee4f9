using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.heroes;
using game.effects;
using game.effects.bullets;
using game.playerdata;
using game.units;
using game.units.behaviours.standins;
using game.units.heroes;
using game.units.models;
using kolra;
using kolra.ui;
using kolra.userdata.heroes;

namespace game.battle.standins;

/// <summary>
/// Stand-in heroes for every hero of the roster: each gets a hero model of its own look (<see cref="HeroLooks"/>) and size, without a name label
/// (on a slot and on the road the hero detail tooltip names it), registered in the
/// object pool under its own name and the template key of each of its skins (so bought heroes and hero mobs take it), with a
/// <see cref="HeroController"/> naming its attack clip and its bullet template (by its class: a homing missile, a beam
/// or a kept laser; a missile of its own when its skill sheet gives its hits an effect), its network sync, its
/// <see cref="HeroSkins"/>, its skill behaviour (<see cref="StandInHeroSkills"/>), a body collider on the hero layer,
/// and a centre at the middle of its body and an effect point over its head, which missiles and effects aim at.
/// </summary>
public static class StandInHeroes
{
    /// <summary>The layer of the heroes' colliders, which touches pick.</summary>
    public const int kHeroLayer = 9;

    /// <summary>Animation index of the skill clip, and of the second skill clip, which is longer and casts later.</summary>
    public const int kSkillClip = 3;
    public const int kSecondSkillClip = 4;

    /// <summary>How high a touched hero lifts: low enough that the slot under it is still found.</summary>
    public const float kTouchLift = 0.4f;

    /// <summary>
    /// Registers the stand-in templates of the whole roster and gives the hero infos of its first
    /// <paramref name="count"/> heroes in roster order.
    /// </summary>
    public static async Task<List<HeroInfo>> RegisterDeckAsync(int count = 5) => (await RegisterRosterAsync()).Take(count).ToList();

    /// <summary>Loads every roster hero's configuration, registers its stand-in template and gives the heroes' infos in roster order.</summary>
    public static async Task<List<HeroInfo>> RegisterRosterAsync()
    {
        StandInEffects.Register();
        var bullets = StandInBullets.Create();
        var infos = new List<HeroInfo>();
        var roster = HeroDetail.All;
        for (var i = 0; i < roster.Count; i++)
        {
            var hero = roster[i];
            await hero.LoadConfig();
            var config = hero.Config ?? throw new InvalidOperationException($"Hero {hero.id} has no configuration.");
            var template = CreateTemplate(hero, i, bullets.Of(BulletTypeOf(hero.Class)));
            PoolSystem.SetObject(template.Name, template);
            foreach (var skin in config.skinConfig)
            {
                PoolSystem.SetObject(config.GetSkinSampleKey(skin.idSkin), template);
            }
            infos.Add(new HeroInfo(hero.id)
            {
                heroClass = hero.Class,
                heroOrigin = hero.Origin,
                targetType = hero.TargetType,
                grade = 1,
                expert = 1,
            });
        }
        return infos;
    }

    /// <summary>Casters shoot beams, nature and fortune heroes a kept laser, every other class homing missiles.</summary>
    public static BulletType BulletTypeOf(HeroClass heroClass) => heroClass switch
    {
        HeroClass.Wizard or HeroClass.Warlock or HeroClass.Enlightened => BulletType.Beam,
        HeroClass.Elderwood or HeroClass.Fortune => BulletType.Lazer,
        _ => BulletType.Missle,
    };

    /// <summary>The roster position's colour: hues a golden angle apart, so neighbours never look alike.</summary>
    public static Color TintOf(int index) => Color.FromHsv(index * 137.508f % 360, 0.55f + index % 3 * 0.15f, 0.95f - index % 2 * 0.15f);

    /// <summary>The roster position's model size, between 0.6 and 0.88.</summary>
    public static float SizeOf(int index) => 0.6f + index * 7 % 8 * 0.04f;

    /// <summary>The body colour of the hero's look (<see cref="HeroLooks"/>), which its icons take too.</summary>
    public static Color TintOf(HeroDetail hero) => HeroLooks.Of(hero).Body;

    /// <summary>
    /// The hero's stand-in model in its look and its roster size with its name over it, without the template's match parts.
    /// </summary>
    public static SceneObject Model(HeroDetail hero, Transform? parent = null) =>
        Model(hero, RosterIndex(hero), parent, hero.Name);

    private static SceneObject Model(HeroDetail hero, int index, Transform? parent, string? label)
    {
        var model = Models.Hero(HeroLooks.Of(hero), label, parent);
        model.Transform.LocalScale = Vector3.One * SizeOf(index);
        return model;
    }

    /// <summary>The hero's position in the roster; 0 for a definition the roster does not hold.</summary>
    private static int RosterIndex(HeroDetail hero)
    {
        var roster = HeroDetail.All;
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster[i].id == hero.id)
            {
                return i;
            }
        }
        return 0;
    }

    private static SceneObject CreateTemplate(HeroDetail hero, int index, BaseBullet bullet)
    {
        var template = SceneObject.CreateDetached($"hero/stand-in/{hero.id}");
        var controller = template.AddComponent<HeroController>();
        controller.bulletTemplate = bullet;
        controller.attackClip = new AttackClip(bullet.bulletType == BulletType.Missle ? 0.5f : 0.35f);
        controller.skillClips[kSkillClip] = new SkillClip(0.6f);
        controller.skillClips[kSecondSkillClip] = new SkillClip(0.8f, 1.6f);
        controller.touchOffset = new Vector3(0, kTouchLift, 0);
        template.AddComponent<HeroNetworkSync>();
        var skins = template.AddComponent<HeroSkins>();
        template.AddComponent<ModelTint>();
        template.AddComponent<TouchHandler>().Enabled = false;
        StandInHeroSkills.AddBehaviour(template, controller, hero.Name, TintOf(hero));
        template.Layer = kHeroLayer;
        var size = SizeOf(index);
        var body = template.AddComponent<BoxCollider>();
        body.size = new Vector3(0.7f, 1.4f, 0.7f) * size;
        body.center = new Vector3(0, 0.7f * size, 0);
        skins.model = Model(hero, index, template.Transform, label: null);
        var gun = template.AddChild("gun point");
        gun.Transform.LocalPosition = new Vector3(0, 0.9f * size, -0.3f * size);
        controller.gunPoint = gun.Transform;
        controller.center = Point(template, "center", 0.7f * size);
        controller.effectPoint = Point(template, "effect point", 1.5f * size);
        return template;
    }

    private static Transform Point(SceneObject template, string name, float height)
    {
        var point = template.AddChild(name);
        point.Transform.LocalPosition = new Vector3(0, height, 0);
        return point.Transform;
    }
}
