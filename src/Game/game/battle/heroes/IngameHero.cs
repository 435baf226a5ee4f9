/// <summary>A hero card of a deck as a match sees it: its deck position, level and the best star reached on the board.</summary>
public sealed class IngameHero
{
    public int heroId;
    public int index;
    public string template = string.Empty;

    /// <summary>Move speed of the card's hero mobs.</summary>
    public float moveSpeed = 1f;

    /// <summary>What the card's hero mobs walk faster per wave.</summary>
    public float moveSpeedAdd;

    /// <summary>Maximum hit points of the card's hero as a mob.</summary>
    public long maxHp = 1000;

    private int _level = 1;
    private int _bestStar = 1;

    public IngameHero()
    {
    }

    public IngameHero(int index, HeroInfo info)
    {
        this.index = index;
        heroId = info.detailId;
        template = TemplateKey(info.detailId);
        _level = info.grade;
    }

    /// <summary>The object-pool key of the in-match template of the hero with the definition id.</summary>
    public static string TemplateKey(int heroId) => $"hero/{heroId}";

    /// <summary>Raised with the card and its new level.</summary>
    public event Action<IngameHero, int> onLevelChanged = static (_, _) => { };

    /// <summary>Raised with the card and its new best star.</summary>
    public event Action<IngameHero, int> onBestStarChanged = static (_, _) => { };

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            onLevelChanged(this, value);
        }
    }

    public int BestStar => _bestStar;

    public long MaxHp => maxHp;

    /// <summary>Raises the best star to <paramref name="star"/> when it is higher.</summary>
    public void RaiseBestStar(int star)
    {
        if (star <= _bestStar)
        {
            return;
        }
        _bestStar = star;
        onBestStarChanged(this, star);
    }

    /// <summary>Raises the level by one.</summary>
    public void LevelUp() => Level = _level + 1;

    /// <summary>The start values of a board hero's combat record from this card.</summary>
    public HeroData ToHeroData() => new() { heroId = heroId, template = template, level = _level };

    /// <summary>A board hero of this card takes its level and the level-scaled attack and ability power.</summary>
    public void ApplyLevelTo(ref HeroData data)
    {
        data.level = _level;
        data.SetLevelAttack(_level * data.attack);
        data.SetLevelAbilityPower(_level * data.abilityPower);
    }
}
