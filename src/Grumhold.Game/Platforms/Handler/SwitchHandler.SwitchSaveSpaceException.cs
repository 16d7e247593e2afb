namespace Grumhold.Game.Platforms.Handler;

public sealed partial class SwitchHandler
{
    /// <summary>For a console port whose save space is full; nothing in this build raises it.</summary>
    public sealed class SwitchSaveSpaceException(string message) : Exception(message);
}
