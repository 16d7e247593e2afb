using Grumhold.Engine;
using Grumhold.Game.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Hides the tooltips under it whenever another scene loads: a hall opened over the inventory by its
/// hotkey would otherwise find a tooltip of the grid still standing above it.
/// </summary>
public sealed class TooltipsCloseOnSceneLoad : Behaviour
{
    private readonly Action<Scene, LoadSceneMode> handler;
    private SceneSystem? _scenes;

    public TooltipsCloseOnSceneLoad() => handler = (scene, _) => HideAll(scene);

    protected override void OnEnable()
    {
        _scenes = EngineCore.RequireCurrent().Scenes;
        _scenes.SceneLoaded += handler;
    }

    protected override void OnDisable()
    {
        if (_scenes is not null)
            _scenes.SceneLoaded -= handler;
        _scenes = null;
    }

    private void HideAll(Scene loaded)
    {
        if (loaded == GameObject.Scene)
            return;
        foreach (var tooltip in GameObject.GetComponentsInChildren<BaseTooltip>(includeInactive: false))
            tooltip.HideTooltip();
    }
}
