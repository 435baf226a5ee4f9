using Engine;
using Engine.UI;

namespace game.battle.hud.visuals;

/// <summary>Gives the canvas on its object the first camera of the given name, each frame while the canvas has no world camera.</summary>
public sealed class FindCamera : Component
{
    public string cameraName = "";

    private Canvas? _canvas;

    public bool MatchesCamera(Camera camera) => camera.Name == cameraName;

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    protected override void Update()
    {
        if (_canvas is null || _canvas.worldCamera.IsAlive())
        {
            return;
        }
        foreach (var camera in World.Require().Rendering.Cameras)
        {
            if (MatchesCamera(camera))
            {
                _canvas.worldCamera = camera;
                return;
            }
        }
    }
}
