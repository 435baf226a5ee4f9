using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

/// <summary>
/// The popup shown while a screen loads what it needs: a small panel saying so, with three dots taking turns, over
/// the dimmed screen. It does not close on the back key or a tap outside; the caller hides it.
/// </summary>
public sealed class LoadingPopup : BasePopup
{
    public const string kPopupName = "lobby/loading";
    public const string kLoadingText = "Loading";
    public const float kDotPeriod = 0.3f;

    public SceneObject[] dots = [];

    private float _time;

    /// <summary>Shows the popup at once, outside the queue (registering its look on first use).</summary>
    public static LoadingPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return Show<LoadingPopup>(kPopupName, PopupShowMethod.NO_QUEUE)!;
    }

    public bool IsShown => Popup.IsVisible;

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        var lit = (int)(_time / kDotPeriod) % Math.Max(1, dots.Length);
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i].SetActive(i == lit);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(360, 140), look);
        popup.hideOnBack = false;
        var view = root.AddComponent<LoadingPopup>();
        UiFactory.Label(panel, kLoadingText, 36, look.Text, name: "Text").RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(320, 50));
        view.dots = new SceneObject[3];
        for (var i = 0; i < view.dots.Length; i++)
        {
            var dot = UiFactory.Image(panel, $"Dot {i}", look.Header, 8);
            dot.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 32, -34), new Vector2(16, 16));
            view.dots[i] = dot.SceneObject;
        }
    }
}
