using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A panel that slides in from a screen edge: a view opened and closed by name (drawers are found among the
/// scene's drawers, never created), raising open-start, open-finish, close-start and close-finish.
/// </summary>
public class UiDrawer : UiView
{
    public DrawerEdge edge = DrawerEdge.Top;
    public float slideDuration = 0.3f;

    public UiDrawer()
    {
        startHidden = true;
    }

    public bool IsOpen => IsVisible;

    public event Action<UiDrawer>? OpenStarted;

    public event Action<UiDrawer>? OpenFinished;

    public event Action<UiDrawer>? CloseStarted;

    public event Action<UiDrawer>? CloseFinished;

    /// <summary>Opens the drawer registered under <paramref name="name"/>; none (and an error logged) when there is none.</summary>
    public static UiDrawer? Open(string name)
    {
        var drawer = UiSystem.Require().Views.FindDrawer(name);
        drawer?.Open();
        return drawer;
    }

    public void Open(bool instant = false)
    {
        showAnimation = new ViewAnimation(slideDuration, false, 1, SlideOffset(), Ease.OutQuad);
        hideAnimation = showAnimation with { Ease = Ease.InQuad };
        Show(instant);
    }

    public void Close(bool instant = false) => Hide(instant);

    protected override void OnShowStarted() => OpenStarted?.Invoke(this);

    protected override void OnShowFinished() => OpenFinished?.Invoke(this);

    protected override void OnHideStarted() => CloseStarted?.Invoke(this);

    protected override void OnHideFinished() => CloseFinished?.Invoke(this);

    /// <summary>How far the drawer sits from its place when closed: its own size, out past its edge.</summary>
    private Vector2 SlideOffset()
    {
        var size = RectTransform.Size;
        return edge switch
        {
            DrawerEdge.Left => new Vector2(-size.X, 0),
            DrawerEdge.Right => new Vector2(size.X, 0),
            DrawerEdge.Top => new Vector2(0, size.Y),
            _ => new Vector2(0, -size.Y),
        };
    }
}
