using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

/// <summary>
/// One enemy kind on a battle card: its portrait from the unit's part sprites, the squad counter, and
/// a flame behind elite (id 100 and up), rare (above 150) and champion (above 200) enemies. Hovering it
/// shows the enemy tooltip; a click belongs to the card below it; with a gamepad the figures are a
/// small grid of their own, outlined while selected.
/// </summary>
public sealed class UIEnemy : RewiredSelectable, IPointerClickHandler
{
    public const string FlameElite = "indicator_flame_elite";
    public const string FlameRare = "indicator_flame_rare";
    public const string FlameChampion = "indicator_flame_champion";

    /// <summary>The name of the part images' parent, and of their outline copies' parent.</summary>
    public const string FigureName = "Figure";

    public const string OutlineName = "SelectOutline";

    public Dwarf? dwarf;

    /// <summary>The squad size of this kind, set by the card.</summary>
    public int enemyAmount;

    public int id;

    /// <summary>Shown behind champions.</summary>
    public Image? backgroundAnimationImage;

    /// <summary>The flame marker; its state and start time are what the host draws.</summary>
    public GameObject? backgroundFlameAnimator;

    private readonly List<Image> _spriteImages = [];
    private readonly List<Image> _outlineSpriteImages = [];
    private CanvasGroup? _outlineCanvasGroup;
    private TextLabel? _enemyCounter;
    private GameObject? _tooltip;
    private Color _renderColor = Color.White;

    /// <summary>The outline copies take the figure's shapes in this colour.</summary>
    public static readonly Color OutlineColor = new(1f, 0.86f, 0.35f);

    /// <summary>The flame state played last (the one seen), or none.</summary>
    public string? FlameState { get; private set; }

    /// <summary>The normalised time the last flame started from.</summary>
    public float FlameStartTime { get; private set; }

    public string CounterText => _enemyCounter?.Text ?? "";

    /// <summary>How visible the selection outline is, 0 to 1.</summary>
    public float OutlineAlpha => _outlineCanvasGroup?.Alpha ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        _enemyCounter = GameObject.GetComponentInChildren<TextLabel>(true);
        _renderColor = Color.White;
        _spriteImages.Clear();
        _outlineSpriteImages.Clear();
        var outline = UiFindChild(OutlineName);
        _outlineCanvasGroup = outline?.GetComponent<CanvasGroup>();
        foreach (var image in GameObject.GetComponentsInChildren<Image>(true))
        {
            if (image == backgroundAnimationImage || !DwarfPortrait.IsPartImage(image))
                continue;
            (outline is not null && image.Transform.IsChildOf(outline.Transform) ? _outlineSpriteImages : _spriteImages).Add(image);
        }
        UpdateDwarf(null);
    }

    protected override void Start()
    {
        base.Start();
        _tooltip = GameObject.GetComponentInParent<ButtonCreator>()?.tooltipEnemy;
    }

    /// <summary>
    /// Shows a unit (none clears the face). Each flame it starts draws its start time from the game's
    /// generator: the card rolls with that generator, so the draws belong to the card's roll.
    /// </summary>
    public void UpdateDwarf(Dwarf? unit)
    {
        dwarf = unit;
        backgroundAnimationImage?.GameObject.SetActive(false);
        backgroundFlameAnimator?.SetActive(false);
        FlameState = null;
        if (_enemyCounter is not null)
            _enemyCounter.Text = "x" + enemyAmount.ToString(CultureInfo.InvariantCulture);
        foreach (var image in _spriteImages)
            DwarfPortrait.Refresh(image, unit, _renderColor);
        foreach (var image in _outlineSpriteImages)
            DwarfPortrait.Refresh(image, unit, OutlineColor);
        if (unit is not null && unit.id >= 100)
        {
            backgroundFlameAnimator?.SetActive(true);
            PlayFlame(FlameElite);
            if (unit.id > 150)
                PlayFlame(FlameRare);
            if (unit.id > 200)
            {
                PlayFlame(FlameChampion);
                if (backgroundAnimationImage is not null)
                {
                    backgroundAnimationImage.GameObject.SetActive(true);
                    backgroundAnimationImage.Color = _renderColor;
                }
            }
        }
        if (_outlineCanvasGroup is not null)
            _outlineCanvasGroup.Alpha = 0f;
    }

    public void HideTooltip() => _tooltip?.SetActive(false);

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && !TouchController.Require().LongPressActive)
            return;
        if (dwarf is not null && _tooltip?.GetComponent<TooltipEnemy>() is { } tooltip)
            tooltip.GenerateTooltip(dwarf);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        HideTooltip();
    }

    /// <summary>A click on a figure belongs to what lies below it: the first element under the pointer that is not the figure.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        var hits = new List<RaycastResult>();
        (EventSystem.Current ?? eventData.EventSystem)?.RaycastAll(eventData, hits);
        foreach (var hit in hits)
        {
            if (hit.GameObject == GameObject)
                continue;
            ExecuteEvents.ExecuteHierarchy(hit.GameObject, eventData, ExecuteEvents.PointerClick);
            return;
        }
    }

    // The gamepad's submit on a figure does nothing: choosing stays with the card.
    protected override void SymbolClicked()
    {
    }

    public override void DisplaySelectFrame(bool isVisible, bool instant)
    {
        if (_outlineCanvasGroup is null)
            return;
        float alpha = isVisible ? 1f : 0f;
        Tween.Kill(_outlineCanvasGroup);
        if (instant)
            _outlineCanvasGroup.Alpha = alpha;
        else
            _outlineCanvasGroup.DOFade(alpha, 0.2f);
    }

    private void PlayFlame(string state)
    {
        FlameState = state;
        FlameStartTime = GameRandom.Value;
        backgroundFlameAnimator?.GetComponent<Animator>()?.Play(state, 0, FlameStartTime);
    }

    private GameObject? UiFindChild(string name) => Common.UI.UiFind.Named(Transform, name);
}
