namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// What a developer screen opens on: a new clan, drawn from <paramref name="Seed"/> when given (none: a
/// different clan each time), or the run saved in banner slot <paramref name="ContinueSlot"/> of the
/// save root, restored as the title's "Continue" restores it. The screens that need no run ignore both.
/// </summary>
public sealed record DevScreenStart(int? Seed = null, int? ContinueSlot = null);
