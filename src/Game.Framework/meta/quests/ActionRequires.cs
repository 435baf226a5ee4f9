namespace kolra.meta.quests;

/// <summary>The requirement of a quest that counts any of several actions, and the progress that completes the quest.</summary>
public class ActionRequires
{
    public List<ActionDetail> actions = new();
    public int count = 1;

    /// <summary>
    /// Whether the reported arguments meet all conditions of at least one listed action, walked in list order; never
    /// for an empty list. The ids are not compared, so any listed action's conditions may accept the arguments.
    /// </summary>
    public bool Satify(ActionData action) => actions.Exists(detail => detail.Satify(action));
}
