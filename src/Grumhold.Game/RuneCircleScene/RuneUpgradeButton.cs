/*
 * Keeps the level of one slot node and shows it as lit rings and tooltip text. Initialize ties the
 * node to its arm and its rune holder, and Start listens to the circle and draws the first state.
 * Clicks, restored levels and arm changes all lead to UpdateProgress, which checks the arm's
 * requirement before it colours the rings from _investedPoints. Lit rings share _litMaterial, so a
 * flash from GlowUp or an idle step from Update reaches them all at once.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// A slot node of the circle: five levels bought on the node itself once its arm has the points the
/// node requires; an arm that drops below them takes every level back at once, refunded, whatever the
/// refund permission says. Its rings light with the levels in its rune type's colour.
/// </summary>
public sealed class RuneUpgradeButton : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public RuneType runeType;
    public int id;
    public int tier = 1;
    public int requiredRunePoints;
    public RuneArm? runeArm;
    public RuneSlot? runeSlot;
    public Image? glowMain;
    public Image? glowButton;
    public Image? glowUpgrade1;
    public Image? glowUpgrade2;
    public Image? glowUpgrade3;
    public Image? glowUpgrade4;
    public Image? runePlus;
    public UiMaterial? materialDefault;

    private int _investedPoints;
    private Color _defaultColor = Color.White;
    private UiMaterial? _litMaterial;
    private Color _glowColor = Color.White;
    /// <summary>
    /// Picks the next idle step in Update: true brightens, false dims. It flips after each step.
    /// </summary>
    private bool _pulse;
    private bool _initialized;
    private PulseRandom? _random;
    /// <summary>
    /// The lambda is held in a field so that OnDestroy can remove the very delegate Initialize
    /// added; a second lambda written there would not be equal and would remove nothing.
    /// </summary>
    private readonly EventHandler armClicked;
    private readonly Action modeChanged;

    public RuneUpgradeButton()
    {
        armClicked = (_, _) => UpdateProgress();
        modeChanged = ShowModeIcon;
    }

    /// <summary>
    /// Reaching the requirement exactly is enough. A node without an arm is never active.
    /// </summary>
    public bool IsActive => runeArm is not null && runeArm.GetInvestedPoints() >= requiredRunePoints;

    public int GetInvestedPoints() => _investedPoints;

    /// <summary>
    /// Once initialized, the new level is checked at once, otherwise in Start. The arm needs its
    /// points before that: with 8 of 10 required, a restored level 3 is refunded and falls to 0.
    /// </summary>
    public void SetInvestedPoints(int points)
    {
        _investedPoints = Math.Clamp(points, 0, RuneBoard.MaxSlotLevel);
        if (_initialized)
            UpdateProgress();
    }

    protected override void Awake() => Initialize();

    /// <summary>Once: listens to its arm, takes its glow colours and tells its rune holder what it takes.</summary>
    public void Initialize()
    {
        // Awake and outside callers may both come here; a second pass would subscribe to the arm
        // twice.
        if (_initialized)
            return;
        _initialized = true;
        if (runeArm is not null)
            runeArm.OnMainButtonClicked += armClicked;
        _litMaterial = glowButton?.Material is { } m ? new UiMaterial(m) : GlowMaterialProperties.CreateMaterial();
        _glowColor = glowButton?.Color ?? Color.White;
        if (RuneGlow.Of(runeType) is { } lit)
        {
            _glowColor = lit;
            _defaultColor = lit * 0.25f;
        }
        // Set after the dimming, so unlit pictures are opaque whatever the factor did to alpha.
        _defaultColor = _defaultColor with { A = 1f };
        if (runeSlot is not null)
        {
            // RuneSlot.UpdateRune writes this id into the rune's placementPosition, so the holder
            // needs it before a rune is placed.
            runeSlot.runeType = runeType;
            runeSlot.id = id;
            runeSlot.tier = tier;
        }
    }

    protected override void Start()
    {
        if (RuneCircle.Instance is { } circle)
            circle.OnDowngradeStateChanged += modeChanged;
        UpdateProgress();
    }

    protected override void OnDestroy()
    {
        if (runeArm is not null)
            runeArm.OnMainButtonClicked -= armClicked;
        if (RuneCircle.Instance is { } circle)
            circle.OnDowngradeStateChanged -= modeChanged;
        Tween.Kill(_litMaterial);
    }

    /// <summary>The levels this node returns when its arm falls short: base × (1 + … + level).</summary>
    public void UpdateProgress()
    {
        bool active = IsActive;
        if (!active && _investedPoints > 0)
        {
            int refund = 0;
            // Level 3 gives 1 + 2 + 3 = 6 times the base, the same total as three single refunds
            // by click.
            for (int level = 1; level <= _investedPoints; level++)
                refund += RuneCircle.SlotBase(tier) * level;
            RuneCircle.Instance?.ReturnRunePoints(refund);
            _investedPoints = 0;
        }
        // The button lights with the requirement alone, the rest with levels: level 3 lights
        // glowMain, glowUpgrade1 and glowUpgrade2.
        SetRuneActive(glowButton, active);
        SetRuneActive(glowMain, _investedPoints > 0);
        SetRuneActive(glowUpgrade1, _investedPoints > 1);
        SetRuneActive(glowUpgrade2, _investedPoints > 2);
        SetRuneActive(glowUpgrade3, _investedPoints > 3);
        SetRuneActive(glowUpgrade4, _investedPoints > 4);
    }

    public void SetRuneActive(Image? image, bool isActive)
    {
        if (image is null)
            return;
        image.Color = isActive ? _glowColor : _defaultColor;
        image.Material = isActive ? _litMaterial : materialDefault;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (RuneCircle.Instance is not { } circle)
            return;
        // Without a TouchController the pattern does not match and the click goes on.
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && Platforms.Mobile.TouchController.Instance is { PressActive: false })
            return;
        if (!IsActive)
        {
            Common.UI.InfoMessageManager.Instance?.ShowInfoMessage(RuneCircle.RequirementsNotMet, GameObject);
            return;
        }
        // In downgrade mode a left click refunds too. A refund that is not allowed changes no
        // level and shows no message.
        if (eventData.Button == MouseButton.Right || circle.IsDowngrading)
        {
            if (_investedPoints > 0 && circle.canReset)
            {
                // Paid out before the level drops, because the price belongs to the level being
                // given up: level 3 returns 3 times the base and leaves 2.
                circle.ReturnRunePoints(RuneCircle.SlotBase(tier) * _investedPoints);
                _investedPoints--;
            }
        }
        else if (_investedPoints < RuneBoard.MaxSlotLevel)
        {
            // The level rises only when the circle reports the purchase as made.
            if (circle.BuyRuneCircleUpgrade(circle.GetRuneSlotUpgradeCost(tier, _investedPoints), true))
                _investedPoints++;
            else
                Common.UI.InfoMessageManager.Instance?.ShowInfoMessage(RuneCircle.NotEnoughGems, GameObject);
        }
        // Makes the next idle step a dimming one, so the glow sinks after the flash.
        _pulse = false;
        UpdateProgress();
        UpdateAndShowTooltip();
        GlowUp(3f);
    }

    /// <summary>A free level for the showcase.</summary>
    public void UpgradeRuneShowcase()
    {
        if (_investedPoints >= RuneBoard.MaxSlotLevel)
            return;
        _investedPoints++;
        _pulse = false;
        // Takes the new level away again if the arm is below the requirement.
        UpdateProgress();
        GlowUp(3f);
    }

    public void GlowUp(float intensity) => RuneGlow.Flash(_litMaterial, intensity, _glowColor);

    /// <summary>The next level's price, or -1 at the last level.</summary>
    public int NextPrice => _investedPoints < RuneBoard.MaxSlotLevel ? RuneCircle.SlotBase(tier) * (_investedPoints + 1) : -1;

    public void UpdateAndShowTooltip() =>
        TooltipInfoRunes.Instance?.GenerateTooltipUpgradeButton(requiredRunePoints, runeArm, tier, runeType, _investedPoints, NextPrice);

    public void OnPointerEnter(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // An event that names another object, such as the rune holder inside the node, is left to
        // that object's own tooltip.
        if (MainManager.CurrentControlScheme != EControlScheme.Touch && eventData.PointerEnter == GameObject)
            UpdateAndShowTooltip();
    }

    public void OnPointerExit(PointerEventData eventData) => TooltipInfoRunes.Instance?.HideTooltip();

    protected override void Update()
    {
        // One tween at a time: a new idle step waits until the running one has ended.
        if (_litMaterial is null || Tween.IsTweening(_litMaterial))
            return;
        _random ??= PulseRandom.For(GameObject.Name);
        float factor = _pulse ? _random.Range(1f, 4f) : _random.Range(0.25f, 0.5f);
        RuneGlow.To(_litMaterial, _glowColor * factor, _random.Range(1f, 2.5f));
        _pulse = !_pulse;
    }

    private void ShowModeIcon()
    {
        if (runePlus is not null && RuneCircle.Instance is { } circle)
            runePlus.Sprite = circle.GetSmallDownOrUpgradeIcon();
    }
}
