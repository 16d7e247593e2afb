using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// One enemy kind on a battle card: its portrait from the unit's part sprites, the squad counter, and
/// a flame behind elite (id 100 and up), rare (above 150) and champion (above 200) enemies.
/// </summary>
public sealed class UIEnemy : Selectable, IPointerClickHandler
{
    public const string FlameElite = "indicator_flame_elite";
    public const string FlameRare = "indicator_flame_rare";
    public const string FlameChampion = "indicator_flame_champion";

    public Dwarf? dwarf;

    /// <summary>The squad size of this kind, set by the card.</summary>
    public int enemyAmount;

    public int id;

    /// <summary>Shown behind champions.</summary>
    public Image? backgroundAnimationImage;

    /// <summary>The flame marker; its state and start time are what the host draws.</summary>
    public GameObject? backgroundFlameAnimator;

    private readonly List<Image> _spriteImages = [];
    private TextLabel? _enemyCounter;
    private GameObject? _tooltip;
    private Color _renderColor = Color.White;

    /// <summary>The flame state played last (the one seen), or none.</summary>
    public string? FlameState { get; private set; }

    /// <summary>The normalised time the last flame started from.</summary>
    public float FlameStartTime { get; private set; }

    public string CounterText => _enemyCounter?.Text ?? "";

    protected override void Awake()
    {
        _enemyCounter = GameObject.GetComponentInChildren<TextLabel>(true);
        _renderColor = Color.White;
        _spriteImages.Clear();
        foreach (var image in GameObject.GetComponentsInChildren<Image>(true))
        {
            if (image != backgroundAnimationImage && DwarfPortrait.IsPartImage(image))
                _spriteImages.Add(image);
        }
        UpdateDwarf(null);
    }

    protected override void Start() => _tooltip = GameObject.GetComponentInParent<ButtonCreator>()?.tooltipEnemy;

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
        if (unit is null || unit.id < 100)
            return;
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

    public void HideTooltip() => _tooltip?.SetActive(false);

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (dwarf is not null && dwarf.bounty != 0)
            _tooltip?.SetActive(true);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        HideTooltip();
    }

    /// <summary>A click on a figure belongs to the card below it.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        var card = GameObject.GetComponentInParent<EventButton>();
        card?.OnPointerClick(eventData);
    }

    private void PlayFlame(string state)
    {
        FlameState = state;
        FlameStartTime = GameRandom.Value;
    }
}
