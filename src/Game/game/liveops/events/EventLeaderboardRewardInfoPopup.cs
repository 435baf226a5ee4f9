using System.Globalization;
using Engine.UI;
using game_service;
using kolra;

/// <summary>
/// The rewards of the world boss leaderboard: the player's place (or that the player is not ranked) over one line per
/// reward bracket of <see cref="GameService.EventLeaderboardRewards"/>, the bracket that holds the place marked.
/// </summary>
public sealed class EventLeaderboardRewardInfoPopup : BasePopup
{
    public const string kPopupName = "events/leaderboard-rewards";
    public const string kUnrankedText = "You are not ranked yet";
    public const string kOwnBracketMark = "> ";

    public TextLabel? rankText;
    public TextLabel? bracketsText;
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
        if (rankText is not null)
        {
            rankText.text = Rank > 0 ? string.Create(CultureInfo.InvariantCulture, $"Your place: {Rank}") : kUnrankedText;
        }
        if (bracketsText is not null)
        {
            bracketsText.text = string.Join('\n', GameService.EventLeaderboardRewards.Select(BracketLine));
        }
    }

    protected override void Start()
    {
        if (closeButton is not null)
        {
            closeButton.Clicked += Hide;
        }
    }

    /// <summary>Whether the bracket code (a place, or a range "first_to_last") holds the place.</summary>
    public static bool Holds(string code, int rank)
    {
        var parts = code.Split(GameService.BracketRangeMarker);
        return rank > 0 && parts.Length is 1 or 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var first)
            && int.TryParse(parts[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var last)
            && rank >= first && rank <= last;
    }

    private string BracketLine(LeaderboardRewardData bracket)
    {
        var places = bracket.code.Replace(GameService.BracketRangeMarker, " - ", StringComparison.Ordinal);
        var rewards = string.Join(", ", (bracket.reward ?? []).Select(static reward => ((ItemType)reward.itemId).ToString()));
        return (Holds(bracket.code, Rank) ? kOwnBracketMark : string.Empty) + "Place " + places + ": " + rewards;
    }
}
