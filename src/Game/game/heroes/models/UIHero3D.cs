using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.heroes;
using game.heroes.cards;
using game.playerdata;
using game.units.models;
using kolra.ui;
using kolra.userdata.heroes;

namespace game.heroes.models;

/// <summary>
/// A hero shown in three dimensions inside the interface: the model of the hero's skin (<see cref="HeroModels"/>),
/// loaded and created on a model preview of its own, drawn into the picture that the image on this object shows, so
/// popups and tooltips stay above it; a slot plate under it is its shadow, and a row of stars may show its growth. A
/// press on the image that nothing above it takes feeds the model's touch handler: a drag turns the model, a tap plays
/// its tap animation (unless <see cref="isCantTap"/>). Loads finish later on the main thread; only the newest request
/// of a view places a model, and a skin preview only while it is the world's latest (<see cref="requestedSkinId"/>).
/// The upgrade sequences hide the shadow while they run.
/// </summary>
public sealed class UIHero3D : Component
{
    /// <summary>
    /// Degrees the model turns per world unit of drag across the picture's touch area. It is negative because the
    /// preview camera faces the model's front, so the world's x runs against the screen's: a drag to the right then
    /// hands the model a positive delta, as a drag to the right does in the world.
    /// </summary>
    public const float kTurnPerUnit = -360;

    private static readonly Color s_plate = new(120, 130, 160);

    public Hero? hero;
    public IngameHero? heroConfig;
    public SkinConfig? skinConfig;
    public bool isCantTap;
    public bool isShowUIStar = true;
    public Color noStarColor = new(90, 90, 100);
    public Color normalStarColor = new(255, 200, 40);
    public Color hyperStarColor = new(200, 90, 255);
    public List<Image> lsStar = new();
    public ParticleEffect? vfxGradeUp;

    [NonSerialized]
    private ModelPreview? _preview;
    [NonSerialized]
    private SceneObject? _model;
    [NonSerialized]
    private HeroUIController? _controller;
    [NonSerialized]
    private SceneObject? _shadow;
    [NonSerialized]
    private SceneObject? _touchArea;
    [NonSerialized]
    private int _request;
    [NonSerialized]
    private Task _loading = Task.CompletedTask;
    [NonSerialized]
    private Action<TouchHandler.TouchData>? _tap;

    /// <summary>The skin id of the world's latest skin preview request; -1 before any.</summary>
    public static int requestedSkinId
    {
        get => World.Require().State<SkinRequest>().id;
        set => World.Require().State<SkinRequest>().id = value;
    }

    /// <summary>The controller of the model shown, while there is one.</summary>
    public HeroUIController? Controller => Model is not null ? _controller : null;

    /// <summary>The model shown, while there is one.</summary>
    public SceneObject? Model => _model.IsAlive() ? _model : null;

    /// <summary>The load of the latest request (complete when nothing loads).</summary>
    public Task Loading => _loading;

    /// <summary>The plate under the model.</summary>
    public SceneObject Shadow => _shadow ??= MakeShadow();

    private ModelPreview Preview => _preview ??= MakePreview();

    /// <summary>
    /// Shows the owned hero's current skin with its stars; nothing changes when the view shows that hero in that skin
    /// already (or is loading it); none empties the view.
    /// </summary>
    public void SetHero(Hero? hero)
    {
        if (hero is null)
        {
            this.hero = null;
            Clear();
            return;
        }
        var equipped = UserSaveData.Ins.GetSkinSave(hero.GetServerId).equippedSkinId;
        if (this.hero?.Id == hero.Id && skinConfig?.idSkin == equipped)
        {
            return;
        }
        this.hero = hero;
        heroConfig = null;
        var request = Clear();
        _loading = Load(request, hero.Detail, async () =>
        {
            await hero.EnsureFullResAsset();
            var config = hero.Config!;
            skinConfig = config.CurSkinConfig;
            return config.fullResTemplate;
        }, idle2: false);
        ShowStars(hero.expert, hero.hyperExpert);
    }

