/*
 * Assembles hero models in code and registers them as templates by key, which UIHero3D has done
 * before it loads and instantiates one. RegisterAsync makes sure the configuration is there, then
 * gives Templates one build step per skin, and Build fills the root it is handed. The crest and
 * eyes hang under the visual that the clips move, while bursts and glows hang under the root that
 * HeroUIController turns, scales and sinks. Build's order matters, because the effect added last
 * looks up components placed earlier. No model is remembered here; Templates alone tells what is
 * already registered.
 */
using System.Numerics;
using Engine;
using game.battle.standins;
using game.core;
using game.heroes.effects;
using game.pictures;
using kolra.ui;
using kolra.userdata.heroes;

namespace game.heroes.models;

/// <summary>
/// The full-resolution models of the interface, one template for each skin of a hero, registered under the skin's
/// full-resolution reference: the hero's stand-in model (its look and roster size, as in a match) with a crest of
/// the skin's topic or, for another plain skin, recoloured in the skin's colour, its eye glow, the evolution glow, the transcendence wind and burst, the
/// <see cref="HeroModelAnimation"/> animator, a <see cref="HeroUIController"/> and its turning
/// <see cref="TouchHandler"/> (left disabled: the view showing it feeds it), and the skin's effect with its parts.
/// </summary>
public static class HeroModels
{
    private static readonly Color s_eye = new(255, 240, 120);

    /// <summary>Loads the hero's configuration when needed and registers the templates of all its skins.</summary>
    public static async Task RegisterAsync(HeroDetail hero)
    {
        if (hero.Config is null)
        {
            await hero.LoadConfig();
        }
        // Config is read again because LoadConfig fills it in place; if it is still null the
        // exception reaches UIHero3D.Load, which logs it and leaves the view empty.
        var config = hero.Config ?? throw new InvalidOperationException($"The configuration of hero {hero.id} did not load.");
        foreach (var skin in config.skinConfig)
        {
            // UIHero3D comes here on every load, so keys already registered are passed over, as
            // are skins without a valid reference.
            if (skin.skinFullRes.RuntimeKeyIsValid && !Templates.Contains(skin.skinFullRes.key))
            {
                var captured = skin;
                Templates.Register(skin.skinFullRes.key, root => Build(root, hero, captured));
            }
        }
    }

    private static void Build(SceneObject root, HeroDetail hero, SkinConfig skin)
    {
        var figure = StandInHeroes.Model(hero, root.Transform);
        figure.Transform.Find("label")?.SceneObject.SetActive(false);
        // The roster size sits on the figure's own scale and not on the root, whose scale
        // ResetView sets to one; parts hung on the root must therefore apply it themselves.
        var size = figure.Transform.LocalScale.Y;
        var parts = figure.GetComponent<StandInModel>()!;
        var visual = parts.visual ?? figure.Transform;
        // A skin with a topic keeps the hero's colours and gets only the crest; a default-topic
        // skin is recoloured unless it is the default skin, which stays as it is.
        if (skin.topic != SkinTopic.Default)
        {
            Crest(visual, skin.topic);
        }
        else if (skin.idSkin != GameGlobals.DefaultSkinId)
        {
            Recolour(figure, StandInHeroes.TintOf(hero), SkinPictures.SkinTint(skin.idSkin, StandInHeroes.TintOf(hero)));
        }
        var controller = root.AddComponent<HeroUIController>();
        controller.eyeObj = Eyes(visual);
        controller.glowEvol = Burst(root, "evolution glow", new Color(255, 230, 140), loop: true).SceneObject;
        // Starts hidden: PlayEvolution and Summon switch it on, and ResetView switches it off.
        controller.glowEvol.SetActive(false);
        controller.wind = Burst(root, "transcendence wind", new Color(190, 170, 255), loop: true);
        controller.trenscendDone = Burst(root, "transcendence burst", new Color(230, 210, 255), loop: false);
        var handler = root.AddComponent<TouchHandler>();
        // UIHero3D calls Press, Move and Release on the handler itself, so it need not be enabled;
        // on its own instance it also sets freeTouch to false.
        handler.Enabled = false;
        handler.freeTouch = true;
        // The controller's Awake subscribes Turn only if this field is filled by then.
        controller.touchHandler = handler;
        // Must be on the root before AddEffect, since Sena fetches it with GetComponent.
        root.AddComponent<ModelTint>();
        // Clips move the visual and sequences move the root, so the two do not overwrite each
        // other. The state behaviours are left out here because UIHero3D.Place adds a fresh set to
        // each instance.
        HeroModelAnimation.AddTo(root, visual);
        controller.heroUIEffect = AddEffect(root, figure, skin.uiEffect, size);
    }

