using Engine;
using Engine.UI;
using game.effects.spells;
using kolra.ui.helpers;
using kolra.ui.widgets;

namespace game.battle.hud.heroes;

/// <summary>
/// One spell card button of the deck bar: the card's icon and name, the countdown the card runs when it is set (its
/// fill drains tick by tick), and the press that fires the card once per match from the local player's side. A card
/// locked for the round, or already fired, ignores the press and shows as used.
/// </summary>
public sealed class UISpellCardInGame : Component
{
    public Image? icon;
    public TextLabel? nameSpell;
    public SceneObject? atkIcon;
    public SceneObject? defIcon;
    public SceneObject? controlIcon;
    public Image? cdFillImg;
    public UICountDownTime? uICountDownTime;
    public SceneObject? availableGroup;
    public SceneObject? usedGroup;
    public Button? button;

    public SpellCardDetail curSpell;
    public int curTime;

    private bool isUse;
    private bool isLockInRound;
    private UIInGameDeck? deck;
    private bool _countdownHooked;

    public bool IsUse => isUse;

    public bool IsLockInRound => isLockInRound;

    protected override void Start()
    {
        if (button is not null)
        {
            button.Clicked += UseSpellCard;
        }
    }

    protected override void OnDisable() => UnhookCountdown();

    /// <summary>Shows the card fresh: not fired, not locked, and with a countdown of its <c>cdActive</c> seconds when that is 1 or more.</summary>
    public void SetSpellCard(SpellCardDetail spellDetail, UIInGameDeck owner)
    {
        deck = owner;
        isUse = false;
        isLockInRound = false;
        curTime = 0;
        curSpell = spellDetail;
        if (icon is not null)
        {
            icon.sprite = HudTexts.SpriteOf(spellDetail.Icon);
        }
        LabelTerms.SetTermOrText(nameSpell, spellDetail.Name);
        availableGroup?.SetActive(true);
        usedGroup?.SetActive(false);
        var cooldown = spellDetail.Config?.cdActive ?? 0;
        UnhookCountdown();
        if (cooldown < 1)
        {
            HideCountDown();
            return;
        }
        cdFillImg?.SceneObject.SetActive(true);
        if (cdFillImg is not null)
        {
            cdFillImg.fillAmount = 1;
        }
        if (uICountDownTime is { } countdown)
        {
            countdown.SceneObject.SetActive(true);
            countdown.StartWithDuration(cooldown);
            countdown.TickInterval.onTick += UpdateFillCd;
            countdown.OnEndCountdown += HideCountDown;
            _countdownHooked = true;
        }
    }

    /// <summary>One countdown tick: the fill drains by one step of the card's countdown.</summary>
    public void UpdateFillCd()
    {
        curTime++;
        var cooldown = curSpell.Config?.cdActive ?? 0;
        if (cdFillImg is not null && cooldown > 0)
        {
            cdFillImg.fillAmount = 1 - (float)curTime / cooldown;
        }
    }

    public void HideCountDown()
    {
        cdFillImg?.SceneObject.SetActive(false);
        uICountDownTime?.SceneObject.SetActive(false);
    }

    /// <summary>Fires the card from the local player's side unless it was fired or is locked, and shows it as used.</summary>
    public void UseSpellCard()
    {
        if (isUse || isLockInRound)
        {
            return;
        }
        isUse = true;
        if (GameManager.Current?.MainCharacter is { } main)
        {
            SpellCardCaster.Cast(main, curSpell);
        }
        availableGroup?.SetActive(false);
        usedGroup?.SetActive(true);
        deck?.OnSpellUsed(isUse);
    }

    /// <summary>Locks the card for the round (true) or unlocks it; a fired card stays shown as used.</summary>
    public void UsedInRound(bool isUsed)
    {
        if (isUse)
        {
            availableGroup?.SetActive(false);
            usedGroup?.SetActive(true);
            return;
        }
        isLockInRound = isUsed;
        availableGroup?.SetActive(!isUsed);
        usedGroup?.SetActive(isUsed);
    }

    private void UnhookCountdown()
    {
        if (!_countdownHooked || uICountDownTime is not { } countdown || !countdown.IsAlive())
        {
            _countdownHooked = false;
            return;
        }
        // The ticker's handler starts as a do-nothing one, so taking this one off never empties it.
        countdown.TickInterval.onTick = (countdown.TickInterval.onTick - UpdateFillCd)!;
        countdown.OnEndCountdown -= HideCountDown;
        _countdownHooked = false;
    }
}
