/// <summary>World-boss mode settings: the waves and bosses of every mode, and the hero ids of the event whose heroes the attack-weakening spell spares.</summary>
public sealed class WorldBossModeConfig : GameModeConfig
{
    public List<int> heroBuffEvent = new();
}
