/*
 * Lets the player turn CGC and ZEK into soul stones through a backend call. Edits and step buttons
 * all change the two amount fields, and each change then refreshes the step buttons, the preview
 * and the confirm button from those fields. Confirming copies the amounts, awaits the backend,
 * moves the local balances to its figures, announces the change and resets the amounts. The
 * counting labels start one frame later from values captured before the reset. Handlers are
 * attached when the popup shows and detached when it hides.
 */
using System.Globalization;
using System.Numerics;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.ui.popups;
using kolra.util;
using Wire;

namespace game.shop.soulstone;

/// <summary>
/// The exchange of CGC and ZEK into soul stones: an amount of each, typed or stepped (60 CGC or 10 ZEK a step, never
/// above the balance), the preview of the stones they give by the exchange rule the backend applies, and a confirm
/// button. The backend performs the exchange; on success the local soul stones move to the backend's total and CGC and
/// ZEK to the backend's balances (prices recolour), the balances and the preview count over a second and the amounts reset. A failed
/// exchange changes nothing.
/// </summary>
public sealed class SoulstoneExchangePopup : BasePopup
{
    public const string kPopupName = "shop/soulstone-exchange";
    public const string kDefaultText = "0";
    /// <summary>
    /// Used both for the step buttons and for rounding typed amounts. The rate labels in Build
    /// spell out 60 and 10 as plain text, so a change to either step has to be repeated there.
    /// </summary>
    public const int kCgcStep = 60;
    public const int kZekStep = 10;
    public const string kNothingTitle = "shop.exchange.nothing.title";
    public const string kNothingText = "shop.exchange.nothing.text";
    public const float kCountSeconds = 1f;

    private static readonly Vector2 s_size = new(640, 500);

    public InputField cGCInput = null!;
    public InputField zEKInput = null!;
    public TextLabel soulStoneText = null!;
    public TextLabel cGCText = null!;
    public TextLabel zEKText = null!;
    public Button confirmBtn = null!;
    public Button cGCIncrease = null!;
    public Button zEKIncrease = null!;
    public Button cGCDecrease = null!;
    public Button zEKDecrease = null!;
    /// <summary>
    /// Kept between 0 and the CGC balance by the edit and step handlers. It need not be a multiple
    /// of the step: with a balance of 100, stepping up from 60 gives 100.
    /// </summary>
    public int cgcAmount;
    public int zekAmount;

    private readonly ShopWork _work = new();
    /// <summary>
    /// Created by the first successful exchange and reused by later ones.
    /// </summary>
    private LateExecutor? _counting;

    /// <summary>Completes when the exchange the popup started has ended.</summary>
    public Task Settled => _work.Settled;

    /// <summary>The soul stones the chosen amounts give.</summary>
    public int SoulStonePreview => SoulStoneExchange.Stones(cgcAmount, zekAmount);

