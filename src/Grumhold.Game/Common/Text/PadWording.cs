namespace Grumhold.Game.Common;

/// <summary>Texts that a gamepad player reads in the pad's own wording (the "Switch" table).</summary>
public static class PadWording
{
    /// <summary>The pad's text while the gamepad is in use, otherwise the keyboard and mouse text.</summary>
    public static TextKey Choose(TextKey keyboard, TextKey pad) =>
        MainManager.CurrentControlScheme == EControlScheme.Gamepad ? pad : keyboard;
}
