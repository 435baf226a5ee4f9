namespace Wire;

/// <summary>A message that does not follow the room wire format: cut short, an unknown tag, a bad length.</summary>
public sealed class WireFormatException(string message) : Exception(message);
