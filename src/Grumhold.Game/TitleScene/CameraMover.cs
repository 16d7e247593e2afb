using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.UI.Scaling;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title camera: fits the landscape to the window's shape (a narrower window sees more height and
/// rests higher, so the mountains stay on the bottom edge), refitted on every change of the window; and
/// on the first showing of the title in a program run it glides up from under the ground while the
/// scene's light comes up, once start-up and its splash are over. Later visits show the title at rest.
/// </summary>
public sealed class CameraMover : Behaviour
{
    /// <summary>Where the glide starts: deep under the landscape.</summary>
    public const float StartHeight = -8.5f;

    public const float GlideSeconds = 3f;

    /// <summary>The camera stands in front of everything it draws.</summary>
    public const float Depth = -10f;

    /// <summary>The resting height of a 16:9 window, which the table leaves as it is.</summary>
    public const float WideRestingHeight = 0.08f;

    /// <summary>The scene's main light, brought up with the glide.</summary>
    public Light2D? lightSource;

    public float _yAdjustment = WideRestingHeight;

    private Camera? _camera;
    private float _lightsourceIntensity = 1f;
    private readonly Action finishedHandler;
    private readonly Action resolutionHandler;
    private bool _subscribedToStartUp;
    private bool _entered;

    public CameraMover()
    {
        finishedHandler = OnBootstrapFinished;
        resolutionHandler = OnResolutionChanged;
    }

    /// <summary>The camera's resting height.</summary>
    public float RestingHeight => _yAdjustment;

    /// <summary>
    /// The camera's size for a window of this shape (width ÷ height), and its resting height; null keeps
    /// the height it has (the widest windows).
    /// </summary>
    public static (float Size, float? RestingHeight) Fit(float aspect) => aspect switch
    {
        >= 1.7f => (2.70f, null),
        > 1.625f => (2.88f, 0.26f),
        > 1.575f => (3.00f, 0.38f),
        > 1.475f => (3.20f, 0.58f),
        > 1.3f => (3.60f, 0.98f),
        _ => (4.60f, 1.97f),
    };

    // Built inactive, so the light is set by the time the camera wakes.
    protected override void Awake()
    {
        _camera = GameObject.GetComponent<Camera>();
        AdjustSize();
        _lightsourceIntensity = lightSource?.Intensity ?? 1f;
        if (MainManager.PlatformHandler is { InSplashscreen: true })
        {
            Bootstrapper.OnFinished += finishedHandler;
            _subscribedToStartUp = true;
        }
    }

    protected override void OnEnable() => CanvasHelper.OnResolutionOrOrientationChanged += resolutionHandler;

    protected override void OnDisable() => CanvasHelper.OnResolutionOrOrientationChanged -= resolutionHandler;

    protected override void OnDestroy()
    {
        if (_subscribedToStartUp)
            Bootstrapper.OnFinished -= finishedHandler;
    }

    protected override void Start()
    {
        if (Bootstrapper.Loading)
        {
            Transform.Position = new Vector3(0f, StartHeight, Depth);
            if (lightSource is not null)
                lightSource.Intensity = 0f;
        }
        if (MainManager.PlatformHandler is not { InSplashscreen: true })
            TryEntry();
    }

    private void TryEntry()
    {
        var main = MainManager.Require();
        if (main.gameHasStarted)
        {
            Transform.Position = new Vector3(0f, _yAdjustment, Depth);
            _entered = true;
            return;
        }
        Entry();
        main.gameHasStarted = true;
    }

    private void OnBootstrapFinished()
    {
        Bootstrapper.OnFinished -= finishedHandler;
        _subscribedToStartUp = false;
        Tween.DelayedCall(0.01f, () =>
        {
            if (IsDestroyed)
                return;
            Entry();
            MainManager.Require().gameHasStarted = true;
        });
    }

    // Whatever stopped the glide part-way (the credits stop every tween) does not leave the camera under
    // the ground: once it is not gliding, it stands at rest.
    protected override void Update()
    {
        if (_entered && !Transform.IsTweening() && MathF.Abs(Transform.Position.Y - _yAdjustment) > 0.0001f)
            Transform.Position = new Vector3(0f, _yAdjustment, Depth);
    }

    private void Entry()
    {
        _entered = true;
        Transform.Position = new Vector3(0f, StartHeight, Depth);
        Transform.DOMove(new Vector3(0f, _yAdjustment, Depth), GlideSeconds).SetEase(Ease.InOutSine).SetTarget(Transform);
        if (lightSource is not { } light)
            return;
        light.Intensity = 0f;
        Tween.To(() => light.Intensity, v => light.Intensity = v, _lightsourceIntensity, GlideSeconds).SetEase(Ease.InOutSine).SetTarget(light);
    }

    private void AdjustSize()
    {
        var (size, resting) = Fit(UiScreen.AspectRatio);
        if (_camera is not null)
            _camera.OrthographicSize = size;
        if (resting is { } height)
            _yAdjustment = height;
    }

    private void OnResolutionChanged()
    {
        AdjustSize();
        Transform.DOKill();
        Transform.Position = new Vector3(0f, _yAdjustment, Depth);
    }
}
