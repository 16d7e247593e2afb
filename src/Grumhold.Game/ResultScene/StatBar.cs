using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// One of a dwarf panel's bars: the dwarf's share of the battle's total of one statistic. Bars are
/// reached with a controller only after a panel was submitted; pointing at one breaks its total down
/// by source in the battle statistics tooltip.
/// </summary>
public sealed class StatBar : Selectable
{
    /// <summary>The panel the bar belongs to.</summary>
    public DwarfItem? dwarfItem;

    /// <summary>One of "damageDealt", "damageReceived", "healDone", "debuffsApplied".</summary>
    public string statToDisplay = "damageDealt";

    private float _maxValue;
    private Vector3 _barScale = Vector3.One;
    private TooltipStats? _tooltip;

    // The bars of the screen share whether they are reachable; it belongs to the running game.
    private static BarStatics Statics => EngineState.Current.Get<BarStatics>();

    /// <summary>Raised when <see cref="BarNavigationEnabled"/> changes.</summary>
    public static event Action? OnBarNavigationChanged
    {
        add => Statics.onBarNavigationChanged += value;
        remove => Statics.onBarNavigationChanged -= value;
    }

    /// <summary>Whether the bars take the controller's selection; every new bar resets it.</summary>
    public static bool BarNavigationEnabled
    {
        get => Statics.barNavigationEnabled;
        set
        {
            var statics = Statics;
            if (statics.barNavigationEnabled == value)
                return;
            statics.barNavigationEnabled = value;
            statics.onBarNavigationChanged?.Invoke();
        }
    }

    /// <summary>The bars shown now.</summary>
    public static IReadOnlyList<StatBar> ActiveInstances => Statics.activeInstances;

    /// <summary>The bar's share as drawn: the x scale of its child "Bar".</summary>
    public float Share => Bar?.Transform.LocalScale.X ?? 0f;

    private GameObject? Bar => GameObject.Transform.Find("Bar")?.GameObject;

    protected override void Awake()
    {
        base.Awake();
        _tooltip = GameObject.FindObjectOfType<TooltipStats>(includeInactive: true);
        BarNavigationEnabled = false;
        Interactable = false;
        OnBarNavigationChanged += UpdateBarInteractability;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Statics.activeInstances.Contains(this))
            Statics.activeInstances.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Statics.activeInstances.Remove(this);
    }

    protected override void OnDestroy() => OnBarNavigationChanged -= UpdateBarInteractability;

    protected override void Start()
    {
        if (Bar is not { } bar)
            return;
        var main = MainManager.Require();
        _maxValue = bar.Transform.LocalScale.X;
        double value = dwarfItem?.battleStats?.GetValueOrDefault(statToDisplay) ?? 0d;
        if (value < 1d)
            value = 0d;
        double total = main.totalBattleStats.GetValueOrDefault(statToDisplay);
        if (total < 1d)
            total = 1d;
        var scale = bar.Transform.LocalScale;
        _barScale = new Vector3((float)(_maxValue * value / total), scale.Y, scale.Z);
        bar.Transform.LocalScale = _barScale;
    }

    public void UpdateBarInteractability() => Interactable = BarNavigationEnabled;

    public override Selectable? FindSelectableOnLeft() => base.FindSelectableOnLeft() ?? Nearest(-Vector2.UnitX);

    public override Selectable? FindSelectableOnRight() => base.FindSelectableOnRight() ?? Nearest(Vector2.UnitX);

    public override Selectable? FindSelectableOnUp() => base.FindSelectableOnUp() ?? Nearest(Vector2.UnitY);

    public override Selectable? FindSelectableOnDown() => base.FindSelectableOnDown() ?? Nearest(-Vector2.UnitY);

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (dwarfItem is not null)
            _tooltip?.GenerateBarTooltip(statToDisplay, dwarfItem);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (!IsPointerInside)
            _tooltip?.GameObject.SetActive(false);
    }

    /// <summary>The controller's submit on the selected bar: back to the panel.</summary>
    public void SymbolClicked()
    {
        if (CurrentSelectionState != SelectionState.Selected)
            return;
        BarNavigationEnabled = false;
        dwarfItem?.Select();
    }

    // The nearest other shown bar in that direction, turned with the bar.
    private StatBar? Nearest(Vector2 direction)
    {
        float angle = GameObject.Transform.Rotation * (MathF.PI / 180f);
        var turned = new Vector2(direction.X * MathF.Cos(angle) - direction.Y * MathF.Sin(angle), direction.X * MathF.Sin(angle) + direction.Y * MathF.Cos(angle));
        var here = GameObject.Transform.Position;
        StatBar? best = null;
        float bestDistance = float.MaxValue;
        foreach (var other in ActiveInstances)
        {
            if (other == this || !other.IsActive())
                continue;
            var offset = new Vector2(other.GameObject.Transform.Position.X - here.X, other.GameObject.Transform.Position.Y - here.Y);
            if (Vector2.Dot(offset, turned) <= 0f)
                continue;
            float distance = offset.LengthSquared();
            if (distance < bestDistance)
            {
                best = other;
                bestDistance = distance;
            }
        }
        return best;
    }

    private sealed class BarStatics
    {
        public readonly List<StatBar> activeInstances = [];
        public bool barNavigationEnabled;
        public Action? onBarNavigationChanged;
    }
}
