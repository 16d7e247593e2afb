using Grumhold.Engine;

namespace Grumhold.Game.TitleScene;

/// <summary>One banner of the title's corner: its button opens its page, its cross hides it.</summary>
public sealed class ProductBanner : Behaviour
{
    /// <summary>The page the banner opens, a setting of each banner.</summary>
    public string bannerURL = "";

    /// <summary>Whether the banner shows a product of the store's; nothing reads it.</summary>
    public bool isSteamProduct = true;

    /// <summary>Whether the banner has a page to open: one without stays hidden.</summary>
    public bool HasPage => TitleLinks.IsSet(bannerURL);

    public void OpenProductPage() => TitleLinks.Open(bannerURL);

    public void CloseBanner() => GameObject.SetActive(false);
}
