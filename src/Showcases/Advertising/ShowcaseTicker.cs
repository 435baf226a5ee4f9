using Engine;

namespace Showcases.Advertising;

/// <summary>Calls its action every frame: the ads showcases' status lines.</summary>
internal sealed class ShowcaseTicker : Component
{
    public Action onFrame = static () => { };

    protected override void Update() => onFrame();
}
