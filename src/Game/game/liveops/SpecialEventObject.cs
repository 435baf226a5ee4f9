using Engine;

namespace game.liveops;

/// <summary>On a pooled effect object: shows or hides its special-event variant, when one is set.</summary>
public sealed class SpecialEventObject : Component
{
    /// <summary>The part shown only in the special-event look.</summary>
    public SceneObject? specialVariant;

    public void SetSpecialActive(bool active) => specialVariant?.SetActive(active);
}