    /// <summary>
    /// The builder has to be registered under the name before the popup is queued by that name; the
    /// check keeps later calls from registering it again.
    /// </summary>
    public static SoulstoneExchangePopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return Show<SoulstoneExchangePopup>(kPopupName, PopupShowMethod.QUEUE)!;
    }

    public void OnCgcEndEdit(string text)
    {
        // The amount is stored first because the button and preview updates below read it from the
        // field, not from the text.
        cgcAmount = Edited(text, cgcAmount, CGC.Value, kCgcStep, cGCInput);
        UpdateStepButtons(ItemType.ECGC);
        UpdatePreview();
    }

    public void OnZekEndEdit(string text)
    {
        zekAmount = Edited(text, zekAmount, ZEK.Value, kZekStep, zEKInput);
        UpdateStepButtons(ItemType.EZEK);
        UpdatePreview();
    }

    /// <summary>One step more of the currency, up to its balance.</summary>
    public void Increase(ItemType currency)
    {
        var (amount, balance, step, field) = Of(currency);
        if (balance > amount)
        {
            // The last step is cut short at the balance: with 100 CGC and 60 chosen, the smaller
            // of 100 and 120 is 100. The cast drops any fraction of the balance.
            Set(currency, (int)Math.Min(balance, amount + step));
            // The tuple read above is a copy from before Set, so the new amount has to be fetched
            // again. Writing without notifying keeps the field from reporting a change made by
            // code.
            field.SetTextWithoutNotify(Text(Of(currency).Amount));
            UpdateStepButtons(currency);
        }
        UpdatePreview();
    }

    /// <summary>One step less of the currency, down to 0.</summary>
    public void Decrease(ItemType currency)
    {
        var (amount, _, step, field) = Of(currency);
        if (amount >= 1)
        {
            // An amount that is no whole step still ends at 0: 100 CGC goes to 40, then to 0
            // rather than -20.
            Set(currency, Math.Max(0, amount - step));
            field.SetTextWithoutNotify(Text(Of(currency).Amount));
            UpdateStepButtons(currency);
        }
        UpdatePreview();
    }

    /// <summary>More can be added while the amount differs from the balance, less while it is above 0.</summary>
    public void UpdateStepButtons(ItemType currency)
    {
        var (amount, balance, _, _) = Of(currency);
        var (increase, decrease) = currency == ItemType.ECGC ? (cGCIncrease, cGCDecrease) : (zEKIncrease, zEKDecrease);
        increase.interactable = amount != balance;
        decrease.interactable = amount != 0;
    }

    /// <summary>Shown for a CGC amount while CGC is held, else, while ZEK is held, for a ZEK amount.</summary>
    public void UpdateConfirmButton()
    {
        // The && pairs bind before the ||, so each amount is checked only against its own
        // currency's balance.
        var shown = cgcAmount != 0 && CGC.Value > 0 || ZEK.Value > 0 && zekAmount != 0;
        confirmBtn.SceneObject.SetActive(shown);
    }

    public void OnConfirm() => _work.Track(Confirm());

    /// <summary>Asks the backend for the exchange; see the class summary. Nothing with cloud data off.</summary>
    public async Task Confirm()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            return;
        }
        if (cgcAmount == 0 && zekAmount == 0)
        {
            ConfirmationPopup.ShowInfo(Translate(kNothingTitle), Translate(kNothingText));
            return;
        }
        LoadingBuyPopup.Show();
        // Copied before the first await, because the popup's fields can change while the backend
        // answers and are reset to 0 before the counting starts.
        var preview = SoulStonePreview;
        var (cgc, zek) = (cgcAmount, zekAmount);
        var result = await GameService.ConvertSoulStone(cgc, zek);
        LoadingBuyPopup.HideInstance();
        // The pattern also rejects a null result. The loading popup is already hidden here, and
        // the chosen amounts stay as they were.
        if (result is not { code: ResponseCode.SUCCESS })
        {
            return;
        }
        // Read before the local balances are set below, so the labels can count from the old
        // values to the new ones.
        var (oldCgc, oldZek) = (CGC.Value, ZEK.Value);
        await GameService.GetUserInfo();
        if (result.data is { } data)
        {
            // The backend gives a total while Add takes a change, so the difference is passed:
            // with 20 held and a total of 25, 5 are added.
            SoulStone.Add(data.quantity - SoulStone.Value, true);
            if (GameService.UserInfoData is { } info)
            {
                CGC.SetValue(info.cgc);
                ZEK.SetValue(info.zek);
            }
        }
        // Published after the balances are set, so that listeners reading them get the new values.
        ShopMessages.Publish(ShopMessages.ShopCurrencyChanged);
        (_counting ??= new LateExecutor(this)).RunAfterFrames(1, () => CountUp(cgc != 0, zek != 0, oldCgc, oldZek, preview));
        // The queued count works on the local copies, so clearing the fields here does not affect
        // it.
        cgcAmount = zekAmount = 0;
        cGCInput.SetTextWithoutNotify(kDefaultText);
        zEKInput.SetTextWithoutNotify(kDefaultText);
        UpdateStepButtons(ItemType.ECGC);
        UpdateStepButtons(ItemType.EZEK);
        // Only the confirm button is refreshed, not the preview text, which keeps the exchanged
        // stones until CountUp runs it down to 0.
        UpdateConfirmButton();
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Each subscription here is undone in OnHide; a missing pair would make a handler run
        // twice per click after the popup is shown again.
        confirmBtn.Clicked += OnConfirm;
        cGCInput.EndEdit += OnCgcEndEdit;
        zEKInput.EndEdit += OnZekEndEdit;
        cGCIncrease.Clicked += IncreaseCgc;
        zEKIncrease.Clicked += IncreaseZek;
        cGCDecrease.Clicked += DecreaseCgc;
        zEKDecrease.Clicked += DecreaseZek;
        cGCText.text = Text(CGC.Value);
        zEKText.text = Text(ZEK.Value);
        UpdateStepButtons(ItemType.ECGC);
        UpdateStepButtons(ItemType.EZEK);
        UpdatePreview();
    }

    protected override void OnHide()
    {
        confirmBtn.Clicked -= OnConfirm;
        cGCInput.EndEdit -= OnCgcEndEdit;
        zEKInput.EndEdit -= OnZekEndEdit;
        cGCIncrease.Clicked -= IncreaseCgc;
        zEKIncrease.Clicked -= IncreaseZek;
        cGCDecrease.Clicked -= DecreaseCgc;
        zEKDecrease.Clicked -= DecreaseZek;
        base.OnHide();
    }

    /// <summary>
    /// Named methods instead of lambdas let OnHide remove the same handler that OnShow added.
    /// </summary>
    private void IncreaseCgc() => Increase(ItemType.ECGC);

    private void IncreaseZek() => Increase(ItemType.EZEK);

    private void DecreaseCgc() => Decrease(ItemType.ECGC);

    private void DecreaseZek() => Decrease(ItemType.EZEK);

    private void UpdatePreview()
    {
        soulStoneText.text = Text(SoulStonePreview);
        UpdateConfirmButton();
    }

    /// <summary>
    /// Runs a frame after a successful exchange. The flags limit the balance counts to the
    /// currencies that were exchanged, and the targets are the balances held at that moment. The
    /// preview counts down to 0 to match the reset amounts.
    /// </summary>
    private void CountUp(bool cgc, bool zek, double oldCgc, double oldZek, int preview)
    {
        if (cgc)
        {
            Count(cGCText, (float)oldCgc, (float)CGC.Value);
        }
        if (zek)
        {
            Count(zEKText, (float)oldZek, (float)ZEK.Value);
        }
        Count(soulStoneText, preview, 0);
    }

    private static void Count(TextLabel label, float from, float to) =>
        Tweens.Float(from, to, kCountSeconds, value => label.text = Text((int)value));

    /// <summary>
    /// The amount an edit leaves: empty or negative text gives 0, text above the balance the whole balance, other
    /// numbers are rounded down to a whole step; text that is no number keeps the amount.
    /// </summary>
    private static int Edited(string text, int amount, double balance, int step, InputField field)
    {
        // Handled before parsing, since empty text would fail to parse and keep the old amount
        // instead of clearing it.
        if (text.Length == 0)
        {
            field.SetTextWithoutNotify(kDefaultText);
            return 0;
        }
        // Only digits with an optional leading sign pass. Spaces, decimals and numbers too large
        // for an int leave both the amount and the field's text alone.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var typed))
        {
            return amount;
        }
        // The balance is checked before rounding, so a capped amount stays whole. With 500 CGC and
        // a step of 60, 600 gives 500, 130 gives 120 (130 / 60 is 2 in integer division), 59 gives
        // 0 and -5 gives 0.
        var chosen = typed > balance ? (int)balance : typed < 0 ? 0 : typed / step * step;
        field.SetTextWithoutNotify(typed < 0 ? kDefaultText : Text(chosen));
        return chosen;
    }

    /// <summary>
    /// A snapshot of one currency's values, which later changes do not reach. Any type other than
    /// ECGC is taken as ZEK, here and in Set.
    /// </summary>
    private (int Amount, double Balance, int Step, InputField Field) Of(ItemType currency) => currency == ItemType.ECGC
        ? (cgcAmount, CGC.Value, kCgcStep, cGCInput)
        : (zekAmount, ZEK.Value, kZekStep, zEKInput);

    private void Set(ItemType currency, int amount)
    {
        if (currency == ItemType.ECGC)
        {
            cgcAmount = amount;
        }
        else
        {
            zekAmount = amount;
        }
    }

    /// <summary>
    /// Cuts the fraction off instead of rounding, so 99.9 shows as 99 and a label does not show
    /// more than is held.
    /// </summary>
    private static string Text(double value) => ((long)value).ToString(CultureInfo.InvariantCulture);

    private static string Translate(string term) => TextHelpers.Translate(term, false);

    /// <summary>
    /// Fills the view's control fields, which OnShow relies on. The exchange, step and input
    /// handlers are left to OnShow.
    /// </summary>
    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, s_size, look);
        var view = root.AddComponent<SoulstoneExchangePopup>();
        var title = UiFactory.Label(panel, "SOUL STONE EXCHANGE", 32, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(560, 44));
        (view.cGCText, view.cGCInput, view.cGCDecrease, view.cGCIncrease) = Row(panel, ItemType.ECGC, "60 CGC = 1", -96, look);
        (view.zEKText, view.zEKInput, view.zEKDecrease, view.zEKIncrease) = Row(panel, ItemType.EZEK, "10 ZEK = 1", -206, look);
        var preview = UiFactory.Image(panel, "Preview", look.ListBackground, 14);
        preview.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -316), new Vector2(300, 70));
        ItemIcon.Draw(UiFactory.Element(preview, "Stone").At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(52, 52)), ItemType.Soulstone, 52);
        view.soulStoneText = UiFactory.Label(preview, kDefaultText, 34, look.Text, name: "Stones");
        view.soulStoneText.bold = true;
        view.soulStoneText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(200, 50));
        view.confirmBtn = UiFactory.Button(panel, "Exchange", "EXCHANGE", look.Button, look);
        view.confirmBtn.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(240, 64));
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(60, 60));
        // Attached once for the life of the view, unlike the handlers that come and go with each
        // showing.
        close.Clicked += view.Hide;
    }

    /// <summary>
    /// Builds one currency's row and returns its controls in the order Build unpacks them, decrease
    /// before increase; swapping the two would still compile, as both are buttons. The rows are 96
    /// high and placed 110 apart, which leaves a gap of 14.
    /// </summary>
    private static (TextLabel Balance, InputField Input, Button Decrease, Button Increase) Row(Image panel, ItemType kind, string rate, float top, UiLook look)
    {
        var row = UiFactory.Image(panel, kind + " row", look.Row, 14);
        row.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(580, 96));
        ItemIcon.Draw(UiFactory.Element(row, "Icon").At(new Vector2(0, 0.5f), new Vector2(12, 8), new Vector2(48, 48)), kind, 48);
        var balance = UiFactory.Label(row, kDefaultText, 22, look.Text, name: "Balance");
        balance.RectTransform.At(new Vector2(0, 0), new Vector2(0, 6), new Vector2(72, 26));
        var rateText = UiFactory.Label(row, rate, 18, look.Header, TextAnchor.MiddleLeft, "Rate");
        rateText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(130, 30));
        var decrease = UiFactory.Button(row, "Decrease", "-", look.SecondaryButton, look);
        decrease.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-290, 0), new Vector2(56, 56));
        var input = UiFactory.InputField(row, "Amount", kDefaultText, look);
        input.contentType = InputContentType.IntegerNumber;
        input.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(130, 56));
        // Matches the amount of 0 that a new view starts with.
        input.SetTextWithoutNotify(kDefaultText);
        var increase = UiFactory.Button(row, "Increase", "+", look.Button, look);
        increase.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(56, 56));
        return (balance, input, decrease, increase);
    }
}
