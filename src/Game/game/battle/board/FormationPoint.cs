using Engine;
using Engine.UI;
using game.units.heroes;

namespace game.battle.board;

/// <summary>One place of a formation display: the transform its hero model stands on, its level label and the model shown.</summary>
public sealed class FormationPoint : Component
{
    public TextLabel? levelText;
    public Transform? heroPoint;

    public HeroController? Hero { get; set; }

    public Transform HeroPoint => heroPoint ?? Transform;

    /// <summary>The label shows the text in the colour.</summary>
    public void ShowLevel(string text, Color color)
    {
        if (levelText is not null)
        {
            levelText.text = text;
            levelText.color = color;
        }
    }
}