    /// <summary>Shows an in-match hero's current skin, without stars; nothing changes when it is shown already.</summary>
    public void SetHero(IngameHero ingame)
    {
        HideStars();
        var equipped = UserSaveData.Ins.GetSkinSave(ingame.detail.GetServerId).equippedSkinId;
        if (heroConfig == ingame && skinConfig?.idSkin == equipped)
        {
            return;
        }
        heroConfig = ingame;
        hero = null;
        var request = Clear();
        _loading = Load(request, ingame.detail, async () =>
        {
            await ingame.config.LoadFullResTemplate();
            skinConfig = ingame.config.CurSkinConfig;
            return ingame.config.fullResTemplate;
        }, idle2: false);
    }

    /// <summary>Shows an opponent's hero in the skin its info names, playing its second idle; every call loads afresh.</summary>
    public void SetOppHero(IngameHero ingame)
    {
        HideStars();
        heroConfig = ingame;
        hero = null;
        var request = Clear();
        var skinId = ingame.info.skinId;
        _loading = Load(request, ingame.detail, async () =>
        {
            await ingame.config.LoadReviewTemplate(skinId);
            skinConfig = ingame.config.GetSkinConfig(skinId);
            return ingame.config.reviewTemplate;
        }, idle2: true);
    }

    /// <summary>
    /// Previews a skin of the hero shown: its model appears when its load ends while it is still the world's latest
    /// skin request; nothing changes when that skin is shown already.
    /// </summary>
    public void ReviewSkin(SkinConfig skin)
    {
        if (skinConfig == skin && Model is not null)
        {
            return;
        }
        var detail = hero?.Detail ?? heroConfig?.detail
            ?? throw new InvalidOperationException("A skin preview needs a hero on the view.");
        skinConfig = skin;
        var request = Clear();
        requestedSkinId = skin.idSkin;
        _loading = Load(request, detail, async () =>
        {
            var config = detail.Config!;
            await config.LoadReviewTemplate(skin.idSkin);
            return requestedSkinId == skin.idSkin ? config.reviewTemplate : null;
        }, idle2: true);
    }

    public void TapAnim() => Controller?.TapAnim();

    public void PlayEvolution(Action? done) => RunSequence(done, (controller, end) => controller.PlayEvolution(end));

    public void PlayTranscend(Action? done) => RunSequence(done, (controller, end) => controller.PlayTranscend(end));

    public void Summon(Action? onDone, Action? onSummonAction) =>
        RunSequence(onDone, (controller, end) => controller.Summon(end, onSummonAction));

    /// <summary>Ends a running sequence without its callback and shows the shadow.</summary>
    public void CancelAnim()
    {
        if (Controller is { } controller)
        {
            Shadow.SetActive(true);
            controller.ResetView();
        }
    }

    public void SetBackground(Image? image) => Controller?.SetBackground(image);

    public void PlayGradeUp() => vfxGradeUp?.Play();

    protected override void OnEnable()
    {
        SetDrawing(true);
        Shadow.SetActive(true);
    }

    protected override void OnDisable() => SetDrawing(false);

