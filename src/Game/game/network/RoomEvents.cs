/// <summary>Codes of the battle's room events.</summary>
public static class RoomEvents
{
    /// <summary>
    /// These values travel between clients, so changing one breaks play with a client that still
    /// holds the old number; keep them below 200, where the service's own codes begin.
    /// </summary>
    public const byte StartRequest = 1;
    public const byte FirstBoss = 2;
    public const byte NextRoundRequest = 3;
    public const byte NextBoss = 4;
    public const byte HeroAction = 5;
    public const byte HeartsLost = 6;
    public const byte CoopMobAtEnd = 8;
    public const byte MobRemovalRequest = 9;
    public const byte AddGold = 12;
    public const byte BuyRequest = 13;
    public const byte MergeRequest = 14;
    public const byte BossStage = 15;
    public const byte LeavingMatch = 16;
}
