using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.meta.quests;
using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace game.shop.soulstone;

/// <summary>
/// The energy display: the local energy (a copy of the backend's) against its maximum, a bar of the two and a
/// countdown to the refresh of a quest group. The maximum is a remote-configured base plus each hero card's energy
/// share, capped by a remote-configured cap; it is worked out again on every change of the energy and whenever the
/// hero collection is read again.
/// </summary>
public sealed class EnergyManager : UICurrency
{
    public const string kBaseEnergyKey = "energy_base";
    public const string kEnergyCapKey = "energy_cap";
    public const int kDefaultBaseEnergy = 10;
    public const int kDefaultEnergyCap = 50;

    public TextLabel energyText = null!;
    public UIProgressBar fill = null!;
    public int questGroupId = -1;
    public UICountDownTime countDownTime = null!;
    public int baseEnergy = kDefaultBaseEnergy;
    public int energyCap = kDefaultEnergyCap;
    public int maxEnergy;
    public int heroCount;

    private QuestGroup? _questGroup;

    /// <summary>The player's quest group whose refresh the countdown shows, looked up once.</summary>
    public QuestGroup? QuestGroup => _questGroup ??= UserQuest.Ins.FindGroup(questGroupId);

    public static EnergyManager Build(Component parent, Vector2 anchor, Vector2 position, int questGroupId)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Energy display", look.Row, 14);
        back.RectTransform.At(anchor, position, new Vector2(300, 64));
        back.SceneObject.SetActive(false);
        var display = back.SceneObject.AddComponent<EnergyManager>();
        display.currencyId = new CurrencyId(Energy.Currency?.id ?? -1);
        display.questGroupId = questGroupId;
        ItemIcon.Draw(UiFactory.Element(back, "Icon").At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(48, 48)), ItemType.Energy, 48);
        var bar = UiFactory.Image(back, "Bar", look.ListBackground, 6);
        bar.RectTransform.At(new Vector2(0, 1), new Vector2(64, -8), new Vector2(220, 26));
        var filled = UiFactory.Image(bar, "Fill", new Color(240, 190, 40), 6);
        filled.RectTransform.Fill();
        filled.type = ImageType.Filled;
        display.fill = bar.SceneObject.AddComponent<UIProgressBar>();
        display.fill.image = filled;
        display.energyText = UiFactory.Label(bar, string.Empty, 20, look.Text, name: "Value");
        display.energyText.bold = true;
        display.energyText.RectTransform.Fill();
        var time = UiFactory.Label(back, string.Empty, 18, look.Header, TextAnchor.MiddleLeft, "Countdown");
        time.RectTransform.At(new Vector2(0, 0), new Vector2(64, 4), new Vector2(200, 24));
        time.SceneObject.AddComponent<TickInterval>();
        display.countDownTime = time.SceneObject.AddComponent<UICountDownTime>();
        display.countDownTime.timeText = time;
        back.SceneObject.SetActive(true);
        return display;
    }

    public override void UpdateUI()
    {
        base.UpdateUI();
        RefreshMax();
    }

    /// <summary>The maximum from the remote base, the cards' shares and the remote cap; the text and the bar of the local energy against it.</summary>
    public void RefreshMax()
    {
        baseEnergy = RemoteConfig.GetInt(kBaseEnergyKey, kDefaultBaseEnergy);
        energyCap = RemoteConfig.GetInt(kEnergyCapKey, kDefaultEnergyCap);
        var cards = Hero.GetAllHeroes();
        maxEnergy = Math.Min(baseEnergy + cards.Sum(static card => card.energy), energyCap);
        heroCount = cards.Count;
        energyText.text = ((int)Energy.Value).ToString(CultureInfo.InvariantCulture) + StaminaManager.kSeparator + maxEnergy.ToString(CultureInfo.InvariantCulture);
        fill.SetPercent(maxEnergy > 0 ? (float)(Energy.Value / maxEnergy) : 0);
    }

    protected override void Start() => RestartCountdown();

    protected override void OnEnable()
    {
        base.OnEnable();
        GetHeroesData.OnHeroesUpdated += RefreshMax;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GetHeroesData.OnHeroesUpdated -= RefreshMax;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            RestartCountdown();
        }
    }

    private void RestartCountdown()
    {
        if (QuestGroup is { } group)
        {
            countDownTime.StartWithDuration((float)group.LastSeconds);
        }
    }
}
