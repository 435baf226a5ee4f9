using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.sound;

namespace game.lobby.coins;

/// <summary>
/// One coin of the coin fly: a spinning coin whose child images show the frames of its spin one after another.
/// Prepared, it starts at a random frame, mirrors itself half the time, takes a random size and scatters around its
/// manager; flown, it waits its delay, flies to the target, shrinks into it over the second half of the flight (the
/// target pulses as the shrink starts), plays its end sound and resets itself for reuse.
/// </summary>
public sealed class CoinsAnimationItem : Component
{
    public const float kScatter = 0.25f;
    public const float kFramesPerSecond = 12;

    public CoinsAnimationManager? parent;
    public bool isZEK;
    public bool isIGC;
    public float minScale = 0.5f;
    public float maxScale = 1;

    /// <summary>The frames of the coin's spin: the width of the coin's face as a share of its height.</summary>
    public List<float> lsAnimSprite = [];
    public SoundyPlayer? soundEnd;

    private readonly List<Image> _faces = [];
    private float _spinTime;

    /// <summary>Whether the coin has left for the target and not yet landed.</summary>
    public bool Flying { get; private set; }

    private RectTransform Rect => GetComponent<RectTransform>()!;

    /// <summary>Takes a random spin frame, side, size and scattered position.</summary>
    public void Prepare()
    {
        _faces.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<Image>() is { } face)
            {
                _faces.Add(face);
            }
        }
        var frames = lsAnimSprite.Count;
        var start = frames > 0 ? GameRandom.Range(0, frames) : 0;
        for (var j = 0; j < _faces.Count && frames > 0; j++)
        {
            var face = _faces[j].RectTransform;
            face.sizeDelta = face.sizeDelta with { X = face.sizeDelta.Y * lsAnimSprite[(start + j) % frames] };
        }
        _spinTime = 0;
        if (GameRandom.Value < 0.5f)
        {
            Transform.TweenLocalRotate(new Vector3(0, -180, 0), 0.01f).SetIgnoreTimeScale();
        }
        var size = GameRandom.Range(minScale, maxScale);
        Transform.TweenScale(new Vector3(size, size, 1), 0.001f).SetIgnoreTimeScale();
        var scatter = parent?.scatter ?? 0;
        var to = new Vector2(GameRandom.Range(-scatter, scatter), GameRandom.Range(-scatter, scatter));
        var rect = Rect;
        Tweens.Start(kScatter, () =>
        {
            var from = rect.anchoredPosition;
            return t => rect.anchoredPosition = Vector2.Lerp(from, to, t);
        }).SetEase(Ease.OutCubic).SetTarget(this).SetIgnoreTimeScale();
    }

    /// <summary>After <paramref name="delay"/> seconds flies to the target in <paramref name="speed"/> seconds; <paramref name="onComplete"/> runs after the landing.</summary>
    public void Fly(float speed, float delay, Action? onComplete = null)
    {
        var rect = Rect;
        Tweens.DelayedCall(delay, () =>
        {
            Tweens.Kill(this);
            Flying = true;
            var half = speed / 2;
            Tweens.DelayedCall(half, Shrink, ignoreTimeScale: true).SetTarget(this);
            Tweens.Start(speed, () =>
            {
                var from = rect.anchoredPosition;
                var to = parent?.TargetPoint() ?? Vector2.Zero;
                return t => rect.anchoredPosition = Vector2.Lerp(from, to, t);
            }).SetTarget(this).SetIgnoreTimeScale().OnComplete(() =>
            {
                soundEnd?.Play();
                ResetItem();
                onComplete?.Invoke();
            });

            void Shrink()
            {
                Transform.TweenScale(new Vector3(0, 0, 1), half).SetIgnoreTimeScale();
                parent?.target?.Pulse();
            }
        }, ignoreTimeScale: true).SetTarget(this);
    }

    /// <summary>Puts the coin back at its manager, unscaled and unturned, and deactivates it for reuse.</summary>
    public void ResetItem()
    {
        Tweens.Kill(this);
        Tweens.Kill(Transform);
        Flying = false;
        Rect.anchoredPosition = Vector2.Zero;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_faces.Count == 0)
        {
            return;
        }
        _spinTime += Time.UnscaledDeltaTime;
        var shown = (int)(_spinTime * kFramesPerSecond) % _faces.Count;
        for (var j = 0; j < _faces.Count; j++)
        {
            if (_faces[j].SceneObject.ActiveSelf != (j == shown))
            {
                _faces[j].SceneObject.SetActive(j == shown);
            }
        }
    }
}
