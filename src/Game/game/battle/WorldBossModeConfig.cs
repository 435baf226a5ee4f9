/// <summary>World-boss mode settings.</summary>
public sealed class WorldBossModeConfig : GameModeConfig
{
}
