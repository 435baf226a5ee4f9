using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.shop;
using kolra.meta.progress.roads;
using kolra.meta.rewards;
using kolra.ui.meta.rewards;
using kolra.userdata.stats;

namespace game.lobby.view;

/// <summary>
/// The compact trophy bar of the lobby's player strip: the medal tier of the trophies ("Tier n"), the next trophy
/// step's gold, and the bar of the trophies within the tier with a line per trophy step of the tier and a cursor on
/// the next one. Trophies won fly onto it over the lobby's road, and once they landed a reward of the trophy road that
/// can be claimed opens the road. A press opens the trophy road.
/// </summary>
public static class LobbyTrophyBarLook
{
    public const string kTierTerm = "TXT_TROPHY_TIER";
    public const float kBarSeconds = 0.5f;

    private static readonly Vector2 s_size = new(172, 56);
    private static readonly Vector2 s_flightStart = new(-250, -200);
    private static readonly Color s_track = new(12, 16, 30);
    private static readonly Color s_fill = new(255, 196, 70);
    private static readonly Color s_line = new(120, 90, 30);
    private static readonly Color s_cursor = Color.White;

    /// <summary>Builds the bar at the bottom right of the strip.</summary>
    public static UIUserProgressor Build(RectTransform strip)
    {
        var look = UiLook.Default;
        var holder = UiFactory.Element(strip, "Trophy bar").At(new Vector2(1, 0), new Vector2(-18, 12), s_size);
        holder.SceneObject.SetActive(false);
        var bar = holder.SceneObject.AddComponent<UIUserProgressor>();
        bar.stat = new UserStatId(UserStatIds.kCurrentMedal);
        bar.prefix = kTierTerm;
        bar.target = UiFactory.Label(holder, string.Empty, 20, look.Header, TextAnchor.MiddleLeft, "Tier");
        bar.target.bold = true;
        bar.target.RectTransform.At(new Vector2(0, 1), Vector2.Zero, new Vector2(96, 28));
        bar.SetTargetText(UserStatIds.CurrentMedal.AsInt.ToString(CultureInfo.InvariantCulture));
        bar.rewards = NextReward(holder, look);

        var track = UiFactory.Image(holder, "Track", s_track, 7);
        track.raycastTarget = false;
        track.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(s_size.X, 16));
        var fill = UiFactory.Image(track, "Fill", s_fill, 7);
        fill.raycastTarget = false;
        fill.RectTransform.Fill();
        (fill.type, fill.fillMethod, fill.fillOrigin, fill.fillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0, 0);
        bar.targetImage = fill;
        bar.progressor = fill.SceneObject.AddComponent<ProgressAnimator>();
        (bar.progressor.image, bar.progressor.duration) = (fill, kBarSeconds);
        bar.lineContainer = UiFactory.Element(track, "Lines").Fill();
        var line = UiFactory.Image(bar.lineContainer, "Line", s_line, 1);
        line.raycastTarget = false;
        line.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2, 16));
        var cursor = UiFactory.Image(track, "Cursor", s_cursor, 3);
        cursor.raycastTarget = false;
        cursor.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(-s_size.X / 2, 0), new Vector2(6, 24));
        bar.cursor = cursor.RectTransform;

        var listener = holder.SceneObject.AddComponent<UICollectTrophyListener>();
        (listener.userProgressor, listener.trophyCollect) = (bar, TrophyFlight(holder));
        holder.SceneObject.AddComponent<TrophyRoadOpener>();
        var press = UiFactory.Image(holder, "Open trophy road", Color.Clear);
        press.RectTransform.Fill();
        press.SceneObject.AddComponent<Button>().Clicked += static () => TrophyRoadPopup.Show();
        holder.SceneObject.SetActive(true);
        return bar;
    }

    /// <summary>
    /// The trophies won that fly to the bar: they burst out below the strip, over the lobby's road, and fly onto
    /// the bar, which bumps as each arrives.
    /// </summary>
    private static CollectStatHandler TrophyFlight(RectTransform holder)
    {
        var origin = UiFactory.Element(holder, "Trophy flight").At(new Vector2(0.5f, 0.5f), s_flightStart, new Vector2(10, 10));
        var burst = origin.SceneObject.AddComponent<AnimExploseConfig>();
        (burst.target, burst.bumpTarget, burst.bumpValue) = (holder.Transform, true, new Vector3(0.08f));
        var handler = origin.SceneObject.AddComponent<CollectStatHandler>();
        (handler.statId, handler.animConfig) = (new UserStatId(UserStatIds.kRankScore), burst);
        return handler;
    }

    /// <summary>The next step's reward: a coin (the trophy road pays gold on its free lane) and the amount.</summary>
    private static UIRewardDetail NextReward(RectTransform holder, UiLook look)
    {
        var rewards = UiFactory.Element(holder, "Next reward").At(new Vector2(1, 1), Vector2.Zero, new Vector2(76, 28));
        var detail = rewards.SceneObject.AddComponent<UIRewardDetail>();
        var entry = UiFactory.Element(rewards, "Entry").Fill();
        var reward = entry.SceneObject.AddComponent<DrawnReward>();
        ItemIcon.Draw(UiFactory.Element(entry, "Coin").At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(24, 24)), ItemType.IGC, 24);
        reward.prefixX = true;
        reward.amountText = UiFactory.Label(entry, string.Empty, 18, look.Text, TextAnchor.MiddleRight, "Amount");
        reward.amountText.RectTransform.At(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(48, 28));
        return detail;
    }
}
