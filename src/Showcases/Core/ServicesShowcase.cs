using System.Collections;
using System.Numerics;
using Engine;
using game.units.models;

namespace Showcases.Core;

/// <summary>
/// The engine services together: stand-in mobs walk a spline road (looping walk clips) to the gate, where each flashes
/// the camera vignette; a knight's attack clip fires arcing shots (tweens, trails) whose hits burst into particles and
/// play generated sounds (silently without a device); a mage's skill links mobs with lines; a boss spins in a model
/// preview shown on a world quad; a third hero is greyed out.
/// </summary>
public sealed class ServicesShowcase : Showcase
{
    private const int MobLayer = 8;
    private const float Range = 5.5f;

    private static readonly Color[] s_mobColors = [new(90, 200, 90), new(230, 200, 60), new(120, 200, 220)];

    private Spline _road = null!;
    private AnimationClipTable _clips = null!;
    private CameraVignette _vignette = null!;
    private AudioClip _shot = null!;
    private AudioClip _hit = null!;
    private AudioClip _gate = null!;
    private ModelPreview _preview = null!;
    private SceneObject _boss = null!;
    private int _bends;
    private int _shots;
    private int _bursts;
    private int _sounds;
    private int _gateHits;
    private float _strongestFlash;

    public override string Name => "engine/services";

    public override string Description => "The engine at work: mobs walking a road, shots with trails, particles and sounds, skill lines and a model preview.";

    public override void Build(Scene scene)
    {
        _bends = _shots = _bursts = _sounds = _gateHits = 0;
        _strongestFlash = 0;
        _clips = ClipTable();
        _shot = new SynthRecipe { wave = SynthWave.Square, frequency = 880, endFrequency = 440, duration = 0.08f }.Build("shot");
        _hit = new SynthRecipe { wave = SynthWave.Noise, duration = 0.15f }.Build("hit");
        _gate = new SynthRecipe { wave = SynthWave.Triangle, frequency = 160, endFrequency = 80, duration = 0.4f }.Build("gate");

        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 15, 11);
        camera.Transform.LookAt(new Vector3(0, 0, -0.5f));
        _vignette = camera.AddComponent<CameraVignette>();

        var ground = new SceneObject("Ground").AddComponent<ShapeRenderer>();
        ground.shape = ShapeKind.Plane;
        ground.size = new Vector3(11, 1, 20);
        ground.color = new Color(62, 110, 64);
        ground.sortingOrder = -20;

        BuildRoad();
        BuildHeroes();
        BuildPreview();
        AddTitle("Engine services", 90, 56);

