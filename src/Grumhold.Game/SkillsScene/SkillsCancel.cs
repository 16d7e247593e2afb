using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.SkillsScene;

/// <summary>
/// The cancel action (Escape, or B on a pad) on the skill tree: it closes the reset question when that
/// is open, else it leaves the tree as the back button does.
/// </summary>
public sealed class SkillsCancel : Behaviour
{
    public ButtonsSkills? buttons;

    private bool _cancelDown;

    protected override void Update()
    {
        if (buttons is null || !RewiredHelper.CheckActionUp(Input.Player, InputActionId.UiCancel, ref _cancelDown, null))
            return;
        if (buttons.resetPopout is { ActiveSelf: true })
            buttons.CancelReset();
        else
            buttons.BackButton();
    }
}
