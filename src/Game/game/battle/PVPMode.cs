/// <summary>The player-versus-player mode.</summary>
public sealed class PVPMode : BaseGameMode
{
}
