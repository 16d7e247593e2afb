/*
 * Picks a phone canvas's reference resolution from the aspect ratio CanvasHelper recorded, once on
 * enabling and again at each screen change it announces.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Scaling;

/// <summary>On phones, lays a canvas out on a lower reference height for phone shapes, so its elements come out larger.</summary>
public sealed class MobileReferenceResolutionChanger : Behaviour
{
    public Vector2 _defaultReferenceResolution = new(960f, 540f);
    public Vector2 _mobileReferenceResolution = new(960f, 440f);
    public Vector2 _mobileReferenceResolutionLargerThanTwo = new(960f, 440f);
    public CanvasScaler? _canvasScaler;

    protected override void Awake() => _canvasScaler = GameObject.GetComponent<CanvasScaler>();

    protected override void OnEnable()
    {
        if (!ScreenPlatform.IsPhone)
            return;
        CanvasHelper.OnResolutionOrOrientationChanged += Apply;
        Apply();
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this needs no phone check of its
    /// own.
    /// </summary>
    protected override void OnDisable() => CanvasHelper.OnResolutionOrOrientationChanged -= Apply;

    private void Apply()
    {
        if (_canvasScaler is null)
            return;
        float aspect = CanvasHelper.AspectRatio;
        // Each threshold belongs to the wider shape: 1920x1080 (about 1.78) takes the middle size,
        // 2400x1080 (about 2.22) the last. Before any CanvasHelper has woken the ratio is 0, which
        // selects the default.
        _canvasScaler.ReferenceResolution = aspect < ScreenShapes.PhoneAspect ? _defaultReferenceResolution
            : aspect < ScreenShapes.WidePhoneAspect ? _mobileReferenceResolution
            : _mobileReferenceResolutionLargerThanTwo;
    }
}
