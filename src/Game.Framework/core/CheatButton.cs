using Engine;

namespace kolra;

/// <summary>A developer cheat button: it hides its own object when created; the screen that holds it decides when it shows.</summary>
public abstract class CheatButton : Component
{
    /// <summary>Whether the button applies in the selected profile; a panel shows only the buttons that do.</summary>
    public virtual bool Available => true;

    protected override void Awake() => SceneObject.SetActive(false);
}
