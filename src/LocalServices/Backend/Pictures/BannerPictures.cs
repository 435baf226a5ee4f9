using LocalServices.Backend.State;

namespace LocalServices.Backend.Pictures;

/// <summary>
/// The banner pictures the backend's sales, map skin display data and news name, served by the backend itself:
/// <c>pictures/banners/{name}.png</c> answers anyone the drawn picture of a banner a catalogue names, and 404 for any other name.
/// </summary>
internal sealed class BannerPictures(BackendService backend)
{
    private const string PathStart = "pictures/banners/";
    private const string Extension = ".png";

    /// <summary>The address of the banner's picture on the backend the call reached.</summary>
    public static string Address(BackendCall call, string banner) => call.BaseUrl + PathStart + Uri.EscapeDataString(banner) + Extension;

    public void Map(WebApplication app) =>
        app.MapGet("/" + PathStart + "{name}" + Extension, (string name) => Known(name)
            ? Results.File(BannerDrawer.Draw(name), "image/png")
            : Results.NotFound());

    private bool Known(string name) =>
        name.Length > 0 && (name == backend.HeroShops.Catalogue.FlashSale.Banner || backend.Shops.Catalogue.Bundles.Exists(bundle => bundle.Banner == name)
            || backend.Documents.Catalogue(MapSkinCatalogue.Shipped).Configs.Exists(config => config.Img == name)
            || backend.Documents.Catalogue(NewsCatalogue.Shipped).Items.Exists(item => item.Hyperlink == name));
}
