using Engine;

namespace game.liveops.events;

/// <summary>
/// The two sections of the lobby's event page: the quests with the event shop, or the event's lucky wheel; the
/// banner's two buttons choose one, and the page opens on the quests each time it shows.
/// </summary>
public sealed class EventPageSections : Component
{
    public SceneObject[] quests = [];
    public SceneObject? wheel;

    public bool WheelShown => wheel?.ActiveSelf == true;

    public void ShowQuests() => Show(false);

    public void ShowWheel() => Show(true);

    protected override void OnEnable() => ShowQuests();

    private void Show(bool showWheel)
    {
        foreach (var section in quests)
        {
            section.SetActive(!showWheel);
        }
        wheel?.SetActive(showWheel);
    }
}
