namespace kolra.meta.quests;

/// <summary>How a screen lays a quest group out.</summary>
public enum DrawMethod
{
    Table = 0,
    Tab = 1,
}
