using kolra.boot;

namespace game.liveops.events.quests;

/// <summary>
/// The boot step of the event quests' players, held after the service data update: it has no work of its own (the
/// update has already read the event and opened the player's event quest document) and completes at once.
/// </summary>
public sealed class UpdateEventQuestUsers : BootStep
{
    private const string kDisplayName = "Update event quest users";

    public override void OnStep() => Complete();

    public override string ToString() => kDisplayName;
}
