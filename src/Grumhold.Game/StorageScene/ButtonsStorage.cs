using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.StorageScene;

/// <summary>The storage hall's plain buttons: the sort menu's toggle and the way back.</summary>
public sealed class ButtonsStorage : Behaviour
{
    /// <summary>The three sort buttons.</summary>
    public GameObject? sortMenu;

    public void SortButton() => sortMenu?.SetActive(!sortMenu.ActiveSelf);

    /// <summary>Closes the storage, back to the event map under it.</summary>
    public void BackButton() => SceneControlManager.Require().UnloadCurrentScene();
}
