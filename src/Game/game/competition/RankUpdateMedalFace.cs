using Engine;
using game.social.ranking;
using kolra.data;
using kolra.userdata.stats;

namespace game.competition;

/// <summary>
/// The medal the medal change popup's animator shows: the medal parameter when the show state begins, one medal
/// higher on each up state and one lower on each down state.
/// </summary>
public sealed class RankUpdateMedalFace : Component
{
    public const string kIdleState = "Idle";
    public const string kShownState = "Shown";
    public const string kUpState = "Up";
    public const string kDownState = "Down";
    public const string kSettledState = "Settled";

    public UIRankMedal? medal;

    /// <summary>The medal index shown; -1 before the first show.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>The animator's states: idle, shown on the show trigger, up and down (each then settled) on their triggers, idle on reset.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController { defaultState = kIdleState };
        controller.parameters.AddRange(
        [
            new AnimatorParameter { name = MedalAnimControl.kMedalParameter, type = AnimatorParameterType.Int },
            new AnimatorParameter { name = MedalAnimControl.kShowParameter, type = AnimatorParameterType.Trigger },
            new AnimatorParameter { name = MedalAnimControl.kUpParameter, type = AnimatorParameterType.Trigger },
            new AnimatorParameter { name = MedalAnimControl.kDownParameter, type = AnimatorParameterType.Trigger },
            new AnimatorParameter { name = MedalAnimControl.kResetParameter, type = AnimatorParameterType.Trigger },
        ]);
        controller.anyStateTransitions.AddRange(
        [
            On(MedalAnimControl.kResetParameter, kIdleState),
            On(MedalAnimControl.kShowParameter, kShownState),
            On(MedalAnimControl.kUpParameter, kUpState),
            On(MedalAnimControl.kDownParameter, kDownState),
        ]);
        var up = new AnimatorState { name = kUpState };
        var down = new AnimatorState { name = kDownState };
        up.transitions.Add(new AnimatorTransition { to = kSettledState, fade = 0 });
        down.transitions.Add(new AnimatorTransition { to = kSettledState, fade = 0 });
        controller.states.AddRange([new AnimatorState { name = kIdleState }, new AnimatorState { name = kShownState }, up, down,
            new AnimatorState { name = kSettledState }]);
        return controller;
    }

    /// <summary>Has the face beside the animator (found when a state begins, so copies of the popup follow their own) follow its show, up and down states.</summary>
    public static void Follow(Animator animator)
    {
        animator.AddBehaviour(kShownState, new Step(0, fromParameter: true));
        animator.AddBehaviour(kUpState, new Step(1, fromParameter: false));
        animator.AddBehaviour(kDownState, new Step(-1, fromParameter: false));
    }

    private void Set(int index)
    {
        Shown = index;
        medal?.SetMedal(StatProgressAsset.Ins?.Find(UserStatIds.kCurrentMedal, index));
    }

    private static AnimatorTransition On(string trigger, string to) => new()
    {
        to = to,
        fade = 0,
        conditions = [new AnimatorCondition { parameter = trigger, mode = AnimatorConditionMode.If }],
    };

    private sealed class Step(int change, bool fromParameter) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
        {
            if (animator.GetComponent<RankUpdateMedalFace>() is not { } face)
            {
                return;
            }
            face.Set(fromParameter ? animator.GetInteger(MedalAnimControl.kMedalParameter) : face.Shown + change);
        }
    }
}
