/*
 * Keeps one node's purchase state, a 0 or 1 in _investedPoints, and paints the node from it. Awake
 * subscribes to both arms' click events and makes the glow material; Start listens for the
 * circle's switch between buying and refunding and paints for the first time. Afterwards a click
 * on an arm, an accepted click on the node and SetInvestedPoints all lead to UpdateProgress, which
 * checks the arms again before it draws. Update keeps the shared glow material pulsing in between,
 * and OnDestroy undoes the subscriptions.
 */
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// A profession node between two arms: bought once for 50 points while both arms are full; an arm
/// that drops below full takes the profession back at once, refunded, whatever the refund permission
/// says. Its symbols turn white once the profession is unlocked.
/// </summary>
public sealed class AdvancedClassButton : RuneSelectable
{
    private static readonly Color Unlit = new(0.5f, 0.5f, 0.5f, 1f);

    public Profession profession;
    public RuneArm? runeArmReq1;
    public RuneArm? runeArmReq2;
    public Image? glowButton;
    public Image? glowNW;
    public Image? glowNE;
    public Image? glowSE;
    public Image? glowSW;
    public Image? professionSymbolNW;
    public Image? professionSymbolNE;
    public Image? professionSymbolSE;
    public Image? professionSymbolSW;
    public UiMaterial? materialDefault;

    private int _investedPoints;
    /// <summary>
    /// One material for the button and the four corner glows, so a single tween makes the lit parts
    /// pulse together.
    /// </summary>
    private UiMaterial? _litMaterial;
    private Color _glowColor = Color.White;
    private bool _pulse;
    private bool _initialized;
    private Image? _icon;
    private PulseRandom? _random;
    /// <summary>
    /// Held in a field because the constructor's lambda can only be unsubscribed through the same
    /// delegate instance; a second identical lambda would not match.
    /// </summary>
    private readonly EventHandler armClicked;
    private readonly Action modeChanged;

    public AdvancedClassButton()
    {
        armClicked = (_, _) => UpdateProgress();
        modeChanged = ShowModeIcon;
    }

    /// <summary>Both arms hold their last point.</summary>
    public bool CanUpgrade() =>
        runeArmReq1 is not null && runeArmReq2 is not null && runeArmReq1.GetInvestedPoints() > 14 && runeArmReq2.GetInvestedPoints() > 14;

    public int GetInvestedPoints() => _investedPoints;

    /// <summary>
    /// Values outside 0 and 1 are clamped, so 3 is stored as 1. Before Awake the value is only
    /// kept, and Start paints it; after that UpdateProgress runs at once, so both arms must already
    /// hold their points or the 1 is refunded and cleared.
    /// </summary>
    public void SetInvestedPoints(int points)
    {
        _investedPoints = Math.Clamp(points, 0, 1);
        if (_initialized)
            UpdateProgress();
    }

    protected override void Awake()
    {
        base.Awake();
        Initialize();
        _icon = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
    }

