/// <summary>The world boss mode, one board against a boss that cannot be killed.</summary>
public sealed class WorldBossMode : BaseGameMode
{
}
