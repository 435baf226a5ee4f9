using Engine;

namespace kolra;

/// <summary>A developer cheat button: it hides its own object when created; the screen that holds it decides when it shows.</summary>
public abstract class CheatButton : Component
{
    protected override void Awake() => SceneObject.SetActive(false);
}
