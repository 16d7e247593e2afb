using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// What the difficulty buttons and the two switches of the new clan's set-up share: a click, Enter or A
/// presses them; resting on one for a fifth of a second (or selecting it by keys or pad) explains it in
/// the clan tooltip; they carry no controller glyph.
/// </summary>
public abstract class ClanPopoutButton : RewiredSelectable, IPointerClickHandler, ISubmitHandler
{
    public const float TooltipDelay = 0.2f;

    public TooltipClanInfo? tooltip;

    protected Image? _backgroundImage;
    protected Color _defaultColor = Color.White;
    protected DifficultyPopout? _difficultyPopout;
    protected bool _isHovering;
    protected float _hoverTime;
    protected string _tooltipText = "";

    public string TooltipText => _tooltipText;

    protected override void Awake()
    {
        _backgroundImage = GameObject.GetComponent<Image>();
        _defaultColor = _backgroundImage?.Color ?? Color.White;
        _difficultyPopout = GameObject.GetComponentInParent<DifficultyPopout>();
    }

    /// <summary>The button's action, from a click, Enter or the pad.</summary>
    public abstract void Press();

    /// <summary>Whether hovering lights the button up.</summary>
    protected abstract bool LightsOnHover { get; }

    protected override void SymbolClicked() => Press();

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == Engine.Input.MouseButton.Left)
            Press();
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad && IsInteractable())
            Press();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        BeginHover();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        EndHover();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (eventData is not PointerEventData)
            BeginHover();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        EndHover();
    }

    protected virtual void BeginHover()
    {
        _isHovering = true;
        // Paused, the scaled clock stands still: the tooltip opens on the next frame instead.
        if (Time.TimeScale == 0f)
            _hoverTime = 1f;
        if (LightsOnHover)
        {
            SoundManager.Require().PlaySound("hover", false, 1f, 1f);
            if (_backgroundImage is not null)
                _backgroundImage.Color = new Color(0.75f, 0.75f, 0.75f, 1f);
        }
    }

    protected virtual void EndHover()
    {
        tooltip?.Hide();
        _isHovering = false;
        _hoverTime = 0f;
        if (LightsOnHover && _backgroundImage is not null)
            _backgroundImage.Color = _defaultColor;
    }

    protected override void Update()
    {
        if (_isHovering)
        {
            _hoverTime += Time.DeltaTime;
            if (_hoverTime >= TooltipDelay)
            {
                if (_tooltipText.Length > 0)
                    tooltip?.GenerateFormationInfoTooltip(_tooltipText);
                _isHovering = false;
            }
        }
        base.Update();
    }
}
