/*
 * Tests which rectangle the native ad view hands to its displayer, and when the ad and the view's
 * background appear and disappear. The constructor sets up ads with a single NATIVE format and
 * adds a scripted displayer to that format's controller. View then builds and enables a view, and
 * the tests steer it through the displayer's Ready flag and Ads.Notify, reading the outcome from
 * Shown and Hides.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra;
using kolra.ads;

namespace Game.Tests.Framework.Ads;

/// <summary>The native ad view over a scripted native displayer.</summary>
public sealed class NativeAdsViewTests : IDisposable
{
    private readonly UiDriver _ui = new();
    private readonly ScriptedNativeDisplayer _displayer = new();

    public NativeAdsViewTests()
    {
        var config = ThirdPartyConfig.Ins!.adsConfig;
        // Changed before Init, with the networks emptied so that the scripted displayer is the one
        // that serves the format.
        config.networks = [];
        config.android = new AdsPlatformConfig { formats = [new AdsFormatConfig { type = AdsType.NATIVE }] };
        global::kolra.ads.Ads.Init();
        global::kolra.ads.Ads.GetAdsController(AdsType.NATIVE)!.AddDisplayer(_displayer);
    }

    public void Dispose() => _ui.Dispose();

    private UINativeAds View(Vector2 contentSize)
    {
        var holder = UiFactory.Element(_ui.Canvas, "Native holder").Fill();
        // The holder stays inactive while the view is put together, so the view is first enabled
        // with its content and background already assigned.
        holder.SceneObject.SetActive(false);
        var content = UiFactory.Element(holder, "Content").At(new Vector2(0, 1), new Vector2(40, -30), contentSize);
        var background = UiFactory.Image(holder, "Background", new Color(240, 240, 240), 8);
        var view = holder.SceneObject.AddComponent<UINativeAds>();
        view.content = content;
        view.background = background.SceneObject;
        holder.SceneObject.SetActive(true);
        _ui.Frame();
        return view;
    }

    [Fact]
    public void At_render_scale_0_5_the_content_rectangle_is_handed_over_in_physical_pixels()
    {
        CoreHandler.ScaleFactor = 0.5f;
        _ui.Canvas.referenceResolution = new Vector2(Screen.Width, Screen.Height);
        _displayer.Ready = true;

        View(new Vector2(300, 100));

        var rect = Assert.Single(_displayer.Shown).rect;
        // At scale 0.5 one canvas unit is two physical pixels: 40 gives 80, 300 gives 600 and 100
        // gives 200. The offset of -30 becomes 60, since y is handed over as a distance down from
        // the top.
        Assert.Equal((80f, 60f, 600f, 200f), (rect.x, rect.y, rect.width, rect.height));
    }

    [Fact]
    public void A_view_enabled_before_its_ad_is_ready_keeps_its_background_hidden_and_shows_the_ad_once_one_loads()
    {
        var view = View(new Vector2(300, 100));
        Assert.Empty(_displayer.Shown);
        Assert.False(view.background!.ActiveSelf);

        _displayer.Ready = true;
        global::kolra.ads.Ads.Notify(AdsType.NATIVE);
        // The second notice must not show the ad again; the single entry in Shown proves it.
        global::kolra.ads.Ads.Notify(AdsType.NATIVE);

        Assert.Single(_displayer.Shown);
        Assert.True(view.background.ActiveSelf);
        view.SceneObject.SetActive(false);
        Assert.Equal(1, _displayer.Hides);
    }

    private sealed class ScriptedNativeDisplayer()
        : NativeAdsDisplayer(new ScriptedNetwork(AdsNetworkID.ADMOB), new DisplayConfig { placement = "native" })
    {
        public bool Ready { get; set; }

        public List<NativeAdsData> Shown { get; } = [];

        public int Hides { get; private set; }

        public override bool IsAdsReady(NativeAdsType adsType) => Ready;

        public override void Load(NativeAdsType adsType)
        {
        }

        public override void Init()
        {
        }

        public override void Load()
        {
        }

        public override void Show() => Shown.Add(adsData);

        public override void Hide() => Hides++;
    }
}
