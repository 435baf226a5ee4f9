namespace game.lobby.campaign;

/// <summary>The word of a campaign's or a map's display name that its widgets show.</summary>
public static class CampaignNames
{
    /// <summary>The second space-separated word of the display name; the whole name when it has one word.</summary>
    public static string SecondWord(string displayName) =>
        displayName.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, var second, ..] ? second : displayName;
}
