using game.lobby.scenes;
using kolra;

namespace game.lobby.cheats;

/// <summary>A developer button that plays the tutorial match again from its first step, in the tutorial's own scene.</summary>
public sealed class TutorialCheatBtn : CheatButton
{
    /// <summary>The start under way, or the last one.</summary>
    public Task Starting { get; private set; } = Task.CompletedTask;

    public void Press()
    {
        if (GlobalConfig.CheatEnabled)
        {
            Starting = TutorialMatchScene.Replay();
        }
    }
}
