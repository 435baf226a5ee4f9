using Engine;

namespace kolra.ui.tutorial;

/// <summary>
/// The animations of the tutorial hand: a rest, a looping tap while the touch bool is set, and while the drag bool is
/// set a press whose end raises the drag-start event (the hand then slides, <see cref="UITutorialHand.OnDragStart"/>)
/// and, on the drag-end trigger, a lift before the next press. Clearing both bools goes back to the rest. The
/// fingertip's press and lift are <see cref="HandPose"/> behaviours of their states.
/// </summary>
public static class TutorialHandAnimation
{
    public const string kTouch = "touch";
    public const string kDrag = "drag";
    public const string kDragEnd = "drag end";
    public const string kDragStartEvent = "drag start";

    public const string kIdle = "idle";
    public const string kTap = "tap";
    public const string kPress = "press";
    public const string kLift = "lift";

    public const float kTapPeriod = 0.8f;
    public const float kPressSeconds = 0.25f;
    public const float kLiftSeconds = 0.3f;

    /// <summary>How far the fingertip presses in, in overlay units.</summary>
    public const float kPressDepth = 14;

    /// <summary>Gives the hand its clip player and animator with the pose behaviours of its states.</summary>
    public static Animator AddTo(SceneObject hand)
    {
        var player = hand.AddComponent<ClipPlayer>();
        player.table = Clips();
        var animator = hand.AddComponent<Animator>();
        animator.controller = Controller();
        animator.AddBehaviour(kTap, new HandPose(HandPose.Kind.Tap));
        animator.AddBehaviour(kPress, new HandPose(HandPose.Kind.Press));
        animator.AddBehaviour(kLift, new HandPose(HandPose.Kind.Lift));
        animator.AddBehaviour(kIdle, new HandPose(HandPose.Kind.Rest));
        return animator;
    }

    private static AnimationClipTable Clips()
    {
        var table = new AnimationClipTable();
        table.clips.Add(new AnimationClip { name = kIdle, length = 1, loop = true });
        table.clips.Add(new AnimationClip { name = kTap, length = kTapPeriod, loop = true });
        var press = new AnimationClip { name = kPress, length = kPressSeconds };
        press.events.Add(new AnimationEvent { time = kPressSeconds * 0.9f, name = kDragStartEvent });
        table.clips.Add(press);
        table.clips.Add(new AnimationClip { name = kLift, length = kLiftSeconds });
        return table;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController { defaultState = kIdle };
        controller.parameters.Add(new AnimatorParameter { name = kTouch, type = AnimatorParameterType.Bool });
        controller.parameters.Add(new AnimatorParameter { name = kDrag, type = AnimatorParameterType.Bool });
        controller.parameters.Add(new AnimatorParameter { name = kDragEnd, type = AnimatorParameterType.Trigger });
        var idle = new AnimatorState { name = kIdle, clip = 0 };
        idle.transitions.Add(When(kPress, (kDrag, AnimatorConditionMode.If)));
        idle.transitions.Add(When(kTap, (kTouch, AnimatorConditionMode.If)));
        var tap = new AnimatorState { name = kTap, clip = 1 };
        tap.transitions.Add(When(kPress, (kDrag, AnimatorConditionMode.If)));
        tap.transitions.Add(When(kIdle, (kTouch, AnimatorConditionMode.IfNot)));
        var press = new AnimatorState { name = kPress, clip = 2 };
        press.transitions.Add(When(kLift, (kDragEnd, AnimatorConditionMode.If)));
        press.transitions.Add(When(kTap, (kDrag, AnimatorConditionMode.IfNot), (kTouch, AnimatorConditionMode.If)));
        press.transitions.Add(When(kIdle, (kDrag, AnimatorConditionMode.IfNot), (kTouch, AnimatorConditionMode.IfNot)));
        var lift = new AnimatorState { name = kLift, clip = 3 };
        var again = When(kPress, (kDrag, AnimatorConditionMode.If));
        again.exitTime = 1;
        lift.transitions.Add(again);
        lift.transitions.Add(When(kTap, (kDrag, AnimatorConditionMode.IfNot), (kTouch, AnimatorConditionMode.If)));
        lift.transitions.Add(When(kIdle, (kDrag, AnimatorConditionMode.IfNot), (kTouch, AnimatorConditionMode.IfNot)));
        controller.states.AddRange([idle, tap, press, lift]);
        return controller;
    }

    private static AnimatorTransition When(string to, params (string Parameter, AnimatorConditionMode Mode)[] conditions)
    {
        var transition = new AnimatorTransition { to = to, fade = 0 };
        foreach (var (parameter, mode) in conditions)
        {
            transition.conditions.Add(new AnimatorCondition { parameter = parameter, mode = mode });
        }
        return transition;
    }

    /// <summary>Moves the hand's figure by the state's normalised time: a tap bob, a press in, a lift out, or at rest.</summary>
    public sealed class HandPose(HandPose.Kind kind) : StateBehaviour
    {
        public enum Kind
        {
            Rest,
            Tap,
            Press,
            Lift,
        }

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Place(animator, state.NormalizedTime);

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo state) => Place(animator, state.NormalizedTime);

        private void Place(Animator animator, float time)
        {
            var depth = kind switch
            {
                Kind.Tap => (1 - MathF.Cos(time * MathF.Tau)) / 2,
                Kind.Press => Math.Min(time, 1),
                Kind.Lift => 1 - Math.Min(time, 1),
                _ => 0,
            };
            animator.GetComponent<UITutorialHand>()?.PressFigure(depth * kPressDepth);
        }
    }
}
