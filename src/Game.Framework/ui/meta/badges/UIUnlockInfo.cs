using Engine;
using Engine.UI;
using kolra.data;
using kolra.data.definitions;
using kolra.util;

namespace kolra.ui.meta.badges;

/// <summary>The name of an unlock condition as a label, between a translated prefix and suffix (each left out when empty).</summary>
public class UIUnlockInfo : Component
{
    public TextLabel? target;
    public string prefix = "";
    public string suffix = "";

    /// <summary>The condition shown last, kept so the same id is not looked up again.</summary>
    public UnlockConditionDetail? unlockCondition;

    /// <summary>Shows the condition with the id; an id of no condition leaves the label unchanged.</summary>
    public void SetUnlockId(int unlockConditionId)
    {
        if (unlockCondition?.id != unlockConditionId)
        {
            unlockCondition = UnlockContentAsset.Ins?.FindCondition(unlockConditionId);
        }
        if (target is not null && unlockCondition is { } condition)
        {
            target.text = Translated(prefix) + condition.name + Translated(suffix);
        }
    }

    private static string Translated(string term) => term.Length == 0 ? "" : TextHelpers.Translate(term, false);
}
