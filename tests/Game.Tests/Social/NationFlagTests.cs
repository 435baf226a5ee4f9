/*
 * Drives the flag picker and the flag image against five configured flags and a country code held
 * in the preferences. A test stores its code before the popup opens or the image refreshes, since
 * both take their flag from it. Popup tests go through Open, then type, click or confirm on the
 * popup's own controls and read back the items or the stored code. Image tests set off Refresh and
 * run the host until Updating has completed, because the image changes asynchronously.
 */
using Engine;
using Engine.UI;
using game.core;
using game.lobby.settings;
using game.social;
using game.social.profile;
using Game.Tests.Services;

namespace Game.Tests.Social;

/// <summary>The flag picker and the flag image over the country lookup's stored codes.</summary>
[ServicesHost]
public sealed class NationFlagTests : IDisposable
{
    private readonly LocalBackend _backend = new();

    /// <summary>
    /// The order of the entries counts: tests fetch the expected image by position, 1 for VN and 4
    /// for DE, and an empty search lists the flags in this order. The backend field is initialised
    /// before this body runs, so the backend exists when the configuration is changed.
    /// </summary>
    public NationFlagTests() => GameConfig.Ins!.uiCountryFlag =
    [
        Flag(CountryCode.FR, "France"),
        Flag(CountryCode.VN, "Vietnam"),
        Flag(CountryCode.VI, "U.S. Virgin Islands"),
        Flag(CountryCode.BO, "Bolivia"),
        Flag(CountryCode.DE, "Germany"),
    ];

    public void Dispose() => _backend.Dispose();

    private static FlagCountryConfig Flag(CountryCode iso, string name) => new() { iso = iso, coutryName = name };

    /// <summary>
    /// The popup starts asynchronously, so the items are read after Starting has completed and the
    /// host has made two more steps. Store the country code before calling this, as the start picks
    /// the highlighted flag from it.
    /// </summary>
    private SelectNationFlagPopup Open()
    {
        var popup = SelectNationFlagPopup.Show();
        _backend.Host.RunUntil(() => popup.Starting is { IsCompleted: true }, 60, "the picker's start");
        _backend.Host.Step(2);
        return popup;
    }

    /// <summary>
    /// Items the search rejects stay in UIList with an inactive scene object, so filtering on
    /// ActiveSelf gives what the player sees, in list order.
    /// </summary>
    private static List<string> Shown(SelectNationFlagPopup popup) =>
        [.. popup.lsContainer.UIList.Where(item => item.SceneObject.ActiveSelf).Select(item => item.Code)];

    /// <summary>
    /// The text "vi" finds VN through Vietnam, VI through its code and BO through Bolivia; France
    /// and Germany hold it nowhere.
    /// </summary>
    [Theory]
    [InlineData("vi", new[] { "VN", "VI", "BO" })]
    [InlineData("VI", new[] { "VN", "VI", "BO" })]
    [InlineData("fr", new[] { "FR" })]
    [InlineData("", new[] { "FR", "VN", "VI", "BO", "DE" })]
    public void The_search_shows_the_flags_whose_code_or_name_holds_the_text_in_any_case(string text, string[] shown)
    {
        CountryLookup.SaveCountry("FR");
        var popup = Open();
        // No code or name holds an x, so this empties the list first. The case with the empty text
        // then has to bring all five flags back instead of passing on an untouched list.
        popup.searchField!.text = "x";

        popup.searchField.text = text;

        Assert.Equal(shown, Shown(popup));
    }

    [Fact]
    public void The_stored_flag_is_listed_first_and_highlighted()
    {
        CountryLookup.SaveCountry("BO");

        var popup = Open();

        // BO is fourth in the catalogue, so finding it as child 0 shows that the item was moved.
        var first = popup.flagTrans!.GetChild(0).SceneObject.GetComponent<UINationFlagSelect>()!;
        Assert.Equal("BO", first.Code);
        Assert.Equal(["BO"], popup.lsContainer.UIList.Where(item => item.Selected).Select(item => item.Code));
        Assert.True(first.highlightObj!.ActiveSelf);
        Assert.Same(first, popup.selectedButton);
    }

