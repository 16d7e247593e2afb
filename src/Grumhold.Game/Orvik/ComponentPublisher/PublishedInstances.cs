namespace Orvik.Common;

/// <summary>Writes the static <c>Instance</c> of a publishing base into the running game's state.</summary>
internal static class PublishedInstances
{
    public static void Set(Type key, object? value)
    {
        if (value is not null)
        {
            OrvikState.Require().Instances[key] = value;
            return;
        }
        // Emptying needs no state: a game that never published has nothing to empty.
        OrvikState.Current?.Instances.Remove(key);
    }
}
