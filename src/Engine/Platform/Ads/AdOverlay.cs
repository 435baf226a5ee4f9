using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace Engine.Platform;

/// <summary>
/// A full-screen ad drawn over the game: the network's name, a drawn poster with the creative's initial and its text, the seconds the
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
        var shade = UiFactory.Image(canvas, "Shade", new Color(12, 14, 24, 190));
        shade.RectTransform.Fill();
        var hue = (byte)(StableHash.Of(creative) & 0x7F);
        var poster = UiFactory.Image(canvas, "Poster", new Color((byte)(40 + hue), 70, (byte)(200 - hue)), 24);
        poster.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(560, 560));
        for (var stripe = 0; stripe < 3; stripe++)
        {
            var band = UiFactory.Image(poster, "Stripe", new Color(255, 255, 255, 40), 20);
            band.RectTransform.At(new Vector2(0.5f, 0.2f + 0.3f * stripe), Vector2.Zero, new Vector2(500, 60));
        }
        var badge = UiFactory.Image(poster, "Badge", new Color(255, 200, 90), 110);
        badge.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220, 220));
        var initial = UiFactory.Label(badge, creative.Length > 0 ? creative[..1] : "?", 120, new Color(40, 34, 30), name: "Initial");
        initial.bold = true;
        initial.RectTransform.Fill();
        var title = UiFactory.Label(canvas, creative, 40, look.Text, name: "Creative");
        title.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(660, 110));
        var source = UiFactory.Label(canvas, "Ad · " + network, 26, look.Placeholder, name: "Network");
        source.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(400, 40));
        var overlay = canvas.SceneObject.AddComponent<AdOverlay>();
        overlay._time = UiFactory.Label(canvas, "", 34, look.Header, TextAnchor.MiddleLeft, "Time");
        overlay._time.RectTransform.At(new Vector2(0, 1), new Vector2(30, -50), new Vector2(300, 50));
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
