namespace game.lobby.cheats;

/// <summary>How many hero mobs a spawn button sends: one, or a series of 10,000.</summary>
public enum CheatSpawnMode
{
    One = 0,
    Serveral = 1,
}
