namespace kolra.meta.quests;

/// <summary>One action as a requirement names it: the action id and the conditions on its three arguments, in order.</summary>
public class ActionDetail
{
    public int id = -1;
    public ActionParam[] actionParams = [new(), new(), new()];

    public ActionDetail()
    {
    }

    public ActionDetail(ActionDefinition definition) => id = definition.id;

    /// <summary>Whether the three arguments meet the three conditions, tested in order up to the first refusal; the id is not compared.</summary>
    public bool Satify(ActionData action) =>
        actionParams[0].Satify(action.arg1) && actionParams[1].Satify(action.arg2) && actionParams[2].Satify(action.arg3);
}
