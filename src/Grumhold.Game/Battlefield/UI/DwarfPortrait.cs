/*
 * Mirrors one dwarf's battle state in a portrait and builds a tooltip from the same live objects.
 * Start draws the looks and the starting experience; after that Update refreshes the tooltip and
 * then the bars each frame, until death freezes the bars. Experience is recomputed as a battle
 * total, and only its change since the last frame is passed to GetExpPerc, which keeps the running
 * level state. Pointer events set the hover state that the tooltip step reads, and a press toggles
 * the focus and reports it through onClickAction. The public data fields have to be filled before
 * Start, which reads several of them once.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// One dwarf's portrait: its name, health, mana, shield and experience bars, the levels gained so far
/// in this battle, and a live tooltip of its combat values. Pressing it focuses the dwarf for the camera.
/// It is a selectable, so a gamepad reaches it by the directional navigation; selecting it counts as
/// pointing at it and shows the tooltip at once.
/// </summary>
public class DwarfPortrait : UINavigation.RewiredSelectable
{
    public static readonly Color DEATH_COLOR = Color.Black;
    private static readonly Color FocusGreen = Color.Green;

    public TextLabel? nameText;
    public TextLabel? levelUpText;
    public Image? faceImage;
    public Image? helmetImage;
    public Image? hairImage;
    /// <summary>Each bar shows its fraction by its horizontal scale.</summary>
    public Transform? healthBar;
    public Transform? manaBar;
    public Transform? shieldBar;
    public Transform? expBar;

    public DwarfStats? characterStats;
    public DwarfCombat? dwarfCombat;
    public Dwarf? dwarfData;
    /// <summary>
    /// The level before the battle; it is not raised here, as levels gained are counted in
    /// _levelUps and added wherever the present level is needed.
    /// </summary>
    public int startLevel;
    public int startExp;
    public HudTooltip? tooltip;
    public Action<DwarfPortrait>? onClickAction;

    public bool isFocused;
    private int _levelUps;
    /// <summary>
    /// The battle total already drawn on the bar. UpdateBars compares it with the new total, so the
    /// same experience is not added twice.
    /// </summary>
    private int _expGained;
    /// <summary>
    /// Experience inside the present level only: a level-up subtracts the amount that level needed.
    /// </summary>
    private int _currentExp;
    private float _expMultiplier = 1f;
    /// <summary>
    /// False until Start has set up the looks and experience, and false again once death has been
    /// drawn.
    /// </summary>
    private bool _updateBars;
    private TeamManager? _enemyManager;
    private bool _isHovering;
    private float _hoverTime;
    private const float _hoverActivationTime = 0.25f;
    private string _tooltipText = "";
    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);

    public int LevelUps => _levelUps;

    public string TooltipText => _tooltipText;

    /// <summary>
    /// The labels are localized once here, so a later language change does not reach them.
    /// CreateTooltipText reads them by these exact keys, and a missing key would throw there.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        _localizedStrings["LEVEL"] = BattlePreparationTexts.Level.LocalizedOrKey();
        _localizedStrings["KILLS"] = BattleResultsTexts.Kills.LocalizedOrKey();
        _localizedStrings["BUFFS"] = MainMenuTexts.Buffs.LocalizedOrKey();
        _localizedStrings["HP"] = BattlefieldTexts.Health.LocalizedOrKey();
        _localizedStrings["MANA"] = BattlefieldTexts.Mana.LocalizedOrKey();
        _localizedStrings["COMPANIONS"] = BattlefieldTexts.Companions.LocalizedOrKey();
        _localizedStrings["CURRENT_DAMAGE_MODIFIER"] = BattlefieldTexts.CurrentDamageModifier.LocalizedOrKey();
        _localizedStrings["CURRENT_CRIT_CHANCE"] = BattlefieldTexts.CurrentCritChance.LocalizedOrKey();
        _localizedStrings["CURRENT_ATTACK_SPEED"] = BattlefieldTexts.CurrentAttackSpeed.LocalizedOrKey();
    }

    protected override void Start()
    {
        if (levelUpText is not null)
            levelUpText.Text = "";
        _updateBars = true;
        _enemyManager = BattleManager.Require().GetTeamManagerOpponent(true);
        // Has to come before GetExpPerc(0) below, which draws the starting fraction from it.
        _currentExp = startExp;
        _expMultiplier = dwarfData is null ? 1f : DwarfHelpers.Instance.GetExpMultiplier(dwarfData);
        ShowLook(faceImage, "Face");
        ShowLook(helmetImage, "Helmet");
        ShowLook(hairImage, "Hair");
        // Without a helmet or hair the layer stays clear, in life and in death.
        if (helmetImage is { Sprite: null })
            helmetImage.Color = Color.Clear;
        if (hairImage is { Sprite: null })
            hairImage.Color = Color.Clear;
        SetScaleX(expBar, GetExpPerc(0));
        if (nameText is not null)
            nameText.Text = dwarfData?.name ?? "";
    }

    /// <summary>
    /// Clears the layer when there is no dwarf or no picture for the part; Start then relies on
    /// that null sprite to make an empty helmet or hair layer transparent.
    /// </summary>
    private void ShowLook(Image? image, string part)
    {
        if (image is null)
            return;
        if (dwarfData is null)
        {
            image.Sprite = null;
            return;
        }
        // The helmet is drawn as worn (the figure's gear art), not as its item icon.
        if (part == "Helmet")
        {
            string? path = Common.UI.DwarfFigure.PathOf(dwarfData, part);
            // The path is tested by loading the sprite first, so a helmet without art leaves the
            // layer empty instead of asking for a frame of it.
            image.Sprite = path is null || Resources.Load<Sprite>(path) is null ? null : Common.UI.UiPictures.FirstFrame(path);
            return;
        }
        var sprite = dwarfData.GetSpriteFromName(part);
        image.Sprite = sprite is null ? null : Common.UI.UiPictures.Of(sprite);
    }

    protected override void Update()
    {
        UpdateTooltip();
        UpdateBars();
        base.Update();
    }

    private void UpdateBars()
    {
        // Combat values may not exist yet in the first frames; the bars simply wait for a later
        // one.
        if (!_updateBars || dwarfCombat?.combatStats is not { } combat || characterStats is null)
            return;
        if (characterStats.isDead)
        {
            ShowDeath();
            return;
        }
        SetScaleX(healthBar, combat.GetHealthPerc());
        SetScaleX(manaBar, characterStats.getManaPerc());
        float maxHealth = combat.GetCurrentMaxHealth();
        // The shield is drawn as a share of maximum health and capped at a full bar: 30 on 120
        // gives 0.25, 150 on 120 gives 1. A maximum of zero gives no shield instead of a division
        // by zero.
        float shield = maxHealth > 0f ? Math.Min(1f, (dwarfCombat.statusHandler?.GetShieldQuantity() ?? 0f) / maxHealth) : 0f;
        if (shieldBar is not null)
        {
            shieldBar.GameObject.SetActive(shield > 0f);
            if (shield > 0f)
                SetScaleX(shieldBar, shield);
        }
        // A total rising from 12 to 15 passes 3 to GetExpPerc. Passing the total itself would
        // count earlier gains again in every frame.
        int scaled = CalculateExp();
        if (scaled != _expGained)
        {
            SetScaleX(expBar, GetExpPerc(scaled - _expGained));
            _expGained = scaled;
        }
    }

    /// <summary>
    /// Runs once per death, because it ends by switching the bar updates off; experience earned by
    /// the team afterwards no longer moves this bar. Layers without a sprite are skipped, or they
    /// would turn from clear to solid black.
    /// </summary>
    private void ShowDeath()
    {
        if (faceImage is not null)
            faceImage.Color = DEATH_COLOR;
        if (helmetImage is { Sprite: not null })
            helmetImage.Color = DEATH_COLOR;
        if (hairImage is { Sprite: not null })
            hairImage.Color = DEATH_COLOR;
        if (nameText is not null)
            nameText.Color = DEATH_COLOR;
        SetScaleX(healthBar, 0f);
        SetScaleX(manaBar, 0f);
        _updateBars = false;
    }

    private static void SetScaleX(Transform? bar, float x)
    {
        if (bar is not null)
            bar.LocalScale = bar.LocalScale with { X = x };
    }

    private void UpdateTooltip()
    {
        if (!_isHovering)
            return;
        var scheme = MainManager.CurrentControlScheme;
        // A touch shows the tooltip only while held long.
        if (scheme != EControlScheme.Touch)
            _hoverTime += Time.UnscaledDeltaTime;
        // A gamepad selection skips the wait, while a mouse has to rest for 0.25 s. The text is
        // rebuilt every frame from here on, so the numbers stay live.
        if (scheme == EControlScheme.Gamepad || _hoverTime >= _hoverActivationTime)
        {
            CreateTooltipText();
            ShowTooltipAtPosition();
        }
    }

    /// <summary>The experience this battle has given so far: the multiplier on the enemies fallen, plus kills for a quick learner.</summary>
    public int CalculateExp()
    {
        // Truncates twice: a total of 10.9 becomes 10, and a multiplier of 1.25 makes that 12.5,
        // so 12. Kills are added afterwards and are therefore not multiplied.
        int fallen = GameMath.TruncateToInt(_enemyManager?.totalExp ?? 0d);
        int exp = GameMath.TruncateToInt(_expMultiplier * fallen);
        if (dwarfData?.items.GetValueOrDefault(SlotKey.Passive)?.title == "Quick Learner" && dwarfCombat?.combatStats is { } combat)
            exp += combat.battleStats.killCount;
        return exp;
    }

    /// <summary>
    /// The power is cut to a whole number before 4 is added: level 1 needs 5, level 4 needs 12 and
    /// level 10 needs 35.
    /// </summary>
    public static int GetExpForNextLevel(int level) => (int)MathF.Pow(level, 1.5f) + 4;

    /// <summary>Adds experience to the bar; at most one level per gain, the rest waits for the next.</summary>
    public float GetExpPerc(int expDifference)
    {
        // With startLevel 1, 3 points held and a gain of 4, the 7 points pass the 5 needed: one
        // level is added, 2 points stay, and level 2 needs 6, so the bar shows 0.33. This changes
        // the level state, so it must be called once per gain and not just to read the fraction.
        _currentExp += expDifference;
        int needed = GetExpForNextLevel(startLevel + _levelUps);
        if (_currentExp >= needed)
        {
            _currentExp -= needed;
            _levelUps++;
            if (levelUpText is not null)
                levelUpText.Text = "+" + _levelUps.ToString(CultureInfo.InvariantCulture);
        }
        // The need is computed anew because _levelUps may just have risen. Points left over beyond
        // the next level as well are clamped to a full bar.
        return Math.Clamp(_currentExp / (float)GetExpForNextLevel(startLevel + _levelUps), 0f, 1f);
    }

    /// <summary>
    /// Changes only the flag and the name's colour and does not call onClickAction, so code that
    /// sets the focus from outside does not trigger the press action.
    /// </summary>
    public void SetFocused(bool focused)
    {
        isFocused = focused;
        if (nameText is not null)
            nameText.Color = focused ? FocusGreen : Color.White;
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        _isHovering = true;
        // A paused battle gives the player time to read: the tooltip shows at once.
        if (Time.TimeScale == 0f)
            _hoverTime = _hoverActivationTime;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        EndHover();
    }

    /// <summary>
    /// Without this, a portrait disabled while hovered could leave its tooltip on screen and still
    /// count as hovered when enabled again.
    /// </summary>
    protected override void OnDisable()
    {
        if (_isHovering)
            EndHover();
        base.OnDisable();
    }

    /// <summary>
    /// Clearing the time makes the next visit wait the full delay again.
    /// </summary>
    private void EndHover()
    {
        tooltip?.Hide();
        _isHovering = false;
        _hoverTime = 0f;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Toggled before the callback, so the receiver reads the new state from isFocused: true to
        // focus this dwarf, false to release it.
        SetFocused(!isFocused);
        onClickAction?.Invoke(this);
    }

    /// <summary>The gamepad's submit does nothing on a portrait.</summary>
    protected override void SymbolClicked()
    {
    }

    public void ShowTooltipAtPosition()
    {
        if (_tooltipText.Length == 0 || tooltip is null)
            return;
        tooltip.ShowAt(_tooltipText, Transform.Position);
    }

    /// <summary>The live combat values of the dwarf; nothing before its status effects exist.</summary>
    public void CreateTooltipText()
    {
        // Returning early leaves the previous text in place, so ShowTooltipAtPosition shows
        // nothing only if no text was ever built.
        if (dwarfCombat?.statusHandler is not { } status || dwarfCombat.combatStats is not { } combat || characterStats is null)
            return;
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append("<align=center><b>").Append(dwarfData?.name).Append("</b>\n</color><size=80%>");
        text.Append(_localizedStrings["LEVEL"]).Append(": ").Append(startLevel.ToString(inv)).Append(" (+")
            .Append(_levelUps.ToString(inv)).Append(")</align>\n\n<align=left>");
        var buffs = new StringBuilder();
        foreach (var buff in Enum.GetValues<StatusHandler.Buff>())
        {
            if (!status.HasBuff(buff))
                continue;
            buffs.Append(BattlefieldTexts.Key(buff.ToString()).LocalizedOrKey());
            float quantity = status.buffs[buff].quantity;
            if (quantity > 0f)
            {
                // These four buffs hold fractions: 0.25 is shown as (25%), while another buff's 12
                // is shown as (12). A quantity of zero or less shows the name alone.
                bool percent = buff is StatusHandler.Buff.BlessingOfProtection or StatusHandler.Buff.HeavyFire
                    or StatusHandler.Buff.Overcharged or StatusHandler.Buff.AttackUp;
                buffs.Append(" (").Append((percent ? quantity * 100f : quantity).ToString("0", inv)).Append(percent ? "%)" : ")");
            }
            buffs.Append(", ");
        }
        // Each buff ends with a comma and a space, so the last two characters are cut off. Without
        // active buffs the whole line is left out.
        if (buffs.Length > 0)
            text.Append(_localizedStrings["BUFFS"]).Append(": <color=#add8e6>").Append(buffs.ToString(0, buffs.Length - 2)).Append("</color>\n\n");
        // Shown as the difference from normal damage: a multiplier of 1.2 reads 20% and 0.9 reads
        // -10%.
        text.Append(_localizedStrings["CURRENT_DAMAGE_MODIFIER"]).Append(": ").Append(((combat.GetCombatDamageMultiplier() - 1f) * 100f).ToString("0", inv)).Append("%\n");
        text.Append(_localizedStrings["CURRENT_CRIT_CHANCE"]).Append(": ").Append((combat.GetCurrentCritChance() * 100f).ToString("0", inv)).Append("%\n");
        text.Append(_localizedStrings["CURRENT_ATTACK_SPEED"]).Append(": ").Append(combat.GetCurrentAttackSpeed().ToString("0.00", inv)).Append("\n\n");
        text.Append(_localizedStrings["HP"]).Append(": ").Append(characterStats.getCurrentHealth().ToString("0", inv)).Append('/')
            .Append(combat.GetCurrentMaxHealth().ToString("0", inv)).Append('\n');
        text.Append(_localizedStrings["MANA"]).Append(": ").Append(characterStats.GetCurrentMana().ToString("0", inv)).Append('/')
            .Append(characterStats.getMaxMana().ToString("0", inv)).Append("\n\n");
        text.Append(_localizedStrings["KILLS"]).Append(": ").Append(combat.battleStats.killCount.ToString(inv)).Append('\n');
        if (dwarfCombat.summons.Count > 0)
            text.Append(_localizedStrings["COMPANIONS"]).Append(": ").Append(dwarfCombat.summons.Count.ToString(inv)).Append('\n');
        if (dwarfCombat.artifactController is { } artifacts)
        {
            if (artifacts.artifact1 is { } first)
                text.Append(ArtifactsTexts.Key(first.title).LocalizedOrKey()).Append(": ").Append(artifacts.artifact1Count.ToString(inv)).Append('\n');
            if (artifacts.artifact2 is { } second)
                text.Append(ArtifactsTexts.Key(second.title).LocalizedOrKey()).Append(": ").Append(artifacts.artifact2Count.ToString(inv)).Append('\n');
        }
        _tooltipText = text.ToString();
    }
}
