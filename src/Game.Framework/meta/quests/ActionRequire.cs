namespace kolra.meta.quests;

/// <summary>The requirement of a quest that counts one action, and the progress that completes the quest.</summary>
public class ActionRequire
{
    public ActionDetail action = new();
    public int count = 1;

    /// <summary>Whether the reported arguments meet the action's conditions; the caller has already matched the action id.</summary>
    public bool Satify(ActionData action) => this.action.Satify(action);
}