    private void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        if (runeArmReq1 is not null)
            runeArmReq1.OnMainButtonClicked += armClicked;
        if (runeArmReq2 is not null)
            runeArmReq2.OnMainButtonClicked += armClicked;
        _litMaterial = glowButton?.Material is { } m ? new UiMaterial(m) : GlowMaterialProperties.CreateMaterial();
        _glowColor = glowButton?.Color ?? Color.White;
    }

    protected override void Start()
    {
        base.Start();
        if (RuneCircle.Instance is { } circle)
            circle.OnDowngradeStateChanged += modeChanged;
        UpdateProgress();
    }

    protected override void OnDestroy()
    {
        if (runeArmReq1 is not null)
            runeArmReq1.OnMainButtonClicked -= armClicked;
        if (runeArmReq2 is not null)
            runeArmReq2.OnMainButtonClicked -= armClicked;
        if (RuneCircle.Instance is { } circle)
            circle.OnDowngradeStateChanged -= modeChanged;
        Tween.Kill(_litMaterial);
        base.OnDestroy();
    }

    /// <summary>
    /// The arms are checked before painting, so a profession just lost is drawn unlit in the same
    /// call. The button glows as soon as both arms reach 15 points, the corners only once the point
    /// is bought: 15 and 15 without a purchase light the button alone.
    /// </summary>
    public void UpdateProgress()
    {
        bool can = CanUpgrade();
        if (!can && _investedPoints > 0)
        {
            RuneCircle.Instance?.ReturnRunePoints(RuneCircle.AdvancedProfessionCost);
            _investedPoints = 0;
        }
        SetRuneActive(glowButton, can);
        bool has = _investedPoints > 0;
        SetRuneActive(glowNW, has);
        SetRuneActive(glowNE, has);
        SetRuneActive(glowSE, has);
        SetRuneActive(glowSW, has);
        SetProfessionSymbolActive(professionSymbolNW, has);
        SetProfessionSymbolActive(professionSymbolNE, has);
        SetProfessionSymbolActive(professionSymbolSE, has);
        SetProfessionSymbolActive(professionSymbolSW, has);
    }

    public void SetRuneActive(Image? image, bool isActive)
    {
        if (image is null)
            return;
        image.Color = isActive ? _glowColor : Unlit;
        image.Material = isActive ? _litMaterial : materialDefault;
    }

    public static void SetProfessionSymbolActive(Image? image, bool isActive)
    {
        if (image is not null)
            image.Color = isActive ? Color.White : Color.Black;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (TouchGuard() || RuneCircle.Instance is not { } circle)
            return;
        if (!CanUpgrade())
        {
            ShowMessage(RuneCircle.RequirementsNotMet);
            return;
        }
        if (IsRefund(eventData))
        {
            if (_investedPoints > 0 && circle.canReset)
            {
                circle.ReturnRunePoints(RuneCircle.AdvancedProfessionCost);
                _investedPoints = 0;
            }
        }
        else if (_investedPoints == 0)
        {
            // Reached only at 0 points, so another buying click on an owned profession does not
            // charge again.
            if (circle.BuyRuneCircleUpgrade(circle.GetAdvancedProfessionUpgradeCost(), true))
                _investedPoints = 1;
            else
                ShowMessage(RuneCircle.NotEnoughGems);
        }
        // With _pulse false, the next tween that Update starts goes to the dim end, away from the
        // flash.
        _pulse = false;
        UpdateProgress();
        UpdateAndShowTooltip();
        GlowUp(3f);
    }

    /// <summary>The profession for free, for the showcase.</summary>
    public void UpgradeRuneShowcase()
    {
        // UpdateProgress still checks the arms, so both need their 15 points before this call, or
        // the point is cleared again.
        _investedPoints = 1;
        _pulse = false;
        UpdateProgress();
        GlowUp(5f);
    }

    public void GlowUp(float intensity) => RuneGlow.Flash(_litMaterial, intensity, _glowColor);

    public override void UpdateAndShowTooltip() =>
        TooltipInfoRunes.Instance?.GenerateTooltipAdvancedProfession(profession, _investedPoints, RuneCircle.AdvancedProfessionCost, runeArmReq1, runeArmReq2);

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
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
        // Waits until no tween runs on the material, then heads for the other end: the full glow
        // colour, or 25 to 50 percent of it, over 0.5 to 1.5 seconds. A colour channel of 0.8 with
        // a draw of 0.25 dims to 0.2.
        if (_litMaterial is not null && !Tween.IsTweening(_litMaterial))
        {
            _random ??= PulseRandom.For(GameObject.Name);
            var end = _pulse ? _glowColor : _glowColor * _random.Range(0.25f, 0.5f);
            RuneGlow.To(_litMaterial, end, _random.Range(0.5f, 1.5f));
            _pulse = !_pulse;
        }
        base.Update();
    }

    /// <summary>
    /// Runs only when the circle's mode changes, so the icon keeps its own sprite until the first
    /// switch.
    /// </summary>
    private void ShowModeIcon()
    {
        if (_icon is not null && RuneCircle.Instance is { } circle)
            _icon.Sprite = circle.GetLargeDownOrUpgradeIcon();
    }
}
