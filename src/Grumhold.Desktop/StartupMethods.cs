using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Grumhold.Engine;
using Grumhold.Engine.Storage;

namespace Grumhold.Desktop;

/// <summary>
/// The methods a start compiles, recorded once for each build of the game in the player's save folder,
/// and compiled ahead on a few workers at every later start, in the order the start first needed them,
/// so that the main thread mostly finds its code ready. The runtime's own record
/// (<see cref="StartupJitProfile"/>) is replayed on a single thread, which the main thread outruns;
/// several workers keep ahead of it (a fifth less time to the title as built). A start that compiles
/// little (the published host, precompiled) is not worth the workers' own start.
/// </summary>
/// <remarks>
/// The record names methods by assembly, type and metadata token, and nothing in it is run: each method
/// is only compiled. A line that no longer names a method is passed over, and a record of another build
/// (or damaged beyond its header) is recorded again at this start. The start that records listens to the
/// runtime's compilation events until the title is shown, then stops listening.
/// </remarks>
internal static class StartupMethods
{
    /// <summary>The record's name in the save folder.</summary>
    public const string FileName = "startup.methods";

    private const string Header = "grumhold start-up methods 1";

    /// <summary>Lines past this are not read: a record of the start is a few thousand.</summary>
    private const int MostLines = 60_000;

    /// <summary>A larger file is not a record of this game's start (one is under a megabyte).</summary>
    private const long MostBytes = 16 << 20;

    /// <summary>A start that compiles fewer gains nothing by it: the published host, precompiled, compiles
    /// about 300 methods to the title (most on the thread pool), and loading the workers' assemblies and
    /// types cost its title about 20 ms; the host as built compiles about 7,600.</summary>
    private const int WorthWarming = 2_000;

    private static Recorder? recorder;

    private static string Shared => Path.Combine(SaveRoot.Resolve(), FileName);

    /// <summary>This build's identity: a record of another build is not used.</summary>
    public static string Build { get; } = string.Join(",",
        new[] { typeof(StartupMethods).Assembly, typeof(EngineCore).Assembly, typeof(Grumhold.Game.Common.GameStartup).Assembly }
            .Select(a => a.ManifestModule.ModuleVersionId.ToString("N")));

    /// <summary>As early as the game's start is known: compiles ahead what this build's record lists, or records this start.</summary>
    public static void Begin()
    {
        try
        {
            if (Read(Shared, Build) is not { } methods)
                recorder = new Recorder();
            else if (methods.Count >= WorthWarming)
                WarmOnWorkers(methods, Math.Clamp(Environment.ProcessorCount - 1, 0, 4));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Start-up: no start-up methods compiled ahead this time: {e.Message}");
        }
    }

    /// <summary>Once the title is on the screen: a start that recorded keeps its record.</summary>
    public static void End()
    {
        if (Interlocked.Exchange(ref recorder, null) is not { } recording)
            return;
        // Beside the shared record first, then renamed over it: nobody reads half a record.
        string aside = $"{Shared}.{Environment.ProcessId}.writing";
        try
        {
            Write(aside, Build, recording.Stop());
            File.Move(aside, Shared, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Start-up: the start-up methods were not recorded: {e.Message}");
            try
            {
                File.Delete(aside);
            }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException)
            {
                // A few hundred kilobytes left beside the records; the next start that records writes its own.
            }
        }
    }

    /// <summary>A start that ends before the title records nothing.</summary>
    public static void Discard() => Interlocked.Exchange(ref recorder, null)?.Stop();

    /// <summary>One compiled method: its assembly, its type as the runtime names it (a generic type with its
    /// arguments in brackets, shared code's as <c>System.__Canon</c>) and its token.</summary>
    internal readonly record struct Entry(string Assembly, string Type, int Token);

