using System.Globalization;
using Engine;
using Engine.UI;

namespace kolra.ui.widgets;

/// <summary>A bar with a label of the current value out of a total.</summary>
public sealed class UIProgress : Component
{
    public const string kProgressFormat = "{0}/{1}";

    public TextLabel? progressText;
    public UIProgressBar? progressBar;

    /// <summary>Labels <paramref name="current"/> of <paramref name="total"/> and animates the bar to their fraction (total is positive).</summary>
    public void SetProgress(int current, int total, float duration = 0)
    {
        if (progressText is not null)
        {
            progressText.text = string.Format(CultureInfo.InvariantCulture, kProgressFormat, current, total);
        }
        progressBar?.AnimateTo(current / (float)total, duration);
    }
}
