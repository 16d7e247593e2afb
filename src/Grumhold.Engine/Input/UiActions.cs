namespace Grumhold.Engine.Input;

/// <summary>The input actions the event system reads: two axes it moves the selection with, and the
/// buttons that submit to and cancel the selection.</summary>
public readonly record struct UiActions(int Horizontal, int Vertical, int Submit, int Cancel);
