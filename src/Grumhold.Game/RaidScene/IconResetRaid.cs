using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.RaidScene;

/// <summary>
/// Steps the run's raid counter back by one, for trying raids again: only in playtest builds and in runs
/// whose black market is free. Joystick buttons 3, 4 and 5 of any pad also press it. Nothing is saved
/// here; the lowered counter goes into the run's next save.
/// </summary>
public sealed class IconResetRaid : IconButton
{
    public static readonly IReadOnlyList<int> JoystickButtons = [3, 4, 5];

    public BossPanel? bossPanel;
    public GameObject? buttonObject;
    public GameObject? victoryObject;

    /// <summary>Whether the run offers the reset at all.</summary>
    public static bool IsOffered(MainManager main)
    {
        ArgumentNullException.ThrowIfNull(main);
        return MainManager.IS_PLAYTEST || main.blackMarketMode == MainManager.BlackMarketMode.Free;
    }

    // In place of the selectable's own creation work: the icon shows no controller glyph.
    protected override void Awake()
    {
        if (!IsOffered(MainManager.Require()))
            GameObject.SetActive(false);
    }

    protected override void CreateTooltipText() => _tooltipText = "";

    // In place of the icon button's own frame work.
    protected override void Update()
    {
        foreach (int button in JoystickButtons)
        {
            // Joystick 0: any pad.
            if (Input.GetKeyDown(KeyCode.JoystickButton0 + button))
            {
                SymbolClicked();
                return;
            }
        }
    }

    protected override void SymbolClicked()
    {
        var main = MainManager.Require();
        if (main.raidLevel <= 0)
            return;
        main.raidLevel--;
        if (bossPanel is null)
            return;
        if (!bossPanel.GameObject.ActiveInHierarchy)
        {
            bossPanel.GameObject.SetActive(true);
            buttonObject?.SetActive(true);
            victoryObject?.SetActive(false);
        }
        bossPanel.InitAvailableRaids();
    }

    /// <summary>A press of the icon.</summary>
    public void Press() => SymbolClicked();
}
