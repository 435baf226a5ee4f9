using System.Globalization;
using Backend.Contract.Records;
using Engine.UI;
using game.core;
using game_service;
using game_service.records;
using kolra.ui.helpers;
using kolra.ui.popups;

namespace game.liveops.events.leaderboard;

/// <summary>
/// The rank rewards of the event (world boss) leaderboard: the player's place (or that the player is not ranked) over
/// one row per reward bracket of <see cref="GameService.EventLeaderboardRewards"/>, the first three places in rows of
/// their own, each row's rewards in display order and the bracket that holds the player's place highlighted.
/// </summary>
public class EventLeaderboardRewardInfoPopup : BasePopup
{
    public const string kPopupName = "events/leaderboard-rewards";
    public const string kUnrankedText = "You are not ranked yet";
    public const string kFirstCode = "1";
    public const string kSecondCode = "2";
    public const string kThirdCode = "3";
    public const string kRangeSeparator = " - ";

    public TextLabel? nameText;
    public RectTransform? slotContainer;
    public SeasonRewardSlotNew? rank1SlotTemplate;
    public SeasonRewardSlotNew? rank2SlotTemplate;
    public SeasonRewardSlotNew? rank3SlotTemplate;
    public SeasonRewardSlotNew? rank4SlotTemplate;
    public Button? closeButton;

    public int Rank { get; private set; }

    /// <summary>Shows the popup through the queue for the place (0 when the player is not ranked).</summary>
    public static EventLeaderboardRewardInfoPopup? Show(int rank)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            EventLeaderboardRewardInfoPopupLook.Register();
        }
        return ShowWithParams<EventLeaderboardRewardInfoPopup>(kPopupName, rank);
    }

    /// <summary>Takes the place (0).</summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        Rank = (int)parameters[0]!;
    }

    protected override void Start()
    {
        if (closeButton is not null)
        {
            closeButton.Clicked += Hide;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (nameText is not null)
        {
            nameText.text = Rank > 0 ? string.Create(CultureInfo.InvariantCulture, $"Your place: {Rank}") : kUnrankedText;
        }
        SetupRewards();
    }

    /// <summary>The reward brackets the rows show: the event leaderboard's.</summary>
    protected virtual List<LeaderboardRewardData>? Brackets => GameService.EventLeaderboardRewards;

    /// <summary>One row per bracket, in list order; none without brackets.</summary>
    public void SetupRewards()
    {
        if (slotContainer is null)
        {
            return;
        }
        foreach (var child in slotContainer.SceneObject.GetChildren(true).ToList())
        {
            TemplateCopies.Discard(child);
        }
        foreach (var bracket in Brackets ?? [])
        {
            var template = bracket.code switch
            {
                kFirstCode => rank1SlotTemplate,
                kSecondCode => rank2SlotTemplate,
                kThirdCode => rank3SlotTemplate,
                _ => rank4SlotTemplate,
            };
            if (template is null)
            {
                continue;
            }
            var row = TemplateCopies.PlaceCopy(template.SceneObject, slotContainer.SceneObject).GetComponent<SeasonRewardSlotNew>()!;
            var (from, to, text) = Places(bracket.code);
            row.SetRewards([.. (bracket.reward ?? []).Select(static reward =>
                (RewardDisplayOrder.Of((ItemType)reward.itemId), GameGlobals.BuildRewardEntry((ItemType)reward.itemId, reward.data)))]);
            row.SetRank(text, Rank, from, to);
        }
    }

    /// <summary>
    /// The first and last place of a bracket code and its row text: a range (its first place before the first '_',
    /// its last after the last one) or one place; a code that names no place covers none.
    /// </summary>
    public static (float From, float To, string Text) Places(string code)
    {
        var ranged = code.Contains('_', StringComparison.Ordinal);
        var first = ranged ? code[..code.IndexOf('_', StringComparison.Ordinal)] : code;
        var last = ranged ? code[(code.LastIndexOf('_') + 1)..] : code;
        if (!int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out var from)
            || !int.TryParse(last, NumberStyles.Integer, CultureInfo.InvariantCulture, out var to))
        {
            return (float.PositiveInfinity, float.NegativeInfinity, code);
        }
        return (from, to, ranged ? first + kRangeSeparator + last : code);
    }
}
