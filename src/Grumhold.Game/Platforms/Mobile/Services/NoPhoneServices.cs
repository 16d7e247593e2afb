namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// What a phone handler gets where no phone provides a service (this machine, the tests that set none):
/// the screen setting is forgotten, the store says no, the media store refuses.
/// </summary>
internal sealed class NoPhoneServices : IDisplaySleep, IReviewService, IMediaStore
{
    public const string Unavailable = "unavailable";

    public void KeepAwake(bool awake)
    {
    }

    public void RequestReviewFlow(Action<ReviewAnswer> answered) => answered(new ReviewAnswer(null, Unavailable));

    public void LaunchReviewFlow(object flow, Action<string?> finished) => finished(Unavailable);

    public void Delete(string displayName, string relativePath) => throw NoMediaStore();

    public Stream Insert(string displayName, string mimeType, string relativePath, out object entry) => throw NoMediaStore();

    public void Publish(object entry) => throw NoMediaStore();

    private static InvalidOperationException NoMediaStore() => new("this device has no media store");
}
