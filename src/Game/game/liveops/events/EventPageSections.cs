using Engine;

namespace game.liveops.events;

/// <summary>
/// The three sections of the lobby's event page: the quests with the event shop, the event's lucky wheel, or the
/// event's ranking; the banner's buttons choose one, and the page opens on the quests each time it shows.
/// </summary>
public sealed class EventPageSections : Component
{
    public SceneObject[] quests = [];
    public SceneObject? wheel;
    public SceneObject? ranking;

    public bool WheelShown => wheel?.ActiveSelf == true;

    public bool RankingShown => ranking?.ActiveSelf == true;

    public void ShowQuests() => Show(null);

    public void ShowWheel() => Show(wheel);

    public void ShowRanking() => Show(ranking);

    protected override void OnEnable() => ShowQuests();

    /// <summary>Shows the one section, or the quests when none is named, and hides the others.</summary>
    private void Show(SceneObject? section)
    {
        foreach (var part in quests)
        {
            part.SetActive(section is null);
        }
        wheel?.SetActive(section == wheel && section is not null);
        ranking?.SetActive(section == ranking && section is not null);
    }
}
