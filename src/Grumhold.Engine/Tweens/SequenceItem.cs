namespace Grumhold.Engine.Tweens;

/// <summary>One part of a sequence: a tween or a callback, at its start time within the sequence.</summary>
internal readonly record struct SequenceItem(float Start, Tweener? Tween, Action? Callback);
