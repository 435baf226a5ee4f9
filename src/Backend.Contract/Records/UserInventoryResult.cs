/*
 * Lists the user's items in data, which starts as an empty list instead of null.
 */
namespace Backend.Contract.Records;

public sealed class UserInventoryResult : GameServiceResult
{
    public List<UserInventoryData> data = [];
}

public sealed class UserInventoryData
{
    public int itemId;
    public string itemName = string.Empty;
    public int quantity;
}
