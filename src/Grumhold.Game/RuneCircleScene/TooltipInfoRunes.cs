using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The rune circle's tooltip: the arms, nodes, holders, professions, selection entries, buy tiles and
/// inventory cells ask it for their explanation; the texts are <see cref="RuneTooltipText"/>'s. The
/// clan screen's reward rune can use one too (<see cref="GenerateTooltipRune"/> with level -1 and no
/// source). A second one beside it carries a slot node's upgrade text while a pad is in use.
/// </summary>
public sealed class TooltipInfoRunes : RichTooltip
{
    /// <summary>The tooltip beside this one, for the upgrade text while a pad is in use.</summary>
    public TooltipInfoRunes? _secondaryTooltip;

    /// <summary>Whether a generated text is shown.</summary>
    public bool _showTooltip = true;

    /// <summary>Whether this tooltip hides when another becomes the active one (the secondary one stays beside the main).</summary>
    public bool HideWhenNotActiveTooltip = true;

    /// <summary>The secondary tooltip is never the screen's main one.</summary>
    public bool isSecondary;

    private string? _selectionInfo;

    private sealed class Statics
    {
        public TooltipInfoRunes? instance;
    }

    // The running engine's: an engine that ends takes its screen with it.
    private static TooltipInfoRunes? _instance
    {
        get => EngineState.Current.Get<Statics>().instance;
        set => EngineState.Current.Get<Statics>().instance = value;
    }

    /// <summary>The screen's main tooltip in the running engine, or none.</summary>
    // Found once while hidden: a tooltip wakes only when first shown. One another screen keeps for
    // itself (unfindable, as the clan screen's) is never the circle's.
    public static TooltipInfoRunes? Instance =>
        _instance is { IsDestroyed: false } tip ? tip
        : (_instance = GameObject.FindObjectsOfType<TooltipInfoRunes>(includeInactive: true).FirstOrDefault(t => t.IsMain));

    private bool IsMain => !isSecondary && _addAsFindable;

    public TooltipInfoRunes? SecondaryTooltip => _secondaryTooltip;

    /// <summary>What the last request was for ("RuneArm", "UpgradeButton", …), for the screen's checks.</summary>
    public string LastRequest { get; private set; } = "";

    /// <summary>What the texts depend on; the live game's unless a caller fixed it.</summary>
    public RuneTooltipContext? context;

    protected override void Awake()
    {
        base.Awake();
        if (IsMain)
            _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
        base.OnDestroy();
    }

    protected override void OnCreated()
    {
        // The hint names the pad's button while a pad is in use when the screen is made; it is not changed later.
        _selectionInfo = MainManager.CurrentControlScheme == EControlScheme.Gamepad
            ? SwitchTexts.Key("RUNE_SELECTION_INFO").LocalizedOrKey()
            : null;
        if (_secondaryTooltip is not null)
            _secondaryTooltip.HideWhenNotActiveTooltip = false;
    }

    // The second tooltip stands beside the main one, left of it where it fits, with their tops level.
    protected override void LateUpdate()
    {
        if (!isSecondary || Instance is not { } main || !main.GameObject.ActiveInHierarchy
            || GameObject.GetComponent<RectTransform>() is not { } own || main.GameObject.GetComponent<RectTransform>() is not { } other)
            return;
        if (GameObject.GetComponent<TooltipFollowMouse>() is { Enabled: true } follow)
            follow.Enabled = false;
        var (mineMin, mineMax) = Corners(own);
        var (mainMin, mainMax) = Corners(other);
        float gap = 8f;
        float width = mineMax.X - mineMin.X;
        float left = mainMin.X - gap - width >= 0f ? mainMin.X - gap - width : mainMax.X + gap;
        var shift = new System.Numerics.Vector3(left - mineMin.X, mainMax.Y - mineMax.Y, 0f);
        Transform.Position += shift;
    }

    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Corners(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        var min = new System.Numerics.Vector2(float.PositiveInfinity);
        var max = new System.Numerics.Vector2(float.NegativeInfinity);
        foreach (var c in corners)
        {
            min = System.Numerics.Vector2.Min(min, new System.Numerics.Vector2(c.X, c.Y));
            max = System.Numerics.Vector2.Max(max, new System.Numerics.Vector2(c.X, c.Y));
        }
        return (min, max);
    }

