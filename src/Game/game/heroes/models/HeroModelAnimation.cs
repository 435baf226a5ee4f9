using Engine;
using game.heroes.effects;
using game.heroes.guide;
using game.lobby.view;

namespace game.heroes.models;

/// <summary>
/// The animations of a hero model shown in the interface: an idle that gets bored (its second idle after 8 to 15 s),
/// the second idle with the idle-lobby moments of its effect, bored animations 1 (the tap) and 2 chosen by the bored
/// integer, and a summon pose taken whenever the force-idle flag is set. Entering the idle resets the bored integer and
/// the force-idle flag. The clips raise every effect's named events.
/// </summary>
public static class HeroModelAnimation
{
    public const string kIdle = "idle";
    public const string kIdle2 = "idle 2";
    public const string kBored1 = "bored 1";
    public const string kBored2 = "bored 2";
    public const string kSummon = "summon";

    private static readonly Lazy<AnimatorController> s_controller = new(MakeController);
    private static readonly Lazy<AnimationClipTable> s_clips = new(MakeClips);

    /// <summary>Gives a model's root its clip player (moving <paramref name="visual"/>) and animator.</summary>
    public static Animator AddTo(SceneObject root, Transform visual)
    {
        var player = root.AddComponent<ClipPlayer>();
        player.table = s_clips.Value;
        player.Visual = visual;
        var animator = root.AddComponent<Animator>();
        animator.controller = s_controller.Value;
        return animator;
    }

    /// <summary>The state behaviours of a created model; each model needs its own, as they keep per-entry state.</summary>
    public static void AddBehaviours(Animator animator)
    {
        animator.AddBehaviour(kIdle, new ResetAllState());
        animator.AddBehaviour(kIdle, new BoredIdleState());
        animator.AddBehaviour(kIdle2, new IdleLobbyState());
    }

    private static AnimationClipTable MakeClips()
    {
        var table = new AnimationClipTable();
        table.clips.Add(new AnimationClip { name = kIdle, length = 2.4f, loop = true, motion = ClipMotion.Sway, amplitude = 0.06f });
        var idle2 = new AnimationClip { name = kIdle2, length = 3, motion = ClipMotion.Bounce, amplitude = 0.12f };
        idle2.events.Add(new AnimationEvent { time = 0.3f, name = ThanatosHalloweenUIEffect.kPlayOrb });
        idle2.events.Add(new AnimationEvent { time = 0.6f, name = ThanatosHalloweenUIEffect.kPlayMoonLight });
        idle2.events.Add(new AnimationEvent { time = 0.9f, name = DartHalloweenUIEffect.kPlayGlowOrb });
        idle2.events.Add(new AnimationEvent { time = 1.2f, name = AnubHalloweenUIEffect.kPlayBats });
        idle2.events.Add(new AnimationEvent { time = 1.6f, name = AnubHalloweenUIEffect.kShowCollision });
        idle2.events.Add(new AnimationEvent { time = 2.4f, name = AnubHalloweenUIEffect.kStopBats });
        idle2.events.Add(new AnimationEvent { time = 2.7f, name = ThanatosHalloweenUIEffect.kStopOrb });
        table.clips.Add(idle2);
        var bored1 = new AnimationClip { name = kBored1, length = 0.8f, motion = ClipMotion.Spin };
        bored1.events.Add(new AnimationEvent { time = 0.75f, name = SenaMidAutumnUIEffect.kResetEyeAnim });
        table.clips.Add(bored1);
        table.clips.Add(new AnimationClip { name = kBored2, length = 1.2f, motion = ClipMotion.Lunge, amplitude = 0.3f });
        table.clips.Add(new AnimationClip { name = kSummon, length = 1, motion = ClipMotion.Bounce, amplitude = 0.05f });
        return table;
    }

    private static AnimatorController MakeController()
    {
        var controller = new AnimatorController { defaultState = kIdle };
        controller.parameters.Add(new AnimatorParameter { name = HeroUIController.kIdle2, type = AnimatorParameterType.Trigger });
        controller.parameters.Add(new AnimatorParameter { name = HeroUIController.kBoredAnim, type = AnimatorParameterType.Int });
        controller.parameters.Add(new AnimatorParameter { name = HeroUIController.kForceIdle, type = AnimatorParameterType.Bool });
        var idle = new AnimatorState { name = kIdle, clip = 0 };
        idle.transitions.Add(When(kIdle2, HeroUIController.kIdle2, AnimatorConditionMode.If));
        idle.transitions.Add(When(kBored1, HeroUIController.kBoredAnim, AnimatorConditionMode.Equals, 1));
        idle.transitions.Add(When(kBored2, HeroUIController.kBoredAnim, AnimatorConditionMode.Equals, 2));
        var states = new[] { idle, Back(kIdle2, 1), Back(kBored1, 2), Back(kBored2, 3), Back(kSummon, 4) };
        controller.states.AddRange(states);
        controller.anyStateTransitions.Add(When(kSummon, HeroUIController.kForceIdle, AnimatorConditionMode.If));
        return controller;
    }

    /// <summary>A state that goes back to the idle when its clip ends.</summary>
    private static AnimatorState Back(string name, int clip)
    {
        var state = new AnimatorState { name = name, clip = clip };
        state.transitions.Add(new AnimatorTransition { to = kIdle, exitTime = 1 });
        return state;
    }

    private static AnimatorTransition When(string to, string parameter, AnimatorConditionMode mode, int threshold = 0)
    {
        var transition = new AnimatorTransition { to = to };
        transition.conditions.Add(new AnimatorCondition { parameter = parameter, mode = mode, threshold = threshold });
        return transition;
    }
}
