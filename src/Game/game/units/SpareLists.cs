namespace game.units;

/// <summary>Emptied lists kept by a unit for its next use of one, made with the unit rather than on its first use.</summary>
public static class SpareLists
{
    /// <summary>A stack of <paramref name="lists"/> empty lists, each with room for <paramref name="room"/> items, and room for twice as many lists.</summary>
    public static Stack<List<T>> Made<T>(int lists, int room)
    {
        var spares = new Stack<List<T>>(lists * 2);
        for (var i = 0; i < lists; i++)
        {
            spares.Push(new List<T>(room));
        }
        return spares;
    }
}
