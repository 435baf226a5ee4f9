using Engine;
using kolra.meta.rewards;
using kolra.ui.lists;
using kolra.ui.meta.shop;
using kolra.ui.widgets;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace kolra.meta.gacha;

/// <summary>
/// The lucky boxes screen: the player's boxes under <see cref="boxContainer"/>, the price of opening one and the time
/// left. A click on a closed box the player can pay for draws the box's prize among those not yet revealed, takes the
/// price, grants the prize through the reward consumer and shows it on the box.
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

    /// <summary>Opens the clicked box when it is closed and the player can pay the price; otherwise nothing.</summary>
    public virtual void OnBoxClicked(UILuckyBox view)
    {
        if (luckyBoxes is null || luckyBoxesDetail is null || view.LuckyBox is not { Opened: false } box || price is not { UserCanPay: true })
        {
            return;
        }
        var config = luckyBoxes.OpenRandomBox();
        price.Currency!.AddValue(-luckyBoxesDetail.cost.value, true, UnitApplyType.Single);
        luckyBoxes.SetBoxOpened(box, config);
        RewardConsumer.ConsumeReward(config.reward, 1);
        view.SetData(box);
        price.UpdateUI();
    }
}
