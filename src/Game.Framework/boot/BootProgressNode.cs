using Engine;
using Engine.UI;

namespace kolra.boot;

/// <summary>The boot screen's progress bar: shows the progress sent under <see cref="progressEvent"/>; the text is not shown.</summary>
public sealed class BootProgressNode : Component
{
    public string progressEvent = BootLoader.kDefaultProgressEvent;
    public ProgressAnimator? progressor;

    public void OnProgressUpdate(ProgressMessage message)
    {
        if (message.messageName != progressEvent || progressor is null)
        {
            return;
        }
        progressor.SceneObject.SetActive(true);
        progressor.SetValue(message.progress);
    }

    protected override void Start() => MessageBus.Current.Listen<ProgressMessage>(OnProgressUpdate);

    protected override void OnDestroy() => UiSystem.Current?.Bus.Unlisten<ProgressMessage>(OnProgressUpdate);
}
