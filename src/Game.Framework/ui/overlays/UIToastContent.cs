using Engine;
using Engine.UI;

namespace kolra.ui.overlays;

/// <summary>One line of a toast; the end of its optional <see cref="completeAnimation"/> ends the line.</summary>
public sealed class UIToastContent : Component
{
    public UiTweenAnimation? completeAnimation;
}
