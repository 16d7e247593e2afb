using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

public partial class DwarfOutfitter
{
    /// <summary>One layer of the look: its slot, its sprite animator and its renderer.</summary>
    public readonly record struct AnimatorPair(AnimatorRole role, Animator? animator, SpriteRenderer? spriteRenderer);
}
