/*
 * Keeps one arm's count of invested points and turns clicks into bought or refunded steps. A click
 * asks RuneCircle for the cost and the payment, changes the count, then goes through AfterStep,
 * which tells the listeners, redraws the bar and flashes it; the showcase takes the same path
 * without paying. Between clicks Update runs the slow pulse on the bar's material. That material
 * is also the key by which flash and pulse find and stop each other's tween.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// One of the circle's eight stat arms: a left click (or tap, or the pad's buy) buys its next point,
/// a right click (or the downgrade mode, or the pad's refund) returns one while refunds are allowed.
/// Its bar shows the points, flashes on a click and pulses slowly; the slot nodes and professions on
/// it listen for its clicks.
/// </summary>
public sealed class RuneArm : RuneSelectable
{
    /// <summary>Bar fills of a diagonal arm for 0 to 15 points.</summary>
    public static readonly IReadOnlyList<float> DIAGONAL_DISTANCES =
        [0f, 0.06f, 0.12f, 0.18f, 0.24f, 0.30f, 0.405f, 0.465f, 0.525f, 0.585f, 0.645f, 0.75f, 0.81f, 0.87f, 0.93f, 1f];

    private static readonly Color FlashColor = new(8f, 8f, 8f, 8f);

    public Transform? progressBar;
    public Image? barImage;
    public RuneArmProperty property;
    public bool isDiagonal;
    public float pointScaling = 1f;

    /// <summary>
    /// Stays within 0 to RuneBoard.MaxArmPoints, as each writer checks or clamps; UpdateProgressBar
    /// uses it as an index into DIAGONAL_DISTANCES.
    /// </summary>
    private int _investedPoints;
    private UiMaterial? _barMaterial;
    private Color _baseColor = Color.White;
    private bool _pulse;
    private Image? _icon;
    private PulseRandom? _random;

    /// <summary>Raised after every click on the arm and every showcase step.</summary>
    public event EventHandler? OnMainButtonClicked;

    protected override void Awake()
    {
        base.Awake();
        if (barImage is not null)
        {
            _barMaterial = barImage.Material is { } m ? new UiMaterial(m) : GlowMaterialProperties.CreateMaterial();
            barImage.Material = _barMaterial;
            // Read before any tween starts: flash and pulse both work from this colour, and a
            // later read could take a half-faded one as the base.
            _baseColor = _barMaterial.GetColor(GlowMaterialProperties.Color);
        }
        _icon = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
    }

    protected override void Start()
    {
        base.Start();
        if (RuneCircle.Instance is { } circle)
            circle.OnDowngradeStateChanged += ShowModeIcon;
        UpdateProgressBar();
    }

    protected override void OnDestroy()
    {
        if (RuneCircle.Instance is { } circle)
            circle.OnDowngradeStateChanged -= ShowModeIcon;
        Tween.Kill(_barMaterial);
        base.OnDestroy();
    }

    public int GetInvestedPoints() => _investedPoints;

    public void SetInvestedPoints(int points)
    {
        // Sets the count without payment, event or flash; values out of range are clamped, so -2
        // becomes 0.
        _investedPoints = Math.Clamp(points, 0, RuneBoard.MaxArmPoints);
        UpdateProgressBar();
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (TouchGuard() || RuneCircle.Instance is not { } circle)
            return;
        if (IsRefund(eventData))
        {
            if (_investedPoints > 0 && circle.canReset)
            {
                // The refund is the circle's present upgrade cost less 1, so a cost of 12 returns
                // 11. The cost is read before the count drops.
                circle.ReturnRunePoints(circle.GetRuneArmUpgradeCost() - 1);
                _investedPoints--;
            }
        }
        else if (_investedPoints < RuneBoard.MaxArmPoints)
        {
            if (circle.BuyRuneCircleUpgrade(circle.GetRuneArmUpgradeCost(), true))
                _investedPoints++;
            else
                ShowMessage(RuneCircle.NotEnoughGems);
        }
        // Runs after refused clicks too, so a listener must read the count, already updated here,
        // rather than take the event as a change.
        AfterStep();
        UpdateAndShowTooltip();
    }

    /// <summary>A free point for the showcase, up to the arm's last.</summary>
    public void UpgradeRuneArmShowcase()
    {
        if (_investedPoints >= RuneBoard.MaxArmPoints)
            return;
        _investedPoints++;
        AfterStep();
    }

    private void AfterStep()
    {
        OnMainButtonClicked?.Invoke(this, EventArgs.Empty);
        _pulse = false;
        UpdateProgressBar();
        if (_barMaterial is not null)
        {
            // A pulse still running would go on writing its own colour over the flash.
            Tween.Kill(_barMaterial);
            _barMaterial.SetColor(GlowMaterialProperties.Color, FlashColor);
            ColorTo(_baseColor, 1f);
        }
    }

    public void UpdateProgressBar()
    {
        if (progressBar is null)
            return;
        // The table's steps are uneven: 5 points fill 0.30 and 6 fill 0.405. On the straight arms
        // the cast prevents integer division, which would show 0 until the arm is full.
        float fill = isDiagonal ? DIAGONAL_DISTANCES[_investedPoints] : _investedPoints / (float)RuneBoard.MaxArmPoints;
        progressBar.LocalScale = new Vector3(fill, 1f, 1f);
    }

    public override void UpdateAndShowTooltip() =>
        TooltipInfoRunes.Instance?.GenerateTooltipRuneArm(property, _investedPoints, RuneCircle.Instance?.GetRuneArmUpgradeCost() ?? 0, pointScaling);

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        // On touch the tooltip comes from the click instead.
        if (MainManager.CurrentControlScheme != EControlScheme.Touch)
            UpdateAndShowTooltip();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        TooltipInfoRunes.Instance?.HideTooltip();
    }

    protected override void Update()
    {
        if (_barMaterial is not null && !Tween.IsTweening(_barMaterial))
        {
            // Legs alternate between half the base colour and 1 to 2 times it. Each waits for the
            // last tween to end, so a flash fades back fully first, and AfterStep's reset makes
            // the dim leg follow it.
            float factor = _pulse ? Random.Range(1f, 2f) : 0.5f;
            ColorTo(_baseColor * factor, Random.Range(1f, 2.5f));
            _pulse = !_pulse;
        }
        base.Update();
    }

    private PulseRandom Random => _random ??= PulseRandom.For(GameObject.Name);

    private void ColorTo(Color end, float duration)
    {
        // Callers must have checked that the material exists.
        var material = _barMaterial!;
        TweenTargets.To(material, static m => m.GetColor(GlowMaterialProperties.Color), static (m, c) => m.SetColor(GlowMaterialProperties.Color, c), end, duration);
    }

    private void ShowModeIcon()
    {
        if (_icon is not null && RuneCircle.Instance is { } circle)
            _icon.Sprite = circle.GetLargeDownOrUpgradeIcon();
    }
}
