using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Soak;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// The save fixtures of one test class, written once by the game along the road (as the soak tool and the
/// road bench write them) into a scratch folder that goes with the class.
/// </summary>
public sealed class SoakFixtureRoots : IDisposable
{
    private readonly SoakWork work = new();
    private readonly Dictionary<string, IReadOnlyList<string>> summaries = [];

    public SoakFixtureRoots()
    {
        foreach (string name in DevFixtures.Names)
            summaries[name] = DevFixtures.Write(name, Path.Combine(work.Root, name), Path.Combine(EnglishTables.RepositoryRoot, "assets"));
    }

    /// <summary>The folder that holds the named fixture; copy it before changing anything in it.</summary>
    public string RootOf(string name) => Path.Combine(work.Root, name);

    /// <summary>The run the fixture saved, as a continue of its slot prints it.</summary>
    public IReadOnlyList<string> SummaryOf(string name) => summaries[name];

    /// <summary>A fresh scratch folder for one test.</summary>
    public string Scratch() => work.Folder("scratch-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => work.Dispose();
}
