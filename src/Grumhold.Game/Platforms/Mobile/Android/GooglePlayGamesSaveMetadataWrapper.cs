namespace Grumhold.Game.Platforms.Mobile.Android;

/// <summary>The service's metadata of a saved game, as the platform-neutral metadata.</summary>
public sealed class GooglePlayGamesSaveMetadataWrapper(SavedGameMetadata? googlePlayMetadata) : IPlatformSaveGameMetadata
{
    private readonly SavedGameMetadata? _googlePlayMetadata = googlePlayMetadata;

    public SavedGameMetadata? GooglePlayMetadata => _googlePlayMetadata;

    public string Description => _googlePlayMetadata?.Description ?? "";

    public object? PlatformSpecificMetadata => _googlePlayMetadata;
}
