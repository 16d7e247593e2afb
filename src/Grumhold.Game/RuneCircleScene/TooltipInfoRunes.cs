using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The rune circle's tooltip: the arms, nodes, holders and professions ask it for their explanation.
/// Their texts are not written yet, so each request is noted and the tooltip stays hidden rather than
/// showing an empty frame.
/// </summary>
public sealed class TooltipInfoRunes : RichTooltip
{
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

    /// <summary>The screen's tooltip in the running engine, or none.</summary>
    // Found once while hidden: a tooltip wakes only when first shown.
    public static TooltipInfoRunes? Instance =>
        _instance is { IsDestroyed: false } tip ? tip
        : (_instance = GameObject.FindObjectsOfType<TooltipInfoRunes>(includeInactive: true).FirstOrDefault());

    /// <summary>What the last request was for ("RuneArm", "UpgradeButton", …), for the screen's checks.</summary>
    public string LastRequest { get; private set; } = "";

    protected override void Awake()
    {
        base.Awake();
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
    }

    public void GenerateTooltipRuneArm(RuneArmProperty property, int points, int nextPrice, float pointScaling) => Note("RuneArm");

    public void GenerateTooltipUpgradeButton(int requiredRunePoints, RuneArm? runeArm, int tier, RuneType runeType, int level, int nextPrice) => Note("UpgradeButton");

    public void GenerateTooltipEmpty(int requiredRunePoints, RuneArm? runeArm, int tier, RuneType runeType, int level, int nextPrice) => Note("Empty");

    public void GenerateTooltipRune(Rune rune, int level, int nextPrice, int requiredRunePoints, int armPoints, RuneArm? runeArm, string caller) => Note("Rune");

    public void GenerateTooltipAdvancedProfession(Profession profession, int points, int price, RuneArm? runeArmReq1, RuneArm? runeArmReq2) => Note("AdvancedProfession");

    private void Note(string request) => LastRequest = request;
}
