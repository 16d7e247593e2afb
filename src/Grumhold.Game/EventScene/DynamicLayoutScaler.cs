/*
 * Counts the active icons in a list and writes one interpolated size to them and one spacing to
 * the layout group beside this component and to the extra nested groups. Start applies it at once;
 * a later enable or the selection of a navigation layer starts a coroutine that applies it after a
 * short delay, and RefreshScaling applies it on demand. Every route ends in ApplyDynamicScaling,
 * which counts afresh, so no count is kept between runs.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

/// <summary>
/// Keeps a row or column of icons readable as icons come and go: up to <see cref="_minIconCount"/>
/// active icons keep the full size and spacing, from <see cref="_maxIconCount"/> on they take the
/// minimum ones, and in between they shrink evenly. Nested layout groups get the same spacing.
/// </summary>
public sealed class DynamicLayoutScaler : Behaviour
{
    public List<RectTransform> _iconsToScale = [];
    public float _baseSize = 44f;
    public float _minSize = 36f;
    public int _minIconCount = 3;
    public int _maxIconCount = 6;
    public float _baseSpacing = 15f;
    public float _minSpacing = 10f;
    public List<VerticalLayoutGroup> _additionalVerticalLayouts = [];
    public List<HorizontalLayoutGroup> _additionalHorizontalLayouts = [];
    public List<NavigationLayer> _navigationLayers = [];

    private const float RescaleDelay = 0.1f;

    private VerticalLayoutGroup? _verticalLayoutGroup;
    private HorizontalLayoutGroup? _horizontalLayoutGroup;
    private bool _isVertical;
    private bool _started;
    /// <summary>
    /// Held in a field so that OnDestroy removes the very delegate that Start added; a second
    /// lambda would not match it and the layers would keep calling this component.
    /// </summary>
    private readonly Action _onLayerSelected;

    public DynamicLayoutScaler() => _onLayerSelected = () => StartCoroutine(ApplyAfterDelay());

    /// <summary>The size given to the icons at the last rescale.</summary>
    public float AppliedSize { get; private set; }

    /// <summary>The spacing given to the groups at the last rescale.</summary>
    public float AppliedSpacing { get; private set; }

    protected override void Start()
    {
        _verticalLayoutGroup = GameObject.GetComponent<VerticalLayoutGroup>();
        _horizontalLayoutGroup = GameObject.GetComponent<HorizontalLayoutGroup>();
        foreach (var layer in _navigationLayers)
            layer.OnLayerSelected += _onLayerSelected;
        // Set before the check for a layout group, so later enables still rescale when the group
        // was missing here; ApplyDynamicScaling looks for it again.
        _started = true;
        if (_verticalLayoutGroup is null && _horizontalLayoutGroup is null)
        {
            Log.Warning("[DynamicLayoutScaler] No VerticalLayoutGroup or HorizontalLayoutGroup found on " + GameObject.Name);
            return;
        }
        _isVertical = _verticalLayoutGroup is not null;
        ApplyDynamicScaling();
    }

    /// <summary>
    /// The first enable comes before Start, which does its own scaling, so only later enables start
    /// the delayed run.
    /// </summary>
    protected override void OnEnable()
    {
        if (_started)
            StartCoroutine(ApplyAfterDelay());
    }

    protected override void OnDestroy()
    {
        foreach (var layer in _navigationLayers)
            layer.OnLayerSelected -= _onLayerSelected;
    }

    public void RefreshScaling() => ApplyDynamicScaling();

    /// <summary>1 up to the minimum count, 0 from the maximum count, evenly between.</summary>
    public float CalculateScaleFactor(int iconCount)
    {
        if (iconCount <= _minIconCount)
            return 1f;
        if (iconCount >= _maxIconCount)
            return 0f;
        // The two returns above leave only counts strictly between the limits, so the divisor is
        // at least 2 here. With limits 3 and 6, four icons give 1 - 1/3, about 0.67.
        return Math.Clamp(1f - (float)(iconCount - _minIconCount) / (_maxIconCount - _minIconCount), 0f, 1f);
    }

    public void ApplyDynamicScaling()
    {
        _verticalLayoutGroup ??= GameObject.GetComponent<VerticalLayoutGroup>();
        _horizontalLayoutGroup ??= GameObject.GetComponent<HorizontalLayoutGroup>();
        if (_verticalLayoutGroup is null && _horizontalLayoutGroup is null)
            return;
        // An object with both kinds of group counts as vertical, and its horizontal group's
        // spacing is left alone.
        _isVertical = _verticalLayoutGroup is not null;
        if (_iconsToScale is null || _iconsToScale.Count == 0)
        {
            Log.Warning("[DynamicLayoutScaler] No icons assigned to scale on " + GameObject.Name + ". Please put the icons into the list.");
            return;
        }
        // Destroyed or inactive icons are neither counted nor resized, so an icon switched on
        // later keeps its old size until the next rescale. With none active, sizes, spacing and
        // the Applied values all stay as they were.
        var active = _iconsToScale.Where(icon => icon is { IsDestroyed: false } && icon.GameObject.ActiveInHierarchy).ToList();
        if (active.Count == 0)
            return;
        // The factor is turned round: 0 keeps the base values, 1 gives the minimum ones. With the
        // defaults, four icons give d of about 0.33, so spacing is about 13.3 and size about 41.3.
        float d = Math.Clamp(1f - CalculateScaleFactor(active.Count), 0f, 1f);
        float spacing = _baseSpacing + d * (_minSpacing - _baseSpacing);
        float size = _baseSize + d * (_minSize - _baseSize);
        if (_isVertical)
            _verticalLayoutGroup!.Spacing = spacing;
        else
            _horizontalLayoutGroup!.Spacing = spacing;
        int nested = 0;
        foreach (var group in _additionalVerticalLayouts.Where(g => g is not null))
        {
            group.Spacing = spacing;
            nested++;
        }
        foreach (var group in _additionalHorizontalLayouts.Where(g => g is not null))
        {
            group.Spacing = spacing;
            nested++;
        }
        foreach (var icon in active)
            icon.SizeDelta = new Vector2(size, size);
        AppliedSize = size;
        AppliedSpacing = spacing;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[DynamicLayoutScaler] Applied scaling: {0} active icons, size={1:F1}px, spacing={2:F1}px{3}",
            active.Count, size, spacing, nested > 0 ? string.Format(CultureInfo.InvariantCulture, " + {0} nested layout(s)", nested) : ""));
    }

    private IEnumerator ApplyAfterDelay()
    {
        yield return new WaitForSeconds(RescaleDelay);
        ApplyDynamicScaling();
    }
}
