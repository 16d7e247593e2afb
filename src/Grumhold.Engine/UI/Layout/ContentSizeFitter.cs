/*
 * Sets its own rectangle's width and height from the sizes its layout elements report. Changing a
 * mode, enabling or disabling queues a rebuild through LayoutRebuilder, which then calls the
 * horizontal pass before the vertical one. Both end in Fit, which reads sizes measured just before
 * that pass.
 */
namespace Grumhold.Engine.UI;

/// <summary>Sizes its own rectangle to its minimum or preferred layout size, per axis, keeping its anchors.</summary>
public class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set
        {
            horizontalFit = value;
            MarkDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set
        {
            verticalFit = value;
            MarkDirty();
        }
    }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public virtual void SetLayoutHorizontal() => Fit(0, horizontalFit);

    /// <summary>
    /// Runs after widths are set for the whole tree and heights are measured, so a height can
    /// depend on the width just fitted.
    /// </summary>
    public virtual void SetLayoutVertical() => Fit(1, verticalFit);

    /// <summary>Fits the rectangle now.</summary>
    public void ForceUpdate() => LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform);

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    protected void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var rect = RectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors((RectAxis)axis, size);
    }

    /// <summary>
    /// The destroyed check comes first because reading RectTransform can add a component.
    /// </summary>
    private void MarkDirty()
    {
        if (!IsDestroyed)
            LayoutRebuilder.MarkForRebuild(RectTransform);
    }
}
