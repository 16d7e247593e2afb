/*
 * Decides whether an event card may be taken and carries out the taking. CanClick only tests and
 * shows the reason for a refusal; ButtonClick does the work, and TakeItem and TakeRecruit test
 * room and gold again, because the two are separate calls. What is taken is what the last roll
 * left in _buyItem, _recruitDwarf, uIEnemys or _treasureMythril, and it is written into
 * MainManager. Everything taken except a battle ends in RollEvent(false), which replaces that
 * content, so the run must be written first.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.EventScene;

public partial class ButtonCreator
{
    /// <summary>
    /// Clan and tavern are counted apart: with the tavern unlocked, recruit cards can fill up to 20
    /// places.
    /// </summary>
    private const int ClanRoom = 10;
    private const int TavernRoom = 10;

    /// <summary>Whether an item or recruit card may be taken now; a refusal shows its reason at the card.</summary>
    public bool CanClick()
    {
        var main = MainManager.Require();
        switch (cardType)
        {
            case CardType.Battle:
                return true;
            case CardType.Recruit:
                // Room is tested before gold, so a card that fails both shows only the room
                // message.
                if (!HasRecruitRoom(main))
                    return Refuse("INFO_MESSAGE_NO_DWARF_SPACE");
                if (!main.HasEnoughGold(uIRecruit?.GetRecruitCost() ?? 0))
                    return Refuse("INFO_MESSAGE_NOT_ENOUGH_GOLD");
                return true;
            case CardType.Item:
                if (main.playerItems.Count >= MainManager.maxInventorySpace)
                    return Refuse("INFO_MESSAGE_INVENTORY_FULL");
                // An artifact event costs nothing, so gold is not tested here and TakeItem takes
                // none.
                if (specialEvent == SpecialEvent.Artifact)
                    return true;
                if (_buyItem is null || !main.HasEnoughGold(ItemPrice(_buyItem)))
                    return Refuse("INFO_MESSAGE_NOT_ENOUGH_GOLD");
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Writes the taken card into the run: the next battle, mythril, an item or a dwarf. Every card but
    /// a battle card is rolled again at once. The space and gold are checked again: when they no longer
    /// hold, nothing happens and nothing is rolled.
    /// </summary>
    public void ButtonClick()
    {
        var main = MainManager.Require();
        main.isFirstRound = false;
        if (cardType == CardType.Battle && specialCard != SpecialCard.Treasure)
        {
            WriteBattle(main);
            return;
        }

        if (cardType == CardType.Battle)
        {
            // Amounts are added to what the run holds, with a missing rarity counting from 0. This
            // has to come before RollEvent, which empties _treasureMythril.
            foreach (var (rarity, amount) in _treasureMythril)
                main.mythrilAmount[rarity] = main.mythrilAmount.GetValueOrDefault(rarity) + amount;
        }
        else if (cardType == CardType.Item)
        {
            if (!TakeItem(main))
                return;
        }
        else if (cardType == CardType.Recruit)
        {
            if (!TakeRecruit(main))
                return;
        }
        RollEvent(false);
    }

    /// <summary>
    /// Turns the card's figures into single enemies, numbered from 0 without gaps: figures of 2 and
    /// 3 copies give 0, 1 and then 2, 3, 4. A figure without a dwarf takes no number.
    /// </summary>
    private void WriteBattle(MainManager main)
    {
        main.ClearAllEnemies();
        var enemies = EnemyDatabase.Instance ?? throw new InvalidOperationException("The enemy builders are not created.");
        int running = 0;
        foreach (var figure in uIEnemys)
        {
            if (figure.dwarf is null)
                continue;
            for (int copy = 0; copy < figure.enemyAmount; copy++)
            {
                var enemy = new Dwarf(figure.dwarf);
                enemies.RollStats(enemy.stats);
                enemy.Position = running;
                enemy.id = running;
                // The first copy of a figure keeps its loot, so a figure of three carries one loot
                // item at most.
                if (copy > 0)
                    enemy.lootItem = null;
                main.enemyOrcs.Add(enemy);
                running++;
            }
        }
        main.battleChosen = true;
        main.nextBiome = biome;
        main.battleType = main.battleMode == MainManager.BattleMode.Eternal ? MainManager.BattleType.Endless : MainManager.BattleType.Orc;
    }

    /// <summary>
    /// True makes ButtonClick roll the card again, also after a refunded purchase; false leaves the
    /// card as it was.
    /// </summary>
    private bool TakeItem(MainManager main)
    {
        if (_buyItem is null || main.playerItems.Count >= MainManager.maxInventorySpace)
            return false;
        var save = SaveDataManager.Require();
        if (specialEvent == SpecialEvent.Artifact)
        {
            save.AddAchievementStat(Achievement.ACH_NO_SHOPPING, 1, false);
            if (main.AddNewPlayerItem(_buyItem, false, GameObject, false))
                QuestManager.Require().TrackQuest(Quest.QuestType.Collect, _buyItem.title, 1);
            int last = save.GetLastArtifactPicked();
            // The stored value grows by 10 below 80 and by 5 from there on: 70 becomes 80, then
            // 85, then 90.
            save.SetLastArtifactPicked(last < 80 ? last + 10 : last + 5);
            rerollButton?.RerollAfterArtifactEvent(buttonNumber);
            return true;
        }

        int price = ItemPrice(_buyItem);
        if (!main.ReduceGold(price))
            return false;
        save.AddAchievementStat(Achievement.ACH_NO_SHOPPING, 1, false);
        // A purchase the inventory refuses (a champion item the run owns already) is paid back.
        if (!main.AddNewPlayerItem(_buyItem, false, GameObject, false))
            main.AddGold(price);
        else
            QuestManager.Require().TrackQuest(Quest.QuestType.Collect, _buyItem.title, 1);
        return true;
    }

    /// <summary>
    /// The clan is filled first and the tavern takes the rest. False means that no gold was taken
    /// and the dwarf joined neither list.
    /// </summary>
    private bool TakeRecruit(MainManager main)
    {
        if (_recruitDwarf is null)
            return false;
        bool toClan = main.playerDwarfs.Count < ClanRoom;
        if (!toClan && !TavernHasRoom(main))
            return false;
        // Gold comes last because ReduceGold both tests and takes it; a refusal after this point
        // would need a refund. Without a recruit face the cost counts as 0, as in CanClick.
        if (!main.ReduceGold(uIRecruit?.GetRecruitCost() ?? 0))
            return false;

        // A rolled dwarf carries the id -1 until it is taken; the run's own id is given before it
        // joins a list.
        _recruitDwarf.id = main.GetDwarfID();
        bool champion = specialEvent == SpecialEvent.ChampionSelection;
        if (champion)
        {
            main.championChosen = true;
            MainManager.PlatformHandler?.UnlockAchievement(Achievement.ACH_CHAMPION, 0);
            main.CheckDwarfForChampionItems(_recruitDwarf);
        }
        if (toClan)
        {
            main.playerDwarfs.Add(_recruitDwarf);
            MainManager.TakeFirstFreePosition(main.playerDwarfs, _recruitDwarf);
            // The count already includes the new dwarf, so the sixth and each later clan member
            // adds one.
            if (main.playerDwarfs.Count > 5)
                SaveDataManager.Require().AddAchievementStat(Achievement.ACH_ELITE_DWARVES, 1, false);
        }
        else
        {
            main.tavernDwarfs.Add(_recruitDwarf);
            MainManager.TakeFirstFreePosition(main.tavernDwarfs, _recruitDwarf);
        }
        if (champion)
        {
            rerollButton?.RerollAfterChampionSelectionEvent(buttonNumber);
            SaveDataManager.Require().SaveProgress(true);
        }
        return true;
    }

    private static bool HasRecruitRoom(MainManager main) => main.playerDwarfs.Count < ClanRoom || TavernHasRoom(main);

    private static bool TavernHasRoom(MainManager main) =>
        HallTable.Tavern.IsUnlocked && main.tavernDwarfs.Count < TavernRoom;

    /// <summary>
    /// Shared by CanClick and TakeItem, so the price tested is worked out the same way as the price
    /// charged.
    /// </summary>
    private static int ItemPrice(Item item) => ItemHelpers.Instance.GetItemTotalCost(item);

    private bool Refuse(string message)
    {
        InfoMessageManager.Require().ShowInfoMessage(message, GameObject);
        return false;
    }
}
