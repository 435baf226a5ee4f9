using System.Numerics;
using Engine;
using Engine.UI;
using Range = kolra.data.Range;

namespace kolra.meta.rewards;

/// <summary>
/// Turns one collect request into flying units on a canvas: up to <see cref="maxUnit"/> pooled copies of
/// <see cref="Template"/>, or image units showing <see cref="Icon"/> at its native size, start at this element's pivot,
/// (or at <see cref="unitSize"/> for an icon file whose size the game cannot know before it is drawn) start at this
/// element's pivot, move out (as each kind of configuration does) and fly to <see cref="target"/>, which bumps on every arrival when
/// <see cref="bumpTarget"/> is set. Every arrival is reported to <see cref="onAnimDone"/> with the units arrived and
/// their share of the units flown. Positions are in this element's space, measured from its pivot; offsets and
/// durations draw from the world's random stream. A new request during a flight restarts the count.
/// </summary>
public abstract class AnimConfig : Component
{
    public int maxUnit = 10;
    public bool cachePoint;
    public Transform? target;
    public bool bumpTarget;
    public float bumpDuration = 0.2f;
    public Vector3 bumpValue = new(0.2f);
    public Ease bumpEase = Ease.OutBounce;

    /// <summary>The size of image units whose icon has no known size.</summary>
    public Vector2 unitSize = new(72, 72);

    /// <summary>Called once per arrival with the units arrived and their share of <see cref="MaxUnit"/>.</summary>
    public Action<int, float>? onAnimDone;

    protected int count;
    protected Vector3 targetScale = Vector3.One;

    private SceneObject? imageTemplate;

    /// <summary>The spawn offsets of the units.</summary>
    public List<Vector3> Points { get; } = new();

    /// <summary>The units flown for the current request.</summary>
    public int MaxUnit { get; protected set; }

    public Texture? Icon { get; set; }

    public SceneObject? Template { get; set; }

    /// <summary>Fills <see cref="Points"/>.</summary>
    public abstract void GeneratePoints();

    /// <summary>Starts the units of one request (the handler sets <see cref="Icon"/> and <see cref="Template"/> first).</summary>
    public virtual void Collect(int amount)
    {
        if (!cachePoint || Points.Count == 0)
        {
            GeneratePoints();
        }
        count = 0;
        MaxUnit = Math.Min(amount, maxUnit);
    }

    /// <summary>A pooled unit: a copy of <see cref="Template"/>, else an image showing <see cref="Icon"/> at its native size.</summary>
    public RectTransform? CreateUnit()
    {
        if (Template is not null)
        {
            return PoolSystem.RequireObject(Template)?.GetComponent<RectTransform>();
        }
        imageTemplate ??= MakeImageTemplate();
        if (PoolSystem.RequireObject(imageTemplate) is not { } unit || unit.GetComponent<Image>() is not { } image)
        {
            return null;
        }
        image.sprite = Sprite.Of(Icon);
        if (Icon is { Width: > 0, Height: > 0 })
        {
            image.SetNativeSize();
        }
        else
        {
            image.RectTransform.sizeDelta = unitSize;
        }
        return image.RectTransform;
    }

    /// <summary>
    /// Flies the unit to the target's point (taken when the flight starts) with in-sine easing; on arrival the unit
    /// goes back to the pool, the arrival is reported and the target bumps.
    /// </summary>
    public void FlyToTarget(RectTransform unit, float duration) =>
        Tweens.Start(duration, () =>
        {
            var from = unit.anchoredPosition;
            var to = TargetPoint();
            return t => unit.anchoredPosition = Vector2.Lerp(from, to, t);
        }).SetEase(Ease.InSine).SetTarget(unit).SetIgnoreTimeScale().OnComplete(() => Arrive(unit));

    /// <summary>
    /// Creates each of the <see cref="MaxUnit"/> units of a request as a child of this element at its pivot, scaled by a
    /// draw of <paramref name="scale"/>, and hands it with its index to <paramref name="moveOut"/>.
    /// </summary>
    protected void SpawnUnits(Range scale, Action<RectTransform, int> moveOut)
    {
        if (GetComponent<RectTransform>() is not { } self)
        {
            return;
        }
        for (var i = 0; i < MaxUnit; i++)
        {
            if (CreateUnit() is not { } unit)
            {
                continue;
            }
            var size = scale.Random();
            unit.Transform.SetParent(self.Transform, worldPositionStays: false);
            unit.anchorMin = unit.anchorMax = self.pivot;
            unit.anchoredPosition = Vector2.Zero;
            unit.Transform.LocalScale = new Vector3(size, size, 1);
            moveOut(unit, i);
        }
    }

    protected override void Start()
    {
        if (cachePoint)
        {
            GeneratePoints();
        }
        if (target is not null)
        {
            targetScale = target.LocalScale;
        }
    }

    private void Arrive(RectTransform unit)
    {
        count++;
        unit.SceneObject.SetActive(false);
        onAnimDone?.Invoke(count, count / (float)MaxUnit);
        if (bumpTarget && target is not null)
        {
            Bump(target);
        }
    }

    private void Bump(Transform bumped)
    {
        Tweens.Kill(bumped);
        bumped.LocalScale = targetScale;
        var rest = targetScale;
        bumped.TweenScale(targetScale + bumpValue, bumpDuration).SetEase(bumpEase).SetIgnoreTimeScale()
            .OnComplete(() => bumped.TweenScale(rest, bumpDuration).SetEase(bumpEase).SetIgnoreTimeScale());
    }

    /// <summary>The target's centre in this element's space from its pivot; the pivot itself for a target off the canvas.</summary>
    private Vector2 TargetPoint()
    {
        var space = GetComponent<RectTransform>();
        if (space is null || target?.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return Vector2.Zero;
        }
        return space.ScreenPointToLocalPoint(rect.ScreenRect.Center, out var local) ? local : Vector2.Zero;
    }

    private static SceneObject MakeImageTemplate()
    {
        var template = SceneObject.CreateDetached("Collect unit");
        template.AddComponent<RectTransform>();
        template.AddComponent<Image>().raycastTarget = false;
        template.SetActive(false);
        return template;
    }
}
