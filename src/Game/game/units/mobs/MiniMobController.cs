using Engine;

namespace game.units.mobs;

/// <summary>
/// A small unit that other units spawn: a <see cref="MobController"/> whose renderers show while it is in play and that
/// never shows its bar, whatever asks for it.
/// </summary>
public sealed class MiniMobController : MobController
{
    private List<Renderer>? _renderers;

    private List<Renderer> Renderers => _renderers ??= SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);

    public override void Activate()
    {
        if (hudHeal is not null)
        {
            hudHeal.barSuppressed = true;
        }
        base.Activate();
        SetRenderersEnabled(true);
    }

    public override void Disappear()
    {
        if (!active)
        {
            return;
        }
        base.Disappear();
        SetRenderersEnabled(false);
    }

    /// <summary>The bar stays hidden; the renderers are shown or hidden as asked.</summary>
    public override void SetVisible(bool visible)
    {
        hudHeal?.SetBarVisible(false);
        SetRenderersEnabled(visible);
    }

    private void SetRenderersEnabled(bool enabled)
    {
        foreach (var renderer in Renderers)
        {
            renderer.Enabled = enabled;
        }
    }
}
