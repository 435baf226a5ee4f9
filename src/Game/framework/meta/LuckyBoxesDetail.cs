namespace kolra;

/// <summary>A set of lucky boxes of the gacha: the prizes of its nine boxes.</summary>
public class LuckyBoxesDetail : BaseData
{
    public const int kBoxCount = 9;

    public List<LuckyBoxConfig> boxes = new();
}
