using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

// The freeze around a battlerune's spell; replaced by the battle controller's developer (who also
// dims the light and restores the chosen battle speed).
public partial class BattleManager
{
    private float _speedBeforeBattlerune = 1f;
    private bool _battleruneActive;

    /// <summary>Stops the battle's time while a battlerune's spell shows; replaced by the battle controller.</summary>
    public void StartBattleruneSpell()
    {
        if (!_battleruneActive)
            _speedBeforeBattlerune = Time.TimeScale;
        _battleruneActive = true;
        Time.TimeScale = 0f;
    }

    /// <summary>Lets time run again at the speed it had; replaced by the battle controller.</summary>
    public void EndBattleruneSpell()
    {
        if (!_battleruneActive)
            return;
        _battleruneActive = false;
        Time.TimeScale = _speedBeforeBattlerune;
    }
}
