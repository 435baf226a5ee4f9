/*
 * Assembles the world boss in code, with no definition to read: colour, sizes and timings are
 * fixed here. Template puts the model under a holder, gives the behaviour its effects, and passes
 * the finished animator to the databinding. The animator has just two states, idle and the skill
 * pose, switched by the skill bool. Clip playing and event relay come from
 * StandInBosses.AddClipAnimator, so a change there reaches this boss too.
 */
using System.Numerics;
using Engine;
using game.battle.modes.worldboss;
using game.units.mobs;
using game.units.models;

namespace game.units.bosses;

/// <summary>
/// The stand-in template of the world boss: a large boss model that drops in, an animator whose skill pose plays a
/// clip raising the strike once, the stage parameters of <see cref="WorldBossDatabinding"/>, a strike fire, landing
/// smoke and the gauge effect that grows while the heroes attack. It strikes at most
/// <see cref="kMaxTarget"/> slots.
/// </summary>
public static class StandInWorldBoss
{
    public const string kTemplateName = "world_boss";
    public const int kMaxTarget = 3;
    public const float kSkillClipSeconds = 1;
    /// <summary>
    /// Half of the one-second clip; as the clip loops, strikes come at 0.5, 1.5 and 2.5 seconds for
    /// as long as the skill bool stays set.
    /// </summary>
    public const float kAttackEventTime = 0.5f;
    private const string kIdleState = "idle";
    private const string kSkillState = "skill";
    private static readonly Color s_tint = new(150, 40, 60);

    public static SceneObject Template()
    {
        var boss = MobModel.AddBar(SceneObject.CreateDetached(kTemplateName).AddComponent<BossController>(), 3.4f);
        var holder = boss.SceneObject.AddChild("model");
        var body = Models.Boss(s_tint, holder.Transform);
        body.Transform.LocalScale = Vector3.One * 2.6f;
        var visual = body.GetComponent<StandInModel>()!.visual!;
        StandInMobs.Body(boss, 1.4f, 1.6f);
        var behaviour = boss.SceneObject.AddComponent<WorldBossController>();
        behaviour.maxTarget = kMaxTarget;
        // The behaviour gets the holder, not the body, so moving or scaling it leaves the body's
        // own 2.6 scale untouched: a holder scaled by 2 shows the body at 5.2.
        behaviour.model = holder;
        behaviour.vfxFire = Effect(boss.SceneObject, "strike fire", new Color(255, 120, 40, 230), 1.4f, loop: true);
        behaviour.vfxSmoke = Effect(boss.SceneObject, "landing smoke", new Color(170, 170, 170, 200), 0.1f, loop: false);
        var gauge = Effect(boss.SceneObject, "gauge", new Color(250, 220, 90, 200), 2.2f, loop: true);
        // Effect returns a hidden object that plays when enabled. The gauge is the one kept
        // active, so its particles are stopped and cleared after the activation, and it waits
        // empty until it is played.
        gauge.SetActive(true);
        behaviour.vfxGauge = gauge.GetComponent<ParticleEffect>()!;
        behaviour.vfxGauge.Stop(clear: true);
        behaviour.scaleFactor = 1.6f;
        // Has to come before the databinding is filled, which takes the animator made here.
        var animator = AddAnimator(body, visual);
        boss.SceneObject.AddComponent<WorldBossDatabinding>().anim = animator;
        return boss.SceneObject;
    }

    private static Animator AddAnimator(SceneObject model, Transform visual)
    {
        // The idle clip must stay first and the skill clip second, since the states below refer to
        // them as 0 and 1.
        var table = new AnimationClipTable();
        table.clips.Add(new AnimationClip { name = kIdleState, length = 2, loop = true, motion = ClipMotion.Sway, amplitude = 0.05f });
        var skill = new AnimationClip { name = kSkillState, length = kSkillClipSeconds, loop = true, motion = ClipMotion.Lunge, amplitude = 0.4f };
        skill.events.Add(new AnimationEvent { time = kAttackEventTime, name = BossAnimationEvents.kAttack });
        table.clips.Add(skill);
        var animator = StandInBosses.AddClipAnimator(model, visual, table);
        var controller = new AnimatorController { defaultState = kIdleState };
        // Only this parameter appears in a transition; setting any of the others does not move the
        // animator between idle and the skill pose.
        controller.parameters.Add(new AnimatorParameter { name = BossController.kSkillParamName, type = AnimatorParameterType.Bool });
        controller.parameters.Add(new AnimatorParameter { name = BossController.kSkillParam2Name, type = AnimatorParameterType.Bool });
        controller.parameters.Add(new AnimatorParameter { name = BossController.kMoveParamName, type = AnimatorParameterType.Bool });
        controller.parameters.Add(new AnimatorParameter { name = WorldBossDatabinding.kGaugeParam, type = AnimatorParameterType.Bool });
        // The stage changes are triggers, unlike the gauge parameter above, which is a bool and
        // holds its value.
        foreach (var trigger in new[] { WorldBossDatabinding.kMobStageParam, WorldBossDatabinding.kMobsReturnedParam, WorldBossDatabinding.kNoMobsReturnedParam })
        {
            controller.parameters.Add(new AnimatorParameter { name = trigger, type = AnimatorParameterType.Trigger });
        }
        var idle = new AnimatorState { name = kIdleState, clip = 0 };
        idle.transitions.Add(When(kSkillState, AnimatorConditionMode.If));
        var pose = new AnimatorState { name = kSkillState, clip = 1 };
        // There is no recover state: clearing the skill bool leads straight back to idle.
        pose.transitions.Add(When(kIdleState, AnimatorConditionMode.IfNot));
        controller.states.AddRange([idle, pose]);
        animator.controller = controller;
        return animator;
    }

    /// <summary>
    /// Tied to the skill bool, so a transition on another parameter cannot be made with it.
    /// </summary>
    private static AnimatorTransition When(string to, AnimatorConditionMode mode)
    {
        var transition = new AnimatorTransition { to = to };
        transition.conditions.Add(new AnimatorCondition { parameter = BossController.kSkillParamName, mode = mode });
        return transition;
    }

    /// <summary>
    /// Makes one of two kinds of effect, hidden, at the given height above the boss's origin: a
    /// looping one that streams, or a single burst.
    /// </summary>
    private static SceneObject Effect(SceneObject boss, string name, Color color, float height, bool loop)
    {
        var effect = boss.AddChild(name);
        effect.Transform.LocalPosition = new Vector3(0, height, 0);
        var particles = effect.AddComponent<ParticleEffect>();
        particles.color = color;
        particles.loop = loop;
        // A loop starts with 12 particles and adds 30 a second, about 21 alive at 0.7 seconds
        // each; a single burst throws 40 at once and emits none after.
        particles.burstCount = loop ? 12 : 40;
        particles.emissionRate = loop ? 30 : 0;
        particles.startSpeed = loop ? 2 : 3.5f;
        particles.startSize = loop ? 0.22f : 0.45f;
        particles.lifetime = loop ? 0.7f : 1.2f;
        particles.gravity = loop ? new Vector3(0, 2, 0) : new Vector3(0, 0.5f, 0);
        // Activating the hidden object is enough to start the effect, with no separate call to
        // play it.
        particles.playOnEnable = true;
        effect.SetActive(false);
        return effect;
    }
}
