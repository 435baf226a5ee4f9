/*
 * Plays the interface models of delivered heroes on a clock the test advances, and checks timing,
 * callbacks and the restoring of state. Model registers a hero's templates, creates the chosen
 * skin and returns its controller; the host then steps frames, sixty to the second. Several tests
 * stop an effect half way by disabling its model, and first assert that something had changed, so
 * that the restored values mean something. Turning and tap permission live in the static
 * GameGlobals, which the effects write as well.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.effects;
using game.heroes.models;
using kolra.ui;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>The delivered heroes' interface models: their sequences, turning, taps and seasonal effects, on a driven clock.</summary>
public sealed class HeroModelTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public HeroModelTests() => _host.Enter();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The templates have to be registered before Templates.Get can find the skin's key. A skin id
    /// the hero lacks fails on the null result.
    /// </summary>
    private HeroUIController Model(string hero, int skinId = HeroConfig.defaultSkinId)
    {
        var detail = HeroDetail.All.First(h => h.Name == hero);
        _host.Wait(() => HeroModels.RegisterAsync(detail));
        var model = World.Instantiate(Templates.Get(detail.Config!.GetSkinConfig(skinId)!.skinFullRes.key));
        HeroModelAnimation.AddBehaviours(model.GetComponent<Animator>()!);
        return model.GetComponent<HeroUIController>()!;
    }

    /// <summary>
    /// The model's front is -Z, so both parts are negated: a turn of 90 degrees about Y points the
    /// front along -X, and the result is 90.
    /// </summary>
    private static float Yaw(HeroUIController model)
    {
        var forward = Vector3.Transform(-Vector3.UnitZ, model.Transform.Rotation);
        return MathF.Atan2(-forward.X, -forward.Z) * 180 / MathF.PI;
    }

    [Theory]
    [InlineData("evolution", 4.8)]
    [InlineData("transcendence", 5.7)]
    [InlineData("summon", 4.2)]
    public void Each_sequence_calls_back_at_its_length_and_leaves_the_model_as_it_was(string sequence, double seconds)
    {
        var model = Model("Thanatos");
        var done = false;
        var summonTimes = new List<int>();
        // Times are counted from this frame, because preparing the model may already have used
        // some.
        var start = _host.Frame;
        switch (sequence)
        {
            case "evolution":
                model.PlayEvolution(() => done = true);
                break;
            case "transcendence":
                model.PlayTranscend(() => done = true);
                break;
            default:
                model.Summon(() => done = true, () => summonTimes.Add(_host.Frame - start));
                break;
        }

        // The limit of 600 frames is ten seconds, well beyond the longest sequence of 5.7.
        _host.RunUntil(() => done, 600);

        // The tolerance of 0.02 seconds is slightly more than one frame of 1/60, so a callback may
        // come one frame early or late.
        Assert.InRange((_host.Frame - start) / 60.0, seconds - 0.02, seconds + 0.02);
        Assert.Null(model.Look);
        Assert.Equal((Vector3.One, 0f), (model.Transform.LocalScale, model.Transform.LocalPosition.Y));
        if (sequence == "summon")
        {
            // The second callback runs about once a frame between one and two seconds after the
            // start, hence about 60 calls from frame 60 to frame 120.
            Assert.InRange(summonTimes.Count, 59, 62);
            Assert.InRange(summonTimes[0], 60, 62);
            Assert.InRange(summonTimes[^1], 119, 121);
        }
    }

    [Fact]
    public void Disabling_the_model_mid_evolution_restores_it_and_the_callback_never_runs()
    {
        var model = Model("Thanatos");
        var done = false;
        model.PlayEvolution(() => done = true);
        _host.RunSeconds(1.2);
        // At 1.2 of 4.8 seconds the look is replaced and the eyes are hidden, so there is
        // something to restore.
        Assert.NotNull(model.Look);
        Assert.False(model.eyeObj!.ActiveSelf);

        model.SceneObject.SetActive(false);

        Assert.Equal((Vector3.One, 0f), (model.Transform.LocalScale, model.Transform.LocalPosition.Y));
        Assert.Null(model.Look);
        Assert.True(model.eyeObj.ActiveSelf);
        model.SceneObject.SetActive(true);
        // Together with the 1.2 seconds before, this passes the sequence's 4.8, so a callback that
        // had survived the disabling would have run by now.
        _host.RunSeconds(4);
        Assert.False(done);
    }

    [Theory]
    [InlineData(true, -10)]
    [InlineData(false, 0)]
    public void A_drag_of_ten_units_to_the_right_lowers_the_yaw_by_ten_degrees_only_while_turning_is_allowed(bool rotatable, float turn)
    {
        var model = Model("Thanatos");
        GameGlobals.HeroModelRotatable = rotatable;

        // The vector with X at 10 is the drag; one unit turns the model one degree, and to the
        // right means a lower yaw.
        model.touchHandler!.onTouchMoved.Invoke(new TouchHandler.TouchData(Vector2.Zero, Vector3.Zero, new Vector3(10, 0, 0), default));

        Assert.InRange(Yaw(model) - turn, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_plain_tap_asks_bored_animation_one_only_while_taps_play(bool tapAnim, int bored)
    {
        var model = Model("Thanatos");
        GameGlobals.HeroModelTapAnim = tapAnim;

        model.TapAnim();

        Assert.Equal(bored, model.BoredAnim);
    }

    [Fact]
    public void The_moon_festival_skin_cycles_its_taps_and_the_night_wing_asks_nothing_while_a_bat()
    {
        var sena = Model("Sena", 104);
        // Select is lazy, so the six taps happen only when ToArray runs in the assertion. The tap
        // value repeats 1, 1, 2.
        var asked = Enumerable.Range(0, 6).Select(_ =>
        {
            sena.TapAnim();
            return sena.tapValue;
        });
        Assert.Equal([1, 1, 2, 1, 1, 2], asked.ToArray());

        var anub = Model("Anub", 103);
        var bat = (AnubHalloweenUIEffect)anub.heroUIEffect!;
        bat.Show();
        Assert.False(GameGlobals.HeroModelRotatable);
        // At 0.7 seconds the model is a bat and a tap must leave BoredAnim at 0. After a further
        // 1.3 seconds the change is over and turning is allowed again.
        _host.RunSeconds(0.7);
        Assert.True(bat.IsBat);
        anub.TapAnim();
        Assert.Equal(0, anub.BoredAnim);
        _host.RunSeconds(1.3);
        Assert.False(bat.IsBat);
        Assert.True(GameGlobals.HeroModelRotatable);
    }

    [Fact]
    public void Disabling_the_hollow_night_entrance_half_way_restores_the_inner_model_the_background_and_turning()
    {
        var model = Model("Dart", 101);
        var dart = (DartHalloweenUIEffect)model.heroUIEffect!;
        var background = new SceneObject("Background").AddComponent<Image>();
        HeroUIEffect.Background = background;
        dart.OnIdleEnter();
        _host.RunSeconds(0.9);
        // The orb starts while the entrance is still running, so disabling the model has to undo
        // both: the inner model's scale and position, and the background's tint.
        dart.PlayGlowOrb();
        _host.RunSeconds(0.3);
        Assert.False(GameGlobals.HeroModelRotatable);
        Assert.NotEqual(Vector3.One, dart.model!.Transform.LocalScale);
        Assert.NotEqual(Color.White, background.color);

        model.SceneObject.SetActive(false);

        Assert.Equal((Vector3.One, Vector3.Zero), (dart.model.Transform.LocalScale, dart.model.Transform.LocalPosition));
        Assert.Equal(Color.White, background.color);
        Assert.True(GameGlobals.HeroModelRotatable);
        Assert.False(dart.vfxLight!.ActiveSelf);
    }

    [Fact]
    public void The_moon_light_dims_for_a_second_holds_three_and_restores_over_half_a_second()
    {
        var model = Model("Thanatos", 102);
        var thanatos = (ThanatosHalloweenUIEffect)model.heroUIEffect!;
        var background = new SceneObject("Background").AddComponent<Image>();
        HeroUIEffect.Background = background;

        // The samples fall at 0.5, 1.05, 3.95, 4.25 and 4.55 seconds. Dimming ends at 1, the hold
        // at 4 and the return at 4.5, so they show half dimmed, dimmed, still held, half restored
        // and white.
        thanatos.PlayMoonLight();
        _host.RunSeconds(0.5);
        var halfDim = background.color;
        _host.RunSeconds(0.55);
        var dimmed = background.color;
        _host.RunSeconds(2.9);
        var held = background.color;
        _host.RunSeconds(0.3);
        var restoring = background.color;
        _host.RunSeconds(0.3);

        // The margins keep the sample clear of both ends, so a jump straight to the dimmed colour
        // or no change at all would fail.
        Assert.InRange((int)halfDim.R, HeroUIEffect.kDimmed.R + 5, 250);
        Assert.Equal(HeroUIEffect.kDimmed, dimmed);
        Assert.Equal(HeroUIEffect.kDimmed, held);
        Assert.InRange((int)restoring.R, HeroUIEffect.kDimmed.R + 5, 250);
        Assert.Equal(Color.White, background.color);
        Assert.All(thanatos.moonLight, static light => Assert.False(light.IsEmitting));
    }

    [Fact]
    public void A_default_shake_lasts_a_second_strongest_first_and_ends_where_it_began()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(1, 2, 3);
        var shake = camera.AddComponent<CameraEffects>();
        var offsets = new List<float>();

        shake.Shake();
        // The cap of 120 frames ends the loop if the shake never stops, and the count below then
        // fails instead of the test hanging.
        while (shake.TimeLeft > 0 && offsets.Count < 120)
        {
            _host.Step();
            offsets.Add(shake.Offset.Length());
        }

        Assert.InRange(offsets.Count, 59, 61);
        // The peak of the first 20 frames must be over three times that of the frames after the
        // 45th, which shows the shake fading out.
        Assert.True(offsets.Take(20).Max() > 3 * offsets.Skip(45).Max());
        Assert.InRange(Vector3.Distance(new Vector3(1, 2, 3), camera.Transform.Position), 0, 1e-5f);
    }
}
