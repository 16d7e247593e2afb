using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// Tells the player that a save did not reach the disk and why, as one info message on the topmost
/// screen (over the quit popup too), whichever screen saved.
/// </summary>
public static class SaveFailureNotice
{
    // The system's error numbers for a full disk and a refused or missing folder: Linux and macOS errno
    // values, and the Windows codes as their HRESULTs.
    private static readonly int[] DiskFull = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];
    private static readonly int[] NoAccess = [13, 1, 30, 20, unchecked((int)0x80070005), unchecked((int)0x80070013)];

    /// <summary>The message for a refused write: the disk is full, the folder refuses writing, or another reason.</summary>
    public static TextKey MessageFor(SaveDataException failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        return failure.InnerException switch
        {
            UnauthorizedAccessException or DirectoryNotFoundException => BattlePreparationTexts.InfoMessageSaveFailedNoAccess,
            IOException io when DiskFull.Contains(io.HResult) => BattlePreparationTexts.InfoMessageSaveFailedDiskFull,
            IOException io when NoAccess.Contains(io.HResult) => BattlePreparationTexts.InfoMessageSaveFailedNoAccess,
            _ => BattlePreparationTexts.InfoMessageSaveFailed,
        };
    }

    /// <summary>
    /// Shows the message on the topmost main canvas; <paramref name="fallbackSender"/> stands in when no
    /// screen is up (the message is then only logged, as every info message is).
    /// </summary>
    public static void Show(SaveDataException failure, GameObject fallbackSender)
    {
        // Optional: the developer entries and the tools save without the interface's managers.
        if (InfoMessageManager.Instance is not { } messages)
            return;
        Canvas? top = null;
        foreach (var canvas in MainCanvases.All())
        {
            if (canvas.Enabled && canvas.GameObject.ActiveInHierarchy && (top is null || canvas.SortingOrder > top.SortingOrder))
                top = canvas;
        }
        messages.ShowInfoMessage(MessageFor(failure).Key, top?.GameObject ?? fallbackSender);
    }
}
