using Engine;

namespace game.battle.hud.visuals;

/// <summary>
/// Attaches the animated model on its object to a named point of its parent's animated model, once, on its first
/// frame; after that frame the component is disabled whether or not it attached.
/// </summary>
public sealed class AnimationAttachment : Component
{
    public string boneName = "";

    /// <summary>The parent's animated model.</summary>
    public ClipPlayer? animationInstancing;

    private ClipPlayer? _own;
    private bool _attached;

    protected override void Awake() => _own = GetComponent<ClipPlayer>();

    protected override void Update()
    {
        if (boneName.Length > 0 && animationInstancing is not null && _own is not null && !_attached)
        {
            animationInstancing.Attach(boneName, _own);
            _attached = true;
        }
        Enabled = false;
    }
}
