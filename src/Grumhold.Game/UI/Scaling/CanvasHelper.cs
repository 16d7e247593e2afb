using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Platforms;

namespace Grumhold.Game.UI.Scaling;

/// <summary>
/// Fits a canvas's content rectangle into the screen's safe area (clear of notches and rounded
/// corners), publishes the safe-area paddings and the screen's aspect ratio, and announces every change
/// of resolution, orientation or safe area through <see cref="OnResolutionOrOrientationChanged"/>. The
/// screen values are shared by every helper; the first one alive watches the screen for all of them
/// and announces a frame's changes once, when all are recorded.
/// </summary>
public sealed class CanvasHelper : Behaviour
{
    public Canvas? canvas;
    public RectTransform? rectTransform;

    /// <summary>The rectangle fitted into the safe area; none moves nothing (the helper still watches the screen).</summary>
    public RectTransform? safeAreaTransform;

    /// <summary>On a notched phone wider than 2:1 in landscape, the side away from the notch uses the full width.</summary>
    public bool _ignoreIphoneLandscapeSaveArea = true;

    /// <summary>With the notch on the right: keep this share of the canvas width free on the left instead.</summary>
    public bool _overrideIphoneLandscapeSaveArea;
    public float _overrideIphoneLandscapeSaveAreaOffsetX = 0.02f;

    private static ScreenWatch Watch => EngineState.Current.Get<ScreenWatch>();

    /// <summary>Raised after each recorded change of the screen's resolution, orientation or safe area.</summary>
    public static event Action? OnResolutionOrOrientationChanged
    {
        add => Watch.changed += value;
        remove => Watch.changed -= value;
    }

    /// <summary>Width / height of the last recorded resolution.</summary>
    public static float AspectRatio => Watch.aspectRatio;

    public static float LeftPadding => Watch.leftPadding;
    public static float BottomPadding => Watch.bottomPadding;
    public static float RightPadding => Watch.rightPadding;
    public static float TopPadding => Watch.topPadding;

    /// <summary>How much further the safe area stays from the right edge than from the left.</summary>
    public static float HorizontalPaddingOffset => Watch.rightPadding - Watch.leftPadding;

    /// <summary>The safe area's left edge as a share of the screen width.</summary>
    public static float SaveToScreenWidthRatio =>
        Watch.lastResolution.X == 0f ? 0f : Math.Clamp(Watch.lastSafeArea.X / Watch.lastResolution.X, 0f, 1f);

    /// <summary>The living helpers, first made first; the first one polls.</summary>
    public static IReadOnlyList<CanvasHelper> Helpers => Watch.helpers;

    /// <summary>Puts a helper on a canvas that fits <paramref name="safeArea"/> into the safe area from the start.</summary>
    public static CanvasHelper Attach(Canvas target, RectTransform? safeArea)
    {
        ArgumentNullException.ThrowIfNull(target);
        var owner = target.GameObject;
        bool wasActive = owner.ActiveSelf;
        owner.SetActive(false);
        var helper = owner.AddComponent<CanvasHelper>();
        helper.safeAreaTransform = safeArea;
        owner.SetActive(wasActive);
        return helper;
    }

    protected override void Awake()
    {
        var watch = Watch;
        if (!watch.helpers.Contains(this))
            watch.helpers.Add(this);
        canvas = GameObject.GetComponent<Canvas>();
        rectTransform = GameObject.GetComponent<RectTransform>();
        if (!watch.initialized)
        {
            var size = UiScreen.Size;
            watch.lastOrientation = UiScreen.Orientation;
            watch.lastResolution = size;
            watch.lastSafeArea = UiScreen.SafeArea;
            watch.aspectRatio = size.X / size.Y;
            watch.initialized = true;
        }
        ApplySafeArea();
    }

    protected override void Update()
    {
        var watch = Watch;
        if (watch.helpers.Count == 0 || watch.helpers[0] != this)
            return;
        var size = UiScreen.Size;
        bool changed = false;
        if (IsPhone && UiScreen.Orientation != watch.lastOrientation)
        {
            // The aspect ratio is left as it was: the resolution check below then sees no change. Both
            // landscape sides have the same shape, so a landscape game never notices.
            watch.lastOrientation = UiScreen.Orientation;
            watch.lastResolution = size;
            changed = true;
        }
        var safe = UiScreen.SafeArea;
        if (safe != watch.lastSafeArea)
        {
            watch.lastSafeArea = safe;
            foreach (var helper in watch.helpers.ToArray())
                helper.ApplySafeArea();
            changed = true;
        }
        if (size != watch.lastResolution)
        {
            watch.lastResolution = size;
            watch.aspectRatio = size.X / size.Y;
            changed = true;
        }
        // One announcement per frame, after everything is recorded: a window resize moves the safe area
        // and the resolution together, and listeners should see the new aspect ratio, not the old one.
        if (changed)
            watch.changed?.Invoke();
    }

    protected override void OnDestroy() => Watch.helpers.Remove(this);

    /// <summary>Anchors the safe-area rectangle to the screen's safe area and records the four paddings.</summary>
    public void ApplySafeArea()
    {
        if (safeAreaTransform is null)
            return;
        var watch = Watch;
        var sa = UiScreen.SafeArea;
        var pixels = canvas?.PixelRect ?? new UiRect(Vector2.Zero, UiScreen.Size);
        float w = pixels.Width, h = pixels.Height;
        watch.leftPadding = sa.X;
        watch.bottomPadding = sa.Y;
        watch.rightPadding = w - (sa.X + sa.Width);
        watch.topPadding = h - (sa.Y + sa.Height);
        float minX = sa.X / w;
        float maxX = (sa.X + sa.Width) / w;
        if (_ignoreIphoneLandscapeSaveArea && ScreenPlatform.Current == EPlatform.Ios && UiScreen.Size.X / UiScreen.Size.Y > 2f)
        {
            switch (UiScreen.Orientation)
            {
                case ScreenOrientation.LandscapeRight:
                    minX = 0f;
                    break;
                case ScreenOrientation.LandscapeLeft:
                    maxX = 1f;
                    if (_overrideIphoneLandscapeSaveArea)
                        minX = _overrideIphoneLandscapeSaveAreaOffsetX;
                    break;
            }
        }
        safeAreaTransform.AnchorMin = new Vector2(minX, sa.Y / h);
        safeAreaTransform.AnchorMax = new Vector2(maxX, (sa.Y + sa.Height) / h);
    }

    private static bool IsPhone => ScreenPlatform.IsPhone;

    /// <summary>The screen as last recorded, shared by every helper of the running game.</summary>
    private sealed class ScreenWatch
    {
        public readonly List<CanvasHelper> helpers = [];
        public Action? changed;
        public bool initialized;
        public ScreenOrientation lastOrientation = ScreenOrientation.LandscapeLeft;
        public Vector2 lastResolution;
        public UiRect lastSafeArea;
        public float aspectRatio;
        public float leftPadding, bottomPadding, rightPadding, topPadding;
    }
}
