using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A hero shown in three dimensions inside the interface: the hero's stand-in model on a slot plate, swaying gently,
/// drawn by a model preview of its own into a picture that the image on this object shows. The preview draws only
/// while this view is active. <see cref="Controller"/> greys the model out and back.
/// </summary>
public sealed class UIHero3D : Component
{
    private const float kSwayDegrees = 18;
    private const float kSwaySpeed = 0.9f;
    private static readonly Color s_plate = new(120, 130, 160);

    /// <summary>The hero shown; none while the view is empty.</summary>
    public Hero? hero;

    [NonSerialized]
    private ModelPreview? _preview;
    [NonSerialized]
    private SceneObject? _model;
    [NonSerialized]
    private HeroUIController? _controller;
    [NonSerialized]
    private float _sway;

    /// <summary>The controller of the model shown, while there is one.</summary>
    public HeroUIController? Controller => Model is not null ? _controller : null;

    /// <summary>The model shown, while there is one.</summary>
    public SceneObject? Model => _model.IsAlive() ? _model : null;

    private ModelPreview Preview => _preview ??= MakePreview();

    /// <summary>Shows the hero (the model is made again only for another hero); none empties the view.</summary>
    public void SetHero(Hero? hero)
    {
        var same = hero is not null && this.hero?.Id == hero.Id && Model is not null;
        this.hero = hero;
        if (same)
        {
            return;
        }
        if (Model is { } old)
        {
            World.Destroy(old);
        }
        _model = null;
        _controller = null;
        var image = GetComponent<Image>();
        if (hero is null)
        {
            if (image is not null)
            {
                image.Enabled = false;
            }
            return;
        }
        _model = new SceneObject($"{hero.Name} 3D");
        Models.SlotPlate(s_plate, _model.Transform);
        var figure = StandInHeroes.Model(hero.Detail, _model.Transform);
        figure.Transform.Find("label")?.SceneObject.SetActive(false);
        figure.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
        _controller = _model.AddComponent<HeroUIController>();
        Preview.Show(_model);
        if (image is not null)
        {
            image.sprite = Sprite.Of(Preview.Texture.Texture);
            image.color = Color.White;
            image.Enabled = true;
        }
    }

    protected override void OnEnable() => SetDrawing(true);

    protected override void OnDisable() => SetDrawing(false);

    protected override void Update()
    {
        if (Model is { } model)
        {
            _sway += Time.DeltaTime * kSwaySpeed;
            model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(_sway) * kSwayDegrees * MathF.PI / 180);
        }
    }

    /// <summary>Switches the preview's stage (the model's parent) on or off.</summary>
    private void SetDrawing(bool drawing) => Model?.Transform.Parent?.SceneObject.SetActive(drawing);

    private ModelPreview MakePreview()
    {
        var preview = GetComponent<ModelPreview>() ?? SceneObject.AddComponent<ModelPreview>();
        preview.cameraDistance = 2.1f;
        preview.cameraHeight = 0.7f;
        preview.Resize(192, 256);
        preview.Stage.SetActive(SceneObject.ActiveInHierarchy && Enabled);
        return preview;
    }
}
