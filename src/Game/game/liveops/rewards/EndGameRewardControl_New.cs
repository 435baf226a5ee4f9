using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The reward panel of the player-versus-player end view: one line each for the ranking points earned, the CGC bonus,
/// the CGC, the gold, the hero experience and the event tokens of a match, each shown only for a positive amount.
/// </summary>
public sealed class EndGameRewardControl_New : Component
{
    public const string kPrefix = "+";

    public float Point_;
    public float EcgcBonus;
    public int EcgcReward;
    public int IgcReward;
    public int HeroExpReward;
    public int EventTokenReward_;

    public TextLabel? pointText;
    public TextLabel? ecgcBonusText;
    public TextLabel? ecgcText;
    public TextLabel? igcText;
    public TextLabel? heroExpText;
    public TextLabel? eventTokenText;

    /// <summary>Every amount becomes 0 and every line hides.</summary>
    public void ResetReward()
    {
        (Point_, EcgcBonus, EcgcReward, IgcReward, HeroExpReward, EventTokenReward_) = (0, 0, 0, 0, 0, 0);
        foreach (var line in Lines())
        {
            line?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Each line with a positive amount shows it; the others hide.</summary>
    public void SetupTextResult()
    {
        Line(pointText, Point_);
        Line(ecgcBonusText, EcgcBonus);
        Line(ecgcText, EcgcReward);
        Line(igcText, IgcReward);
        Line(heroExpText, HeroExpReward);
        Line(eventTokenText, EventTokenReward_);
    }

    private IEnumerable<TextLabel?> Lines() => [pointText, ecgcBonusText, ecgcText, igcText, heroExpText, eventTokenText];

    private static void Line(TextLabel? line, float amount)
    {
        if (line is null)
        {
            return;
        }
        line.SceneObject.SetActive(amount > 0);
        line.text = kPrefix + amount.ToString(CultureInfo.CurrentCulture);
    }
}