    /// <summary>The parts in the hero's colour take the skin's colour instead.</summary>
    private static void Recolour(SceneObject figure, Color heroColour, Color skinColour)
    {
        // Only an exact match with the hero's tint is replaced, so parts in other colours keep
        // them; inactive parts are included.
        foreach (var part in figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(part => part.color == heroColour))
        {
            part.color = skinColour;
        }
    }

    /// <summary>A cone over the head in the topic's colours: the mark of a seasonal skin.</summary>
    private static void Crest(Transform visual, SkinTopic topic)
    {
        // The last case covers the remaining topics; Default does not get here, as Build filters
        // it out.
        var (main, trim) = topic switch
        {
            SkinTopic.Halloween => (new Color(255, 120, 20), new Color(40, 20, 50)),
            SkinTopic.MidAutumn => (new Color(255, 205, 80), new Color(200, 40, 40)),
            SkinTopic.Noel => (new Color(210, 30, 40), Color.White),
            _ => (new Color(230, 40, 40), new Color(255, 210, 60)),
        };
        // The trim ring starts at 1.04 and is 0.06 high, so the cone stands on it at 1.10 and
        // narrows from radius 0.17 to 0.02.
        var mesh = new MeshBuilder()
            .Cylinder(new Vector3(0, 1.04f, 0), 0.2f, 0.06f, trim)
            .Cylinder(new Vector3(0, 1.1f, 0), 0.17f, 0.34f, main, topRadius: 0.02f)
            .Build();
        var crest = visual.SceneObject.AddChild("crest");
        crest.AddComponent<MeshRenderer>().mesh = mesh;
    }

    /// <summary>
    /// The eyes are an object of their own so that the sequences can hide and show them apart from
    /// the body.
    /// </summary>
    private static SceneObject Eyes(Transform visual)
    {
        var eyes = visual.SceneObject.AddChild("eyes");
        eyes.AddComponent<MeshRenderer>().mesh = new MeshBuilder()
            .Sphere(new Vector3(-0.06f, 0.93f, -0.14f), 0.035f, s_eye)
            .Sphere(new Vector3(0.06f, 0.93f, -0.14f), 0.035f, s_eye)
            .Build();
        return eyes;
    }

    /// <summary>
    /// A looping effect starts with 4 particles and keeps emitting at rate 20; a one-shot throws 24
    /// faster ones at once and, at rate 0, emits nothing more.
    /// </summary>
    private static ParticleEffect Burst(SceneObject root, string name, Color color, bool loop)
    {
        var effect = root.AddChild(name).AddComponent<ParticleEffect>();
        effect.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        effect.color = color;
        effect.loop = loop;
        effect.burstCount = loop ? 4 : 24;
        effect.emissionRate = loop ? 20 : 0;
        effect.startSpeed = loop ? 1.2f : 2.5f;
        effect.startSize = 0.08f;
        // Positive Y makes the particles drift upwards instead of falling.
        effect.gravity = new Vector3(0, 0.6f, 0);
        return effect;
    }

    /// <summary>
    /// Returns null for a kind without an effect; TapAnim then falls back to bored animation 1.
    /// </summary>
    private static HeroUIEffect? AddEffect(SceneObject root, SceneObject figure, HeroUIEffectKind kind, float size)
    {
        HeroUIEffect? effect = kind switch
        {
            HeroUIEffectKind.DartHalloween => Dart(root, figure),
            HeroUIEffectKind.ThanatosHalloween => Thanatos(root),
            HeroUIEffectKind.AnubHalloween => AnubBat(root, figure, size),
            HeroUIEffectKind.Anub => root.AddComponent<AnubUIEffect>(),
            HeroUIEffectKind.SenaMidAutumn => Sena(root),
            HeroUIEffectKind.AnakinHalloween => root.AddComponent<AnakinHalloweenUIEffect>(),
            _ => null,
        };
        if (effect is not null && kind is not HeroUIEffectKind.AnakinHalloween)
        {
            // A light the effect already has is kept, whereas the middle sparks are set in every
            // case that gets here.
            effect.vfxLight ??= Glow(root, "light", new Color(255, 250, 220, 170), new Vector3(0.5f, 1.4f, 0.05f), new Vector3(0, 0.6f, -0.3f));
            effect.vfxMiddle = Burst(root, "middle sparks", new Color(255, 220, 120), loop: false).SceneObject;
        }
        return effect;
    }

