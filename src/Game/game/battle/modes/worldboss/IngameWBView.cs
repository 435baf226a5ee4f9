using Engine;
using Engine.UI;
using game.lobby.view;
using kolra.meta.rewards;
using kolra.ui.popups;

namespace game.battle.modes.worldboss;

/// <summary>
/// The in-match screen of a world boss run, on the view that holds its stage panel; it hides when the lobby shows.
/// While it shows, collect animations are switched off; showing and hiding it stop every sound.
/// </summary>
public sealed class IngameWBView : BaseView
{
    public const string kViewName = "ingame-world-boss";
    public const string kShowEvent = "ingame-world-boss/show";

    /// <summary>Makes the object the world boss screen, hidden until <see cref="Show"/>.</summary>
    public static IngameWBView AddTo(SceneObject screen)
    {
        // The view reads its settings when it wakes, so it wakes only once they are set.
        screen.SetActive(false);
        var view = screen.AddComponent<UiView>();
        view.viewName = kViewName;
        view.startHidden = true;
        view.showOnEvents.Add(kShowEvent);
        view.hideOnEvents.Add(LobbyNames.kShowEvent);
        var worldBoss = screen.AddComponent<IngameWBView>();
        screen.SetActive(true);
        return worldBoss;
    }

    public static void Show() => MessageBus.Current.Send(kShowEvent);

    protected override void OnShow()
    {
        base.OnShow();
        CollectingManager.Ins.AllowCollect = false;
        Audio.StopAll();
    }

    protected override void OnHide()
    {
        base.OnHide();
        CollectingManager.Ins.AllowCollect = true;
        Audio.StopAll();
    }
}
