using Grumhold.Engine;

namespace Grumhold.Game.MainMenu;

/// <summary>The pause menu's retire button: there is no running clan to retire over the title, so there it hides.</summary>
public sealed class RetireButton : Behaviour
{
    protected override void Start()
    {
        if (PauseMenu.IsOverTitle())
            GameObject.SetActive(false);
    }
}
