using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.meta.quests;

/// <summary>The flight of a point icon across a panel, as the quest screens show a claimed quest's points arriving.</summary>
public static class PointFlight
{
    /// <summary>The centre of <paramref name="target"/> in the local points of <paramref name="space"/> (the origin when it cannot be placed).</summary>
    public static Vector2 LocalPointOf(RectTransform space, RectTransform target) =>
        space.ScreenPointToLocalPoint(target.ScreenRect.Center, out var local) ? local : Vector2.Zero;

    /// <summary>
    /// A pooled copy of <paramref name="icon"/> in <paramref name="space"/>, at <paramref name="scale"/> times its scale,
    /// moved from start to end over <paramref name="seconds"/> of real time after the delay; on arrival it goes back to the
    /// pool and the sound plays. Nothing flies when the pool gives no copy.
    /// </summary>
    public static void Fly(Image icon, RectTransform space, Vector2 start, Vector2 end, float delay, float seconds, float scale, SoundPlayer? arrivalSound)
    {
        if (PoolSystem.RequireObject(icon.SceneObject) is not { } copy)
        {
            return;
        }
        copy.Transform.SetParent(space.Transform, worldPositionStays: false);
        copy.Transform.LocalScale = icon.Transform.LocalScale * scale;
        var rect = copy.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = space.pivot;
        rect.anchoredPosition = start;
        copy.SetActive(true);
        Tweens.Start(seconds, () => t => rect.anchoredPosition = Vector2.Lerp(start, end, t))
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .SetIgnoreTimeScale()
            .SetTarget(rect)
            .OnComplete(() => Arrive(copy, arrivalSound));
    }

    private static void Arrive(SceneObject copy, SoundPlayer? arrivalSound)
    {
        copy.SetActive(false);
        PoolSystem.ReturnObject(copy);
        if (arrivalSound is { IsActiveAndEnabled: true } sound)
        {
            sound.Play();
        }
    }
}
