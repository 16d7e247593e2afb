/*
 * Nests inside SampleRecord, both directly and as a map value.
 */
namespace Grumhold.Engine.Tests.Storage;

public class SampleNested
{
    public string title = "Bucket";
    public int rarity;
    public List<int> values = [];
    public List<SampleBiome> biomes = [];
}
