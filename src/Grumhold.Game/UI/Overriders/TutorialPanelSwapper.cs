using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI.Widgets;

namespace Grumhold.Game.UI.Overriders;

/// <summary>
/// On touch screens the inventory tutorial talks through the touch layout's panel and close button
/// while this component is active, and through its own when it goes.
/// </summary>
public sealed class TutorialPanelSwapper : Behaviour
{
    public TutorialPanel? _tutorialPanel;
    public Transform? _detailsCloseButton;

    protected override void OnEnable() => Swap(_tutorialPanel, _detailsCloseButton);

    protected override void OnDisable() => Swap(null, null);

    private static void Swap(TutorialPanel? panel, Transform? closeButton)
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && TutorialManagerInventory.Instance is { } tutorial)
            tutorial.ChangeTutorialPanelAndButton(panel, closeButton);
    }
}
