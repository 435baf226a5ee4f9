/*
 * Builds and runs a popup whose text is scrolled by a tween that a held pointer hurries along.
 * Show registers Build on first use, Awake fills the label from text kept in the world's state,
 * and OnShow puts the label below the view and starts Scroll, which begins the tween once the
 * label has a height. The pointer handlers only set or clear the hold fields; Update turns them
 * into a time scale on the tween system. That scale is not this popup's own, so whatever ends a
 * hold has to go through ResetSpeed.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;
using kolra.ui.popups;
using kolra.util;

namespace game.lobby.popups;

/// <summary>
/// The scrolling credits: the shipped credits text with its section names translated and the version filled in
/// scrolls up through the popup in <see cref="speed"/> seconds, then shows the close button. Holding the pointer on
/// the popup runs every tween 5 times as fast, and 10 times once the hold passes 3 s; releasing or hiding the popup
/// brings them back to normal speed.
/// </summary>
public sealed class CreditPopup : BasePopup, IPointerDownHandler, IPointerUpHandler
{
    public const string kPopupName = "lobby/credits";
    public const string kResourcePath = "Data/Credits";
    public const string kVersionToken = "{VERSION}";
    public const string kVersionPrefix = "Version ";
    /// <summary>
    /// Measured from the viewport's top edge to the text's top edge, as Build anchors both at the
    /// top. The viewport is 1000 - 20 - 20 = 960 high, so the text starts 540 units below its lower
    /// edge, out of sight.
    /// </summary>
    public const float kStartY = -1500;
    public const float kEndMargin = 200;
    public const float kFastAfter = 3;
    public const float kHeldScale = 5;
    public const float kFastScale = 10;

    /// <summary>The section names, replaced by their translations.</summary>
    public static readonly string[] kTokens = ["TXT_CREDITS_DESIGN", "TXT_CREDITS_PROGRAMMING", "TXT_CREDITS_ART", "TXT_CREDITS_SOUND", "TXT_CREDITS_TESTING"];

    /// <summary>The closing section name, replaced by its translation in upper case.</summary>
    public const string kUpperToken = "TXT_CREDITS_THANKS";

    /// <summary>
    /// The length of the scroll in seconds, so a larger value scrolls more slowly.
    /// </summary>
    public float speed = 10;
    public TextLabel? textCredit;
    public SceneObject? closeBtn;
    public float time;
    public bool speedCredits;
    public bool moreSpeed;

    private static CreditText Source => World.Require().State<CreditText>();

    public static CreditPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return Show<CreditPopup>(kPopupName)!;
    }

    /// <summary>The credits text with the tokens translated and the version filled in.</summary>
    public static string Convert(string source)
    {
        var text = source;
        foreach (var token in kTokens)
        {
            text = text.Replace(token, TextHelpers.Translate(token, false), StringComparison.Ordinal);
        }
        text = text.Replace(kUpperToken, TextHelpers.Translate(kUpperToken, false).ToUpperInvariant(), StringComparison.Ordinal);
        return text.Replace(kVersionToken, kVersionPrefix + AppInfo.Version, StringComparison.Ordinal);
    }

    public void OnPointerDown(PointerEventData eventData) => speedCredits = true;

    public void OnPointerUp(PointerEventData eventData) => ResetSpeed();

    protected override void Awake()
    {
        base.Awake();
        var source = Source;
        // Loads only while the state holds null. A missing resource is stored as an empty string,
        // which is not null, so it is not looked up again while that state lasts.
        source.text ??= Resources.Load<CreditsData>(kResourcePath)?.text ?? string.Empty;
        if (textCredit is not null)
        {
            textCredit.text = Convert(source.text);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        closeBtn?.SetActive(false);
        if (textCredit is not null)
        {
            // Has to come before the routine starts: Scroll takes its starting point from this
            // position, and a repeated show would otherwise go on from where the last one ended.
            textCredit.RectTransform.anchoredPosition = new Vector2(0, kStartY);
            StartRoutine(Scroll(textCredit.RectTransform));
        }
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        ResetSpeed();
    }

    /// <summary>
    /// Covers a popup that is disabled without hiding first; the raised scale would otherwise stay
    /// on the tween system.
    /// </summary>
    protected override void OnDisable() => ResetSpeed();

    protected override void Update()
    {
        if (!speedCredits)
        {
            return;
        }
        if (time > kFastAfter)
        {
            moreSpeed = true;
            TweenSystem.Current.TimeScale = kFastScale;
        }
        else
        {
            // Counts real time, untouched by any time scale. In a 4 s hold the sum passes 3 in
            // this branch, the next frame takes the branch above, and the sum then stays put until
            // ResetSpeed clears it.
            time += Time.UnscaledDeltaTime;
            TweenSystem.Current.TimeScale = moreSpeed ? kFastScale : kHeldScale;
        }
    }

    private IEnumerator Scroll(RectTransform text)
    {
        yield return Wait.EndOfFrame;
        // The end of the scroll is worked out once from the height, so the tween must wait until
        // layout has sized the label.
        while (text.rect.Height == 0)
        {
            yield return Wait.EndOfFrame;
        }
        // With a text 3000 high it runs from -1500 to 3200, which is 4700 units in 10 s or 470 a
        // second at normal scale, and ends with the text's lower edge 200 above the viewport's
        // top.
        Tweens.Float(text.anchoredPosition.Y, text.rect.Height + kEndMargin, speed, y => text.anchoredPosition = new Vector2(0, y))
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() => closeBtn?.SetActive(true));
    }

    private void ResetSpeed()
    {
        (speedCredits, time, moreSpeed) = (false, 0, false);
        // With no current world or no tween system, only the fields are cleared.
        if (World.Current?.GetSystem<TweenSystem>() is { } tweens)
        {
            tweens.TimeScale = 1;
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(680, 1000), look);
        popup.hideOnBack = false;
        var view = root.AddComponent<CreditPopup>();
        var viewport = UiFactory.Element(panel, "Viewport").Fill(20, 20, 20, 20);
        viewport.SceneObject.AddComponent<RectMask>();
        var text = UiFactory.Label(viewport, string.Empty, 32, look.Text, TextAnchor.UpperCenter, "Credits");
        // Stretched across the viewport's width and hung from its top, the label grows downwards
        // as the fitter sets its height; the start and end positions of the scroll rely on this.
        text.RectTransform.anchorMin = new Vector2(0, 1);
        text.RectTransform.anchorMax = new Vector2(1, 1);
        text.RectTransform.pivot = new Vector2(0.5f, 1);
        text.RectTransform.sizeDelta = new Vector2(0, 0);
        text.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        view.textCredit = text;
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-18, -18), new Vector2(64, 64));
        close.SceneObject.AddComponent<PopupCloseButton>();
        view.closeBtn = close.SceneObject;
    }

    /// <summary>The credits source text, loaded once per run.</summary>
    private sealed class CreditText
    {
        public string? text;
    }
}

/// <summary>The shipped credits (<c>Data/Credits</c>).</summary>
public sealed class CreditsData
{
    public string text = string.Empty;
}
