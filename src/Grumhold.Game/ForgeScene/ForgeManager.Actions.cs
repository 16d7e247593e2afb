using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.ForgeScene;

public sealed partial class ForgeManager
{
    public static readonly string[] MythrilRarities = ["normal", "good", "rare", "epic", "legendary", "mythic"];

    /// <summary>Takes the upgrade's 3 × (forge level + 1) pieces of the anvil item's rarity, then upgrades it one step.</summary>
    public void RemoveMythrilAndUpgradeItem()
    {
        if (anvilItem?.item is { } anvil)
        {
            int pieces = 3 * anvil.forgeLevel + 3;
            if (pieces > 0)
            {
                var mythril = MainManager.Require().mythrilAmount;
                string rarity = anvil.rarity ?? "normal";
                mythril[rarity] = mythril.GetValueOrDefault(rarity) - pieces;
                UpdateMythrilDisplay();
            }
        }
        anvilItem?.UpgradeItem();
    }

    /// <summary>Finishes a non-artifact upgrade with the stat modifier the player chose; none where the biome offered none.</summary>
    public void AddStatModifier(string? identifier, int value) => FinishUpgrade(item => item.statModifiers ??= new(StringComparer.Ordinal), identifier, value);

    /// <summary>Finishes a non-artifact upgrade with the mythic modifier the player chose; none where the biome offered none.</summary>
    public void AddMythicModifier(string? identifier, int value) => FinishUpgrade(item => item.mythicModifiers ??= new(StringComparer.Ordinal), identifier, value);

    private void FinishUpgrade(Func<Item, OrderedDictionary<string, int>> modifiers, string? identifier, int value)
    {
        RemoveMythrilAndUpgradeItem();
        if (!string.IsNullOrEmpty(identifier) && anvilItem?.item is { } upgraded)
        {
            var map = modifiers(upgraded);
            map[identifier] = map.GetValueOrDefault(identifier) + value;
            upgraded.InitChecksum();
        }
        StartAnimation(null);
    }

    /// <summary>The card panel's cancel: back to the forge; the gold paid at the hammer stays spent.</summary>
    public void CancelForge()
    {
        forgePanel?.SetActive(true);
        upgradePanel?.SetActive(false);
        ItemsChanged();
    }

    /// <summary>The one ingredient of the disassemble mode: the first filled slot.</summary>
    public Item? GetDissassemblyItem()
    {
        foreach (var slot in Ingredients)
        {
            if (slot?.item is { } item)
                return item;
        }
        Log.Error("GetDisassemblyItem: Did not find any ingredient item!");
        return null;
    }

    /// <summary>How many pieces the anvil's breakdown gives: the item's forge points less one.</summary>
    public int GetMythrilAmountFromDisassembly() =>
        GetDissassemblyItem() is { } item ? Math.Max(0, ItemHelpers.Instance.GetItemForgePoints(item) - 1) : 0;

    /// <summary>Breaks the single ingredient down into mythril; a plain copy of it lands on the anvil.</summary>
    public void DisassembleItem()
    {
        if (GetDissassemblyItem() is not { } item)
        {
            Log.Error("DisassembleItem: Did not find any ingredient item!");
            return;
        }
        var drops = ItemHelpers.Instance.GetMythrilDropList(item, true);
        var mythril = MainManager.Require().mythrilAmount;
        foreach (string rarity in drops)
            mythril[rarity] = GameMath.SaturatingAdd(mythril.GetValueOrDefault(rarity), 1);
        StartAnimation(drops);
        if (DisassembleAndReturnBaseItem() is { } plain)
        {
            MainManager.Require().playerItems.Add(plain);
            anvilItem?.UpdateItem(plain);
        }
        UpdateMythrilDisplay();
    }

