using Engine;

namespace game.lobby;

/// <summary>A button of the developer cheat panel: it hides its own object when created; the panel shows its buttons in cheat mode.</summary>
public abstract class CheatButton : Component
{
    protected override void Awake() => SceneObject.SetActive(false);
}
