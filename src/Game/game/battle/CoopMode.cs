/// <summary>The co-op mode, two allied boards against shared waves.</summary>
public sealed class CoopMode : BaseGameMode
{
}
