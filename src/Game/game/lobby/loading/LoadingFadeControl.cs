using Engine;
using Engine.UI;

namespace game.lobby.loading;

/// <summary>
/// The loading cover: a full-screen image over the scene while it gets ready. <see cref="FadeOut"/> fades the current
/// world's cover away over <see cref="fadeDuration"/> seconds of real time and then hides it.
/// </summary>
public sealed class LoadingFadeControl : Component
{
    public Image? cover;
    public float fadeDuration = 0.5f;

    /// <summary>Fades out the current world's cover; nothing when none is shown.</summary>
    public static void FadeOut()
    {
        if (World.FindFirst<LoadingFadeControl>() is { cover: { } cover } control && control.SceneObject.ActiveSelf)
        {
            control.Fade(cover);
        }
    }

    private void Fade(Image image)
    {
        Tweens.Kill(image);
        Tweens.Alpha(() => image.color, color => image.color = color, 0, fadeDuration)
            .SetIgnoreTimeScale()
            .SetTarget(image)
            .OnComplete(() => SceneObject.SetActive(false));
    }
}
