namespace Grumhold.Game.Platforms.Mobile.Ios;

/// <summary>A cloud save's metadata on iOS: its description alone.</summary>
public sealed class CloudKitSaveMetadataWrapper(string description) : IPlatformSaveGameMetadata
{
    public string Description { get; } = description ?? "";

    public object? PlatformSpecificMetadata => null;
}
