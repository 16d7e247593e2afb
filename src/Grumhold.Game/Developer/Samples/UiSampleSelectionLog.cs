using Grumhold.Engine;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Developer.Samples;

/// <summary>Writes every new selection of the sample to the log, so a scripted run can follow the focus.</summary>
public sealed class UiSampleSelectionLog : Behaviour
{
    private readonly Action<GameObject> onSelection = static selected => Log.Info($"UiSample: selected {selected.Name}");

    protected override void OnEnable() => SelectableChangeManager.OnSelectionChanged += onSelection;

    protected override void OnDisable() => SelectableChangeManager.OnSelectionChanged -= onSelection;
}