    /// <summary>Feeds the model's touch handler with presses on the picture that no graphic above it takes.</summary>
    protected override void Update()
    {
        if (Controller?.touchHandler is not { } handler || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        var point = Input.PointerPosition;
        if (Input.PointerDown && rect.ContainsScreenPoint(point) && Unobstructed(point))
        {
            handler.Press(ToPreview(rect, point));
        }
        else if (handler.IsTouched && Input.PointerHeld)
        {
            handler.Move(ToPreview(rect, point));
        }
        else if (handler.IsTouched && Input.PointerUp)
        {
            handler.Release(ToPreview(rect, point));
        }
    }

    /// <summary>Runs a sequence of the model shown with the shadow hidden; its end shows the shadow and calls back.</summary>
    private void RunSequence(Action? done, Action<HeroUIController, Action> run)
    {
        if (Controller is not { } controller)
        {
            return;
        }
        Shadow.SetActive(false);
        run(controller, () =>
        {
            Shadow.SetActive(true);
            done?.Invoke();
        });
    }

    /// <summary>Empties the view and starts a new request, whose number it returns.</summary>
    private int Clear()
    {
        if (Model is { } old)
        {
            World.Destroy(old);
        }
        _model = null;
        _controller = null;
        if (GetComponent<Image>() is { } image)
        {
            image.Enabled = false;
        }
        return ++_request;
    }

    /// <summary>Loads a model and places it while the request is the newest; a failed load is logged and leaves the view empty.</summary>
    private async Task Load(int request, HeroDetail detail, Func<Task<SceneObject?>> template, bool idle2)
    {
        SceneObject? loaded;
        try
        {
            await HeroModels.RegisterAsync(detail);
            if (request != _request)
            {
                return;
            }
            loaded = await template();
        }
        catch (Exception exception)
        {
            Log.Warning($"{Name}: the model of hero {detail.id} did not load: {exception.Message}");
            return;
        }
        if (request != _request || loaded is null || !this.IsAlive())
        {
            return;
        }
        Place(loaded);
        if (idle2)
        {
            _controller?.PlayIdle2(true);
        }
    }

    private void Place(SceneObject template)
    {
        var model = World.Instantiate(template);
        model.Name = template.Name;
        _model = model;
        _controller = model.GetComponent<HeroUIController>();
        if (model.GetComponent<Animator>() is { } animator)
        {
            HeroModelAnimation.AddBehaviours(animator);
        }
        var preview = Preview;
        preview.Show(model);
        if (_controller?.touchHandler is { } handler)
        {
            handler.useMainCamera = false;
            handler.camera = preview.Camera.Name;
            handler.target = TouchArea;
            handler.freeTouch = false;
            handler.sensitive = kTurnPerUnit;
            handler.onClick -= _tap ??= _ => Tapped();
            handler.onClick += _tap;
        }
        if (GetComponent<Image>() is { } image)
        {
            image.sprite = Sprite.Of(preview.Texture.Texture);
            image.color = Color.White;
            image.Enabled = true;
        }
    }

    private void Tapped()
    {
        if (!isCantTap)
        {
            TapAnim();
        }
    }

    /// <summary>Stars 1 to n: the hyper colour up to hyperExpert, the normal colour up to expert, then the empty colour.</summary>
    private void ShowStars(int expert, int hyperExpert)
    {
        for (var i = 0; i < lsStar.Count; i++)
        {
            var star = lsStar[i];
            star.SceneObject.SetActive(isShowUIStar);
            var n = i + 1;
            star.color = n <= hyperExpert ? hyperStarColor : n <= expert ? normalStarColor : noStarColor;
        }
    }

    private void HideStars() => lsStar.ForEach(static star => star.SceneObject.SetActive(false));

    /// <summary>Whether the topmost graphic under the point is this picture or one of the objects holding it.</summary>
    private bool Unobstructed(Vector2 point) =>
        EventSystem.Current?.Raycast(point) is not { } hit || Transform.IsChildOf(hit.Transform);

    /// <summary>The point of the picture as a point of a screen that the preview camera fills.</summary>
    private static Vector2 ToPreview(RectTransform rect, Vector2 point)
    {
        var area = rect.ScreenRect;
        return new Vector2((point.X - area.X) / area.Width * Screen.Width, (point.Y - area.Y) / area.Height * Screen.Height);
    }

    /// <summary>Switches the preview's stage on or off.</summary>
    private void SetDrawing(bool drawing)
    {
        if (_preview is not null)
        {
            _preview.Stage.SetActive(drawing);
        }
    }

    /// <summary>A slab facing the preview camera behind the model, which the presses on the picture hit.</summary>
    private SceneObject TouchArea => _touchArea.IsAlive() ? _touchArea : _touchArea = MakeTouchArea();

    private SceneObject MakeTouchArea()
    {
        var area = Preview.Stage.AddChild("touch area");
        area.Layer = ModelPreview.PreviewLayer;
        area.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        area.AddComponent<BoxCollider>().size = new Vector3(8, 8, 0.05f);
        return area;
    }

    private SceneObject MakeShadow()
    {
        var plate = Models.SlotPlate(s_plate, Preview.Stage.Transform);
        plate.Layer = ModelPreview.PreviewLayer;
        foreach (var part in plate.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            part.SceneObject.Layer = ModelPreview.PreviewLayer;
        }
        return plate;
    }

    private ModelPreview MakePreview()
    {
        var preview = GetComponent<ModelPreview>() ?? SceneObject.AddComponent<ModelPreview>();
        // Framed from below the plate to above the head, so the sequences' sinking stays in the picture.
        preview.cameraDistance = 4f;
        preview.cameraHeight = 0.3f;
        preview.Resize(192, 256);
        preview.Stage.SetActive(SceneObject.ActiveInHierarchy && Enabled);
        return preview;
    }

    private sealed class SkinRequest
    {
        public int id = -1;
    }
}
