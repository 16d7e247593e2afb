/*
 * Checks the record of compiled methods from both ends: a file written, read and warmed, and a
 * live recorder listening while a method compiles. The first test mixes entries that resolve with
 * entries that do not, adds damaged lines, and follows them through Write, Read and Warm in a
 * temporary folder. The second starts a recorder, forces a compile, waits until it has been heard
 * and inspects what Stop returns.
 */
using System.Runtime.CompilerServices;
using Grumhold.Engine.UI;

namespace Grumhold.Desktop.Tests;

/// <summary>The record of the methods a start compiles: what it keeps, what it reads back, and what it passes over.</summary>
public sealed class StartupMethodsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("grumhold-startup-methods-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Tokens are looked up at run time because a rebuilt assembly may number its methods
    /// differently. The lookup is by name alone, so it needs a public method without overloads: two
    /// matches would throw.
    /// </summary>
    private static int TokenOf(Type type, string method) => type.GetMethod(method)!.MetadataToken;

    [Fact]
    public void A_record_is_read_back_by_its_own_build_only_and_compiles_what_still_names_a_method()
    {
        string path = Path.Combine(folder.FullName, StartupMethods.FileName);
        StartupMethods.Entry[] good =
        [
            new("Grumhold.Engine", "Grumhold.Engine.UI.UiRect", TokenOf(typeof(UiRect), nameof(UiRect.Contains))),
            // A generic type's methods as the runtime names them: value arguments, and shared code for references.
            new("System.Private.CoreLib", "System.Collections.Generic.List`1[Grumhold.Engine.UI.UiRect]", TokenOf(typeof(List<>), "Clear")),
            new("System.Private.CoreLib", "System.Collections.Generic.Dictionary`2[System.__Canon,System.Int32]", TokenOf(typeof(Dictionary<,>), "Clear")),
        ];
        // Well-formed entries that fail to resolve, each for a different reason: unknown type,
        // unknown assembly, a token out of range, another type's token, an unknown type argument,
        // one type argument too many, and a name cut off at its bracket.
        StartupMethods.Entry[] stale =
        [
            new("Grumhold.Engine", "Grumhold.Engine.NoSuchType", 0x06000001),
            new("No.Such.Assembly", "No.Such.Type", 0x06000001),
            new("Grumhold.Engine", "Grumhold.Engine.UI.UiRect", 0x7fffffff),
            // A token of another type's method is passed over too.
            new("Grumhold.Engine", "Grumhold.Engine.UI.UiRect", TokenOf(typeof(UiScreen), nameof(UiScreen.SetSize))),
            new("System.Private.CoreLib", "System.Collections.Generic.List`1[No.Such.Type]", TokenOf(typeof(List<>), "Clear")),
            new("System.Private.CoreLib", "System.Collections.Generic.List`1[System.Int32,System.Int32]", TokenOf(typeof(List<>), "Clear")),
            new("System.Private.CoreLib", "System.Collections.Generic.List`1[", TokenOf(typeof(List<>), "Clear")),
        ];
        StartupMethods.Write(path, "this-build", [.. good, .. stale]);
        // Damaged lines among them are not read at all.
        File.AppendAllLines(path, ["", "one field", "Grumhold.Engine\tGrumhold.Engine.UI.UiRect\tnot a token", "\t\t\t"]);

        Assert.Null(StartupMethods.Read(path, "another-build"));
        Assert.Null(StartupMethods.Read(Path.Combine(folder.FullName, "missing"), "this-build"));
        string huge = Path.Combine(folder.FullName, "huge");
        File.Copy(path, huge);
        // The copy still begins with the valid record and differs only in its length, 64 * 2^20 =
        // 67,108,864 bytes.
        using (var grown = File.OpenWrite(huge))
            grown.SetLength(64L << 20);
        Assert.Null(StartupMethods.Read(huge, "this-build"));
        var read = StartupMethods.Read(path, "this-build")!;
        // Read hands back the stale entries too, in the order written, without resolving them.
        // That happens in Warm, which counts 3 of these 10.
        Assert.Equal([.. good, .. stale], read);
        Assert.Equal(good.Length, StartupMethods.Warm(read));
    }

    [Fact]
    public void A_start_that_records_names_each_method_compiled_once_with_its_assembly()
    {
        // The recorder has to exist before the compile below, as it is to hear that compile
        // happen.
        var recorder = new StartupMethods.Recorder();
        // Compiled for the first time here, twice over: the record names it once.
        RuntimeHelpers.PrepareMethod(typeof(FirstCompiled).GetMethod(nameof(FirstCompiled.Sum))!.MethodHandle);
        Assert.Equal(3, FirstCompiled.Sum(1, 2));
        var sum = new StartupMethods.Entry("Grumhold.Desktop.Tests", typeof(FirstCompiled).FullName!, TokenOf(typeof(FirstCompiled), nameof(FirstCompiled.Sum)));
        // Compiles may be reported with a delay, so the test polls for up to 20 seconds. Running
        // out of time does not fail here but at the Single check below.
        var heard = System.Diagnostics.Stopwatch.StartNew();
        while (!recorder.Heard(sum.Type, sum.Token) && heard.Elapsed < TimeSpan.FromSeconds(20))
            Thread.Sleep(20);

        var entries = recorder.Stop();

        Assert.Single(entries, e => e == sum);
        Assert.Equal(entries.Count, entries.Distinct().Count());
    }

    private static class FirstCompiled
    {
        /// <summary>
        /// Inlined into its caller, Sum might not be compiled as a method of its own, and there
        /// would be nothing to hear.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Sum(int a, int b) => a + b;
    }
}
