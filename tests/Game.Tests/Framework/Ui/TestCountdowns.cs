using Engine;
using Engine.UI;
using kolra;
using kolra.ui.widgets;

namespace Game.Tests.Framework.Ui;

/// <summary>Countdown labels for widget tests.</summary>
internal static class TestCountdowns
{
    /// <summary>A countdown on a label under <paramref name="parent"/>, with the ticker it counts on.</summary>
    public static UICountDownTime Make(Component parent)
    {
        var label = UiFactory.Label(parent, "", 24, Color.White, name: "Time");
        label.SceneObject.AddComponent<TickInterval>();
        var countdown = label.SceneObject.AddComponent<UICountDownTime>();
        countdown.timeText = label;
        return countdown;
    }
}