        Step("start the waves", () => _road.StartRoutine(SpawnMobs()));
        WaitUntil("a mob passed the bend marker", () => _bends > 0, maxFrames: 900);
        WaitUntil("the knight's hit frame fired a shot", () => _shots > 0, maxFrames: 900);
        WaitUntil("a shot burst into particles", () => _bursts > 0, maxFrames: 900);
        WaitUntil("a mob reached the gate", () => _gateHits > 0, maxFrames: 2400);
        WaitUntil("the gate flashed the vignette", () => _strongestFlash > 0.5f, maxFrames: 120);
        Assert("sounds played without a device", () => _sounds >= 3);
        Assert("the preview shows the boss", () => _preview.Model == _boss && RenderTargets.Current.All.Count == 1);
    }

    private static AnimationClipTable ClipTable()
    {
        var table = new AnimationClipTable();
        table.clips.Add(new AnimationClip { name = "walk", length = 0.5f, loop = true, motion = ClipMotion.Bounce, amplitude = 0.18f });
        table.clips.Add(new AnimationClip
        {
            name = "attack", length = 0.8f, loop = true, motion = ClipMotion.Lunge, amplitude = 0.35f,
            events = { new AnimationEvent { time = 0.4f, name = "hit" } },
        });
        table.clips.Add(new AnimationClip
        {
            name = "skill", length = 1.6f, loop = true, motion = ClipMotion.Spin,
            events = { new AnimationEvent { time = 0.8f, name = "skill" } },
        });
        table.clips.Add(new AnimationClip { name = "idle", length = 2, loop = true, motion = ClipMotion.Sway, amplitude = 0.08f });
        return table;
    }

    private void BuildRoad()
    {
        _road = new SceneObject("Road").AddComponent<Spline>();
        _road.SetControlPoints(new[]
        {
            new SplineControlPoint(new Vector3(-3.2f, 0, -9)),
            new SplineControlPoint(new Vector3(3, 0, -6.5f)),
            new SplineControlPoint(new Vector3(-3, 0, -2), "bend"),
            new SplineControlPoint(new Vector3(3, 0, 2)),
            new SplineControlPoint(new Vector3(0, 0, 6.2f)),
        });
        Models.RoadStrip(_road, width: 1.3f);
        var gate = Models.Gate(new Color(90, 140, 255));
        gate.Transform.Position = new Vector3(0, 0, 7);
        for (var i = 0; i < 3; i++)
        {
            Models.SlotPlate(new Color(180, 190, 210)).Transform.Position = new Vector3(-3.6f + 1.2f * i, 0, 4.6f);
        }
    }

    private void BuildHeroes()
    {
        var knight = Hero("Knight", new Color(70, 130, 240), new Vector3(-2.9f, 0, -5.4f), clip: 1);
        knight.EventRaised += (player, e) => Shoot(player.Transform);

        var mage = Hero("Mage", new Color(190, 80, 220), new Vector3(2.9f, 0, -1.2f), clip: 2);
        mage.EventRaised += (player, e) => Link(player.Transform);

        var sold = Hero("Sold", new Color(240, 150, 40), new Vector3(-1.2f, 0, 4.6f), clip: 3);
        sold.SceneObject.AddComponent<ModelTint>().Grayscale = true;
    }

    private ClipPlayer Hero(string name, Color tint, Vector3 position, int clip)
    {
        var hero = Models.Hero(tint, name);
        hero.Transform.Position = position;
        hero.Transform.LookAt(position + Vector3.UnitZ);
        var player = hero.AddComponent<ClipPlayer>();
        player.table = _clips;
        player.Visual = hero.GetComponent<StandInModel>()!.visual;
        player.Play(clip);
        return player;
    }

    private void BuildPreview()
    {
        _preview = new SceneObject("Boss preview").AddComponent<ModelPreview>();
        _preview.Texture.ClearColor = new Color(30, 34, 60, 220);
        _boss = Models.Boss(new Color(200, 60, 60));
        _preview.Show(_boss);
        var spin = _boss.AddComponent<ClipPlayer>();
        spin.table = _clips;
        spin.Visual = _boss.GetComponent<StandInModel>()!.visual;
        spin.Play(2);

        var quad = new SceneObject("Preview quad").AddComponent<SpriteRenderer>();
        quad.texture = _preview.Texture.Texture;
        quad.size = new Vector2(3, 3);
        quad.Transform.Position = new Vector3(3.6f, 2.2f, -7.5f);
        quad.Transform.TweenLocalMoveY(2.6f, 1.2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    private IEnumerator SpawnMobs()
    {
        for (var i = 0; ; i++)
        {
            SpawnMob(i);
            yield return Wait.Seconds(0.9);
        }
    }

    private void SpawnMob(int index)
    {
        var mob = Models.Mob(s_mobColors[index % s_mobColors.Length]);
        mob.Layer = MobLayer;
        mob.AddComponent<SphereCollider>().center = new Vector3(0, 0.3f, 0);
        var walk = mob.AddComponent<ClipPlayer>();
        walk.table = _clips;
        walk.Visual = mob.GetComponent<StandInModel>()!.visual;
        walk.Play(0);
        var follower = mob.AddComponent<SplineFollower>();
        follower.speed = 3.2f;
        follower.ControlPointReached += (_, e) => _bends += e.Marker == "bend" ? 1 : 0;
        follower.EndReached += (f, _) => ReachGate(f);
        follower.SetSpline(_road);
        follower.Play();
        mob.Transform.LocalScale = Vector3.Zero;
        mob.Transform.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
    }

    private void ReachGate(SplineFollower mob)
    {
        _gateHits++;
        World.Destroy(mob.SceneObject);
        Play(_gate);
        _vignette.Flash(0.8f, 0.6f).OnUpdate(() => _strongestFlash = Math.Max(_strongestFlash, _vignette.intensity));
    }

    private SplineFollower? Nearest(Vector3 from)
    {
        var inRange = Physics.OverlapSphere<SplineFollower>(from, Range, Physics.Mask(MobLayer));
        return inRange.OrderBy(m => Vector3.DistanceSquared(m.Transform.Position, from)).FirstOrDefault();
    }

    private void Shoot(Transform hero)
    {
        var target = Nearest(hero.Position);
        if (target is null)
        {
            return;
        }
        _shots++;
        Play(_shot);
        var bullet = new SceneObject("Shot");
        bullet.Transform.Position = hero.Position + new Vector3(0, 0.9f, 0);
        var ball = bullet.AddComponent<ShapeRenderer>();
        ball.shape = ShapeKind.Sphere;
        ball.size = new Vector3(0.22f);
        ball.color = Color.Yellow;
        var trail = bullet.AddComponent<TrailRenderer>();
        trail.color = new Color(255, 220, 120);
        var aim = target.Transform.Position + target.Transform.Forward * (target.speed * 0.35f) + new Vector3(0, 0.3f, 0);
        bullet.Transform.TweenJump(aim, 1.2f, 0.35f).SetEase(Ease.Linear).OnComplete(() =>
        {
            Burst(aim, Color.Orange);
            World.Destroy(bullet);
        });
        var pulse = hero.SceneObject.GetComponent<StandInModel>()!.visual!;
        Tweens.Sequence()
            .Append(pulse.TweenScale(1.15f, 0.1f))
            .Append(pulse.TweenScale(1f, 0.15f));
    }

    private void Link(Transform hero)
    {
        var target = Nearest(hero.Position);
        if (target is null)
        {
            return;
        }
        var link = new SceneObject("Link").AddComponent<LineRenderer>();
        link.color = new Color(210, 130, 255);
        link.width = 0.12f;
        link.SetPositions(hero.Position + new Vector3(0, 1, 0), target.Transform.Position + new Vector3(0, 0.3f, 0));
        Burst(target.Transform.Position + new Vector3(0, 0.3f, 0), new Color(200, 120, 255));
        Tweens.DelayedCall(0.3f, () => World.Destroy(link.SceneObject));
    }

    private void Burst(Vector3 at, Color color)
    {
        _bursts++;
        Play(_hit);
        var effect = new SceneObject("Burst").AddComponent<ParticleEffect>();
        effect.Transform.Position = at;
        effect.color = color;
        effect.burstCount = 30;
        effect.startSize = 0.32f;
        effect.endSize = 0.06f;
        effect.startSpeed = 3.5f;
        effect.seed = _bursts;
        effect.Play();
        World.Destroy(effect.SceneObject, 1.5f);
    }

    private void Play(AudioClip clip)
    {
        _sounds++;
        Audio.PlayClip(clip, AudioMixer.InGameSfx, volume: 0.4f);
    }
}
