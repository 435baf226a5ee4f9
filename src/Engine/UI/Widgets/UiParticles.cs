using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A burst of round sparks drawn by a canvas, over the widgets below it: <see cref="Play"/> throws
/// <see cref="burstCount"/> sparks out of the element's centre in random directions; they fall with
/// <see cref="gravity"/>, shrink from <see cref="startSize"/> to <see cref="endSize"/> and fade out in their lifetime.
/// Sizes and speeds are canvas units, so a burst scales with its canvas. Its randomness is its own (seeded), it runs
/// on unscaled time unless told otherwise, and it never takes pointer hits.
/// </summary>
public sealed class UiParticles : Graphic
{
    public int burstCount = 16;
    public float lifetime = 0.6f;
    public float startSpeed = 260;
    public float startSize = 14;
    public float endSize;

    /// <summary>Canvas units per second squared, y up.</summary>
    public Vector2 gravity = new(0, -600);
    public bool ignoreTimeScale = true;

    /// <summary>Deactivates the object once its last spark has died (pooled bursts end themselves so).</summary>
    public bool deactivateWhenDone;
    public int seed = 1;

    private readonly List<Particle> _particles = new();
    private readonly List<UiDrawCommand> _commands = new();
    private SeededRandom? _random;

    /// <summary>The live sparks; a spark's position is its offset from the element's centre in canvas units, y up.</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    public bool IsPlaying => _particles.Count > 0;

    /// <summary>Throws a new burst (the sparks still flying stay).</summary>
    public void Play()
    {
        _random ??= new SeededRandom(seed);
        for (var i = 0; i < burstCount; i++)
        {
            var angle = _random.Range(0f, 2 * MathF.PI);
            var speed = startSpeed * _random.Range(0.5f, 1f);
            _particles.Add(new Particle
            {
                Velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0),
                Lifetime = lifetime * _random.Range(0.75f, 1f),
            });
        }
        UiChange.Mark(this, layout: false);
    }

    public void Clear()
    {
        _particles.Clear();
        UiChange.Mark(this, layout: false);
    }

    protected internal override void Awake()
    {
        base.Awake();
        raycastTarget = false;
    }

    protected internal override void Update()
    {
        if (_particles.Count == 0)
        {
            return;
        }
        Particle.Step(_particles, new Vector3(gravity, 0), ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
        UiChange.Mark(this, layout: false);
        if (deactivateWhenDone && _particles.Count == 0)
        {
            SceneObject.SetActive(false);
        }
    }

    internal override void Emit(UiDrawList list, in UiDrawContext context)
    {
        var centre = RectTransform.ScreenRect.Center;
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            var t = p.Progress;
            var tint = Tinted(color, context.Alpha * (1 - t));
            var size = (startSize + (endSize - startSize) * t) * context.Scale;
            if (tint.A == 0 || size <= 0)
            {
                continue;
            }
            var at = centre + new Vector2(p.Position.X, -p.Position.Y) * context.Scale;
            var command = Command(i);
            command.Kind = UiDrawKind.Image;
            command.Rect = new Rect(at.X - size / 2, at.Y - size / 2, size, size);
            command.Color = tint;
            command.Sprite = null;
            command.Fill = null;
            command.CornerRadius = size / 2;
            command.Clip = context.Clip;
            list.Add(command);
        }
    }

    private UiDrawCommand Command(int index)
    {
        while (_commands.Count <= index)
        {
            _commands.Add(new UiDrawCommand { Owner = this });
        }
        return _commands[index];
    }
}
