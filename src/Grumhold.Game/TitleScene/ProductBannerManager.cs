using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title's banners: two product banners that take turns every 10 s (on the real clock, so a slowed
/// game does not slow them) until the player closes them for the visit, and the community wiki's banner
/// in the player's language. A banner with no page to open never shows.
/// </summary>
public sealed class ProductBannerManager : Behaviour
{
    /// <summary>Seconds each product banner shows before the other takes its place.</summary>
    public const float PRODUCT_SWAP_TIME = 10.0f;

    public ProductBanner? productBanner1;
    public ProductBanner? productBanner2;
    public ProductBanner? wikiBannerChina;
    public ProductBanner? wikiBannerGlobal;

    private string _currentLanguage = "";
    private float _bannerTimer;
    private bool _isClosed;
    private bool _showingFirst = true;

    /// <summary>Whether the player closed the product banners for this visit.</summary>
    public bool IsClosed => _isClosed;

    protected override void Start() => Adjust();

    protected override void Update()
    {
        if (LocalizationManager.Instance is { } texts && texts.currentLanguageSetting != _currentLanguage)
            Adjust();
        if (_isClosed)
            return;
        _bannerTimer += Time.UnscaledDeltaTime;
        if (_bannerTimer < PRODUCT_SWAP_TIME)
            return;
        _bannerTimer = 0f;
        _showingFirst = !_showingFirst;
        Show(productBanner1, _showingFirst);
        Show(productBanner2, !_showingFirst);
    }

    /// <summary>Both product banners go for the rest of the visit; the wiki's stays.</summary>
    public void SetClosed()
    {
        _isClosed = true;
        Show(productBanner1, false);
        Show(productBanner2, false);
    }

    private void Adjust()
    {
        _currentLanguage = LocalizationManager.Instance?.currentLanguageSetting ?? "";
        _showingFirst = true;
        Show(productBanner1, true);
        Show(productBanner2, false);
        bool chinese = _currentLanguage == TitleLanguages.SimplifiedChinese;
        Show(wikiBannerChina, chinese);
        Show(wikiBannerGlobal, !chinese);
    }

    private static void Show(ProductBanner? banner, bool shown) => banner?.GameObject.SetActive(shown && banner.HasPage);
}
