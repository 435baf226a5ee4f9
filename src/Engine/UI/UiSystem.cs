namespace Engine.UI;

/// <summary>
/// The UI of one world, run with the frame: pointer events before the components update, and before drawing the
/// layout rebuild and the draw list of each canvas whose tree changed since it was last drawn (the others keep
/// what they drew). It also holds the message bus,
/// the named views and drawers, the popup manager and the particle layer. The first canvas enabled adds it to the world.
/// </summary>
public sealed class UiSystem : WorldSystem
{
    public UiSystem()
    {
        Events = new EventSystem(this);
        Popups = new PopupManager();
    }

    /// <summary>The UI of the running world, or none when nothing has used UI yet.</summary>
    public static UiSystem? Current => World.Current?.GetSystem<UiSystem>();

    public static UiSystem Require() => World.Require().GetOrAddSystem<UiSystem>();

    public CanvasList Canvases { get; } = new();

    public EventSystem Events { get; }

    public MessageBus Bus { get; } = new();

    public ViewRegistry Views { get; } = new();

    public PopupManager Popups { get; }

    /// <summary>The layer that draws bursts played at widgets above every canvas.</summary>
    public UiParticleLayer Particles { get; } = new();

    /// <summary>What the UI draws this frame, rebuilt just before rendering.</summary>
    public UiDrawList DrawList { get; } = new();

    public override void EarlyUpdate()
    {
        Events.Process();
        if (World.Input.IsKeyPressed(Key.Escape))
        {
            Popups.HandleBack();
        }
    }

    public override void PreRender()
    {
        ForceUpdateCanvases();
        UiDrawListBuilder.Build(DrawList, Canvases.BottomFirst());
    }

    /// <summary>Lays out now every canvas whose tree changed, as the frame does before it draws.</summary>
    public void ForceUpdateCanvases()
    {
        var canvases = Canvases.BottomFirst();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.CheckPlacement();
            canvas.CheckFonts();
            if (canvas.layoutChanged)
            {
                // Cleared first: a value the rebuild changes lays the tree out again on the next frame.
                canvas.layoutChanged = false;
                LayoutRebuilder.ForceRebuild(canvas.RectTransform);
            }
        }
    }

    public override void OnWorldDisposed() => Bus.Clear();
}
