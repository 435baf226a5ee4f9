namespace kolra.ui.popups;

/// <summary>How a popup request meets the popup queue.</summary>
public enum PopupShowMethod
{
    /// <summary>Waits its turn in the queue: it shows once the queued popups ahead of it have hidden.</summary>
    QUEUE = 0,

    /// <summary>Shows at once, outside the queue, above whatever is on screen.</summary>
    NO_QUEUE = 1,

    /// <summary>Joins the queue only once no popup waits in it, so every popup queued before or meanwhile goes first.</summary>
    QUEUE_EMPTY = 2,
}
