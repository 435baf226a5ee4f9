using Engine;
using kolra.ui.overlays;

namespace game.lobby.cheats;

/// <summary>Keeps the objects of a developer overlay shown exactly while <see cref="DeveloperOverlays.Shown"/> holds.</summary>
public sealed class DeveloperOverlayParts : Component
{
    public List<SceneObject> parts = new();

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var shown = DeveloperOverlays.Shown;
        foreach (var part in parts)
        {
            if (part.ActiveSelf != shown)
            {
                part.SetActive(shown);
            }
        }
    }
}
