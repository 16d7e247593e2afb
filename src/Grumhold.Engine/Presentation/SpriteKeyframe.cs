namespace Grumhold.Engine;

/// <summary>From <see cref="Time"/> seconds into a clip, the renderer shows <see cref="Sprite"/>.</summary>
public readonly record struct SpriteKeyframe(float Time, Sprite? Sprite);
