using Grumhold.Engine;
using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

/// <summary>
/// The game's own project settings, handed to the engine when the game creates it (the window, the
/// developer battle, every test and benchmark): its layers and their collision rules, its sorting
/// layers, its input actions with the shipped bindings, and the save files' encoding password.
/// </summary>
public static class GameProjectSettings
{
    /// <summary>The encoding password of the save files; every build that must read existing saves keeps it.</summary>
    private const string SavePassword = "dwarf#rune!ale";

    public static ProjectSettings Create() => new(
        GameLayers.Names,
        BattleCollisionRules.Create,
        GameSortingLayers.Names,
        DefaultInputMap.Create,
        new UiActions(InputActionId.UiHorizontal, InputActionId.UiVertical, InputActionId.UiSubmit, InputActionId.UiCancel),
        SavePassword);
}
