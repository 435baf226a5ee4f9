namespace kolra.util;

/// <summary>The id of a game event of the game definition asset, as navigation targets store it; 0 means none.</summary>
public struct NavigationPathId
{
    public int id;

    public NavigationPathId(int id)
    {
        this.id = id;
    }
}
