using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// An icon with an outline: shown while the pointer is over it or a gamepad selects it (thicker with a
/// gamepad), or kept on by its owner in a chosen colour.
/// </summary>
public sealed class UISymbol : Behaviour, ISelectHandler, IDeselectHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const int OutlineThicknessGamepad = 3;
    public const int OutlineThicknessMouse = 1;

    public Color outlineColor = new(0.5f, 0f, 1f, 1f);
    public bool overrideColor;

    private float _shrinkFactor = 1f;
    private UiMaterial? _outlineMaterial;
    private UiMaterial? _origMaterial;
    private bool _origKnown;
    private Image? _image;
    private bool _keepOutlineActive;
    private Vector3 _startScale;
    private readonly Action _onLayerChanged;

    public UISymbol() => _onLayerChanged = OnLayerChanged;

    public Color OutlineColor => _outlineMaterial?.GetColor(SpriteOutlineProperties.OutlineColor) ?? Color.White;

    /// <summary>Whether the image shows the outline now.</summary>
    public bool IsOutlined => _image is not null && _outlineMaterial is not null && _image.Material == _outlineMaterial;

    /// <summary>The outline's width in pixels while shown; 0 when off.</summary>
    public float OutlineThickness => IsOutlined ? _outlineMaterial!.GetFloat(SpriteOutlineProperties.OutlineThickness) : 0f;

    public UiMaterial? OriginalMaterial => _origMaterial;

    protected override void Awake()
    {
        InitMaterial();
        NavigationLayer.OnCurrentLayerChanged += _onLayerChanged;
    }

    protected override void OnDestroy() => NavigationLayer.OnCurrentLayerChanged -= _onLayerChanged;

    protected override void OnEnable() => OnLayerChanged();

    protected override void OnDisable()
    {
        if (_image is not null && _origKnown)
            _image.Material = _origMaterial;
    }

    public void InitMaterial()
    {
        _image ??= GameObject.GetComponent<Image>();
        if (_image is null)
        {
            Enabled = false;
            Log.Error("No Image found - Ui Symbol needs a Image to work");
            return;
        }
        if (_origKnown)
            return;
        _origKnown = true;
        _origMaterial = _image.Material;
        _outlineMaterial = SpriteOutlineProperties.CreateMaterial();
        if (!overrideColor)
            outlineColor = Color.White;
        _outlineMaterial.SetColor(SpriteOutlineProperties.OutlineColor, outlineColor);
        SetOutlineThickness(OutlineThicknessMouse);
    }

    private void OnLayerChanged()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || EventSystem.Current is not { } events)
            return;
        if (events.CurrentSelectedGameObject == GameObject && !_keepOutlineActive)
            ShowOutline();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (_keepOutlineActive)
            return;
        ShowOutline();
        SetOutlineThickness(OutlineThicknessMouse);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!_keepOutlineActive)
            ShowOriginal();
    }

    public void OnSelect(BaseEventData eventData)
    {
        if (!_keepOutlineActive)
            ShowOutline();
        SetOutlineThickness(MainManager.CurrentControlScheme == EControlScheme.Gamepad ? OutlineThicknessGamepad : OutlineThicknessMouse);
    }

    public void OnDeselect(BaseEventData eventData)
    {
        if (_keepOutlineActive)
            SetOutlineThickness(OutlineThicknessMouse);
        else
            ShowOriginal();
    }

    public void SetOutlineColor(Color color)
    {
        if (_outlineMaterial is null)
            InitMaterial();
        _outlineMaterial?.SetColor(SpriteOutlineProperties.OutlineColor, color);
    }

    public void SetOutlineActive()
    {
        InitMaterial();
        ShowOutline();
        _keepOutlineActive = true;
    }

    public void SetOutlineInactive()
    {
        InitMaterial();
        ShowOriginal();
        _keepOutlineActive = false;
    }

    public void SetOutlineThickness(int pixels)
    {
        if (_outlineMaterial is null)
            return;
        if (_startScale == Vector3.Zero)
            _startScale = Transform.LocalScale;
        float w = MathF.Max(1f, _image?.Sprite?.Width ?? 1f);
        float h = MathF.Max(1f, _image?.Sprite?.Height ?? 1f);
        _outlineMaterial.SetFloat(SpriteOutlineProperties.OutlineThickness, pixels);
        _outlineMaterial.SetVector(SpriteOutlineProperties.Scale,
            new Vector4(_startScale.X * (w + 2 * pixels) / w, _startScale.Y * (h + 2 * pixels) / h, 0f, 0f));
        _outlineMaterial.SetFloat(SpriteOutlineProperties.Shrink, _shrinkFactor);
    }

    private void ShowOutline()
    {
        if (_image is not null && _outlineMaterial is not null)
            _image.Material = _outlineMaterial;
    }

    private void ShowOriginal()
    {
        if (_image is not null)
            _image.Material = _origMaterial;
    }
}
