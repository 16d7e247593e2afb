using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>Looks of the spell projectiles: a state that the template's animator lacks is no look, not an error.</summary>
internal static class SpellLook
{
    public static void Play(Animator? animator, string state, float normalizedTime = float.NegativeInfinity)
    {
        if (animator is not null && animator.HasState(state))
            animator.Play(state, -1, normalizedTime);
    }
}
