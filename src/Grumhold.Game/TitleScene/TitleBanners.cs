using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using static Grumhold.Game.Common.GameProjectSettings;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title's banners in the lower-left corner: the two product banners that take turns, with a cross
/// that closes them for the visit, and the community wiki's banner. Each opens its page; a banner whose
/// page has no address does not show.
/// </summary>
internal static class TitleBanners
{
    private static readonly Vector2 BannerSize = new(360f, 80f);

    /// <summary>The banners' corner, which the credits hide.</summary>
    public static GameObject Build(Transform root)
    {
        var corner = UiElements.Rect("Banners", root, Vector2.Zero, new Vector2(30f, 30f), new Vector2(BannerSize.X + 60f, 2 * BannerSize.Y + 20f), Vector2.Zero);
        var manager = corner.GameObject.AddComponent<ProductBannerManager>();
        manager.productBanner1 = Banner(corner, "ProductBanner1", new Vector2(0f, BannerSize.Y + 20f), MainMenuTexts.ProductBanner1, WebAddresses.ProductBanner1, manager);
        manager.productBanner2 = Banner(corner, "ProductBanner2", new Vector2(0f, BannerSize.Y + 20f), MainMenuTexts.ProductBanner2, WebAddresses.ProductBanner2, manager);
        manager.wikiBannerChina = Banner(corner, "WikiBannerChina", Vector2.Zero, MainMenuTexts.Wiki, WebAddresses.WikiChina, null);
        manager.wikiBannerGlobal = Banner(corner, "WikiBannerGlobal", Vector2.Zero, MainMenuTexts.Wiki, WebAddresses.WikiGlobal, null);
        return corner.GameObject;
    }

    private static ProductBanner Banner(RectTransform corner, string name, Vector2 position, TextKey title, string address, ProductBannerManager? closes)
    {
        var rect = UiElements.Rect(name, corner.Transform, Vector2.Zero, position, BannerSize, Vector2.Zero);
        rect.GameObject.SetActive(false);
        var banner = rect.GameObject.AddComponent<ProductBanner>();
        banner.bannerURL = address;
        var button = UiElements.TextButton("Open", rect.Transform, new Vector2(0f, 0.5f), Vector2.Zero, BannerSize, title, banner.OpenProductPage);
        button.RectTransform.Pivot = new Vector2(0f, 0.5f);
        if (closes is not null)
            UiElements.TextButton("Close", rect.Transform, new Vector2(1f, 1f), new Vector2(50f, 0f), new Vector2(48f), MainMenuTexts.BannerClose, closes.SetClosed);
        return banner;
    }
}
