/*
 * Carries a milestone's rewards from a static call into a tooltip instance: Show passes the list
 * as a show parameter, SetParams stores it, and OnShow rebuilds the cells from it, so the
 * parameters must arrive before OnShow runs.
 */
using Backend.Contract.Records;
using Engine;
using game.core;
using game_service.records;
using kolra.ui.helpers;
using kolra.ui.meta.rewards;
using kolra.ui.overlays;

namespace game.liveops.quests;

/// <summary>The tooltip of a milestone box: one reward cell per reward of the milestone, in list order.</summary>
public sealed class PointRewardTooltip : BaseTooltip
{
    public UIReward? reward;
    public Transform? container;

    /// <summary>The rewards shown, from the show parameters.</summary>
    public List<ServerReward> rewards = [];

    public static PointRewardTooltip? Show(Transform target, List<ServerReward> rewards)
    {
        PointRewardTooltipLook.RegisterOnce();
        // The list travels as the single element of the parameter array, where SetParams looks for
        // it.
        return ShowWithParams(PeriodicQuestNames.kTooltipName, target, [rewards]) as PointRewardTooltip;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        // A missing or differently typed first parameter keeps the list already held, empty at
        // first.
        if (parameters.Length > 0 && parameters[0] is List<ServerReward> list)
        {
            rewards = list;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (container is null || reward is null)
        {
            return;
        }
        // Clears the previous showing's cells; the template survives because the look puts it
        // under the panel, outside this container.
        foreach (var old in container.SceneObject.GetChildren(true).ToList())
        {
            TemplateCopies.Discard(old);
        }
        foreach (var gift in rewards)
        {
            TemplateCopies.PlaceCopy(reward.SceneObject, container.SceneObject).GetComponent<UIReward>()!
                .SetData(GameGlobals.BuildRewardEntry((ItemType)gift.itemId, gift.data));
        }
    }
}
