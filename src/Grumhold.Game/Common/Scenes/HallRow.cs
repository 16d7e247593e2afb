using Grumhold.Engine;
using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

/// <summary>
/// One screen of the build list, or one tab of a screen (the event map's card decks), as every part of
/// the game that names it reads it: the build list, the scene ids, the hall bar's icon, keys and
/// tooltip, the placeholder shown until the screen is built, the developer screens and the unlock check.
/// </summary>
public sealed record HallRow
{
    /// <summary>The hall's name in the global data's unlocked halls ("forge"); none for a screen that is always open.</summary>
    public string? Id { get; init; }

    /// <summary>The scene's name in the build list.</summary>
    public required string Scene { get; init; }

    public required int BuildIndex { get; init; }

    /// <summary>The hub option that shows this screen or tab; <see cref="NavigationOption.Invalid"/> for none.</summary>
    public NavigationOption Option { get; init; } = NavigationOption.Invalid;

    /// <summary>The option's scene string when it names a tab of the scene ("EventScene_Battle"); none for the scene itself.</summary>
    public string? Tab { get; init; }

    /// <summary>The hall's icon in the "icons_ui/icons_ui" sheet; none for a screen the bar never shows.</summary>
    public int? Icon { get; init; }

    /// <summary>The keypad keys that pick the hall on a bar.</summary>
    public IReadOnlyList<KeyCode> Keypad { get; init; } = [];

    /// <summary>The key of the bar tooltip's description in "Battle Preparation".</summary>
    public string? DescriptionKey { get; init; }

    /// <summary>The screen's name as a player reads it.</summary>
    public TextKey? Name { get; init; }

    /// <summary>The sorting order of the screen's main canvas.</summary>
    public int CanvasOrder { get; init; }

    /// <summary>Builds the scene; none while the screen is not built yet, when its placeholder stands in.</summary>
    public Action<Scene>? Builder { get; init; }

    /// <summary>The screen carries the hall bar and the close gem.</summary>
    public bool HasHallNavigation { get; init; }

    /// <summary>How a developer screen opens it, as the game would; none for a screen no developer entry opens.</summary>
    public DevOpening Opening { get; init; }

    /// <summary>Where a placeholder draws the screen's name: that share of the screen height from the top.</summary>
    public float NameHeight { get; init; } = 0.5f;

    /// <summary>The scene string of the option: the tab, else the scene.</summary>
    public string SceneString => Tab ?? Scene;

    /// <summary>The option's hotkey name in the settings' key bindings.</summary>
    public string Hotkey => EnumNames<NavigationOption>.Name(Option) + "Key";

    /// <summary>The battles won by a run after which the results screen unlocks the hall for the account; none for a hall unlocked otherwise.</summary>
    public int? UnlockBattlesWon { get; init; }

    /// <summary>The gems the account is given when the hall unlocks.</summary>
    public int UnlockGems { get; init; }

    /// <summary>Whether the player may enter it: always, or once its hall is among the unlocked halls.</summary>
    public bool IsUnlocked => Id is null || HallTable.IsUnlocked(Id);

    /// <summary>How the developer screens open a screen of the build list.</summary>
    public enum DevOpening
    {
        /// <summary>No developer screen: the bootstrap scene, and the deck tabs (the event map opens them).</summary>
        None,

        /// <summary>Alone, on the persistent managers, as the bootstrap leaves it.</summary>
        Alone,

        /// <summary>The event map of a run alone.</summary>
        Map,

        /// <summary>Over the event map of a run, through the hub navigation where the screen has an option.</summary>
        OverMap,

        /// <summary>Alone after a run's battle.</summary>
        AfterBattle,

        /// <summary>Over the title screen.</summary>
        OverTitle,

        /// <summary>The developer battle.</summary>
        Battle,

        /// <summary>Over the title screen, on a banner slot chosen as the clan screen chooses it.</summary>
        SlotOverTitle,
    }
}
