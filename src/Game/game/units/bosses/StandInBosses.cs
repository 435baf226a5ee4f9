/*
 * Assembles the object of a round boss in code from a BossDefinition. Template creates the root
 * with its bar, hangs the model and gear under it, then adds the rune, the animator and the
 * behaviour that the definition's skill picks. Wire comes last because it hands that behaviour the
 * effect and model built before it. The clip table and the state machine are tied by position: a
 * state's clip number is an index into the list AddAnimator fills. States change when a behaviour
 * sets one of the animator's two skill bools. AddClipAnimator also serves the world boss, which
 * brings its own clips and controller.
 */
using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.hud.visuals;
using game.units.mobs;
using game.units.models;
using kolra;

namespace game.units.bosses;

/// <summary>
/// The stand-in template of a round boss: the boss body in the definition's colour with its kind's gear, a bar with a
/// rune icon, a body collider, an animator whose move, skill, recover and dash states play clips whose events reach
/// the behaviour (the skill clip loops, raising its effect, attack and emoji events once per pass), the kind's
/// behaviour tuned by the definition, a skill effect, emoji faces and, for the dashing kind, an obstacle breaker. The
/// definition's missing icons are painted.
/// </summary>
public static class StandInBosses
{
    public const string kSkillState = "skill";
    public const string kRecoverState = "recover";
    public const string kDashState = "dash";
    /// <summary>
    /// One pass of the looping skill clip at normal speed; the event times set in AddAnimator have
    /// to lie within it to be reached.
    /// </summary>
    public const float kSkillClipSeconds = 1.2f;
    /// <summary>
    /// Half of a pass, so a boss that holds the skill bool strikes at 0.6, 1.8 and 3.0 seconds; the
    /// spider king, which sends one spider per attack event, needs three passes for three spiders.
    /// </summary>
    public const float kAttackEventTime = 0.6f;

    /// <summary>
    /// AddEmojis makes one label per pair and names the child after the face, so another face needs
    /// only another row.
    /// </summary>
    private static readonly (EmojiFace Face, string Text)[] s_faces =
    [
        (EmojiFace.Angry, ">:("), (EmojiFace.Silly, ":P"), (EmojiFace.Cool, "B)"), (EmojiFace.Smile, ":)"), (EmojiFace.Shock, ":O"), (EmojiFace.Happy, ":D"),
    ];

    /// <summary>
    /// Builds a new detached object on each call and returns its root. The boss controller,
    /// behaviour and emojis sit on the root, the animator and clip player on the model child.
    /// </summary>
    public static SceneObject Template(BossDefinition definition)
    {
        BossIcons.Complete(definition);
        var tint = definition.Tint;
        var boss = MobModel.AddBar(SceneObject.CreateDetached(definition.asset.key).AddComponent<BossController>(), 1.9f);
        var model = Models.Boss(tint, boss.Transform);
        // The scale goes on the model child, so the root and its other children keep their own
        // size.
        model.Transform.LocalScale = Vector3.One * 1.4f;
        // The model must carry a StandInModel whose visual is set, or building stops with a null
        // reference. The gear hangs under that visual, the transform the clips move, so it follows
        // the body's motion.
        var visual = model.GetComponent<StandInModel>()!.visual!;
        visual.SceneObject.AddChild("kind gear").AddComponent<MeshRenderer>().mesh = BossGear.For(definition.skill.kind);
        StandInMobs.Body(boss, 0.8f, 0.75f);
        AddRune(boss);
        AddAnimator(model, visual, definition.skill.kind);
        var behaviour = definition.skill.AddTo(boss.SceneObject);
        var effect = SkillEffect(boss.SceneObject, tint);
        AddEmojis(boss.SceneObject);
        Wire(behaviour, effect, model.Transform);
        return boss.SceneObject;
    }

    private static void AddRune(BossController boss)
    {
        // A boss without a heal HUD, or whose HUD object has no UIMobHUD, simply gets no rune.
        if (boss.hudHeal?.GetComponent<UIMobHUD>() is not { } view)
        {
            return;
        }
        var rune = view.SceneObject.AddChild("Rune").AddComponent<SpriteRenderer>();
        rune.Transform.LocalPosition = new Vector3(-0.85f, 0.05f, 0);
        rune.size = new Vector2(0.45f);
        // No sprite has been given to the renderer yet, so it starts hidden.
        rune.SceneObject.SetActive(false);
        view.runeImg = rune;
    }

