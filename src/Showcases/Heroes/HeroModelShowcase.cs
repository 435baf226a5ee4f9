using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.effects;
using game.heroes.models;
using kolra.userdata.heroes;

namespace Showcases.Heroes;

/// <summary>
/// A hero's model in the card detail from the lobby's heroes tab, entered as a new guest: the guest's Aatrox card
/// opens its detail, the mouse turns the model (a scripted drag to the right, fed to the model's touch handler as the
/// view feeds the mouse), a tap plays its tap animation, then it runs the evolution, transcendence and summon
/// sequences in turn. Then the seasonal skins enter on the detail's model: the hollow-night skin's light sweeps in
/// while turning is off, the blood-moon skin dims the detail's background, the night-wing skin becomes a bat, and the
/// pumpkin skin shakes the picture's camera.
/// </summary>
public sealed class HeroModelShowcase : FromHeroesTabShowcase
{
    public const int kDragUnits = 120;
    public const string kHero = "Aatrox";

    private readonly Dictionary<string, Hero> _cards = new();
    private float _yawBefore;
    private bool _evolved;
    private bool _transcended;
    private bool _summoned;
    private int _summonUpdates;

    public override string Name => "heroes/model";

    public override string Description => "A hero's model in a card's detail turned, tapped, evolved, summoned and in seasonal skins.";

    public UIHero3D View => CardDetailView.Current?.uIHero3D ?? throw new InvalidOperationException("The detail is not built.");

    public HeroUIController Controller => View.Controller ?? throw new InvalidOperationException("No model is shown.");

    public int SummonUpdates => _summonUpdates;

    private static Image Background => CardDetailView.Current!.bg!;

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        OpenHeroesTab();
        OpenCardDetail("open Aatrox's detail", static () => OwnedCard(kHero));
        WaitUntil("the model is shown", () => View.Model is not null, kShowFrames);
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
            Controller.touchHandler!.Press(PreviewCenter);
        });
        Step("tap: let go", () => Controller.touchHandler!.Release(PreviewCenter));
        WaitUntil("the tap animation plays", () => Controller.Animator!.CurrentStateName == HeroModelAnimation.kBored1, 30);
        Step("evolve", () => View.PlayEvolution(() => _evolved = true));
        WaitUntil("the evolution ends", () => _evolved, 400);
        Step("transcend", () => View.PlayTranscend(() => _transcended = true));
        WaitUntil("the transcendence ends", () => _transcended, 450);
        Step("summon", () => View.Summon(() => _summoned = true, () => _summonUpdates++));
        WaitUntil("the summon ends", () => _summoned, 350);
        Assert("the model is back in its own look and size", () => Controller.Look is null && Controller.Transform.LocalScale == Vector3.One);
        Entrance("Dart", "the hollow-night light sweeps in", 101, () => !GameGlobals.HeroModelRotatable);
        WaitUntil("turning is allowed again", () => GameGlobals.HeroModelRotatable, 300);
        Entrance("Thanatos", "the blood moon dims the background", 102, () => Background.color != Color.White);
        WaitUntil("the background is white again", () => Background.color == Color.White, 400);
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
            View.ReviewSkin(View.hero!.Config!.GetSkinConfig(skinId)!);
        });
        WaitUntil($"skin {skinId} is shown", () => View.Model is not null && View.skinConfig?.idSkin == skinId, 120);
        Step($"hand {hero} the background", () => View.SetBackground(Background));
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
}
