using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.loading;

/// <summary>A greyed, busy look over an element while the component is enabled: a grey cover with dots taking turns.</summary>
public sealed class BusyLook : Component
{
    private static readonly Color s_cover = new(120, 120, 120, 220);

    public SceneObject? cover;

    /// <summary>Adds the look, disabled, to the element, with its cover over the whole element.</summary>
    public static BusyLook AddTo(Graphic element, float cornerRadius)
    {
        var image = UiFactory.Image(element, "Busy", s_cover, cornerRadius);
        image.RectTransform.Fill();
        LoadingDots.AddTo(image, Vector2.Zero, Color.White);
        var look = element.SceneObject.AddComponent<BusyLook>();
        look.cover = image.SceneObject;
        image.SceneObject.SetActive(false);
        look.Enabled = false;
        return look;
    }

    protected override void OnEnable() => cover?.SetActive(true);

    protected override void OnDisable() => cover?.SetActive(false);
}
