namespace game.network.client;

/// <summary>The room event codes of a match; the meaning of each is fixed by the room protocol. Code 7 is neither sent nor handled.</summary>
public static class RoomEventCodes
{
    public const byte Code0 = 0;
    public const byte Code1 = 1;
    public const byte Code2 = 2;
    public const byte Code3 = 3;
    public const byte Code4 = 4;
    public const byte Code5 = 5;
    public const byte Code6 = 6;
    public const byte Code7 = 7;
    public const byte Code8 = 8;
    public const byte Code9 = 9;
    public const byte Code10 = 10;
    public const byte Code11 = 11;
    public const byte Code12 = 12;
    public const byte Code13 = 13;
    public const byte Code14 = 14;
    public const byte Code15 = 15;
    public const byte Code16 = 16;
    public const byte Code17 = 17;
    public const byte Code100 = 100;
    public const byte Code101 = 101;
    public const byte Code101Again = 101;
    public const byte Code102 = 102;
    public const byte Code110 = 110;
}
