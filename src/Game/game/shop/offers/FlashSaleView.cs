using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop.heroshop;
using game_service;
using kolra;
using kolra.ui.popups;
using kolra.ui.widgets;

namespace game.shop.offers;

/// <summary>
/// The flash-sale view, shown on <see cref="FlashSaleButton.kOpenEvent"/>: a countdown to the sale's end and the
/// sale's banner, shown only once its picture came back (a picture that arrives after the view was hidden still
/// counts), and, where the view holds them, the sale's heroes, shown once their prices are read again.
/// </summary>
public sealed class FlashSaleView : BaseView
{
    public const string kViewName = "FlashSale";

    public SceneObject Banner = null!;
    public Image bannerImage = null!;
    public UICountDownTime countDownTime = null!;
    public ShopEventManager? heroes;

    private Task _loading = Task.CompletedTask;

    /// <summary>Completes when the banner picture and the heroes asked for last have been answered.</summary>
    public Task Loading => _loading;

    /// <summary>Makes the object the flash-sale view, hidden until its event and again on each of the given ones.</summary>
    public static FlashSaleView AddTo(Image screen, params string[] hideEvents)
    {
        var root = screen.SceneObject;
        root.SetActive(false);
        var ui = root.AddComponent<UiView>();
        ui.viewName = kViewName;
        ui.startHidden = true;
        ui.showOnEvents.Add(FlashSaleButton.kOpenEvent);
        ui.hideOnEvents.AddRange(hideEvents);
        var look = UiLook.Default;
        var time = UiFactory.Label(screen, string.Empty, 26, look.Header);
        time.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(400, 36));
        var banner = UiFactory.Image(screen, "Banner", Color.White, 16);
        banner.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(640, 220));
        time.SceneObject.AddComponent<TickInterval>();
        var countdown = time.SceneObject.AddComponent<UICountDownTime>();
        countdown.timeText = time;
        var view = root.AddComponent<FlashSaleView>();
        (view.Banner, view.bannerImage, view.countDownTime) = (banner.SceneObject, banner, countdown);
        banner.SceneObject.SetActive(false);
        root.SetActive(true);
        return view;
    }

    protected override void OnEnable()
    {
        if (countDownTime is null)
        {
            return;
        }
        FlashSaleEnd.StartCountdown(countDownTime);
        _loading = Task.WhenAll(ShowBanner(), ShowHeroes());
    }

    private async Task ShowHeroes()
    {
        if (heroes is null)
        {
            return;
        }
        await GameService.GetPriceHeroShop(GameService.FlashSaleShopCode);
        heroes.Show();
        await heroes.Showing;
    }

    private async Task ShowBanner()
    {
        var picture = GameService.FlashSaleConfig is { banner.Length: > 0 } config ? await GameGlobals.GetImage(config.banner) : null;
        bannerImage.sprite = picture;
        Banner.SetActive(picture is not null);
    }
}
