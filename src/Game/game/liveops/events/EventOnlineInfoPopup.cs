/*
 * Shows one of two texts, chosen by the sign of the event data's countDown. Show registers the
 * look if needed and queues the popup with the data, SetParams stores it, and OnShow picks the
 * text and starts the countdown.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game_service.records;
using kolra.ui.popups;
using kolra.ui.widgets;

namespace game.liveops.events;

/// <summary>While no event runs: the time until the next event starts, or that the last one has ended.</summary>
public sealed class EventOnlineInfoPopup : BasePopup
{
    public const string kPopupName = "events/online-info";

    public UICountDownTime? startInTime;
    public TextLabel? startInText;
    public TextLabel? eventEndText;
    public Button? closeButton;

    public EventOnlineData? eventData;

    public static EventOnlineInfoPopup? Show(EventOnlineData? data)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            EventOnlineInfoPopupLook.Register();
        }
        return ShowWithParams<EventOnlineInfoPopup>(kPopupName, data);
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        // A missing or wrongly typed argument becomes null, and OnShow then hides both texts.
        eventData = parameters.Length > 0 ? parameters[0] as EventOnlineData : null;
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
        var coming = eventData is { countDown: >= 0 };
        startInText?.SceneObject.SetActive(coming);
        eventEndText?.SceneObject.SetActive(eventData is { countDown: < 0 });
        if (coming && startInTime is not null)
        {
            // The duration comes from the start time and the local clock at this moment, while
            // countDown only chose the text; a start 90 minutes ahead gives 5400 seconds.
            startInTime.StartWithDuration((float)(eventData!.localStartTime - Time.LocalNow.DateTime).TotalSeconds);
        }
    }
}
