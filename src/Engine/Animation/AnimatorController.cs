namespace Engine;

/// <summary>
/// The states of an <see cref="Animator"/> as data (JSON): its parameters, its states with the clip each plays and the
/// transitions out of them, transitions that apply from any state, and the state it starts in.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    public List<AnimatorParameter> parameters = new();
    public List<AnimatorState> states = new();
    public List<AnimatorTransition> anyStateTransitions = new();
    public string defaultState = "";

    public AnimatorState? FindState(string stateName)
    {
        foreach (var state in states)
        {
            if (state.name == stateName)
            {
                return state;
            }
        }
        return null;
    }
}

public sealed class AnimatorParameter
{
    public string name = "";
    public AnimatorParameterType type;
    public bool defaultBool;
    public int defaultInt;
}

public sealed class AnimatorState
{
    public string name = "";

    /// <summary>Index of the clip in the clip player's table.</summary>
    public int clip;
    public List<AnimatorTransition> transitions = new();
}

/// <summary>
/// A way to another state: taken when every condition holds and, with an exit time, once the state's normalised time
/// has reached it; the new clip fades in over <see cref="fade"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    public string to = "";
    public List<AnimatorCondition> conditions = new();

    /// <summary>Normalised time of the state from which the transition may be taken; negative for none.</summary>
    public float exitTime = -1;
    public float fade = 0.1f;
}

public sealed class AnimatorCondition
{
    public string parameter = "";
    public AnimatorConditionMode mode;
    public int threshold;
}
