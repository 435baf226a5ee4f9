using Engine;
using Engine.UI;

namespace kolra.boot;

/// <summary>
/// The boot screen's status line: shows the status texts sent under <see cref="statusEvent"/> and, with
/// <see cref="useDotAnim"/>, cycles 0 to 3 trailing full stops, one change per tick of the ticker on its object.
/// </summary>
public sealed class BootStatusNode : Component
{
    private const char kDot = '.';
    private const int kDotStates = 4;

    public string statusEvent = BootLoader.kDefaultStatusEvent;
    public TextLabel? statusText;
    public bool useDotAnim = true;

    /// <summary>Full stops shown with the text now, 0 to 3.</summary>
    public int dot;

    /// <summary>The status shown now.</summary>
    public string text = string.Empty;

    public void OnStatusUpdate(EventMessage message)
    {
        if (message.messageName != statusEvent)
        {
            return;
        }
        statusText?.SceneObject.SetActive(true);
        SetStatus(message.content);
    }

    public void SetStatus(string content)
    {
        content = BootStep.Translated(content);
        Show(content);
        text = content;
        dot = 0;
    }

    public void OnTick()
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        Show(text + new string(kDot, dot));
        dot = (dot + 1) % kDotStates;
    }

    protected override void Start()
    {
        statusText ??= GetComponentInChildren<TextLabel>();
        dot = 0;
        MessageBus.Current.Listen<EventMessage>(OnStatusUpdate);
        if (useDotAnim && GetComponent<TickInterval>() is { } ticker)
        {
            ticker.onTick = OnTick;
        }
    }

    protected override void OnDestroy() => UiSystem.Current?.Bus.Unlisten<EventMessage>(OnStatusUpdate);

    private void Show(string shown)
    {
        if (statusText is not null)
        {
            statusText.text = shown;
        }
    }
}
