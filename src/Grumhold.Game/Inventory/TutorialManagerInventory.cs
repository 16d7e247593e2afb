using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The inventory screen's tutorial: it advances the guided run's step when the screen reports the
/// action that step waits for. Its panel, arrow and hidden objects come with the tutorial's own screen
/// work; until the screen carries one, <see cref="SingleInstance{T}.Instance"/> is none and reports
/// are dropped.
/// </summary>
public sealed class TutorialManagerInventory : SingleInstance<TutorialManagerInventory>
{
    /// <summary>The action each inventory step waits for.</summary>
    public static readonly IReadOnlyDictionary<int, string> StepActions = new Dictionary<int, string>
    {
        [7] = "item", [8] = "equip", [9] = "placed", [10] = "pickup", [11] = "swapped",
        [12] = "moved", [13] = "details", [14] = "closed", [15] = "sell", [16] = "sold",
    };

    /// <summary>Completes the current step when it waits for <paramref name="buttonName"/>; true when it did.</summary>
    public bool ButtonClicked(string buttonName)
    {
        var main = MainManager.Require();
        if (!StepActions.TryGetValue(main.tutorialNumber, out var expected) || expected != buttonName)
            return false;
        return main.TryCompleteTutorialStep(main.tutorialNumber);
    }

    /// <summary>What the screen's parts call: a report counts only while the tutorial runs.</summary>
    public static bool Report(string buttonName) =>
        MainManager.Require().IsTutorial() && Instance is { } tutorial && tutorial.ButtonClicked(buttonName);
}
