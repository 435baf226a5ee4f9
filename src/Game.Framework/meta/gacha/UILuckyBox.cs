using Engine;
using Engine.UI;
using kolra.ui.lists;
using kolra.ui.meta.rewards;

namespace kolra.meta.gacha;

/// <summary>
/// One lucky box: closed with its open button live, or opened on its prize with the button off; a click on the open
/// button raises <see cref="onBoxClicked"/>.
/// </summary>
public class UILuckyBox : BaseUIData<LuckyBox>
{
    public Button? openButton;
    public UIRewardDetail? reward;
    public SceneObject? closeNode;
    public SceneObject? openedNode;
    public Action<UILuckyBox>? onBoxClicked;

    public LuckyBox? LuckyBox { get; set; }

    protected override void Awake()
    {
        if (openButton is not null)
        {
            openButton.Clicked += () => onBoxClicked?.Invoke(this);
        }
    }

    public override void SetData(LuckyBox box)
    {
        LuckyBox = box;
        if (openButton is not null)
        {
            openButton.interactable = !box.Opened;
        }
        closeNode?.SetActive(!box.Opened);
        openedNode?.SetActive(box.Opened);
        if (box.Opened && box.Config is { } config)
        {
            reward?.SetData(config.reward);
        }
    }

    public void UpdateBoxOpened() => SetData(LuckyBox!);
}