    /// <summary>
    /// Takes the ingredient out of its slot and the run, and makes its plain copy: none for the mythril
    /// lodes; the lock kept; the two titles whose special stats are their own keep them and their damage type.
    /// </summary>
    public Item? DisassembleAndReturnBaseItem()
    {
        var slot = Ingredients.FirstOrDefault(ingredient => ingredient?.item is not null);
        if (slot?.item is not { } item)
            return null;
        slot.RemoveItem();
        QuestManager.Instance?.TrackQuest(Quest.QuestType.Disassembling, item.rarity ?? "normal", 1);
        if (item.type == "Artifact")
        {
            if (item.title is "Mythril Motherlode" or "Mythril Lode")
                return null;
            var artifact = ArtifactDatabase.Instance.GetArtifact(item.title, "normal", true);
            if (artifact is not null)
            {
                artifact.locked = item.locked;
                artifact.InitChecksum();
            }
            return artifact;
        }
        var plain = ItemHelpers.Instance.GetItem(item.title, "normal", false);
        if (plain is null)
            return null;
        plain.locked = item.locked;
        if (item.title is "Tailpipe Shoulders" or "Eagle Talon")
        {
            plain.specialStats = new(item.specialStats ?? [], StringComparer.Ordinal);
            plain.damageType = item.damageType;
        }
        plain.InitChecksum();
        return plain;
    }

    /// <summary>Breaks an item of the panel down completely; the caller removes it. None when it cannot be broken down.</summary>
    public List<string>? DisassembleItem(Item item)
    {
        var drops = ItemHelpers.Instance.DisassembleItem(item);
        UpdateMythrilDisplay();
        return drops;
    }

    /// <summary>The disassemble button: with an empty hand the cursor toggles; a held unlocked item is broken down.</summary>
    public void DisassembleButton()
    {
        var hand = SelectedItem;
        if (hand?.item is not { } held)
        {
            if (CursorManager.Instance is not { } cursor)
                return;
            if (cursor.CurrentCursorType == CursorManager.CursorType.Disassemble)
                cursor.SetNormalCursor();
            else
                cursor.SetDisassembleCursor();
            return;
        }
        if (held.locked)
            return;
        if (DisassembleItem(held) is null)
        {
            InfoMessageManager.Instance?.ShowInfoMessage("INFO_MESSAGE_CANNOT_DO_THAT", GameObject);
            return;
        }
        SoundManager.Instance?.PlaySound("anvil", false, 1f, 1f);
        MainManager.Require().RemovePlayerItem(held);
        hand.UpdateItem(null);
    }

    /// <summary>Breaks down every unlocked item the panel shows; what cannot be broken down stays, one message each.</summary>
    public void DisassembleAll()
    {
        if (uIInventoryStorage is not { } panel)
            return;
        bool any = false;
        foreach (var view in panel.uIItems)
        {
            if (view.item is not { locked: false } item)
                continue;
            if (ItemHelpers.Instance.DisassembleItem(item) is null)
            {
                InfoMessageManager.Instance?.ShowInfoMessage("INFO_MESSAGE_CANNOT_DO_THAT", view.GameObject);
                continue;
            }
            MainManager.Require().RemovePlayerItem(item);
            view.UpdateItem(null);
            any = true;
        }
        if (any)
            SoundManager.Instance?.PlaySound("anvil", false, 1f, 1f);
        UpdateMythrilDisplay();
    }

    /// <summary>Combines 4 × multiplier pieces into multiplier pieces of the next rarity; too few change nothing.</summary>
    public void UpgradeMythrilRarity(string rarity, int multiplier)
    {
        if (rarity == "mythic")
            return;
        var mythril = MainManager.Require().mythrilAmount;
        int cost = 4 * multiplier;
        if (mythril.GetValueOrDefault(rarity) >= cost)
        {
            mythril[rarity] = mythril.GetValueOrDefault(rarity) - cost;
            string next = ItemHelpers.Instance.GetNextRarity(rarity);
            mythril[next] = GameMath.SaturatingAdd(mythril.GetValueOrDefault(next), multiplier);
        }
        UpdateMythrilDisplay();
        ItemsChanged();
    }

    public void UpdateMythrilDisplay() => mythrilPanel?.UpdateValues();

    /// <summary>The forging achievement of the rarity reached: good 1 to mythic 5.</summary>
    public static void CheckAchievement(string? rarity)
    {
        int value = rarity switch
        {
            "rare" => 2,
            "epic" => 3,
            "legendary" => 4,
            "mythic" => 5,
            _ => 1,
        };
        MainManager.PlatformHandler?.UnlockAchievement(Achievement.ACH_FORGE_GOOD, value);
    }

