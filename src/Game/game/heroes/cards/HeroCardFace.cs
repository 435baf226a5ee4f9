using System.Globalization;
using Engine;
using Engine.UI;
using game.effects.synergy;
using kolra.userdata.heroes;

namespace game.heroes.cards;

/// <summary>
/// What the hero card faces share: the name and picture, the origin and class pictures with the parts tinted in the
/// class colour, the target type, the rarity's name and badge, three equipment and three rune slots, the token row,
/// and the grade with its star row in the transcended, evolved and empty colours.
/// </summary>
public abstract class HeroCardFace : Component
{
    public const string kGradeFormat = "Lv {0}";

    public TextLabel? heroText;
    public Image? heroImg;
    public Image? originImg;
    public Image? originIcon;
    public Image? originDecor;
    public Image? classIcon;
    public Image? classBG;
    public Image? classDecor;
    public Image? item1;
    public Image? item2;
    public Image? item3;
    public Image? rune1;
    public Image? rune2;
    public Image? rune3;
    public TextLabel? rateText;
    public Image? rateIcon;
    public TextLabel? targetTypeText;
    public SceneObject? tokenIDObj;
    public TextLabel? tokenIDText;
    public TextLabel? gradeText;
    public Transform? expertStarTrans;
    public Color expertColor = new(255, 200, 60);
    public Color hyperExpertColor = new(180, 120, 255);
    public Color noExpertColor = new(70, 74, 96);

    /// <summary>
    /// The name and picture, the origin's picture in both origin images, the class's picture, the class colour (white
    /// without a class entry) on the tinted parts, and the target type.
    /// </summary>
    protected void ShowIdentity(string name, Texture? icon, ClassEffectConfig? classConfig, OriginEffectConfig? originConfig, HeroTargetType target)
    {
        if (heroText is not null)
        {
            heroText.text = name;
        }
        HeroCardIdentity.SetPicture(heroImg, icon);
        HeroCardIdentity.SetPicture(originImg, originConfig?.background);
        HeroCardIdentity.SetPicture(originIcon, originConfig?.background);
        HeroCardIdentity.SetPicture(classIcon, classConfig?.rateIcon);
        HeroCardIdentity.Tint(classConfig?.color ?? Color.White, originDecor, classBG, classDecor);
        HeroCardIdentity.ShowTargetType(targetTypeText, target);
    }

    /// <summary>The grade in <see cref="kGradeFormat"/> and the star row painted for the evolution and transcendence.</summary>
    protected void ShowGrade(int grade, int expert, int hyperExpert)
    {
        if (gradeText is not null)
        {
            gradeText.text = string.Format(CultureInfo.InvariantCulture, kGradeFormat, grade);
        }
        ExpertStars.Paint(expertStarTrans, expert, hyperExpert, hyperExpertColor, expertColor, noExpertColor);
    }
}
