using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.effects;
using game.heroes.models;
using kolra;
using kolra.boot;
using kolra.userdata.heroes;

namespace Showcases.Heroes;

/// <summary>
/// A hero's model inside the interface over a screen background: the mouse turns it (first a scripted drag to the
/// right, fed to the model's touch handler as the view feeds the mouse), a tap plays its tap animation, then it runs the evolution, transcendence and summon sequences in turn.
/// Then the seasonal skins enter: the hollow-night skin's light sweeps in while turning is off, the blood-moon skin
/// dims the background, the night-wing skin becomes a bat, and the pumpkin skin shakes the picture's camera.
/// </summary>
public sealed class HeroModelShowcase : Showcase
{
    public const int kDragUnits = 120;

    private static readonly Color s_background = new(70, 90, 140);

    private UIHero3D? _view;
    private Image? _background;
    private TextLabel? _caption;
    private readonly Dictionary<string, Hero> _cards = new();
    private float _yawBefore;
    private bool _evolved;
    private bool _transcended;
    private bool _summoned;
    private int _summonUpdates;

    public override string Name => "heroes/model";

    public override string Description => "A hero's model turned, tapped, evolved, summoned and in seasonal skins; no way in from the lobby.";

    public UIHero3D View => _view ?? throw new InvalidOperationException("The view is not built.");

    public HeroUIController Controller => View.Controller ?? throw new InvalidOperationException("No model is shown.");

    public int SummonUpdates => _summonUpdates;

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        BuildScreen();

        Step("show Thanatos", () => View.SetHero(Card("Thanatos")));
        WaitUntil("the model is shown", () => View.Model is not null, 120);
        Step("press on the model and drag to the right", () =>
        {
            _yawBefore = Yaw;
            Controller.touchHandler!.Press(PreviewCenter);
        });
        for (var i = 1; i <= 6; i++)
        {
            var x = PreviewCenter.X + kDragUnits * i / 6f;
            Step($"drag {i}", () => Controller.touchHandler!.Move(PreviewCenter with { X = x }));
        }
        Step("let go", () => Controller.touchHandler!.Release(PreviewCenter with { X = PreviewCenter.X + kDragUnits }));
        Assert("the drag to the right lowered the yaw", () => Yaw < _yawBefore - 5);
        Step("face ahead and tap", () =>
        {
            Controller.ResetRotation();
            Caption("Tap");
            Controller.touchHandler!.Press(PreviewCenter);
        });
        Step("tap: let go", () => Controller.touchHandler!.Release(PreviewCenter));
        WaitUntil("the tap animation plays", () => Controller.Animator!.CurrentStateName == HeroModelAnimation.kBored1, 30);
        Step("evolve", () =>
        {
            Caption("Evolution");
            View.PlayEvolution(() => _evolved = true);
        });
        WaitUntil("the evolution ends", () => _evolved, 400);
        Step("transcend", () =>
        {
            Caption("Transcendence");
            View.PlayTranscend(() => _transcended = true);
        });
        WaitUntil("the transcendence ends", () => _transcended, 450);
        Step("summon", () =>
        {
            Caption("Summon");
            View.Summon(() => _summoned = true, () => _summonUpdates++);
        });
        WaitUntil("the summon ends", () => _summoned, 350);
        Assert("the model is back in its own look and size", () => Controller.Look is null && Controller.Transform.LocalScale == Vector3.One);
        Entrance("Dart", "the hollow-night light sweeps in", 101, () => !GameGlobals.HeroModelRotatable);
        WaitUntil("turning is allowed again", () => GameGlobals.HeroModelRotatable, 300);
        Entrance("Thanatos", "the blood moon dims the background", 102, () => _background!.color != Color.White);
        WaitUntil("the background is white again", () => _background!.color == Color.White, 400);
        Entrance("Anub", "the night wing becomes a bat", 103, () => Controller.heroUIEffect is AnubHalloweenUIEffect { IsBat: true });
        WaitUntil("the bat is the hero again", () => Controller.heroUIEffect is AnubHalloweenUIEffect { IsBat: false }, 200);
        Entrance("Anakin", "the pumpkin knight shakes the camera", 105, () => Shake.TimeLeft > 0);
        WaitUntil("the shake ends", () => Shake.TimeLeft <= 0, 120);
        WaitFrames("the model idles", 30);
    }

    /// <summary>The middle of the picture as the preview camera sees it (the view feeds presses there).</summary>
    private static Vector2 PreviewCenter => new(Screen.Width / 2f, Screen.Height / 2f);

    private float Yaw
    {
        get
        {
            var forward = Vector3.Transform(-Vector3.UnitZ, Controller.Transform.Rotation);
            return MathF.Atan2(-forward.X, -forward.Z) * 180 / MathF.PI;
        }
    }

    private CameraEffects Shake => CameraEffects.Ins;

    /// <summary>Shows a hero's seasonal skin in front of the background; the preview plays its second idle, the entrance.</summary>
    private void Entrance(string hero, string what, int skinId, Func<bool> seen)
    {
        Step($"show {hero}'s skin {skinId}", () =>
        {
            View.SetHero(Card(hero));
        });
        WaitUntil($"{hero} is shown", () => View.Model is not null && View.hero?.Name == hero, 120);
        Step($"preview skin {skinId}", () =>
        {
            Caption(hero);
            View.ReviewSkin(View.hero!.Config!.GetSkinConfig(skinId)!);
        });
        WaitUntil($"skin {skinId} is shown", () => View.Model is not null && View.skinConfig?.idSkin == skinId, 120);
        Step($"hand {hero} the background", () => View.SetBackground(_background));
        WaitUntil(what, seen, 200);
    }

    private Hero Card(string name)
    {
        if (_cards.TryGetValue(name, out var card))
        {
            return card;
        }
        var detail = HeroDetail.All.First(hero => hero.Name == name);
        card = Hero.FindAll(hero => hero.Detail.id == detail.id).FirstOrDefault() ?? Hero.Create(detail.id);
        _cards[name] = card;
        return card;
    }

    private void Caption(string text)
    {
        if (_caption is not null)
        {
            _caption.text = text;
        }
    }

    private void BuildScreen()
    {
        var canvas = UiFactory.Canvas("Hero model screen");
        _background = UiFactory.Image(canvas, "background", Color.White);
        _background.RectTransform.Fill();
        _background.raycastTarget = false;
        var tint = UiFactory.Image(_background, "screen", s_background.WithAlpha((byte)110));
        tint.RectTransform.Fill();
        tint.raycastTarget = false;
        _caption = UiFactory.Label(canvas, "Hero model", 48, Color.White);
        _caption.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(700, 80));
        var image = UiFactory.Image(canvas, "hero model", Color.White);
        image.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(480, 640));
        image.Enabled = false;
        _view = image.SceneObject.AddComponent<UIHero3D>();
        var shake = View.GetComponent<ModelPreview>() ?? View.SceneObject.AddComponent<ModelPreview>();
        shake.Camera.SceneObject.AddComponent<CameraEffects>();
    }
}
