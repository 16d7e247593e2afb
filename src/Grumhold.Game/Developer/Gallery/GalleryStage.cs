using Grumhold.Engine;

namespace Grumhold.Game.Developer.Gallery;

/// <summary>Fills the gallery's pieces that clear themselves when they wake, once they have.</summary>
public sealed class GalleryStage : Behaviour
{
    public Action? fill;

    protected override void Start() => fill?.Invoke();
}
