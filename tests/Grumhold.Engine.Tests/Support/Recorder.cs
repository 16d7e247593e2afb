using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Core;

/// <summary>A behaviour that writes each callback it gets into a shared journal.</summary>
internal class Recorder : Behaviour
{
    [ThreadStatic] private static List<string>? journal;

    /// <summary>Per thread, so test classes running side by side keep their own.</summary>
    public static List<string> Journal => journal ??= [];

    public int Value;

    public string Id = "r";

    protected override void Awake() => Journal.Add($"{Id}.Awake value={Value}");

    protected override void OnEnable() => Journal.Add($"{Id}.OnEnable");

    protected override void Start() => Journal.Add($"{Id}.Start value={Value}");

    protected override void FixedUpdate() => Journal.Add($"{Id}.FixedUpdate");

    protected override void Update() => Journal.Add($"{Id}.Update");

    protected override void LateUpdate() => Journal.Add($"{Id}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Id}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Id}.OnDestroy");
}
