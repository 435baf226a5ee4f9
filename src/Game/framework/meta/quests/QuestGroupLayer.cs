namespace kolra;

/// <summary>A layer's variant of one quest group.</summary>
public class QuestGroupLayer : Cloneable
{
    public string name = BaseData.kDefaultText;
    public int groupId;
    public List<QuestLayer> quests = new();
}
