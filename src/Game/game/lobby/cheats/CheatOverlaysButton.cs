using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.lobby.cheats;

/// <summary>The developer panel's switch of the developer overlays: a press flips them and its label says whether they are on.</summary>
public sealed class CheatOverlaysButton : Component
{
    public const string kOnText = "Developer overlays: on";
    public const string kOffText = "Developer overlays: off";

    public TextLabel? label;

    protected override void Start() => GetComponent<Button>()?.Clicked += DeveloperOverlays.Toggle;

    protected override void Update()
    {
        if (label is not null)
        {
            label.text = DeveloperOverlays.Shown ? kOnText : kOffText;
        }
    }
}
