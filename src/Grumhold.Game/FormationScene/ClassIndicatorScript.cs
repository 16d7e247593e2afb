using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.FormationScene;

/// <summary>One profession of the clan with its count; resting the pointer on it a moment names the profession.</summary>
public sealed class ClassIndicatorScript : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>How long the pointer rests before the name shows.</summary>
    public const float HoverDelay = 0.2f;

    public Image? background;
    public Image? symbol;
    public TextLabel? amountText;
    public Profession profession;
    public TooltipInfoFormation? tooltip;

    private bool _isHovering;
    private float _hoverTime;

    public void OnPointerEnter(PointerEventData eventData)
    {
        _isHovering = true;
        // A stopped clock would never reach the delay.
        _hoverTime = Time.TimeScale == 0f ? 1f : 0f;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _isHovering = false;
        _hoverTime = 0f;
        tooltip?.HideTooltip();
    }

    protected override void Update()
    {
        if (!_isHovering)
            return;
        _hoverTime += Time.DeltaTime;
        if (_hoverTime < HoverDelay)
            return;
        _isHovering = false;
        tooltip?.GenerateProfessionTooltip(profession);
    }

    protected override void OnDisable()
    {
        if (_isHovering || _hoverTime > 0f)
            tooltip?.HideTooltip();
        _isHovering = false;
        _hoverTime = 0f;
    }
}
