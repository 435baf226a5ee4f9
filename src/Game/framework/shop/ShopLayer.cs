namespace kolra;

/// <summary>A layer's variant of one shop: the ids of the shop items it offers.</summary>
public class ShopLayer : Cloneable
{
    public string name = BaseData.kDefaultText;
    public int shopId;
    public List<int> shopItems = new();
}
