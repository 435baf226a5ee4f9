using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace Engine.Platform;

/// <summary>
/// A full-screen ad drawn over the game: the network's name, the creative's text on a drawn poster, the seconds the
/// view still has to last (counted in real time, so it runs while the game is paused) and a close button. Closing
/// destroys it and tells whether the view lasted its seconds.
/// </summary>
public sealed class AdOverlay : Component
{
    private const int SortingOrder = 30000;

    private Action<bool> _closed = static _ => { };
    private TextLabel? _time;
    private bool _closedOnce;

    /// <summary>Real seconds the view still has to last; 0 once it has.</summary>
    public double Remaining { get; private set; }

    public string Creative { get; private set; } = string.Empty;

    public bool Watched => Remaining <= 0;

    internal static AdOverlay Open(string network, string creative, double seconds, Action<bool> closed)
    {
        var canvas = UiFactory.Canvas("AdOverlay", SortingOrder);
        var look = UiLook.Default;
        var shade = UiFactory.Image(canvas, "Shade", new Color(12, 14, 24, 235));
        shade.RectTransform.Fill();
        var poster = UiFactory.Image(canvas, "Poster", new Color(60, 110, 190), 24);
        poster.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(600, 700));
        var sun = UiFactory.Image(poster, "Sun", new Color(255, 210, 80), 60);
        sun.RectTransform.At(new Vector2(0.7f, 0.75f), Vector2.Zero, new Vector2(120, 120));
        var hill = UiFactory.Image(poster, "Hill", new Color(80, 160, 90), 140);
        hill.RectTransform.At(new Vector2(0.4f, 0), new Vector2(0, 40), new Vector2(520, 280));
        var title = UiFactory.Label(canvas, creative, 40, look.Text, name: "Creative");
        title.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -360), new Vector2(660, 110));
        var source = UiFactory.Label(canvas, "Ad · " + network, 26, look.Placeholder, name: "Network");
        source.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(400, 40));
        var overlay = canvas.SceneObject.AddComponent<AdOverlay>();
        overlay._time = UiFactory.Label(canvas, "", 34, look.Header, name: "Time");
        overlay._time.RectTransform.At(new Vector2(0, 1), new Vector2(110, -60), new Vector2(180, 50));
        var close = UiFactory.Button(canvas, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-60, -60), new Vector2(72, 72));
        close.GetComponent<Image>()!.cornerRadius = 36;
        close.Clicked += overlay.Close;
        overlay.Creative = creative;
        overlay.Remaining = Math.Max(0, seconds);
        overlay._closed = closed;
        overlay.ShowTime();
        return overlay;
    }

    /// <summary>Closes the ad, as its close button does; once.</summary>
    public void Close()
    {
        if (_closedOnce)
        {
            return;
        }
        _closedOnce = true;
        World.Destroy(SceneObject);
        _closed(Watched);
    }

    protected internal override void Update()
    {
        if (Remaining > 0)
        {
            Remaining = Math.Max(0, Remaining - Time.UnscaledDeltaTime);
            ShowTime();
        }
    }

    private void ShowTime()
    {
        if (_time is not null)
        {
            _time.text = Watched ? "Reward ready" : Math.Ceiling(Remaining).ToString(CultureInfo.InvariantCulture) + " s";
        }
    }
}
