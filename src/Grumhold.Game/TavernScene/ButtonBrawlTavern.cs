using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.UI;

namespace Grumhold.Game.TavernScene;

/// <summary>The brawl button: sets the brawl up from the settings and loads the battlefield, leaving the road of the run.</summary>
public sealed class ButtonBrawlTavern : IconButton
{
    private bool _loading;

    protected override void CreateTooltipText() => _tooltipText = TavernTexts.BrawlDescription.Localized();

    protected override void SymbolClicked()
    {
        _isHovering = false;
        _hoverTime = 0f;
        tooltip?.GameObject.SetActive(false);
        ButtonBrawl();
    }

    /// <summary>Starts the brawl the settings describe; nothing with neither dummies nor tavern dwarfs.</summary>
    public void ButtonBrawl()
    {
        if (_loading || !BrawlStart.Prepare(MainManager.Require(), SaveDataManager.Require().playerSettings))
            return;
        SoundManager.Instance?.PlaySound("drum", true, 0.8f, 1.2f);
        _loading = true;
        StartCoroutine(LoadBattleAsync());
    }

    /// <summary>A training dummy: 20 stamina, the given weight and speed, nothing else, and a plain leather helmet.</summary>
    public static Dwarf CreateDummy(int number, int weight, int speed)
    {
        var stats = new OrderedDictionary<MainStat, int>
        {
            [MainStat.Stamina] = 20,
            [MainStat.Wisdom] = 0,
            [MainStat.Intelligence] = 0,
            [MainStat.Strength] = 0,
            [MainStat.Dexterity] = 0,
            [MainStat.Speed] = speed,
            [MainStat.Weight] = weight,
        };
        var dummy = new Dwarf(number, 0, "dummy", stats) { race = Race.Orc, id = number };
        dummy.Position = number;
        if (ItemHelpers.Instance.GetItem("Leather Helmet", "normal", false) is { } helmet)
            dummy.GiveItem(helmet);
        return dummy;
    }

    /// <summary>Loads the battlefield alone, over frames; no chosen battle is needed and the biome stays.</summary>
    public static IEnumerator LoadBattleAsync()
    {
        var load = SceneManager.LoadSceneAsync(SceneControlManager.BATTLEFIELD_ID, LoadSceneMode.Single);
        while (!load.IsDone)
            yield return null;
    }
}
