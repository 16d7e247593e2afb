namespace Grumhold.Window.Tests;

/// <summary>
/// A run that counts frames (an input script and <c>--frames</c>) plays the same frames, each of 1/60 s of
/// game time, whatever the window's frame rate: at the settings' highest rate it plays them in half the
/// time. Only for runs whose every move and look is by frame number and whose pictures are the last frame's:
/// a picture a script asks for mid-run waits for the next frame drawn, which comes later at a higher rate,
/// and a run driven in real time (xdotool, a look between moves) would see the game go twice as fast.
/// </summary>
internal static class ScriptedPace
{
    /// <summary>The highest frame rate the settings take.</summary>
    public const int FramesPerSecond = 120;

    /// <summary>Sets the frame rate in the settings of the save folder, keeping whatever else they hold.</summary>
    public static void Quicken(string saveRoot)
    {
        Directory.CreateDirectory(saveRoot);
        using var game = new SaveRootManagers(saveRoot);
        game.Save.playerSettings.fps = FramesPerSecond;
        game.Save.SavePlayerSettings(backup: false);
    }
}
