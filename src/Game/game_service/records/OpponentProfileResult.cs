namespace game_service;

/// <summary>A ranked player's profile and deck that the local bot plays in place of a live opponent.</summary>
public sealed class OpponentProfileResult : GameServiceResult
{
    public string userID = GameService.DefaultText;
    public string name = GameService.DefaultText;
    public int rankingPoint;
    public int medal;
    public List<RemoteHeroData> data = [];

    /// <summary>The profile's deck as the match set-up takes it: one hero info per card, with its id, grade and expertise.</summary>
    public List<HeroInfo> GetHeroInfos() =>
        data.Select(card => new HeroInfo(card.heroId) { grade = card.grade, expert = card.expert, hyperExpert = card.hyperExpert }).ToList();
}
