/*
 * Ties a HUD button to one battlerune's automatic use. Building the tooltip text reads the stored
 * setting for battleruneName and then runs the click handler once, so the manager and the
 * animation match that setting. Later presses flip the flag and pass it on the same way.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>A battlerune's automatic use on or off; the choice is a player setting.</summary>
public class IconActivateBattlerune : BattleHudButton
{
    /// <summary>"Inferno", "Celestial Arrows" or "Cataclysm".</summary>
    public string battleruneName = BattleruneManager.Inferno;
    public BattleruneManager? _battleruneManager;

    private Animator? _animator;
    private bool _toggleOn = true;

    public bool ToggleOn => _toggleOn;

    /// <summary>The animation state played last.</summary>
    public string? LastPlayed { get; private set; }

    public override TooltipCorner Corner => TooltipCorner.TopLeft;

    protected override void Awake()
    {
        base.Awake();
        _animator = GetComponent<Animator>();
        // A manager assigned before Awake is kept; otherwise the parents are searched, and without
        // one a press only changes the flag and the animation.
        _battleruneManager ??= GetComponentInParent<BattleruneManager>();
    }

    /// <summary>
    /// More than a text builder: each call rereads the setting, overwrites _toggleOn and notifies
    /// the manager.
    /// </summary>
    protected override void CreateTooltipText()
    {
        var settings = SaveDataManager.Require().playerSettings;
        (string key, _toggleOn) = battleruneName switch
        {
            BattleruneManager.CelestialArrows => ("BattleruneCelestialArrows", settings.battleRuneCelestialArrowsAuto),
            BattleruneManager.Cataclysm => ("BattleruneCataclysm", settings.battleRuneCataclysmAuto),
            _ => ("BattleruneInferno", settings.battleRuneInfernoAuto),
        };
        string toggle = GamepadScheme ? SwitchTexts.BattleruneToggle.LocalizedOrKey() : BattlefieldTexts.BattleruneToggle.LocalizedOrKey();
        _tooltipText = BattlePreparationTexts.Key(key).LocalizedOrKey() + "\n\n" + toggle;
        // Inverted here and back by the press, which hands the stored choice to the battlerunes.
        _toggleOn = !_toggleOn;
        // With a stored true, the flag goes true, false, then true again in SymbolClicked.
        SymbolClicked();
    }

    protected override void SymbolClicked()
    {
        _toggleOn = !_toggleOn;
        _battleruneManager?.BattleruneClicked(battleruneName, _toggleOn);
        // Recorded even when no animator has the state.
        LastPlayed = _toggleOn ? "battlerune_activated" : "battlerune_deactivated";
        if (_animator?.HasState(LastPlayed) == true)
            _animator.Play(LastPlayed);
    }

    public override void ShowTooltip() => hudTooltip?.ShowAt(BuildTooltipText(), Transform.Position);
}
