using Grumhold.Engine;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// Short messages shown near the object that caused them ("inventory full", "sent to storage"). The
/// message widget listens to <see cref="OnInfoMessage"/>; every message is also logged, so a message
/// raised while no screen shows it is not silently gone.
/// </summary>
public static class InfoMessageManager
{
    [ThreadStatic] private static Action<string, GameObject>? onInfoMessage;

    /// <summary>A message was asked for: its localisation key and the object it belongs to.</summary>
    public static event Action<string, GameObject>? OnInfoMessage
    {
        add => onInfoMessage += value;
        remove => onInfoMessage -= value;
    }

    /// <summary>Shows the message whose key is <paramref name="message"/> at <paramref name="sender"/>.</summary>
    public static void ShowInfoMessage(string message, GameObject sender)
    {
        Log.Info("Info message: " + message);
        onInfoMessage?.Invoke(message, sender);
    }
}
