namespace Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: alpha multiplies every graphic below, and switching off
/// <see cref="blocksRaycasts"/> or <see cref="interactable"/> makes the subtree ignore the pointer.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1;
    public bool interactable = true;
    private bool _blocksRaycasts = true;

    public float alpha
    {
        get => _alpha;
        set => UiChange.Set(this, ref _alpha, value, layout: false);
    }

    public bool blocksRaycasts
    {
        get => _blocksRaycasts;
        set => UiChange.Set(this, ref _blocksRaycasts, value, layout: false);
    }

    protected internal override void OnEnable() => UiChange.Mark(this, layout: true);

    protected internal override void OnDisable() => UiChange.Mark(this, layout: true);
}
