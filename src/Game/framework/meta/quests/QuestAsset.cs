namespace kolra;

/// <summary>Every configured quest, grouped under its quest group.</summary>
public class QuestAsset : BaseGroupAsset<QuestAsset, QuestDetail, QuestGroupDetail>
{
    protected override int GetGroupId(QuestDetail data) => data.groupId;
}
