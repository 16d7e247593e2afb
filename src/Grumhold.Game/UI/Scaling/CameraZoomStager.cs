using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Platforms;
using Grumhold.Game.Utility;

namespace Grumhold.Game.UI.Scaling;

/// <summary>
/// Picks the camera's base size and offset by stages of the screen's aspect ratio: of the stages whose
/// test holds, the last one wins. The first stage is taken at once; later changes glide.
/// </summary>
public sealed class CameraZoomStager : Behaviour
{
    /// <summary>Shifts the camera away from an iPhone's notch on the right in landscape.</summary>
    private const float NotchCorrection = 40f;

    public CameraZoomSetting[] _aspectRatioStageSettings = [];
    public SetCameraSize? _setCameraSize;
    private CameraZoomSetting? _currentCameraZoomSetting;
    private bool _started;

    public CameraZoomSetting? CurrentSetting => _currentCameraZoomSetting;

    protected override void OnEnable()
    {
        CanvasHelper.OnResolutionOrOrientationChanged += OnScreenChanged;
        if (_started)
            ChooseStage();
    }

    protected override void OnDisable() => CanvasHelper.OnResolutionOrOrientationChanged -= OnScreenChanged;

    protected override void Start()
    {
        _started = true;
        _setCameraSize ??= GameObject.FindObjectOfType<SetCameraSize>(includeInactive: true);
        if (_setCameraSize is null)
        {
            Destroy(GameObject);
            return;
        }
        ChooseStage();
    }

    private void OnScreenChanged()
    {
        if (_started)
            ChooseStage();
    }

    private void ChooseStage()
    {
        if (_setCameraSize is null)
            return;
        var size = UiScreen.Size;
        float aspect = size.X / size.Y;
        CameraZoomSetting? found = null;
        foreach (var stage in _aspectRatioStageSettings)
        {
            if (ComparisonExtension.Compare(aspect, stage.AspectRatio, stage.ComparisonType))
                found = stage;
        }
        bool first = _currentCameraZoomSetting is null;
        _currentCameraZoomSetting = found;
        if (found is null)
            return;
        Apply(found.UiZoomSetting);
        if (first)
            _setCameraSize.ForceCameraSizePositionUpdate();
    }

    private void Apply(CamSetting setting)
    {
        _setCameraSize!.BaseSize = setting.CamSize;
        _setCameraSize.XOffset = setting.Offset.X + CanvasHelper.HorizontalPaddingOffset * 0.25f + Notch();
        _setCameraSize.YOffset = setting.Offset.Y;
    }

    private static float Notch() =>
        ScreenPlatform.Current == EPlatform.Ios && CanvasHelper.AspectRatio >= ScreenShapes.WidePhoneAspect
            && UiScreen.Orientation == ScreenOrientation.LandscapeRight ? NotchCorrection : 0f;

    /// <summary>One stage: its threshold, how the screen's aspect ratio is compared with it, and the camera it gives.</summary>
    public sealed class CameraZoomSetting
    {
        public float AspectRatio;
        public EComparisonType ComparisonType;
        public CamSetting UiZoomSetting = new();
    }

    /// <summary>A camera base size and offset.</summary>
    public sealed class CamSetting
    {
        public float CamSize = 11f;
        public Vector2 Offset;
    }
}
