using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// The bootstrap scene's splash: a dark canvas over everything with the two title cards (the maker's
/// forge, then the hold), drifting slowly to the left, and a loading row of three dots under a small
/// forge mark. The title scene loads behind it and shows when the bootstrap scene goes.
/// </summary>
public static class SplashScreenBuilder
{
    /// <summary>Over every screen, the title included, while start-up runs.</summary>
    public const int CanvasSortingOrder = CanvasOrder.Splash;

    public const float ImageDuration = 1f;
    public const float FadeDuration = 0.3f;
    public const float Drift = 60f;

    private static readonly UiSpriteRef ForgeCard = new("Sprites/UI/splash_forge", 192, 192);
    private static readonly UiSpriteRef HoldCard = new("Sprites/UI/splash_hold", 192, 192);
    private static readonly Color Night = new(0.07f, 0.05f, 0.1f);
    private static readonly Color Bronze = new(0.72f, 0.53f, 0.29f);

    public static SplashScreen Build()
    {
        var root = new GameObject("SplashCanvas");
        root.AddComponent<Canvas>().SortingOrder = CanvasSortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ScreenCanvas.ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        // Opaque and taking every click, so nothing of the title loading behind it shows or reacts.
        UiElements.Picture(UiElements.Fill("Backdrop", root.Transform), null, Night, blocksClicks: true);

        var splash = root.AddComponent<SplashScreen>();
        var spacer = UiElements.Rect("Spacer", root.Transform, new Vector2(0.5f), new Vector2(Drift / 2f, 40f), new Vector2(0f, 600f), new Vector2(0f, 0.5f));
        splash.Spacer = spacer;
        foreach (var (name, card) in new[] { ("ForgeCard", ForgeCard), ("HoldCard", HoldCard) })
        {
            var rect = UiElements.Rect(name, spacer.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(576f, 576f), new Vector2(0.5f));
            var image = UiElements.Picture(rect, card, Color.White with { A = 0f });
            image.Enabled = false;
            splash.SplashImages.Add(image);
        }
        splash.SplashImageDuration = ImageDuration;
        splash.FadeDuration = FadeDuration;
        splash.ParrallaxDistance = Drift;

        var loading = UiElements.Rect("Loading", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(300f, 120f));
        splash.LoadingGroup = loading.GameObject.AddComponent<CanvasGroup>();
        splash._loadingSymbol = UiElements.Picture(UiElements.Rect("LoadingSymbol", loading.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(72f, 72f)), ForgeCard, Color.White);
        for (int k = 0; k < 3; k++)
        {
            var dot = UiElements.Rect("Dot" + k, loading.Transform, new Vector2(0.5f, 0f), new Vector2((k - 1) * 40f, 16f), new Vector2(16f, 16f));
            UiElements.Picture(dot, null, Bronze);
            splash.LoadingDots.Add(dot);
        }
        splash.DotSpeed = 1f;
        splash.DotDuration = 0.35f;
        loading.GameObject.SetActive(false);
        return splash;
    }
}
