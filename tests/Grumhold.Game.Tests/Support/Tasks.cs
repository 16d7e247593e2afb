namespace Grumhold.Game.Tests.Common;

/// <summary>The outcome of a task that the frames or the scripted answers have already completed.</summary>
internal static class Tasks
{
    public static T Done<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, "the task has not completed: " + task.Status);
        return task.Result;
    }
}
