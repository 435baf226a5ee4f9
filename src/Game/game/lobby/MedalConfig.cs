using Engine;

namespace game.lobby;

/// <summary>A medal tier as stored with the balance configuration.</summary>
public sealed class MedalConfig
{
    public int medal;
    public Texture? icon;
}
