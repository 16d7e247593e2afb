using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>Automatic endless waves on or off; only endless battles show it.</summary>
public class ButtonAutoprogress : BattleHudButton
{
    private Animator? _animator;
    private bool _toggleOn;

    public bool ToggleOn => _toggleOn;

    public override TooltipCorner Corner => TooltipCorner.TopRight;

    protected override void Awake()
    {
        base.Awake();
        _animator = GetComponent<Animator>();
        if (MainManager.Require().battleType != MainManager.BattleType.Endless)
        {
            GameObject.SetActive(false);
            return;
        }
        // The opposite of the saved choice: the press at start flips it back and hands it to the battle.
        _toggleOn = SaveDataManager.Require().playerSettings.autoprogressBattle != "on";
    }

    protected override void Start()
    {
        base.Start();
        SymbolClicked();
    }

    protected override void SymbolClicked()
    {
        _toggleOn = !_toggleOn;
        BattleManager.Require().ToggleAutoprogression(_toggleOn);
        if (_animator?.HasState(_toggleOn ? "autoprogress_activated" : "autoprogress_deactivated") == true)
            _animator.Play(_toggleOn ? "autoprogress_activated" : "autoprogress_deactivated");
    }

    protected override void CreateTooltipText() => _tooltipText = BattlefieldTexts.AutoprogressToggleDescription.LocalizedOrKey();
}
