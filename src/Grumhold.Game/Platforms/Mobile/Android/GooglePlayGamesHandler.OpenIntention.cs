namespace Grumhold.Game.Platforms.Mobile.Android;

public sealed partial class GooglePlayGamesHandler
{
    /// <summary>What an open of the saved game is for.</summary>
    public enum OpenIntention
    {
        Read = 0,
        Write = 1,
        Delete = 2,
    }

    /// <summary>One saved-game request: its own intention and, for a write, its own bundle.</summary>
    private sealed record SavedGameRequest(OpenIntention Intention, MobileSaveGame? Bundle);
}
