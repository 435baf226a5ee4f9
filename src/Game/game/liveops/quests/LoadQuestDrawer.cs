using kolra.boot;

namespace game.liveops.quests;

/// <summary>The boot step that hooks the quest complete drawer to the quest stores.</summary>
public sealed class LoadQuestDrawer : BootStep
{
    private const string kDisplayName = "Load quest drawer";

    public override void OnStep()
    {
        UIQuestCompleteDrawer.Init();
        Complete();
    }

    public override string ToString() => kDisplayName;
}
