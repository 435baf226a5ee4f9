using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.competition;
using game.lobby.tooltips;

namespace game.social.ranking;

/// <summary>
/// A ranking row that is not pressed: the place, the masked name, the shortened id, the rank points and the rank
/// badge, shown as a board row shows them, with an info button that opens the CGC tier tooltip beside it.
/// </summary>
public sealed class LeaderboardSlotManager : Component
{
    public const string kTooltipButton = "CGC tiers";

    /// <summary>The room the info button takes at the row's right end.</summary>
    private const float kInfoRoom = 56;

    public TextLabel? nameTxt;
    public TextLabel? userID;
    public TextLabel? rankTxt;
    public TextLabel? eloTxt;
    public UIUserRank? userRank;
    public Transform? tooltipBtn;

    /// <summary>Rank 0 shows the signed-in player unranked; a place without a record shows the empty-row texts.</summary>
    public void SetupRankSlot(int rank, LeaderboardResultData? record) =>
        UILeaderboardSlot.ShowRow(rank, record, nameTxt, userID, rankTxt, eloTxt, userRank);

    public void ShowRankTooltip()
    {
        if (tooltipBtn is not null)
        {
            CGCTooltip.Show(tooltipBtn);
        }
    }

    /// <summary>A row of the size under the parent, its top edge at the position from the parent's top centre, its info button at its right end.</summary>
    public static LeaderboardSlotManager Build(Component parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var look = UiLook.Default;
        var (row, rank, label, id, score, _) = UILeaderboardSlot.BuildRow(parent, name, position, size, color);
        var slot = row.SceneObject.AddComponent<LeaderboardSlotManager>();
        (slot.rankTxt, slot.nameTxt, slot.userID, slot.eloTxt) = (rank, label, id, score);
        // The points and the badge move left of the info button.
        score.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-85 - kInfoRoom, 0), new Vector2(150, size.Y));
        slot.userRank = UIUserRankLook.Build(slot, new Vector2(1, 0.5f), new Vector2(-160 - kInfoRoom, 0), new Vector2(size.Y * 0.7f, size.Y * 0.7f));
        slot.userRank.titleRank?.SceneObject.SetActive(false);
        slot.userRank.rpText?.SceneObject.SetActive(false);
        var info = UiFactory.Button(row, kTooltipButton, "i", look.SecondaryButton, look);
        info.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-kInfoRoom / 2 - 4, 0), new Vector2(kInfoRoom - 8, kInfoRoom - 8));
        info.Clicked += slot.ShowRankTooltip;
        slot.tooltipBtn = info.Transform;
        return slot;
    }
}