    private static void AddAnimator(SceneObject model, Transform visual, BossKind kind)
    {
        var table = new AnimationClipTable();
        // Add new clips at the end of the table: one inserted earlier shifts the indices used in
        // Controller, and the states would play the wrong clips.
        table.clips.Add(new AnimationClip { name = "move", length = 1, loop = true, motion = ClipMotion.Sway, amplitude = 0.08f });
        var skill = new AnimationClip { name = kSkillState, length = kSkillClipSeconds, loop = true, motion = ClipMotion.Lunge, amplitude = 0.3f };
        // The face and the effect come before the strike, at 0.1 and 0.3 seconds against 0.6.
        skill.events.Add(new AnimationEvent { time = 0.1f, name = BossAnimationEvents.kEmoji });
        skill.events.Add(new AnimationEvent { time = 0.3f, name = BossAnimationEvents.kVfx });
        skill.events.Add(new AnimationEvent { time = kAttackEventTime, name = BossAnimationEvents.kAttack });
        table.clips.Add(skill);
        table.clips.Add(new AnimationClip { name = kRecoverState, length = 0.6f, motion = ClipMotion.Bounce, amplitude = 0.3f });
        table.clips.Add(new AnimationClip { name = kDashState, length = 0.3f, loop = true, motion = ClipMotion.Bounce, amplitude = 0.15f });
        var animator = AddClipAnimator(model, visual, table);
        animator.controller = Controller();
        animator.AddBehaviour(kSkillState, new BossAttackState());
        // Only the Dragon lands: its 0.5 seconds of landing fit into the 0.6 seconds of the
        // recover clip, which starts when the skill bool drops.
        if (kind == BossKind.Dragon)
        {
            animator.AddBehaviour(kRecoverState, new LandFlyingState { landFlyingTime = 0.5f });
        }
    }

    /// <summary>The model plays the clips of the table on its visual, relays their named events to the boss and gets an animator.</summary>
    public static Animator AddClipAnimator(SceneObject model, Transform visual, AnimationClipTable table)
    {
        var player = model.AddComponent<ClipPlayer>();
        player.table = table;
        player.Visual = visual;
        model.AddComponent<AnimatorListener>();
        model.AddComponent<BossAnimationEvents>();
        // The animator is returned without a controller; the caller assigns one whose clip indices
        // match the table.
        return model.AddComponent<Animator>();
    }

