/*
 * Sends pointer input through the canvas to a hero's 3D view and reads the effect from the model's
 * rotation and animation state. The constructor puts a 300 by 400 picture on the canvas, attaches
 * the view and waits for the model, so the tests can start with a drag or a press at the picture's
 * centre.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.heroes.cards;
using game.heroes.models;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>The pointer on a delivered hero's 3D view: presses on its picture reach the model's touch handler.</summary>
public sealed class HeroViewPointerTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly UIHero3D _view;

    public HeroViewPointerTests()
    {
        var image = UiFactory.Image(_ui.Canvas, "hero", Color.White);
        image.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 400));
        _view = image.SceneObject.AddComponent<UIHero3D>();
        _ui.Host.Enter();
        _view.SetHero(Hero.Create(HeroDetail.All.First(static h => h.Name == "Thanatos").id));
        // The controller appears only some frames after SetHero, and the tests read it as
        // non-null.
        _ui.Host.RunUntil(() => _view.Controller is not null, 120);
    }

    public void Dispose() => _ui.Dispose();

    private float Yaw
    {
        get
        {
            // A yaw of a turns the forward vector (0, 0, -1) into (-sin a, 0, -cos a), so negating
            // both parts lets Atan2 return a, in degrees from -180 to 180.
            var forward = Vector3.Transform(-Vector3.UnitZ, _view.Controller!.Transform.Rotation);
            return MathF.Atan2(-forward.X, -forward.Z) * 180 / MathF.PI;
        }
    }

    [Fact]
    public void A_drag_to_the_right_across_the_picture_lowers_the_model_s_yaw_and_a_tap_plays_the_tap_animation()
    {
        var center = UiDriver.CenterOf(_view);
        _ui.Drag(center, center + new Vector2(60, 0));
        Assert.InRange(Yaw, -179, -5);

        _view.Controller!.ResetRotation();
        _ui.Press(center);
        _ui.Release(center);
        Assert.Equal(HeroModelAnimation.kBored1, _view.Controller.Animator!.CurrentStateName);
    }

    [Fact]
    public void A_press_that_an_element_above_the_picture_takes_turns_nothing()
    {
        var cover = UiFactory.Image(_ui.Canvas, "popup", Color.Black);
        // The cover fills the canvas and is added after the picture, so it lies on top and takes
        // the press.
        cover.RectTransform.Fill();
        var center = UiDriver.CenterOf(_view);

        _ui.Drag(center, center + new Vector2(60, 0));

        Assert.Equal(0, Yaw, 0.01f);
    }
}
