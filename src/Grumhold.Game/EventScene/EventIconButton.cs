using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The event map's icon button until the game's shared icon button takes its place: a selectable
/// icon whose tooltip opens after the pointer has rested on it for <see cref="hoverActivationTime"/>
/// (or when the gamepad selects it), that acts on a click, a tap or the gamepad's submit, and that is
/// inert while a hall or a menu lies over the map.
/// </summary>
public abstract class EventIconButton : RewiredSelectable, IPointerClickHandler
{
    /// <summary>The panel the tooltip text goes into; the icon shows no tooltip without one.</summary>
    public EventTooltipPanel? tooltip;

    public float hoverActivationTime = 1f;

    /// <summary>The icon's own picture.</summary>
    protected Image? _icon;

    protected string _tooltipText = "";

    private bool _isHovering;
    private float _hoverTime;

    public string TooltipText => _tooltipText;

    /// <summary>Whether the icon's picture shows this sprite (what a player sees of its state).</summary>
    public UiSpriteRef? IconSprite => _icon?.Sprite;

    protected override void Awake()
    {
        base.Awake();
        _icon = GameObject.GetComponent<Image>();
        AllowUiSubmitWhenSelected = true;
    }

    protected override void Start()
    {
        base.Start();
        CreateTooltipText();
    }

    /// <summary>Icons of the map do nothing while another scene lies over it.</summary>
    protected static bool MapIsOnTop => (SceneControlManager.Instance?.GetNumberOfCurrentScenes() ?? 1) <= 1;

    protected override void Update()
    {
        if (!MapIsOnTop)
            return;
        if (_isHovering)
        {
            _hoverTime += Time.DeltaTime;
            if (_hoverTime >= hoverActivationTime)
            {
                _isHovering = false;
                _hoverTime = 0f;
                ShowTooltip();
            }
        }
        base.Update();
    }

    protected virtual void CreateTooltipText()
    {
    }

    public virtual void ShowTooltip()
    {
        if (tooltip is null || _tooltipText.Length == 0)
            return;
        tooltip.Show("", _tooltipText, RectTransform);
    }

    public void HideTooltip()
    {
        _isHovering = false;
        _hoverTime = 0f;
        tooltip?.HideTooltip();
    }

    /// <summary>What a click, a tap or the gamepad's submit does.</summary>
    public void Click()
    {
        if (MapIsOnTop)
            SymbolClicked();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        _isHovering = true;
        if (Time.TimeScale == 0f)
            _hoverTime = hoverActivationTime;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        HideTooltip();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        HideTooltip();
        if (eventData.Button == MouseButton.Right)
            return;
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && TouchController.Require().LongPressSuppressesTap)
            return;
        Click();
    }
}
