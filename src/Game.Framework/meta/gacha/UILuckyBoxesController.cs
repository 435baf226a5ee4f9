using Engine;
using kolra.ui.lists;
using kolra.ui.meta.shop;
using kolra.ui.widgets;
using kolra.userdata.items;

namespace kolra.meta.gacha;

/// <summary>
/// The lucky boxes screen: the player's boxes under <see cref="boxContainer"/>, the price of opening one and the time
/// left. A click on a closed box the player can pay for asks the opener, which reveals the box's prize among those not
/// yet revealed, takes the price and grants it; the box then shows the answered prize and the granted balances show.
/// A refused box stays closed; one box is asked for at a time.
/// </summary>
public class UILuckyBoxesController : Component
{
    public Transform? boxContainer;
    public UIPrice? price;
    public UICountDownTime? countDownTime;
    public LuckyBoxes? luckyBoxes;
    public LuckyBoxesDetail? luckyBoxesDetail;
    public bool initialized;
    public UIListContainer<LuckyBox, UILuckyBox> listContainer = new();
    public ILuckyBoxOpener? opener;

    public const string kNoOpenerError = "The lucky boxes have no opener to ask for a box.";
    public const string kUnknownPrizeError = "The lucky boxes have no hidden prize of the answered id: ";

    /// <summary>The last box asked for, until its answer has shown on the box.</summary>
    public Task? Opening { get; private set; }

    protected override void Awake()
    {
        UpdateBoxDetails();
        countDownTime?.StartWithDuration(UserGatcha.Ins.LuckyBoxLastSeconds);
        initialized = true;
    }

    protected override void OnEnable()
    {
        if (initialized)
        {
            UpdateBoxDetails();
        }
    }

    public void UpdateBoxDetails()
    {
        if (UserGatcha.Ins.LuckyBoxes is not { } live || live == luckyBoxes)
        {
            return;
        }
        luckyBoxes = live;
        luckyBoxesDetail = live.Detail;
        listContainer.SetList(boxContainer, live.Boxes, view => view.onBoxClicked = OnBoxClicked);
        if (luckyBoxesDetail is not null)
        {
            price?.SetPrice(luckyBoxesDetail.cost);
        }
    }

    /// <summary>Asks for the clicked box when it is closed, no other is asked for and the player can pay the price; otherwise nothing.</summary>
    public virtual void OnBoxClicked(UILuckyBox view)
    {
        if (luckyBoxes is null || luckyBoxesDetail is null || view.LuckyBox is not { Opened: false } box || price is not { UserCanPay: true }
            || Opening is { IsCompleted: false })
        {
            return;
        }
        if (opener is null)
        {
            Log.Error(kNoOpenerError);
            return;
        }
        Opening = Open(view, box, luckyBoxes, luckyBoxesDetail);
    }

    private async Task Open(UILuckyBox view, LuckyBox box, LuckyBoxes boxes, LuckyBoxesDetail detail)
    {
        if (await opener!.Open(detail, boxes.openedBoxIds.Count) is not { } draw)
        {
            return;
        }
        var config = detail.boxes.Find(prize => prize.id == draw.PrizeId && !boxes.openedBoxIds.Contains(prize.id));
        if (config is null)
        {
            Log.Error(kUnknownPrizeError + draw.PrizeId);
            draw.Settle();
            return;
        }
        boxes.SetBoxOpened(box, config);
        draw.Settle();
        view.SetData(box);
        price?.UpdateUI();
    }
}
