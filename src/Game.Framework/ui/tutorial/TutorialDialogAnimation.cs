using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.tutorial;

/// <summary>
/// The animations of the tutorial dialog: shown, and on the close trigger a closing that fades and shrinks the
/// dialog and, at its end, calls <see cref="UITutorialDialog.CloseAnimationDone"/>.
/// </summary>
public static class TutorialDialogAnimation
{
    public const string kShown = "shown";
    public const string kClosing = "closing";
    public const float kCloseSeconds = 0.25f;

    /// <summary>Gives the dialog's object its clip player, animator and the closing behaviour.</summary>
    public static Animator AddTo(SceneObject dialog)
    {
        var player = dialog.AddComponent<ClipPlayer>();
        player.table = new AnimationClipTable();
        player.table.clips.Add(new AnimationClip { name = kShown, length = 1, loop = true });
        player.table.clips.Add(new AnimationClip { name = kClosing, length = kCloseSeconds });
        var animator = dialog.AddComponent<Animator>();
        var controller = animator.controller = new AnimatorController { defaultState = kShown };
        controller.parameters.Add(new AnimatorParameter { name = UITutorialDialog.kCloseTrigger, type = AnimatorParameterType.Trigger });
        var shown = new AnimatorState { name = kShown, clip = 0 };
        var close = new AnimatorTransition { to = kClosing, fade = 0 };
        close.conditions.Add(new AnimatorCondition { parameter = UITutorialDialog.kCloseTrigger, mode = AnimatorConditionMode.If });
        shown.transitions.Add(close);
        controller.states.AddRange([shown, new AnimatorState { name = kClosing, clip = 1 }]);
        animator.AddBehaviour(kShown, new Fade(closing: false));
        animator.AddBehaviour(kClosing, new Fade(closing: true));
        return animator;
    }

    /// <summary>Fades and shrinks the dialog over the closing, then reports its end; the shown state stands whole.</summary>
    private sealed class Fade(bool closing) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Place(animator, 0);

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
        {
            if (!closing)
            {
                return;
            }
            Place(animator, Math.Min(state.NormalizedTime, 1));
            if (state.NormalizedTime >= 1)
            {
                animator.GetComponent<UITutorialDialog>()?.CloseAnimationDone();
            }
        }

        private static void Place(Animator animator, float closed)
        {
            var group = animator.GetComponent<CanvasGroup>() ?? animator.SceneObject.AddComponent<CanvasGroup>();
            group.alpha = 1 - closed;
            animator.Transform.LocalScale = new Vector3(1 - 0.2f * closed);
        }
    }
}
