using System.Diagnostics.Tracing;

namespace Grumhold.Bench;

/// <summary>
/// Marks the measured span of each battle in a trace, so an allocation or CPU trace taken with
/// dotnet-trace (provider "Grumhold-Bench") can be cut to the frames the figures come from.
/// </summary>
[EventSource(Name = "Grumhold-Bench")]
internal sealed class MeasureEvents : EventSource
{
    public static readonly MeasureEvents Log = new();

    [Event(1)]
    public void MeasureStart(string scenario) => WriteEvent(1, scenario);

    [Event(2)]
    public void MeasureStop(string scenario) => WriteEvent(2, scenario);
}
