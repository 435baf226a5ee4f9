using Engine;
using game.lobby.gacha;
using game.lobby.view;
using game.shop.currencies;
using Showcases.Shops;
using kolra.meta;
using kolra.meta.gacha;
using kolra.userdata.items;

namespace Showcases.Meta;

/// <summary>
/// The lobby's gacha button and its two screens on the delivered catalogue, entered as a new guest: the first login of
/// the day offers a spin wheel and lucky boxes and the player is sent 100 CGC by a gift mail; the button opens the wheel, whose paid
/// spin the backend draws, takes the price of and grants, and which turns ten times onto the answered prize (here over 24 s), lights it
/// and shows the balances with a spin point. Once the wheel's offer is gone the
/// button opens the lucky boxes, and three boxes open, each for its price, on three different prizes the backend reveals.
/// </summary>
public sealed class GatchaShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 1200;
    private const int kLookFrames = 60;
    public const int kOpenedBoxes = 3;
    public const float kTurnSeconds = 24;

    private const string kGiftTitle = "Gacha gifts";
    private const string kGiftMessage = "CGC to spin the lucky wheel.";
    private const int kCgcItem = 5;

    private double _cgcBefore;
    private Task _claiming = Task.CompletedTask;

    public override string Name => "meta/gacha";

    public override string Description => "The lobby's gacha button: a spin of the wheel, then three lucky boxes opened.";

    /// <summary>The lobby's gacha button.</summary>
    public static UIGatchaButton? Button => World.FindFirst<UIGatchaButton>();

    public static UISpin? Wheel => World.FindFirst<UISpin>();

    public static UILuckyBoxesController? Boxes => World.FindFirst<UILuckyBoxesController>();

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("send the player 100 CGC by a gift mail and claim it", () => _claiming = ShowcaseGiftMail.SendAndClaim(kGiftTitle, kGiftMessage, [(kCgcItem, 100)]));
        WaitUntil("the CGC is claimed", () => _claiming.IsCompleted, kWaitFrames);
        Assert("the player holds the CGC", () => _claiming.IsCompletedSuccessfully && CGC.Value >= 100);
        WaitUntil("the lobby view shows its lobby page", () => LobbyView.Ins is { } view && view.View.IsVisible && Button is { IsActiveAndEnabled: true }, kWaitFrames);
        Assert("the button shows the marks of the wheel and the boxes", () => Button is { spinNode.ActiveSelf: true, luckyBoxesNode.ActiveSelf: true });
        Tap("press the gacha button", static () => Button);
        WaitUntil("the wheel's screen shows its prizes", () => Wheel is { IsActiveAndEnabled: true, spinItems.Length: SpinScreenLook.kSlots } wheel
            && wheel.spinButton!.interactable, kWaitFrames);
        Step("spin, turning for longer than in the lobby so that a screenshot finds the wheel mid-turn", () =>
        {
            _cgcBefore = CGC.Value;
            Wheel!.rotateDuration = kTurnSeconds;
            Wheel.Spin();
        });
        Assert("the wheel waits for the backend's draw with its buttons hidden", () => Wheel is { spining: true, spinButton.SceneObject.ActiveSelf: false });
        WaitUntil("the wheel turns onto the backend's prize", () => Wheel is { Asking.IsCompleted: true, spining: true }, kWaitFrames);
        WaitUntil("the wheel stops on the drawn prize", () => Wheel is { spining: false, spinButton.SceneObject.ActiveSelf: true }, kWaitFrames * 2);
        Assert("the backend took the price and granted the prize, and the wheel lit its tile and added a spin point", () =>
            CGC.Value == _cgcBefore - Wheel!.spinDetail!.cost.value + WonCGC(Wheel!.selectedItem!) && UserGatcha.Ins.Spin!.Point == 1
            && Wheel.selectedItem!.GetComponentInChildren<SpinTileLight>() is { tile: { } tile } light && tile.color == light.lit);
        WaitFrames("look at the prize", kLookFrames);
        Step("close the wheel and end its offer", () =>
        {
            Wheel!.GetComponentInParent<GatchaPopup>()!.Hide();
            UserGatcha.Ins.spin = null;
            UserGatcha.Ins.Notify();
        });
        WaitUntil("the wheel's screen is gone", () => Wheel is null, kWaitFrames);
        Assert("the button shows only the boxes' mark", () => Button is { spinNode.ActiveSelf: false, luckyBoxesNode.ActiveSelf: true });
        Step("note the CGC", () => _cgcBefore = CGC.Value);
        Tap("press the gacha button again", static () => Button);
        WaitUntil("the boxes' screen shows nine boxes", () => Boxes is { IsActiveAndEnabled: true, listContainer.UIList.Count: LuckyBoxesDetail.kBoxCount }, kWaitFrames);
        for (var i = 0; i < kOpenedBoxes; i++)
        {
            var box = i * 4;
            Step("open a box", () => Boxes!.OnBoxClicked(Boxes.listContainer.UIList[box]));
            WaitUntil("the backend reveals the box's prize", () => Boxes!.Opening is { IsCompleted: true } && Boxes.listContainer.UIList[box].LuckyBox!.Opened, kWaitFrames);
            WaitFrames("look at the box", kLookFrames / 2);
        }
        Assert("three boxes show three different prizes, each paid", () =>
            UserGatcha.Ins.LuckyBoxes!.openedBoxIds.Distinct().Count() == kOpenedBoxes && CGC.Value == _cgcBefore - kOpenedBoxes * Boxes!.luckyBoxesDetail!.cost.value);
        WaitFrames("look at the boxes", kLookFrames);
    }

    /// <summary>The CGC the prize grants.</summary>
    private static double WonCGC(UISpinItem item) =>
        item.Config!.reward.currencies.Where(static reward => reward.id == CGC.Currency?.id).Sum(static reward => reward.amount.min);
}
