/*
 * Keys SampleRecord.stats; Filled leaves INT out.
 */
namespace Grumhold.Engine.Tests.Storage;

public enum SampleStat
{
    STR,
    DEX,
    INT,
    lowerCase,
}
