using Engine;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// A developer button that hides itself when created; a press adds <see cref="value"/> once to the player's statistic
/// <see cref="id"/> as <see cref="DeveloperStats.Add"/> allows.
/// </summary>
public sealed class CheatUserStatButton : Component
{
    public int id;
    public int value;

    protected override void Awake() => SceneObject.SetActive(false);

    public void Press() => _ = Apply();

    /// <summary>The press's change: the backend call for the rank score, else a finished task.</summary>
    public Task Apply() => GlobalConfig.CheatEnabled ? DeveloperStats.Add(id, value) : Task.CompletedTask;
}
