using System.Globalization;
using Engine;
using Engine.UI;

namespace game.liveops.rewards.endgame;

/// <summary>The three texts of one currency's match result: the points, the bonus factor and the amount earned.</summary>
public sealed class EndgameRewardDetailManager : Component
{
    public const string kPointFormat = "0.#";

    public TextLabel? pointText;
    public TextLabel? bonusText;
    public TextLabel? resultText;

    public void SetResult(float point, float bonus, int result)
    {
        if (pointText is not null)
        {
            pointText.text = point.ToString(kPointFormat, CultureInfo.CurrentCulture);
        }
        if (bonusText is not null)
        {
            bonusText.text = bonus.ToString(CultureInfo.CurrentCulture);
        }
        if (resultText is not null)
        {
            resultText.text = result.ToString(CultureInfo.CurrentCulture);
        }
    }
}
