using Grumhold.Engine;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// Short messages shown near the object that caused them ("inventory full", "sent to storage"). The
/// message widget listens to <see cref="OnInfoMessage"/>; every message is also logged, so a message
/// raised while no screen shows it is not silently gone.
/// </summary>
public static class InfoMessageManager
{
    // The running engine's: an engine that ends takes its listeners with it.
    private static MessageStatics Statics => EngineState.Current.Get<MessageStatics>();

    /// <summary>A message was asked for: its localisation key and the object it belongs to.</summary>
    public static event Action<string, GameObject>? OnInfoMessage
    {
        add => Statics.onInfoMessage += value;
        remove => Statics.onInfoMessage -= value;
    }

    /// <summary>Shows the message whose key is <paramref name="message"/> at <paramref name="sender"/>.</summary>
    public static void ShowInfoMessage(string message, GameObject sender)
    {
        Log.Info("Info message: " + message);
        Statics.onInfoMessage?.Invoke(message, sender);
    }

    private sealed class MessageStatics
    {
        public Action<string, GameObject>? onInfoMessage;
    }
}
