using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Opens and closes its screen's halls map with the halls key (M unless rebound). Never while the player
/// types or on the title; the event map's own map keeps still while a hall is open over it, and so does
/// the map of any screen another lies over (the inventory under the forge it opened), so one press
/// never opens two maps.
/// </summary>
public sealed class MapContainer : Behaviour
{
    public const string HallsKey = "HallsKey";

    /// <summary>The map panel.</summary>
    public GameObject? mapObject;

    // The key first: the rest is only asked on the frame it is pressed, so a screen at rest allocates nothing.
    protected override void Update()
    {
        if (mapObject is null || SaveDataManager.Instance is null || !UISymbolNavigation.CheckHotKeyPressForSymbol(HallsKey))
            return;
        if (MainManager.Instance is not { } main || main.userIsTyping)
            return;
        if (SceneControlManager.Instance is not { } scenes || scenes.IsSceneLoaded(SceneBuildList.TitleScene))
            return;
        if (scenes.GetNumberOfCurrentScenes() > 1 && GameObject.Scene?.BuildIndex == SceneControlManager.EVENT_ID)
            return;
        if (!IsInFront())
            return;
        Toggle();
    }

    /// <summary>Shows the map, or sends it away when it shows.</summary>
    public void Toggle()
    {
        if (mapObject is null)
            return;
        if (mapObject.ActiveSelf)
            mapObject.GetComponent<MapFunctions>()?.HideMap();
        else
            mapObject.SetActive(true);
    }

    private bool IsInFront()
    {
        var scenes = EngineCore.RequireCurrent().Scenes;
        return scenes.SceneCount > 0 && scenes.GetSceneAt(scenes.SceneCount - 1) == GameObject.Scene;
    }
}
