namespace Grumhold.Game.Platforms;

/// <summary>The metadata of a cloud save: its description, and the platform's own record behind it.</summary>
public interface IPlatformSaveGameMetadata
{
    string Description { get; }

    object? PlatformSpecificMetadata { get; }
}
