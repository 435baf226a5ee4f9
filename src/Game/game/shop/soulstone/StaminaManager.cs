using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.core;
using game.shop.currencies;
using game.shop.offers;
using game_service;
using kolra;
using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace game.shop.soulstone;

/// <summary>
/// The stamina display of the campaign screen: the local stamina with the limit it is shown against (the smaller of
/// two remote-configured limits), a countdown to the backend's next stamina point and the button of the stamina
/// offer. The device never regenerates stamina: each poll reads the backend's stamina and moves the local copy to it
/// by one saved add; the countdown shows only below the regeneration limit and polls again when it ends. It polls when
/// enabled after the boot read, a local change or a shop purchase, and after the offer closed on a purchase.
/// </summary>
public sealed class StaminaManager : Component
{
    public const string kSeparator = "/";
    public const string kStaminaLimitKey = "stamina_limit";
    public const string kRegenLimitKey = "stamina_regen_limit";
    public const int kDefaultLimit = 15;
    public const string kNamePrefix = "Currency display ";

    public TextLabel staminaText = null!;
    public UICountDownTime? growCountdown;
    public CurrencyId currencyId;
    public RectTransform? icon;
    public Button IAPPopupBtn = null!;
    public int staminaLimit = kDefaultLimit;
    public int regenLimit = kDefaultLimit;
    public int displayMax;

    private readonly ShopWork _work = new();
    private bool _limitsRead;

    /// <summary>Completes when every poll this display started has ended.</summary>
    public Task Settled => _work.Settled;

    /// <summary>A display at the position, under the parent, with its countdown and offer button.</summary>
    public static StaminaManager Build(Component parent, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, kNamePrefix + Stamina.CurrencyName, look.Row, 14);
        back.RectTransform.At(anchor, position, new Vector2(300, 64));
        back.SceneObject.SetActive(false);
        var display = back.SceneObject.AddComponent<StaminaManager>();
        display.icon = UiFactory.Element(back, "Icon").At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(48, 48));
        ItemIcon.Draw(display.icon, ItemType.Stamina, 48);
        display.staminaText = UiFactory.Label(back, string.Empty, 26, look.Text, TextAnchor.MiddleLeft, "Value");
        display.staminaText.bold = true;
        display.staminaText.RectTransform.At(new Vector2(0, 1), new Vector2(64, -4), new Vector2(120, 32));
        var time = UiFactory.Label(back, string.Empty, 18, look.Header, TextAnchor.MiddleLeft, "Countdown");
        time.RectTransform.At(new Vector2(0, 0), new Vector2(64, 4), new Vector2(140, 24));
        time.SceneObject.AddComponent<TickInterval>();
        display.growCountdown = time.SceneObject.AddComponent<UICountDownTime>();
        display.growCountdown.timeText = time;
        display.IAPPopupBtn = UiFactory.Button(back, "Offer", "+", look.Button, look);
        display.IAPPopupBtn.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(48, 48));
        back.SceneObject.SetActive(true);
        return display;
    }

    /// <summary>Polls when the boot read or a local change asks for it, else shows the local value.</summary>
    public void Refresh()
    {
        if (GameGlobals.StaminaSynced)
        {
            _work.Track(UpdateStamina());
            ShowValue();
            GameGlobals.StaminaSynced = false;
        }
        else if (Stamina.Currency is not { NewValueChanged: true } currency)
        {
            ShowValue();
        }
        else
        {
            _work.Track(UpdateStamina());
            currency.NewValueChanged = false;
        }
    }

    /// <summary>Reads both limits and shows the local stamina against the smaller.</summary>
    public void ShowValue()
    {
        ReadLimits();
        displayMax = Math.Min(staminaLimit, regenLimit);
        staminaText.text = ((int)Stamina.Value).ToString(CultureInfo.InvariantCulture) + kSeparator + displayMax.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The poll: with cloud data off only the local value is shown. A failed read hides the countdown; a read moves
    /// the local stamina to the backend's and restarts the countdown with the backend's seconds, hidden at or above
    /// the regeneration limit.
    /// </summary>
    public async Task UpdateStamina()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            ShowValue();
            return;
        }
        var result = await GameService.GetStamina();
        if (result is not { code: ResponseCode.SUCCESS, data: { } data })
        {
            growCountdown?.SceneObject.SetActive(false);
        }
        else
        {
            Stamina.Add(data.stamina - Stamina.Value, true);
            if (growCountdown is not null)
            {
                if (!_limitsRead)
                {
                    ReadLimits();
                }
                if (Stamina.Value >= regenLimit)
                {
                    growCountdown.SceneObject.SetActive(false);
                }
                else
                {
                    StartCountdown(result.countTime);
                }
            }
        }
        ShowValue();
    }

    /// <summary>Restarts the countdown, shown while the stamina is below the regeneration limit and the seconds are 1 or more.</summary>
    public void StartCountdown(int seconds)
    {
        if (growCountdown is null)
        {
            return;
        }
        growCountdown.SceneObject.SetActive(seconds >= 1 && Stamina.Value < regenLimit);
        growCountdown.StartWithDuration(seconds);
    }

    public void OpenOffer() => StaminaOfferPopup.Show(false, OnOfferClosed);

    public void OnOfferClosed() => _work.Track(UpdateStamina());

    protected override void OnEnable()
    {
        Refresh();
        if (growCountdown is not null)
        {
            growCountdown.OnEndCountdown += OnCountdownEnded;
        }
        IAPPopupBtn.Clicked += OpenOffer;
        if (GameGlobals.StaminaRefreshPending)
        {
            _work.Track(UpdateStamina());
            GameGlobals.StaminaRefreshPending = false;
        }
    }

    protected override void OnDisable()
    {
        if (growCountdown is not null)
        {
            growCountdown.OnEndCountdown -= OnCountdownEnded;
        }
        IAPPopupBtn.Clicked -= OpenOffer;
    }

    private void OnCountdownEnded() => _work.Track(UpdateStamina());

    private void ReadLimits()
    {
        staminaLimit = RemoteConfig.GetInt(kStaminaLimitKey, kDefaultLimit);
        regenLimit = RemoteConfig.GetInt(kRegenLimitKey, kDefaultLimit);
        _limitsRead = true;
    }
}
