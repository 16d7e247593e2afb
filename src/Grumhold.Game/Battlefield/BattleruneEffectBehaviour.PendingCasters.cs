using System.Collections;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The full-screen battlerune effect; a stand-in replaced by the battle HUD. Its peak comes half a real
/// second after it starts (time stands still meanwhile) and ends the freeze; it hides 0.5 s later.
/// </summary>
public class BattleruneEffectBehaviour : Behaviour
{
    public const float PeakSeconds = 0.5f;

    private bool _showing;

    public string? playingState;

    public bool IsShowing => _showing;

    /// <summary>Starts the effect; false while the previous one still shows.</summary>
    public bool PlayEffect(string effectName)
    {
        if (_showing || !IsActiveAndEnabled)
            return false;
        _showing = true;
        playingState = effectName;
        StartCoroutine(Show());
        return true;
    }

    private IEnumerator Show()
    {
        yield return new WaitForSecondsRealtime(PeakSeconds);
        BattleManager.Require().EndBattleruneSpell();
        yield return new WaitForSecondsRealtime(0.5f);
        _showing = false;
        playingState = null;
    }
}
