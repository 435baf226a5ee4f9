namespace Wire;

/// <summary>The key a client gives when it connects: it names this wire format, so that a client of another format is refused.</summary>
public static class RoomConnectionKey
{
    public const string Current = "herodefence-rooms-2";
}
