using Engine;
using Engine.UI;
using kolra.meta;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;
using kolra.ui.overlays;

namespace game.lobby.tooltips;

/// <summary>
/// The tooltip of a chest's content: a row of the chest's currencies and a row of its items, each row shown only when
/// the chest holds rewards of its kind, the frame fitted to the rows shown and placed by the chest's info button. A row
/// reuses its reward views and grows by copies of its first view.
/// </summary>
public sealed class ChestTooltip : BaseTooltip
{
    public const string kTooltipName = "lobby/chest-tooltip";

    public RectTransform? currencyContainers;
    public RectTransform? itemContainers;
    public ChestContent? content;

    public static ChestTooltip? Show(Transform target, ChestContent content)
    {
        ChestTooltipLook.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [content]) as ChestTooltip;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        content = parameters.Length > 0 ? parameters[0] as ChestContent : null;
    }

    protected override void OnShow()
    {
        var currencies = content?.currencies.ConvertAll(static reward => new RewardEntry(reward)) ?? [];
        var items = content?.items.ConvertAll(static reward => new RewardEntry(reward)) ?? [];
        currencyContainers?.SceneObject.SetActive(currencies.Count > 0);
        itemContainers?.SceneObject.SetActive(items.Count > 0);
        Fill(currencyContainers, currencies);
        Fill(itemContainers, items);
        if (Popup.content is { } frame && currencyContainers is not null && itemContainers is not null)
        {
            ChestTooltipLook.Fit(frame, [(currencyContainers, currencies.Count), (itemContainers, items.Count)]);
        }
        base.OnShow();
    }

    private static void Fill(RectTransform? container, List<RewardEntry> rewards)
    {
        if (container is null)
        {
            return;
        }
        var views = container.SceneObject.GetComponentsInChildren<UIReward>(includeInactive: true).ToList();
        foreach (var view in views)
        {
            view.SceneObject.SetActive(false);
        }
        for (var i = 0; i < rewards.Count; i++)
        {
            if (views.Count <= i)
            {
                views.Add(World.Instantiate(views[0], container.Transform));
            }
            views[i].SceneObject.SetActive(true);
            views[i].SetData(rewards[i]);
        }
    }
}
