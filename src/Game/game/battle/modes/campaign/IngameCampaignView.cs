using Engine;
using Engine.UI;
using kolra.meta.rewards;
using kolra.ui.popups;

namespace game.battle.modes.campaign;

/// <summary>
/// The in-match screen of a campaign level, on the view that holds its HUD: shown by the play phase for the campaign
/// mode it plays and hidden when the level is left. While it shows, collect animations are switched off.
/// </summary>
public sealed class IngameCampaignView : BaseView
{
    public const string kViewName = "ingame-campaign";
    public const string kShowEvent = "ingame-campaign/show";
    public const string kHideEvent = "ingame-campaign/hide";

    /// <summary>The campaign mode the screen was last shown for, in the current world.</summary>
    public static CampaignMode? Mode => World.Require().State<Shown>().mode;

    /// <summary>Makes the object the campaign screen, hidden until <see cref="Show"/>.</summary>
    public static IngameCampaignView AddTo(SceneObject screen)
    {
        // The view reads its settings when it wakes, so it wakes only once they are set.
        screen.SetActive(false);
        var view = screen.AddComponent<UiView>();
        view.viewName = kViewName;
        view.startHidden = true;
        view.showOnEvents.Add(kShowEvent);
        view.hideOnEvents.Add(kHideEvent);
        var campaign = screen.AddComponent<IngameCampaignView>();
        screen.SetActive(true);
        return campaign;
    }

    /// <summary>Keeps the mode and sends the event that shows the screen.</summary>
    public static void Show(CampaignMode mode)
    {
        World.Require().State<Shown>().mode = mode;
        MessageBus.Current.Send(kShowEvent);
    }

    /// <summary>Sends the event that hides the screen.</summary>
    public static void Leave() => MessageBus.Current.Send(kHideEvent);

    protected override void OnShow()
    {
        base.OnShow();
        CollectingManager.Ins.AllowCollect = false;
    }

    protected override void OnHide()
    {
        base.OnHide();
        CollectingManager.Ins.AllowCollect = true;
    }

    /// <summary>One world's campaign mode the screen was shown for.</summary>
    private sealed class Shown
    {
        public CampaignMode? mode;
    }
}
