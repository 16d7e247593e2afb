namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// What a developer screen opens on: a new clan, drawn from <paramref name="Seed"/> when given (none: a
/// different clan each time), or the run saved in banner slot <paramref name="ContinueSlot"/> of the
/// save root, restored as a banner's "Continue" restores it; with <paramref name="TutorialStep"/> the
/// run is in the guided first run at that step (the step is not part of a save, so a saved run never
/// brings one). The screens that need no run ignore all three.
/// </summary>
public sealed record DevScreenStart(int? Seed = null, int? ContinueSlot = null, int? TutorialStep = null)
{
    /// <summary>The guided first run's last step: the event map's battle choice.</summary>
    public const int LastTutorialStep = 18;
}
