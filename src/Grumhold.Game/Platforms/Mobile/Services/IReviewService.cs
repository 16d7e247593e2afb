namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The store's in-app review flow. The store alone decides whether a review is shown; the game only
/// learns whether each step answered without an error.
/// </summary>
public interface IReviewService
{
    /// <summary>Asks for a review flow; the answer is the flow to launch, or an error code.</summary>
    void RequestReviewFlow(Action<ReviewAnswer> answered);

    /// <summary>Launches a flow the store handed out; the answer is none on success, else an error code.</summary>
    void LaunchReviewFlow(object flow, Action<string?> finished);
}

/// <summary>The store's answer to a review request: a flow to launch, or the error it gave.</summary>
public readonly record struct ReviewAnswer(object? Flow, string? Error);
