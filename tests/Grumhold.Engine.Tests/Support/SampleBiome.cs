/*
 * Serves SampleRecord as a field value and a map key.
 */
namespace Grumhold.Engine.Tests.Storage;

public enum SampleBiome
{
    Forest,
    MountainPass,
    Cave,
}
