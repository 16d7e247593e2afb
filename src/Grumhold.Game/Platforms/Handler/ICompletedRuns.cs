namespace Grumhold.Game.Platforms.Handler;

/// <summary>The runs the platform knows as finished: a slot whose run is among them is offered as a new one.</summary>
public interface ICompletedRuns
{
    bool IsRunCompleted(Guid runId);
}