    /// <summary>The sell button: a held unlocked item is sold; with an empty hand the sell cursor toggles.</summary>
    public void SellButton()
    {
        var hand = SelectedItem;
        if (hand?.item is { } held)
        {
            if (held.locked)
                return;
            if (SellItem(held))
                hand.UpdateItem(null);
            return;
        }
        if (CursorManager.Instance is not { } cursor)
            return;
        if (cursor.CurrentCursorType == CursorManager.CursorType.Sell)
            cursor.SetNormalCursor();
        else
            cursor.SetSellCursor();
    }

    /// <summary>Sells the item for its worth out of whichever list holds it; none or a locked one is kept.</summary>
    public bool SellItem(Item? item)
    {
        if (item is null || item.locked)
            return false;
        var main = MainManager.Require();
        SoundManager.Instance?.PlaySound("sell", false, 1f, 1f);
        main.AddGold(ItemHelpers.Instance.GetItemSellValue(item));
        main.RemovePlayerItem(item);
        return true;
    }

    /// <summary>Starts the hammer-and-anvil routine on the forge.</summary>
    public void StartAnimation(List<string>? mythrilDrops) => StartCoroutine(HammerAndAnvilAnimationRoutine(mythrilDrops));

    /// <summary>
    /// The strike: the forge's panel gives way to the hammer and anvil, with the drops shown in three
    /// groups; then the forge comes back and is derived once. With the animation switched off nothing waits.
    /// </summary>
    public IEnumerator HammerAndAnvilAnimationRoutine(List<string>? mythrilDrops)
    {
        if (SaveDataManager.Require().playerSettings.forgeAnimation == "off")
        {
            upgradePanel?.SetActive(false);
            forgePanel?.SetActive(true);
            ItemsChanged();
            yield break;
        }
        _actionAllowed = false;
        forgePanel?.SetActive(false);
        upgradePanel?.SetActive(false);
        SoundManager.Instance?.PlaySound("forge", false, 1f, 1f);
        animationPanel?.SetActive(true);
        if (mythrilDrops is null)
        {
            yield return new WaitForSeconds(1.7f);
        }
        else
        {
            var groups = ConvertMythrilDropList(mythrilDrops);
            yield return new WaitForSeconds(0.2f);
            DisplayMythrilDrop(groups[0]);
            yield return new WaitForSeconds(0.6f);
            DisplayMythrilDrop(groups[1]);
            yield return new WaitForSeconds(0.6f);
            DisplayMythrilDrop(groups[2]);
            yield return new WaitForSeconds(0.3f);
            foreach (var drop in _mythrilItems)
                Destroy(drop.GameObject);
            _mythrilItems.Clear();
        }
        animationPanel?.SetActive(false);
        forgePanel?.SetActive(true);
        _actionAllowed = true;
        ItemsChanged();
    }

    /// <summary>
    /// The pieces counted per rarity in the order each first occurs, dealt into three groups: d / 3
    /// rarities each, the first d mod 3 groups one more.
    /// </summary>
    public static List<OrderedDictionary<string, int>> ConvertMythrilDropList(IReadOnlyList<string> drops)
    {
        var counts = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (string rarity in drops)
            counts[rarity] = counts.GetValueOrDefault(rarity) + 1;
        var groups = new List<OrderedDictionary<string, int>> { new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal) };
        int distinct = counts.Count, index = 0;
        for (int group = 0; group < 3; group++)
        {
            int size = distinct / 3 + (group < distinct % 3 ? 1 : 0);
            for (int i = 0; i < size; i++, index++)
            {
                var (rarity, count) = counts.GetAt(index);
                groups[group][rarity] = count;
            }
        }
        return groups;
    }

    private void DisplayMythrilDrop(OrderedDictionary<string, int> group)
    {
        foreach (var (rarity, count) in group)
        {
            if (InstantiateMythrilPrefab() is not { } drop)
                continue;
            _mythrilItems.Add(drop);
            drop.rarity = rarity;
            drop.UpdateAmountText(count);
        }
    }

    private MythrilItem? InstantiateMythrilPrefab()
    {
        if (mythrilPrefab is null || mythrilDropPanel is null)
            return null;
        var drop = mythrilPrefab(mythrilDropPanel);
        drop.canUpgrade = false;
        drop.Transform.LocalScale = System.Numerics.Vector3.One;
        return drop;
    }
}