    private static SceneObject Glow(SceneObject root, string name, Color color, Vector3 size, Vector3 at)
    {
        var glow = root.AddChild(name);
        glow.Transform.LocalPosition = at;
        // The box is built around the object's own origin, so its place comes from LocalPosition
        // alone.
        glow.AddComponent<MeshRenderer>().mesh = new MeshBuilder().Box(Vector3.Zero, size, color).Build();
        glow.SetActive(false);
        return glow;
    }

    private static HeroUIEffect Dart(SceneObject root, SceneObject figure)
    {
        var effect = root.AddComponent<DartHalloweenUIEffect>();
        effect.model = figure;
        // Without a child named "model" the whole figure stands in as the skin mesh.
        effect.skinMesh = figure.Transform.Find("model")?.SceneObject ?? figure;
        effect.glowOrb = Glow(root, "glow orb", new Color(140, 255, 120, 200), new Vector3(0.18f), new Vector3(0.35f, 0.9f, -0.2f));
        return effect;
    }

    private static HeroUIEffect Thanatos(SceneObject root)
    {
        var effect = root.AddComponent<ThanatosHalloweenUIEffect>();
        effect.orb = Burst(root, "orb", new Color(120, 255, 160), loop: true);
        effect.moonLight.Add(Burst(root, "moon light", new Color(200, 220, 255), loop: true));
        // Raises the light from Burst's usual 0.5 to above the head; index 0 is the one just added
        // as long as the list starts empty.
        effect.moonLight[0].Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        return effect;
    }

    private static HeroUIEffect AnubBat(SceneObject root, SceneObject figure, float size)
    {
        var effect = root.AddComponent<AnubHalloweenUIEffect>();
        effect.modelHero = figure;
        var bat = root.AddChild("bat");
        bat.AddComponent<MeshRenderer>().mesh = new MeshBuilder()
            .Ellipsoid(new Vector3(0, 0.7f, 0), new Vector3(0.14f, 0.16f, 0.12f), new Color(50, 40, 60))
            .Triangle(new Vector3(-0.1f, 0.72f, 0), new Vector3(-0.6f, 0.9f, 0), new Vector3(-0.45f, 0.6f, 0), new Color(70, 50, 80), new Vector3(0, 0.7f, 0))
            .Triangle(new Vector3(0.1f, 0.72f, 0), new Vector3(0.6f, 0.9f, 0), new Vector3(0.45f, 0.6f, 0), new Color(70, 50, 80), new Vector3(0, 0.7f, 0))
            .Build();
        // The bat hangs on the root, outside the scaled figure, so the hero's size is multiplied
        // in: a size of 1.5 gives a scale of 2.1.
        bat.Transform.LocalScale = Vector3.One * size * 1.4f;
        effect.modelBat = bat;
        effect.smoke = Burst(root, "smoke", new Color(120, 110, 130), loop: false).SceneObject;
        effect.batsVFX = Burst(root, "bats", new Color(40, 30, 50), loop: true);
        effect.collideTriggerVFX = Glow(root, "collision", new Color(255, 80, 60, 160), new Vector3(0.8f, 0.05f, 0.8f), Vector3.Zero);
        return effect;
    }

    private static HeroUIEffect Sena(SceneObject root)
    {
        var effect = root.AddComponent<SenaMidAutumnUIEffect>();
        effect.skinMesh = root.GetComponent<ModelTint>();
        effect.showMat = new ModelLook("moon show", new Color(255, 236, 170));
        effect.vfxStar = Burst(root, "stars", new Color(255, 245, 180), loop: true).SceneObject;
        effect.vfxGlowLight = Glow(root, "moon glow", new Color(255, 230, 150, 120), new Vector3(0.9f, 0.9f, 0.02f), new Vector3(0, 1, 0.3f));
        // The eye has its own clip player and animator, apart from the model's, so it can be
        // driven without changing the model's state.
        var eye = root.AddChild("eye");
        var clips = new AnimationClipTable();
        clips.clips.Add(new AnimationClip { name = "eye", loop = true });
        eye.AddComponent<ClipPlayer>().table = clips;
        var animator = eye.AddComponent<Animator>();
        animator.controller = new AnimatorController { defaultState = "eye" };
        // The name must equal defaultState; with no transitions the animator stays in this state.
        animator.controller.states.Add(new AnimatorState { name = "eye" });
        // Declared under the same name as on the model's animator, so boredAnimHash addresses
        // both.
        animator.controller.parameters.Add(new AnimatorParameter { name = HeroUIController.kBoredAnim, type = AnimatorParameterType.Int });
        effect.eyeObj = animator;
        return effect;
    }
}
