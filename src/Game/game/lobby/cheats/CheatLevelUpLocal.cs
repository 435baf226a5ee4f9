using Engine;
using game.core;
using kolra;
using kolra.userdata.stats;

namespace game.lobby.cheats;

/// <summary>A developer button that hides itself when created; its operation rewards the experience the player's current level needs, which raises the level by one.</summary>
public sealed class CheatLevelUpLocal : Component
{
    protected override void Awake() => SceneObject.SetActive(false);

    public void LevelUp()
    {
        if (GlobalConfig.CheatEnabled)
        {
            GameGlobals.AddPlayerExpReward((int)GameGlobals.ExperienceForLevel(UserStatIds.Level.AsInt));
        }
    }
}
