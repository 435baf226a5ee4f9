using Engine;

namespace game.battle.hud.visuals;

/// <summary>
/// Stacks the camera on its object over the main camera as an overlay: each frame, when a main camera exists and its
/// stack lacks this camera, the camera is appended and this component disables itself.
/// </summary>
public sealed class AddCameraStack : Component
{
    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void Update()
    {
        if (_camera is null || Camera.Main is not { } main || main == _camera || main.stack.Contains(_camera))
        {
            return;
        }
        main.stack.Add(_camera);
        Enabled = false;
    }
}
