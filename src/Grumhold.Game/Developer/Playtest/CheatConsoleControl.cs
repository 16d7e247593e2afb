/*
 * Toggles the console object on Ctrl+T in a playtest build: if it is showing it is faded out,
 * otherwise it is switched to the free market and activated.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.Developer.Playtest;

/// <summary>Playtest builds only: Ctrl+T opens the free black market and closes it again.</summary>
public sealed class CheatConsoleControl : Behaviour
{
    public GameObject? cheatConsole;

    private ObjectFadeInOutAnimations? _cheatConsoleFade;
    private CheatConsole? _cheatConsole;

    protected override void Awake()
    {
        _cheatConsoleFade = cheatConsole?.GetComponent<ObjectFadeInOutAnimations>();
        _cheatConsole = cheatConsole?.GetComponent<CheatConsole>();
    }

    protected override void Update()
    {
        if (!MainManager.IS_PLAYTEST || cheatConsole is null)
            return;
        // T must go down while a control key is held, so keeping both keys pressed triggers only
        // once.
        if (!Input.GetKeyDown(KeyCode.T) || !(Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl)))
            return;
        if (cheatConsole.ActiveInHierarchy)
        {
            _cheatConsoleFade?.PanelFadeOut();
            return;
        }
        // Set before activation, so the console already has the flag when it is enabled.
        if (_cheatConsole is not null)
            _cheatConsole.isFreeMarket = true;
        cheatConsole.SetActive(true);
    }
}
