namespace Wire;

/// <summary>A value of a payload type the client registered: its one-byte type code and its bytes, opaque to the server.</summary>
public sealed record CustomValue(byte Code, byte[] Data);
