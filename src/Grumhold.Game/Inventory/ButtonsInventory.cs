using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

/// <summary>The inventory's headline, clan line and exits: back to the map, the forge, storage, the pause menu, and to war.</summary>
public sealed class ButtonsInventory : Behaviour
{
    public GameObject? extraPanel;
    public TextLabel? clanNameText;
    public TextLabel? _headlineText;

    protected override void Start()
    {
        if (_headlineText is not null)
            _headlineText.Text = Headline();
        if (clanNameText is not null)
            clanNameText.Text = InventoryTexts.BattlesWon.Localized() + ": " + (MainManager.Require().level - 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"Prepare for battle" with a chosen battle; else the banner's name over the small main-hall line.</summary>
    public static string Headline()
    {
        var main = MainManager.Require();
        if (main.battleChosen)
            return InventoryTexts.PrepareForBattle.Localized();
        return BannerName(main.saveSlotID) + "\n<size=50%>(" + InventoryTexts.MainHall.Localized() + ")</size>";
    }

    /// <summary>
    /// The slot's banner name as rich text. A settings file written before the clan screen named the banners holds
    /// fewer names than slots: the slot's default name stands in rather than an index error. A stored
    /// name is the player's (or a hand edit's) and shows as typed, never as markup.
    /// </summary>
    public static string BannerName(int saveSlotID)
    {
        var names = SaveDataManager.Require().playerSettings.clanNames;
        int index = saveSlotID - 1;
        if (names is not null && index >= 0 && index < names.Count && !string.IsNullOrEmpty(names[index]))
            return PlainText.Escape(names[index]);
        return string.Format(CultureInfo.InvariantCulture, InventoryTexts.DefaultClanName.Localized(), Math.Max(saveSlotID, 1));
    }

    public void ButtonBack() => SceneControlManager.Require().UnloadCurrentScene();

    /// <summary>Closes the inventory over the event map, or opens the map alone when it is missing.</summary>
    public void UnloadScene()
    {
        var control = SceneControlManager.Require();
        if (control.IsSceneLoaded(SceneBuildList.EventScene))
        {
            SceneManager.UnloadSceneAsync(SceneBuildList.Inventory);
            return;
        }
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "Scene {0} was not loaded!", SceneControlManager.EVENT_ID));
        SceneManager.LoadScene(SceneBuildList.EventScene);
    }

    /// <summary>
    /// The second way to war, made the same as the war button's: non-orc battles refill the retreat
    /// charges, then the battle starts once, with its biome, through the scene control. It marks no
    /// deserted battle, since no results screen would ever take that mark back.
    /// </summary>
    public void ButtonToWar()
    {
        var main = MainManager.Require();
        var control = SceneControlManager.Require();
        if (!main.battleChosen || control.IsBattleStarted)
            return;
        if (main.battleType != MainManager.BattleType.Orc)
            main.IncreaseRetreatCharges(5);
        control.StartBattle();
    }

    public void LoadForgeScene() => SceneControlManager.Require().UnloadAndLoadScene(SceneControlManager.INVENTORY_ID, SceneControlManager.FORGE_ID);

    public void LoadStorageScene() => SceneControlManager.Require().UnloadAndLoadScene(SceneControlManager.INVENTORY_ID, SceneControlManager.STORAGE_ID);

    public void LoadMenuScene()
    {
        extraPanel?.SetActive(false);
        SceneControlManager.Require().OpenPauseMenu();
    }

    public void LoadSkillScene() => extraPanel?.SetActive(false);
}
