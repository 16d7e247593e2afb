/*
 * Holds the public field that SampleRecord inherits and Filled overwrites.
 */
namespace Grumhold.Engine.Tests.Storage;

public class SampleBase
{
    public string version = "v0.0.0";
}
