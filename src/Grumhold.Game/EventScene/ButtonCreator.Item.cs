using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

public partial class ButtonCreator
{
    /// <summary>The potions an artifact card may become: from which raid level, title, rarity and base chance.</summary>
    private static readonly (int RaidLevel, string Title, string Rarity, float Chance)[] PotionRows =
    [
        (1, "Potion of Traits", "epic", 0.0065f),
        (4, "Potion of Growth", "mythic", 0.0035f),
        (7, "Potion of Rebirth", "legendary", 0.005f),
    ];

    private void BuildConsumableTable(MainManager main)
    {
        _availableConsumableItems.Clear();
        float scale = 1f + RuneStat(OutOfCombatStat.potionChanceIncrease) / 100f;
        foreach (var (raidLevel, title, rarity, chance) in PotionRows)
        {
            if (main.raidLevel < raidLevel)
                continue;
            if (ArtifactDatabase.Instance.GetConsumable(title, rarity) is { } potion)
                _availableConsumableItems[potion] = chance * scale;
        }
    }

    // Draws: nothing for a locked item; else the artifact float, the shop item when it fails, the
    // first round's weapon, then for an artifact the artifact and, with potions due, the potion float.
    private void RollItem(MainManager main)
    {
        var helpers = ItemHelpers.Instance ?? throw new InvalidOperationException("The item rules are not created.");
        var artifacts = ArtifactDatabase.Instance ?? throw new InvalidOperationException("The artifact catalogue is not created.");
        SetText(buttonText, BattlePreparationTexts.Buy.LocalizedOrKey());
        Show(uIBuy, true);
        float artifactChance = artifacts.GetChanceForLevel(main.level);
        if (_buyItem is null)
        {
            if (GameRandom.Value < artifactChance)
                specialCard = SpecialCard.Artifact;
            else
                _buyItem = helpers.GetRandomItemForShopTier(main.shopTier, "random", false, true);
            if (specialEvent == SpecialEvent.FirstRound)
            {
                _buyItem = helpers.GetUniqueFirstRoundItem() ?? _buyItem;
                specialEvent = SpecialEvent.None;
            }
        }

        if (specialCard == SpecialCard.Artifact)
        {
            _buyItem = artifacts.GetRandomArtifactForLevel(main.level);
            if (_availableConsumableItems.Count > 0)
            {
                float x = GameRandom.Value;
                float sum = 0f;
                foreach (var (potion, chance) in _availableConsumableItems)
                {
                    sum += chance;
                    if (x < sum)
                    {
                        _buyItem = new Item(potion);
                        specialCard = SpecialCard.Consumable;
                        break;
                    }
                }
            }
        }

        if (_buyItem is null)
        {
            // Only a catalogue fault leaves the shop without an item; the card still shows something.
            Log.Error("An item card rolled no item");
            SetText(cardNameText, "");
            return;
        }

        if (_buyItem.type == "Artifact")
        {
            specialCard = SpecialCard.Artifact;
            biome = artifacts.CheckArtifactBiome(_buyItem);
        }
        else
        {
            biome = helpers.CheckItemBiome(_buyItem.title);
        }

        uIBuy?.UpdateItem(_buyItem);
        Show(uIRecruit, false);
        if (specialEvent == SpecialEvent.Artifact)
        {
            SetText(buttonText, BattlePreparationTexts.Choose.LocalizedOrKey());
            uIBuy?.ChangeItemCostText(BattlePreparationTexts.Free.LocalizedOrKey());
        }
        var title = _buyItem.type is "Artifact" or "Consumable" ? ArtifactsTexts.Key(_buyItem.title) : ItemsTexts.Key(_buyItem.title);
        // The colour runs to the end of the name: the tag is left open on purpose.
        SetText(cardNameText, "<color=" + helpers.GetRarityColorHex(_buyItem.rarity) + ">" + title.LocalizedOrKey());
    }
}