    [Fact]
    public void A_stored_flag_without_an_item_selects_and_moves_nothing()
    {
        CountryLookup.SaveCountry("ZZ");

        var popup = Open();

        Assert.Null(popup.selectedButton);
        Assert.DoesNotContain(popup.lsContainer.UIList, item => item.Selected);
        // FR is the catalogue's first entry, so the order is unchanged.
        Assert.Equal("FR", popup.flagTrans!.GetChild(0).SceneObject.GetComponent<UINationFlagSelect>()!.Code);
    }

    [Fact]
    public void Confirming_a_picked_flag_stores_it_and_the_on_hide_action_shows_it_at_once()
    {
        CountryLookup.SaveCountry("FR");
        var flag = new SceneObject("Flag").AddComponent<UICountryFlag>();
        flag.uiFlagIcon = UiFactory.Image(UiFactory.Canvas("Profile"), "Icon", Color.White);
        var popup = Open();
        // The refresh hangs on the popup's hiding, so Confirm must have stored DE by then for the
        // image to show it.
        popup.onHide = flag.Refresh;

        popup.lsContainer.UIList.Single(item => item.Code == "DE").button!.Click();
        popup.Confirm();
        _backend.Host.RunUntil(() => flag.Updating is { IsCompleted: true }, 60, "the flag's refresh");

        Assert.Equal("DE", Preferences.GetString(CountryLookup.kUICountryCodeKey));
        Assert.Equal(["DE"], popup.lsContainer.UIList.Where(item => item.Selected).Select(item => item.Code));
        Assert.Same(GameConfig.Ins!.uiCountryFlag[4].img, flag.uiFlagIcon.sprite!.Texture);
    }

    [Fact]
    public void Confirming_the_stored_flag_stores_nothing()
    {
        CountryLookup.SaveCountry("FR");
        var popup = Open();
        // Deleted once the popup is open, the key can come back only if something stores a code
        // again, which makes a needless write by Confirm visible.
        Preferences.DeleteKey(CountryLookup.kUICountryCodeKey);

        popup.lsContainer.UIList.Single(item => item.Code == "DE").button!.Click();
        popup.lsContainer.UIList.Single(item => item.Code == "FR").button!.Click();
        popup.Confirm();

        Assert.False(Preferences.HasKey(CountryLookup.kUICountryCodeKey));
    }

    [Fact]
    public void A_player_who_never_picked_sees_the_detected_country_which_becomes_the_flag()
    {
        // Sets the detected code alone and leaves the picked one unset, so Refresh has to fall
        // back to VN and write it under the picked flag's key.
        Preferences.SetString(CountryLookup.kCountryCodeKey, "VN");
        var flag = new SceneObject("Flag").AddComponent<UICountryFlag>();
        flag.uiFlagIcon = UiFactory.Image(UiFactory.Canvas("Profile"), "Icon", Color.White);

        flag.Refresh();
        _backend.Host.RunUntil(() => flag.Updating is { IsCompleted: true }, 60, "the flag's refresh");

        Assert.Equal("VN", Preferences.GetString(CountryLookup.kUICountryCodeKey));
        Assert.True(flag.uiFlagIcon.SceneObject.ActiveSelf);
        Assert.Same(GameConfig.Ins!.uiCountryFlag[1].img, flag.uiFlagIcon.sprite!.Texture);
    }

    [Fact]
    public void A_flag_code_without_a_catalogue_flag_hides_the_image()
    {
        CountryLookup.SaveCountry("ZZ");
        var flag = new SceneObject("Flag").AddComponent<UICountryFlag>();
        flag.uiFlagIcon = UiFactory.Image(UiFactory.Canvas("Profile"), "Icon", Color.White);

        flag.Refresh();
        _backend.Host.RunUntil(() => flag.Updating is { IsCompleted: true }, 60, "the flag's refresh");

        Assert.False(flag.uiFlagIcon.SceneObject.ActiveSelf);
    }
}
