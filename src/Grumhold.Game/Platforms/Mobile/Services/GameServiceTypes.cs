namespace Grumhold.Game.Platforms.Mobile;

/// <summary>How a sign-in ended.</summary>
public enum SignInStatus
{
    Success,
    InternalError,
    Canceled,
}

/// <summary>How a saved-game request ended.</summary>
public enum SavedGameStatus
{
    Success,
    TimeoutError,
    InternalError,
    AuthenticationError,
    BadInputError,
}

/// <summary>Where an open reads the saved game from.</summary>
public enum SavedGameDataSource
{
    ReadCacheOrNetwork,
    ReadNetworkOnly,
}

/// <summary>Which of the service's own competing copies an open keeps.</summary>
public enum SavedGameConflictStrategy
{
    UseLongestPlaytime,
    UseMostRecentlySaved,
}

/// <summary>The service's metadata of one saved game.</summary>
public sealed record SavedGameMetadata(string Filename, string? Description, TimeSpan TotalTimePlayed);

/// <summary>What a commit changes in the metadata beside the content.</summary>
public readonly record struct SavedGameUpdate(string Description, TimeSpan PlayedTime);

/// <summary>One achievement as the service reports it after a load.</summary>
public readonly record struct ServiceAchievement(string Id, double PercentCompleted, bool IsCompleted);
