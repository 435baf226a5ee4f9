using System.Numerics;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using kolra.ui.helpers;
using kolra.ui.sound;

namespace game.liveops.events.quests;

/// <summary>
/// The event quest tab's list: a group per featured hero, in the store's order, then the common group, rebuilt each
/// time the tab shows. Claimed points fly from the claimed row to the point counter: one small icon per point, at
/// most 10, leaving 0.1 s apart and taking 0.6 s each, each landing with the point sound.
/// </summary>
public sealed class UIEventQuestController : Component
{
    public const int kMaxIcons = 10;
    public const float kIconInterval = 0.1f;
    public const float kFlightSeconds = 0.6f;

    public RectTransform? questGroupContainer;
    public UIEventQuestGroup? eventQuestGroup;
    public UIEventCommonQuestGroup? eventCommonQuestGroup;
    public SceneObject? pointImage;
    public Transform? target;
    public RectTransform? animContainer;
    public SoundyPlayer? pointSound;

    /// <summary>The icons landed so far.</summary>
    public int LandedIcons { get; private set; }

    protected override void OnEnable()
    {
        var store = UserEventQuest.Ins;
        var container = questGroupContainer?.SceneObject;
        foreach (var child in container?.GetChildren(true).ToList() ?? [])
        {
            TemplateCopies.Discard(child);
        }
        if (container is not null && eventQuestGroup is not null)
        {
            foreach (var heroId in store.GetListEventHeroesId())
            {
                TemplateCopies.PlaceCopy(eventQuestGroup.SceneObject, container).GetComponent<UIEventQuestGroup>()!.SetQuests(store.GetHeroQuests(heroId));
            }
        }
        if (container is not null && eventCommonQuestGroup is not null)
        {
            TemplateCopies.PlaceCopy(eventCommonQuestGroup.SceneObject, container);
        }
        GameBroker.SubscribeAction(EventMessages.EventPointsClaimed, PlayAnimClaimPointEventQuest, callNow: false);
    }

    protected override void OnDisable() => GameBroker.UnsubscribeAction(EventMessages.EventPointsClaimed, PlayAnimClaimPointEventQuest);

    public void PlayAnimClaimPointEventQuest(GameManager _) => AnimatePointIcons();

    /// <summary>Flies the last claimed points' icons from where they were claimed to the counter; the icons are returned as they land.</summary>
    public List<SceneObject> AnimatePointIcons()
    {
        var icons = new List<SceneObject>();
        if (pointImage is null || animContainer is null)
        {
            return icons;
        }
        var end = target?.Position ?? Vector3.Zero;
        var start = GameGlobals.PointRewardOrigin;
        var count = Math.Min(GameGlobals.PointRewardAmount, kMaxIcons);
        for (var i = 0; i < count; i++)
        {
            var icon = World.Instantiate(pointImage, animContainer.Transform);
            icon.Transform.LocalScale = pointImage.Transform.LocalScale * 0.5f;
            icon.Transform.Position = start;
            icon.SetActive(true);
            icon.Transform.TweenMove(end, kFlightSeconds).SetDelay(kIconInterval * i).SetTarget(this).OnComplete(() =>
            {
                LandedIcons++;
                pointSound?.Play();
                TemplateCopies.Discard(icon);
            });
            icons.Add(icon);
        }
        return icons;
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