    protected override void ActiveTooltipChanged()
    {
        if (HideWhenNotActiveTooltip)
            base.ActiveTooltipChanged();
    }

    /// <summary>The game's state now: the points and gems, the scheme, the lock key, the owned runes.</summary>
    public RuneTooltipContext Live()
    {
        if (context is not null)
            return context;
        var bindings = SaveDataManager.Instance?.playerSettings.keybindings;
        var database = RuneDatabase.Instance;
        return new RuneTooltipContext
        {
            CanPay = cost => RuneCircle.Instance?.BuyRuneCircleUpgrade(cost, false) ?? RuneCircleManager.Instance is { } m && m.availableRunePoints + m.gems >= cost,
            Standalone = MainManager.ShowStandaloneTooltip,
            LockKeyName = bindings is not null && bindings.TryGetValue("LockKey", out KeyCode key) ? EnumNames<KeyCode>.Name(key) : "",
            IsOwned = RuneCircle.IsOwned,
            Variations = rune => database is null ? [rune] : database.GetRuneVariations(rune),
            SelectionInfo = _selectionInfo,
        };
    }

    public void GenerateTooltipRuneArm(RuneArmProperty property, int points, int nextPrice, float pointScaling) =>
        Show("RuneArm", RuneTooltipText.RuneArm(Live(), property, points, nextPrice, pointScaling));

    public void GenerateTooltipUpgradeButton(int requiredRunePoints, RuneArm? runeArm, int tier, RuneType runeType, int level, int nextPrice) =>
        Show("UpgradeButton", RuneTooltipText.UpgradeButton(Live(), requiredRunePoints, runeArm?.property ?? default, runeArm?.GetInvestedPoints() ?? 0, tier, runeType, level, nextPrice));

    public void GenerateTooltipEmpty(int requiredRunePoints, RuneArm? runeArm, int tier, RuneType runeType, int level, int nextPrice) =>
        Show("Empty", RuneTooltipText.Empty(Live(), requiredRunePoints, runeArm?.property ?? default, runeArm?.GetInvestedPoints() ?? 0, tier, runeType, level, nextPrice));

    /// <summary>A rune's explanation; only the rune, the slot's points, the price and the source change the text.</summary>
    public void GenerateTooltipRune(Rune rune, int level, int nextPrice, int requiredRunePoints, int armPoints, RuneArm? runeArm, string caller) =>
        Show("Rune", RuneTooltipText.Rune(Live(), rune, level, nextPrice, caller));

    public void GenerateTooltipBuyRune(RuneType runeType, int tier, bool isUnavailable, int cost) =>
        Show("BuyRune", RuneTooltipText.BuyRune(Live(), runeType, tier, isUnavailable, cost));

    public void GenerateTooltipAdvancedProfession(Profession profession, int points, int price, RuneArm? runeArmReq1, RuneArm? runeArmReq2) =>
        Show("AdvancedProfession", RuneTooltipText.AdvancedProfession(Live(), profession, points, price,
            (runeArmReq1?.property ?? default, runeArmReq1?.GetInvestedPoints() ?? 0),
            (runeArmReq2?.property ?? default, runeArmReq2?.GetInvestedPoints() ?? 0)));

    private void Show(string request, (string Title, string Body) text)
    {
        LastRequest = request;
        Apply(text.Title, text.Body, activate: false);
        ShouldBeActive();
    }

    /// <summary>Shows the tooltip exactly when generated texts are to be shown, and makes it the active one.</summary>
    public void ShouldBeActive()
    {
        if (!_showTooltip)
        {
            GameObject.SetActive(false);
            return;
        }
        UpdateLayoutAndActivate();
        SetAsActiveTooltip();
    }

    /// <summary>Hides the tooltip a tenth of a second later.</summary>
    public System.Collections.IEnumerator DisableDelayed()
    {
        yield return new WaitForSeconds(0.1f);
        GameObject.SetActive(false);
    }
}
