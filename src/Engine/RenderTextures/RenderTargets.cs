namespace Engine;

/// <summary>The enabled render targets of a world, in the order they were enabled, for the host that draws them.</summary>
public sealed class RenderTargets : WorldSystem
{
    private readonly List<RenderTarget> _targets = new();

    public static RenderTargets Current => World.Require().GetOrAddSystem<RenderTargets>();

    public IReadOnlyList<RenderTarget> All => _targets;

    internal void Add(RenderTarget target) => _targets.Add(target);

    internal void Remove(RenderTarget target) => _targets.Remove(target);

    public override void OnWorldDisposed() => _targets.Clear();
}
