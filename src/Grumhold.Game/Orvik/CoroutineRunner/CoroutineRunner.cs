using System.Collections;
using Grumhold.Engine;

namespace Orvik.Common;

/// <summary>
/// The one host on which any code, component or not, runs a routine that spans frames and later stops
/// it by handing back the same routine object. Made on first use on an object of its own, kept across
/// scene loads. Running a routine object that is still running stops that run first, and the new run
/// goes on from the step the routine object had reached.
/// </summary>
public sealed class CoroutineRunner : ComponentPublishBehaviour<CoroutineRunner>
{
    public const string ObjectName = "Coroutine Runner";

    /// <summary>Each routine object run here, with the handle of its run. A routine that ends by itself keeps its entry.</summary>
    internal static Dictionary<IEnumerator, Routine?> Coroutines => OrvikState.Require().Coroutines;

    public override void ResetStatics()
    {
        base.ResetStatics();
        OrvikState.Current?.Coroutines.Clear();
    }

    /// <summary>Makes the host unless an alive one is published.</summary>
    public static void CreateInstance()
    {
        if (ComponentPublisher.TryGetComponent<CoroutineRunner>(out _))
            return;
        var host = new GameObject();
        host.AddComponent<CoroutineRunner>();
        host.Name = ObjectName;
        DontDestroyOnLoad(host);
    }

    /// <summary>Runs the routine on the host: its first step now, inside this call.</summary>
    public static void Run(IEnumerator instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        CreateInstance();
        Stop(instance);
        var routine = Instance!.StartCoroutine(instance);
        Coroutines[instance] = routine;
    }

    /// <summary>Stops the run of this very routine object and forgets it; quiet when there is nothing to stop.</summary>
    public static void Stop(IEnumerator instance)
    {
        var host = Instance;
        if (!host.IsAlive() || instance is null || !Coroutines.TryGetValue(instance, out var handle))
            return;
        try
        {
            if (handle is not null)
            {
                host.StopCoroutine(handle);
                Coroutines.Remove(instance);
            }
        }
        catch (InvalidOperationException)
        {
            // Stopping never fails its caller: a host torn down with its engine has nothing left to stop.
        }
    }

    protected override void OnWithdraw()
    {
        StopAllCoroutines();
        OrvikState.Current?.Coroutines.Clear();
    }
}
