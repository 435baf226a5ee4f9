using System.Numerics;
using Engine;
using Engine.UI;

namespace game.decks;

/// <summary>
/// A deck slot's effect drawn in the interface: with <see cref="loop"/> a glow that pulses for as long as its object
/// is shown; otherwise <see cref="Play"/> shows one burst (a ring that widens and fades while sparks fly out) with the
/// sound beside it and hides the object again when it is over.
/// </summary>
public sealed class UISlotEffect : Component
{
    public const float kBurstSeconds = 0.6f;

    public bool loop;
    public Image? ring;
    public List<Image> sparks = [];
    public SoundPlayer? sound;
    public Color color = new(255, 214, 90);

    [NonSerialized]
    private float _time;

    /// <summary>How many bursts this effect has played.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying => SceneObject.ActiveSelf && (loop || _time < kBurstSeconds);

    /// <summary>Shows one burst from its beginning, with its sound.</summary>
    public void Play()
    {
        PlayCount++;
        _time = 0;
        SceneObject.SetActive(true);
        sound?.Play();
        Draw();
    }

    /// <summary>Ends the effect at once and hides it.</summary>
    public void Stop()
    {
        _time = kBurstSeconds;
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (loop)
        {
            _time = 0;
        }
    }

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        if (!loop && _time >= kBurstSeconds)
        {
            SceneObject.SetActive(false);
            return;
        }
        Draw();
    }

    private void Draw()
    {
        if (loop)
        {
            var pulse = 0.5f + 0.5f * MathF.Sin(_time * 7);
            if (ring is not null)
            {
                ring.color = Faded(0.45f + 0.45f * pulse);
                ring.Transform.LocalScale = Vector3.One * (1 + 0.05f * pulse);
            }
            return;
        }
        var t = Math.Clamp(_time / kBurstSeconds, 0, 1);
        if (ring is not null)
        {
            ring.color = Faded(1 - t);
            ring.Transform.LocalScale = Vector3.One * (0.6f + 0.8f * t);
        }
        for (var i = 0; i < sparks.Count; i++)
        {
            var angle = i * MathF.Tau / sparks.Count;
            var spark = sparks[i];
            spark.color = Faded(1 - t * t);
            spark.RectTransform.anchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (20 + 70 * t);
        }
    }

    private Color Faded(float alpha) => new(color.R, color.G, color.B, (byte)Math.Clamp(alpha * 255, 0, 255));

    /// <summary>A hidden effect filling the parent: a rounded ring and, for a burst, eight sparks.</summary>
    public static UISlotEffect Build(Component parent, string name, bool loop, Color color, float radius)
    {
        var root = UiFactory.Element(parent, name).Fill();
        var effect = root.SceneObject.AddComponent<UISlotEffect>();
        effect.loop = loop;
        effect.color = color;
        effect.ring = UiFactory.Image(root, "Ring", color, radius);
        effect.ring.RectTransform.Fill(-6, -6, -6, -6);
        effect.ring.raycastTarget = false;
        if (!loop)
        {
            for (var i = 0; i < 8; i++)
            {
                var spark = UiFactory.Image(root, $"Spark {i}", color, 6);
                spark.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12, 12));
                spark.raycastTarget = false;
                effect.sparks.Add(spark);
            }
        }
        root.SceneObject.SetActive(false);
        return effect;
    }
}
