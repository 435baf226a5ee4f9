using System.Numerics;

namespace Engine;

/// <summary>
/// Shows one model in a <see cref="RenderTexture"/>: the model stands on a stage of its own far from the battle, on
/// the preview layer, in front of a camera that draws only that layer. Showing another model destroys the one shown
/// before; destroying the preview destroys its stage and model. The stages of one world stand side by side.
/// </summary>
public sealed class ModelPreview : Component
{
    public const int PreviewLayer = 30;

    private const float StageSpacing = 100;
    private static readonly Vector3 s_stageOrigin = new(10000, 0, 10000);

    public float cameraDistance = 3;
    public float cameraHeight = 0.9f;

    private SceneObject? _stage;
    private SceneObject? _model;
    private RenderTarget? _target;
    private int _stageOwner;

    /// <summary>The picture (made at 256 x 256, transparent, on first use).</summary>
    public RenderTexture Texture => Target.texture!;

    public SceneObject? Model => _stageOwner == InstanceId && _model.IsAlive() ? _model : null;

    public SceneObject Stage => EnsureStage();

    /// <summary>The camera that draws the stage into the picture; its name is unique in the world.</summary>
    public Camera Camera => Target.GetComponent<Camera>()!;

    /// <summary>Puts <paramref name="model"/> on the stage, facing the camera (models face −Z), and shows it.</summary>
    public void Show(SceneObject model)
    {
        var stage = Stage;
        if (_model.IsAlive() && _model != model)
        {
            World.Destroy(_model);
        }
        _model = model;
        model.Transform.SetParent(stage.Transform, worldPositionStays: false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        SetLayer(model, PreviewLayer);
    }

    public void Resize(int width, int height) => Texture.Resize(width, height);

    protected internal override void OnDestroy()
    {
        if (_stage.IsAlive() && _stageOwner == InstanceId)
        {
            World.Destroy(_stage);
        }
    }

    private RenderTarget Target
    {
        get
        {
            EnsureStage();
            return _target!;
        }
    }

    /// <summary>The stage of this preview; a clone of a preview builds a stage of its own rather than share one.</summary>
    private SceneObject EnsureStage()
    {
        if (_stage.IsAlive() && _stageOwner == InstanceId)
        {
            return _stage;
        }
        _stageOwner = InstanceId;
        _model = null;
        var index = World.Require().State<StageCount>().made++;
        _stage = new SceneObject($"{Name} stage {index}") { Layer = PreviewLayer };
        _stage.Transform.Position = s_stageOrigin + new Vector3(StageSpacing * index, 0, 0);
        var eye = _stage.AddChild($"{_stage.Name} camera");
        eye.Layer = PreviewLayer;
        eye.Transform.LocalPosition = new Vector3(0, cameraHeight, -cameraDistance);
        eye.AddComponent<Camera>().fieldOfView = 35;
        eye.Transform.LookAt(_stage.Transform.Position + new Vector3(0, cameraHeight * 0.7f, 0));
        _target = eye.AddComponent<RenderTarget>();
        _target.cullingMask = Physics.Mask(PreviewLayer);
        _target.texture = new RenderTexture(256, 256);
        return _stage;
    }

    private static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.GetChildren(includeInactive: true))
        {
            SetLayer(child, layer);
        }
    }

    /// <summary>How many preview stages a world has made.</summary>
    private sealed class StageCount
    {
        public int made;
    }
}
