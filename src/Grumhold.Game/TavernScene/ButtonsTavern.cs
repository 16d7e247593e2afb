using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.TavernScene;

/// <summary>The tavern's plain buttons: back, and the simpler brawl start against every tavern dwarf.</summary>
public sealed class ButtonsTavern : Behaviour
{
    public void ButtonBack() => SceneControlManager.Require().UnloadCurrentScene();

    /// <summary>A brawl against all tavern dwarfs in list order, without a sound; nothing with an empty tavern.</summary>
    public void ButtonBrawl()
    {
        if (!BrawlStart.PrepareAllTavernDwarfs(MainManager.Require()))
            return;
        StartCoroutine(ButtonBrawlTavern.LoadBattleAsync());
    }
}