    /// <summary>The record at a path when it is this build's, else none.</summary>
    internal static List<Entry>? Read(string path, string build)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length > MostBytes)
            return null;
        using var reader = new StreamReader(path);
        if (reader.ReadLine() != $"{Header} {build}")
            return null;
        var entries = new List<Entry>();
        while (entries.Count < MostLines && reader.ReadLine() is { } line)
        {
            var parts = line.Split('\t');
            if (parts.Length >= 3 && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int token))
                entries.Add(new Entry(parts[0], parts[1], token));
        }
        return entries;
    }

    internal static void Write(string path, string build, IEnumerable<Entry> entries)
    {
        using var writer = new StreamWriter(path);
        writer.WriteLine($"{Header} {build}");
        foreach (var e in entries)
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{e.Assembly}\t{e.Type}\t{e.Token}"));
    }

    /// <summary>Compiles the methods listed, every <paramref name="stride"/>-th from <paramref name="first"/>;
    /// returns how many it compiled. Lines that name nothing compilable are passed over.</summary>
    internal static int Warm(IReadOnlyList<Entry> entries, int first = 0, int stride = 1, Types? types = null)
    {
        types ??= new Types(entries);
        int compiled = 0;
        for (int i = first; i < entries.Count; i += stride)
        {
            try
            {
                if (Compile(entries[i], types))
                    compiled++;
            }
            catch (Exception e) when (Unresolvable(e))
            {
                // A method of an earlier shape, or one the runtime will not compile ahead: the main thread compiles it when it comes.
            }
        }
        return compiled;
    }

    // What reflection throws for a name, a token or an assembly that no longer fits.
    private static bool Unresolvable(Exception e) => e is ArgumentException or BadImageFormatException or TypeLoadException
        or MissingMemberException or FileNotFoundException or FileLoadException or InvalidOperationException or NotSupportedException;

    private static void WarmOnWorkers(List<Entry> entries, int workers)
    {
        if (workers == 0 || entries.Count == 0)
            return;
        // The record's assemblies are loaded by the first worker to need them, not on the main thread.
        var types = new Lazy<Types>(() => new Types(entries), LazyThreadSafetyMode.ExecutionAndPublication);
        for (int w = 0; w < workers; w++)
        {
            int first = w;
            new Thread(() =>
            {
                try
                {
                    Warm(entries, first, workers, types.Value);
                }
                catch (Exception e)
                {
                    // Compiling ahead only saves time: whatever goes wrong with it, the main thread compiles as it would have.
                    Log.Info($"Start-up: compiling ahead stopped: {e.Message}");
                }
            }) { IsBackground = true, Name = $"start-up compile {first}" }.Start();
        }
    }

    private static bool Compile(Entry entry, Types types)
    {
        if (types.Parse(entry.Type) is not { ContainsGenericParameters: false } type)
            return false;
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        var method = definition.Module.ResolveMethod(entry.Token);
        if (method is null || method.IsGenericMethodDefinition || method.IsAbstract || method.DeclaringType != definition)
            return false;
        if (type.IsGenericType)
        {
            var closed = MethodBase.GetMethodFromHandle(method.MethodHandle, type.TypeHandle)!;
            RuntimeHelpers.PrepareMethod(closed.MethodHandle, [.. type.GenericTypeArguments.Select(a => a.TypeHandle)]);
        }
        else
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        return true;
    }

    /// <summary>Types by the runtime's names, found in the record's assemblies (loaded first) and those already loaded.</summary>
    internal sealed class Types
    {
        private readonly ConcurrentDictionary<string, Type?> found = new(StringComparer.Ordinal);
        private readonly Assembly[] assemblies;

        public Types(IEnumerable<Entry> entries)
        {
            foreach (string name in entries.Select(e => e.Assembly).Distinct(StringComparer.Ordinal))
            {
                try
                {
                    Assembly.Load(name);
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException or ArgumentException)
                {
                    // Not part of this game any more: its lines are passed over.
                }
            }
            assemblies = AppDomain.CurrentDomain.GetAssemblies();
        }

        // "Name`2[Argument,Other`1[Inner]]": a generic type made from its arguments.
        public Type? Parse(string name) => found.GetOrAdd(name, n =>
        {
            int open = n.IndexOf('[', StringComparison.Ordinal);
            if (open < 0 || !n.EndsWith(']'))
                return Named(n);
            if (Named(n[..open]) is not { IsGenericTypeDefinition: true } definition)
                return null;
            var arguments = new List<Type>();
            int depth = 0, start = open + 1;
            for (int i = open + 1; i < n.Length - 1; i++)
            {
                char c = n[i];
                if (c == '[')
                    depth++;
                else if (c == ']')
                    depth--;
                else if (c == ',' && depth == 0)
                {
                    if (Parse(n[start..i]) is not { } argument)
                        return null;
                    arguments.Add(argument);
                    start = i + 1;
                }
            }
            if (Parse(n[start..^1]) is not { } last)
                return null;
            arguments.Add(last);
            try
            {
                return arguments.Count == definition.GetGenericArguments().Length ? definition.MakeGenericType([.. arguments]) : null;
            }
            catch (ArgumentException)
            {
                return null; // shared code's arguments stood in by object, against a constraint
            }
        });

        private Type? Named(string name)
        {
            if (name == "System.__Canon")
                return typeof(object);
            foreach (var a in assemblies)
            {
                if (a.GetType(name, throwOnError: false) is { } t)
                    return t;
            }
            return null;
        }
    }

    /// <summary>Listens to the runtime's compilations until stopped, and names each method compiled.</summary>
    internal sealed class Recorder : EventListener
    {
        private const EventKeywords Jit = (EventKeywords)0x10;
        private readonly ConcurrentQueue<(string Type, int Token)> compiled = new();
        private volatile bool stopped;

        /// <summary>Whether it has heard of a method's compilation yet (the runtime tells of them a little later).</summary>
        public bool Heard(string type, int token) => compiled.Contains((type, token));

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, Jit);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (stopped || e.EventName is null || !e.EventName.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) || e.PayloadNames is not { } names)
                return;
            int type = names.IndexOf("MethodNamespace"), token = names.IndexOf("MethodToken");
            if (type < 0 || token < 0 || e.Payload?[type] is not string typeName || typeName == "dynamicClass")
                return;
            compiled.Enqueue((typeName, Convert.ToInt32(e.Payload[token], CultureInfo.InvariantCulture)));
        }

        /// <summary>Stops listening; the methods compiled so far, each once, in the order first compiled,
        /// with the assembly that defines each one's type.</summary>
        public List<Entry> Stop()
        {
            stopped = true;
            Dispose();
            var seen = new HashSet<(string, int)>();
            var entries = new List<Entry>();
            var types = new Types([]);
            foreach (var (typeName, token) in compiled)
            {
                if (token == 0 || !seen.Add((typeName, token)))
                    continue;
                try
                {
                    if (types.Parse(typeName) is not { } type)
                        continue;
                    var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
                    if (definition.Assembly.GetName().Name is { } assembly)
                        entries.Add(new Entry(assembly, typeName, token));
                }
                catch (Exception e) when (Unresolvable(e))
                {
                    // A type the runtime names in a way reflection cannot find again: left out of the record.
                }
            }
            return entries;
        }
    }
}
