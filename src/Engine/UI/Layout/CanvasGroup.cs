namespace Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: alpha multiplies every graphic below, and switching off
/// <see cref="blocksRaycasts"/> or <see cref="interactable"/> makes the subtree ignore the pointer.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
