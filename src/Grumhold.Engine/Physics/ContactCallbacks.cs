namespace Grumhold.Engine;

/// <summary>The six contact callbacks as flags, so the dispatcher can skip behaviours that want none.</summary>
[Flags]
internal enum ContactCallbacks
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    Unknown = 1 << 30,
}
