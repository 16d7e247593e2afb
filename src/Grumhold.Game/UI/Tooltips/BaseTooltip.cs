using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.UI;

/// <summary>
/// The base of every tooltip panel: it hides when the focus moves to another navigation layer, at the
/// next new finger touch (not the one that opened it), and, for tooltips that take part, when another
/// one becomes the active tooltip. A tooltip gated by the long press shows on a touch screen only
/// while a long press is under way.
/// </summary>
public abstract class BaseTooltip : Behaviour
{
    private readonly Action preLayerHandler;
    private readonly Action activeChangedHandler;
    private TextLabel? _tooltipText;

    protected BaseTooltip()
    {
        preLayerHandler = OnPreLayerChanged;
        activeChangedHandler = ActiveTooltipChanged;
    }

    /// <summary>Raised with the label each time a tooltip's text label is read; handlers may restyle it first.</summary>
    public static event Action<TextLabel?>? OnTooltipTextRequested
    {
        add => Statics.onTooltipTextRequested += value;
        remove => Statics.onTooltipTextRequested -= value;
    }

    /// <summary>Raised by <see cref="SetAsActiveTooltip"/>.</summary>
    public static event Action? OnActiveTooltipChanged
    {
        add => Statics.onActiveTooltipChanged += value;
        remove => Statics.onActiveTooltipChanged -= value;
    }

    /// <summary>The tooltip made active last, or none.</summary>
    public static BaseTooltip? ActiveTooltip => Statics.activeTooltip;

    /// <summary>The tooltip's main text label.</summary>
    public TextLabel? tooltipText
    {
        get
        {
            Statics.onTooltipTextRequested?.Invoke(_tooltipText);
            return _tooltipText;
        }
        set => _tooltipText = value;
    }

    /// <summary>Whether the tooltip shows on a touch screen only during a long press.</summary>
    public virtual bool GatedByLongPressOnTouch => false;

    // The running engine's: an engine that ends takes its listeners with it.
    private static TooltipStatics Statics => EngineState.Current.Get<TooltipStatics>();

    public void SetAsActiveTooltip()
    {
        Statics.activeTooltip = this;
        Statics.onActiveTooltipChanged?.Invoke();
    }

    public virtual void HideTooltip() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        if (GatedByLongPressOnTouch && MainManager.CurrentControlScheme == EControlScheme.Touch)
        {
            if (TouchController.Instance is not { } touch)
            {
                GameObject.SetActive(false);
                return;
            }
            touch.SetGatedTooltipTarget(GameObject);
            if (!touch.LongPressActive)
            {
                GameObject.SetActive(false);
                return;
            }
        }
        NavigationLayer.OnPreLayerChange += preLayerHandler;
        Statics.onActiveTooltipChanged += activeChangedHandler;
        StartCoroutine(CloseOnNextTouch());
    }

    protected override void OnDisable()
    {
        NavigationLayer.OnPreLayerChange -= preLayerHandler;
        Statics.onActiveTooltipChanged -= activeChangedHandler;
    }

    /// <summary>Any change of the current layer hides the tooltip first.</summary>
    protected virtual void OnPreLayerChanged() => HideTooltip();

    /// <summary>Only the active tooltip stays; subclasses that do not take part override this.</summary>
    protected virtual void ActiveTooltipChanged()
    {
        if (Statics.activeTooltip != this)
            GameObject.SetActive(false);
    }

    // Two frames' grace keep the touch that opened the tooltip from closing it.
    private IEnumerator CloseOnNextTouch()
    {
        yield return null;
        yield return null;
        while (true)
        {
            if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
            {
                GameObject.SetActive(false);
                yield break;
            }
            yield return null;
        }
    }

    private sealed class TooltipStatics
    {
        public BaseTooltip? activeTooltip;
        public Action<TextLabel?>? onTooltipTextRequested;
        public Action? onActiveTooltipChanged;
    }
}