    /// <summary>
    /// Two loops start from move: skill, then recover, then move for the first skill bool, and
    /// dash, then move for the second. Transitions name their target, so a renamed state must
    /// change in both places.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController { defaultState = BossController.kMoveStateName };
        foreach (var name in new[] { BossController.kSkillParamName, BossController.kSkillParam2Name, BossController.kMoveParamName })
        {
            controller.parameters.Add(new AnimatorParameter { name = name, type = AnimatorParameterType.Bool });
        }
        var move = new AnimatorState { name = BossController.kMoveStateName, clip = 0 };
        move.transitions.Add(When(kSkillState, BossController.kSkillParamName, AnimatorConditionMode.If));
        move.transitions.Add(When(kDashState, BossController.kSkillParam2Name, AnimatorConditionMode.If));
        var skill = new AnimatorState { name = kSkillState, clip = 1 };
        // The skill clip loops and the state has no exit time, so a behaviour must clear the bool
        // itself or the boss goes on striking.
        skill.transitions.Add(When(kRecoverState, BossController.kSkillParamName, AnimatorConditionMode.IfNot));
        var recover = new AnimatorState { name = kRecoverState, clip = 2 };
        // A skill cast during recovery goes straight back to the skill state, without passing
        // through move.
        recover.transitions.Add(When(kSkillState, BossController.kSkillParamName, AnimatorConditionMode.If));
        // With no condition and only an exit time, recover leads to move once its clip has run
        // through.
        recover.transitions.Add(new AnimatorTransition { to = BossController.kMoveStateName, exitTime = 1 });
        var dash = new AnimatorState { name = kDashState, clip = 3 };
        // A dash skips recover, so the snake is back in its move state as soon as EndDash clears
        // the bool.
        dash.transitions.Add(When(BossController.kMoveStateName, BossController.kSkillParam2Name, AnimatorConditionMode.IfNot));
        controller.states.AddRange([move, skill, recover, dash]);
        return controller;
    }

    /// <summary>
    /// Makes a transition with a single bool condition: If takes it while the parameter is true,
    /// IfNot while it is false.
    /// </summary>
    private static AnimatorTransition When(string to, string parameter, AnimatorConditionMode mode)
    {
        var transition = new AnimatorTransition { to = to };
        transition.conditions.Add(new AnimatorCondition { parameter = parameter, mode = mode });
        return transition;
    }

    /// <summary>A burst of sparks of the boss's colour around its body, hidden until a skill shows it.</summary>
    private static SceneObject SkillEffect(SceneObject boss, Color tint)
    {
        var effect = boss.AddChild("skill effect");
        effect.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var sparks = effect.AddComponent<ParticleEffect>();
        sparks.color = new Color(Lighter(tint.R), Lighter(tint.G), Lighter(tint.B), 220);
        sparks.loop = true;
        sparks.burstCount = 10;
        // At 24 sparks a second living 0.6 seconds each, about 14 are in the air once the first
        // burst of 10 has faded.
        sparks.emissionRate = 24;
        sparks.startSpeed = 1.6f;
        sparks.startSize = 0.14f;
        sparks.lifetime = 0.6f;
        effect.SetActive(false);
        return effect;
    }

    private static void AddEmojis(SceneObject boss)
    {
        var emoji = boss.AddComponent<EmojiBoss>();
        var holder = boss.AddChild("emoji");
        holder.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
        foreach (var (face, text) in s_faces)
        {
            var label = holder.AddChild(face.ToString()).AddComponent<TextRenderer>();
            label.text = text;
            label.fontSize = 34;
            label.color = new Color(255, 230, 80);
            label.SceneObject.SetActive(false);
            emoji.Add(face, label.SceneObject);
        }
    }

    /// <summary>Hands the kind its effect, model and obstacle breaker.</summary>
    private static void Wire(BossBehaviour behaviour, SceneObject effect, Transform model)
    {
        // The choice goes by the behaviour's type; a type not listed is left as it is, and its
        // effect stays hidden.
        switch (behaviour)
        {
            case PsychoController psycho:
                psycho.vfxSkill = effect;
                break;
            case OrcController orc:
                orc.skillVFX = effect;
                break;
            case DragonController dragon:
                dragon.vfxSkill = effect;
                dragon.modelTrans = model;
                // The sphere collider is looked up on the boss's own object, so it has to be there
                // before Wire runs.
                dragon.placeBox = dragon.GetComponent<SphereCollider>();
                dragon.flyBox = WingBox(dragon.SceneObject);
                break;
            case SpiderKingController spiderKing:
                spiderKing.skillVFX = effect;
                break;
            case GrimReaperController reaper:
                reaper.skillVFX = effect;
                reaper.modelTrans = model;
                break;
            case SnakeController snake:
                // The snake restarts and stops the particles themselves and never activates their
                // object, so the object is left active here, with its particles stopped and
                // cleared until the first dash.
                effect.SetActive(true);
                var dash = effect.GetComponent<ParticleEffect>()!;
                dash.Stop(clear: true);
                snake.vfx_dash = dash;
                snake.destroyObstacle = Breaker(behaviour.SceneObject);
                break;
            case DakulaController dakula:
                dakula.frostSpr = BossIcons.Frost();
                dakula.blockSpr = BossIcons.Block();
                break;
        }
    }

    /// <summary>The flying Dragon's body: a box over its spread wings, around its centre, on the boss's own object.</summary>
    private static BoxCollider WingBox(SceneObject boss)
    {
        var box = boss.AddComponent<BoxCollider>();
        box.center = new Vector3(0, 1, 0);
        box.size = new Vector3(2.6f, 1.2f, 1.6f);
        return box;
    }

    private static DestroyObstacle Breaker(SceneObject boss)
    {
        // The breaker needs its own child: the snake switches this object on for a dash and off
        // afterwards, which on the root would switch off the boss.
        var breaker = boss.AddChild("obstacle breaker");
        breaker.AddComponent<TickInterval>().interval = 0.1f;
        breaker.AddComponent<BoxCollider>().size = new Vector3(1.4f, 1.2f, 1.4f);
        var destroy = breaker.AddComponent<DestroyObstacle>();
        breaker.SetActive(false);
        return destroy;
    }

    /// <summary>
    /// Adds 90 and caps at 255: 100 gives 190 and 200 gives 255. Without the cap, 290 would wrap to
    /// 34 in the byte cast and turn a bright channel dark.
    /// </summary>
    private static byte Lighter(byte channel) => (byte)Math.Min(255, channel + 90);
}
