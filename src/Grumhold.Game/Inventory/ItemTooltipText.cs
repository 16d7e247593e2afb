/*
 * Turns one item into the strings and icon names of its tooltip. Build first walks the item's
 * stats, setting the attack values aside and writing the others as lines, and then makes the title
 * and a header with type, profession and set. One branch per kind of item writes the middle of the
 * body, and modifiers, price and key hints follow. The pieces are joined in order and several
 * leave a rich-text tag open for the next piece to close, so moving one can change how its
 * neighbours look. Only the labels are kept between builds; options and context come with each
 * call.
 */
using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using static Grumhold.Game.Inventory.TooltipTexts;

namespace Grumhold.Game.Inventory;

/// <summary>The options a screen asks the item tooltip for.</summary>
public sealed record ItemTooltipOptions(bool showUpgrade = false, bool showClickInfo = false, int setCount = 0,
    bool showUnequipInfo = false, float dropChance = 0f, int shopTier = 0, int price = -1);

/// <summary>
/// The item tooltip's rich text: a title in the rarity's colour and a body per kind of item. The
/// labels are read once, when the builder is made; everything else is looked up per build.
/// </summary>
public sealed class ItemTooltipText
{
    /// <summary>
    /// Matched by exact title. AppendArtifact leaves out the growth line for these, and the blank
    /// line before their stats or modifiers.
    /// </summary>
    private static readonly string[] GrowthlessArtifacts = ["Dice of Fate", "Mana Manipulator", "Arkenstone"];

    private readonly TooltipLabels _localizedStrings;

    /// <param name="gamepadAtCreation">The unequip hint names the gamepad's button when the tooltip is made under it.</param>
    public ItemTooltipText(bool gamepadAtCreation)
    {
        // The names passed here and added below are the keys that the rest of the class asks for
        // through L, so a label used there has to be listed in this constructor.
        _localizedStrings = Labels(BattlePreparationTexts.SellFor, BattlePreparationTexts.BuyFor, BattlePreparationTexts.RequiresGrowth,
            BattlePreparationTexts.Damage, BattlePreparationTexts.NoUltimate, BattlePreparationTexts.Ultimate, BattlePreparationTexts.Passive,
            BattlePreparationTexts.BucketDescription, BattlePreparationTexts.LockItemInfo, BattlePreparationTexts.SendToStorageInfo,
            BattlePreparationTexts.PlaceItemAsIngredientInfo, BattlePreparationTexts.DropChance, BattlePreparationTexts.HoldKeyForDetailsInfo,
            BattlePreparationTexts.Champion, BattlePreparationTexts.ConsumableInfo, BattlePreparationTexts.GrowthOnLevelUp);
        // These keys are spelled out by hand and L is called with the same spelling, capitals and
        // spaces included, so a key changes in both places or in neither.
        _localizedStrings
            .Add("SHOP_TIER", BattlePreparationTexts.ShopTier)
            .Add("VICTORIES", BattlePreparationTexts.BattlesWon)
            .Add("UNEQUIP_ITEM_INFO", gamepadAtCreation ? SwitchTexts.UnequipItemInfo : BattlePreparationTexts.UnequipItemInfo)
            .Add("Block Chance", ClassesAndStatsTexts.BlockChance)
            .Add("Attack Speed", ClassesAndStatsTexts.AttackSpeed)
            .Add("Damage Type", ClassesAndStatsTexts.DamageType);
    }

    /// <summary>A built tooltip: its texts and the abilities its two title icons show (none: transparent).</summary>
    public sealed record Result(string Title, string Body, string? BasicIcon, string? UltimateIcon, string? PassiveIcon, bool IconMargins);

    private string L(string key) => _localizedStrings[key];

    public Result Build(Item item, ItemTooltipOptions options, TooltipContext context)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(context);
        var items = ItemHelpers.Instance;
        var rules = DwarfHelpers.Instance;
        bool details = context.Details;
        string? basicIcon = null, ultimateIcon = null, passiveIcon = null;
        // Set by the three branches that may show an ability icon: weapon, shield and passive.
        bool margins = false;

        // An empty map stands in when no upgrade is asked for, so the lookups below need no null
        // check.
        var upgrade = options.showUpgrade ? items.GetUpgradeChanges(item) : new OrderedDictionary<MainStat, int>();

        // The 100 is the number shown in brackets after an ultimate's name when the item has no
        // AttackMana of its own. An attackMin left at 0 keeps the item out of the weapon branch.
        int attackMin = 0, attackMax = 0, attackSpeed = 0, attackMana = 100;
        var stats = new StringBuilder("<line-height=85%>");
        foreach (var (stat, value) in item.stats)
        {
            // This comes before the attack values are read, so a stored AttackMana of 0 leaves the
            // 100 in place and a stored AttackMin of 0 does not make a weapon.
            if (value < 1)
                continue;
            string name = EnumNames<MainStat>.Name(stat);
            // A stat with "Attack" in its name gets no line in this block. Four of them are kept
            // for the branches below, and any other one is passed over.
            if (name.Contains("Attack", StringComparison.Ordinal))
            {
                switch (stat)
                {
                    case MainStat.AttackMin: attackMin = value; break;
                    case MainStat.AttackMax: attackMax = value; break;
                    case MainStat.AttackSpeed: attackSpeed = value; break;
                    case MainStat.AttackMana: attackMana = value; break;
                }
                continue;
            }
            stats.Append(ClassesAndStatsTexts.Key(name).LocalizedOrKey()).Append(":<indent=140>").Append(N(value)).Append("</indent>");
            // Only a gain above 0 is shown, in a second column. That test also proves the key is
            // there, so the indexer in the next line cannot fail.
            if (options.showUpgrade && upgrade.GetValueOrDefault(stat) > 0)
                stats.Append("<indent=220><color=green>+").Append(N(upgrade[stat])).Append("</color></indent>");
            stats.Append('\n');
        }
        // An empty stat map leaves the block open: the lines below it keep that height.
        if (item.stats.Count > 0)
            stats.Append("</line-height>");
        // Used by the weapon, shield, plain and passive branches. Artifacts write their own stat
        // lines and consumables show none.
        string statLines = stats.ToString();

        // A negative price, the default, means the item is the player's to sell. A price of 0
        // still reads as a purchase. The right alignment is left open, so it carries on into the
        // hints.
        string priceLine = options.price >= 0
            ? "<align=right><color=yellow>" + L("buy for") + ": " + UIHelpers.NumberToDisplayString(options.price) + "</color>"
            : "<align=right><color=yellow>" + L("sell for") + ": " + UIHelpers.NumberToDisplayString(items.GetItemSellValue(item)) + "</color>";

        // The first match wins: drop chance, then battles won, then shop tier, then rarity. A
        // negative shopTier carries the battles won, so -3 reads as 3 victories. A dropChance of
        // 0.125 becomes 12.5 and reads "12.5%".
        string subtitle = options.dropChance > 0f
            ? L("DROP_CHANCE") + ": " + (Math.Round(options.dropChance * 100d, 1, MidpointRounding.AwayFromZero)).ToString("0.0", CultureInfo.InvariantCulture) + "%"
            : options.shopTier < 0 ? L("VICTORIES") + ": " + N(-options.shopTier)
            : options.shopTier > 0 ? L("SHOP_TIER") + ": " + N(options.shopTier)
            : ItemsTexts.Key(item.rarity ?? "").LocalizedOrKey();

        string typeText = ItemsTexts.Key(item.type).LocalizedOrKey();
        string professionText = ClassesAndStatsTexts.Key(EnumNames<Profession>.Name(item.profession)).LocalizedOrKey();
        var (met, requirement) = items.GetProfessionRequirementsDisplay(item, null);
        // The requirement goes in front of the type, so it becomes part of the header. Only its
        // label is green or red; the requirement itself stands outside that colour and turns gold
        // with the rest of a champion's header.
        if (!string.IsNullOrEmpty(requirement))
            typeText = "<size=80%>" + (met ? "<color=green>" : "<color=red>") + L("requires growth") + ": </color>" + requirement + "</size>\n" + typeText;

        // Decides which table names the item, and later which key hint it gets.
        bool artifactOrConsumable = item.type.Contains("Artifact", StringComparison.Ordinal) || item.type.Contains("Consumable", StringComparison.Ordinal);
        // Artifacts and consumables show no forge level. Other items add it only above 0, so level
        // 2 ends in " +2" and level 0 adds nothing.
        string itemName = artifactOrConsumable
            ? ArtifactsTexts.Key(item.title).LocalizedOrKey()
            : ItemsTexts.Key(item.title).LocalizedOrKey() + (item.forgeLevel > 0 ? " +" + N(item.forgeLevel) : "");
        string title = "<color=" + items.GetRarityColorHex(item.rarity) + "><line-height=90%><b>" + itemName + "</b>\n<size=80%>" + subtitle + "</size></color>";

        var body = new StringBuilder();
        string header = Fill("{0} - {1}", typeText, professionText);
        if (items.IsChampionItem(item))
            header = UIHelpers.goldColorString + "<line-height=90%><b>" + L("CHAMPION") + "</b>\n" + header + "</line-height></color>";
        body.Append(header);

        // Null for a type without a known attack. That skips the attack details here and leaves
        // the weapon branch without a basic icon.
        string? basicAttack = BasicAttackOf(item.type);
        if (details && items.IsWeapon(item) && basicAttack is not null)
            body.Append(rules.CreateAutoAttackDetails(basicAttack));

        var (setName, setSize) = items.GetSetForItem(item);
        if (!string.IsNullOrEmpty(setName))
        {
            // In a set of 4, a count of 0 shows " (4)" in grey, 2 shows " (2/4)" in grey, and 4
            // shows " (4/4)" in cyan with the set's description.
            bool complete = options.setCount == setSize;
            body.Append(complete ? "\n<size=80%><color=#00ffffff>" : "\n<size=80%><color=#b0b0b0ff>");
            body.Append(ItemsTexts.Key(setName).LocalizedOrKey())
                .Append(options.setCount < 1 ? " (" + N(setSize) + ")" : " (" + N(options.setCount) + "/" + N(setSize) + ")");
            // An incomplete set explains its bonus only while details are shown.
            if (complete || details)
                body.Append(": ").Append(ItemsTexts.Key(setName + " description").LocalizedOrKey());
            body.Append("</color></size>");
        }
        // Each branch below closes this line height itself. A new branch has to do the same, or
        // the spacing runs on into the modifiers and the price.
        body.Append("<line-height=135%>\n");

        // Tested before the type, so an item with an AttackMin of at least 1 is drawn as a weapon
        // whatever its type says.
        if (attackMin >= 1)
        {
            string damage = L("damage") + ":<indent=140>" + N(attackMin) + " - " + N(attackMax) + "</indent>";
            // A bound that the upgrade does not change has no entry in the map and reads +0.
            if (options.showUpgrade)
                damage += "<indent=220><color=green>+" + N(upgrade.GetValueOrDefault(MainStat.AttackMin)) + " - +" + N(upgrade.GetValueOrDefault(MainStat.AttackMax)) + "</color></indent>";
            string damageType = L("Damage Type") + ":<indent=140>" + ClassesAndStatsTexts.Key(EnumNames<DamageType>.Name(item.damageType)).LocalizedOrKey() + "</indent>";
            // The stat is stored in hundredths, so 125 becomes 1.25. Dividing by a double keeps
            // the fraction.
            string speed = L("Attack Speed") + ":<indent=140>" + TwoDecimals(attackSpeed / 100d) + "</indent>";
            ultimateIcon = item.ultimate;
            string ability;
            // The word "None" marks a missing ultimate. A weapon with both an ultimate and special
            // stats shows only the ultimate.
            if (item.ultimate != "None")
            {
                ability = "<color=#ff00ffff>" + L("ultimate") + ": " + UltimatesAndPassivesTexts.Key(item.ultimate).LocalizedOrKey() + " (" + N(attackMana) + ")</color>";
                // The details stand outside the 135% line height, which is opened again after them
                // because the format below closes it once more. The other branches with details do
                // the same.
                if (details)
                    ability += "</line-height>" + rules.CreateUltimateDetails(item.ultimate) + "<line-height=135%>";
            }
            else if (item.specialStats.Count > 0)
            {
                ability = "<color=#00ffffff>" + L("passive") + ": " + PassiveNames(item);
                if (details)
                    ability += "</line-height>" + PassiveDetails(rules, item) + "<line-height=135%>";
                // Closed only here, so the passive's details share its colour, while an ultimate's
                // details come after its colour has ended.
                ability += "</color>";
                ultimateIcon = null;
                // All the passives are named in the text, but the result has room for one icon, so
                // the last key is taken. The Count test above keeps Last from throwing on an empty
                // map.
                passiveIcon = item.specialStats.Keys.Last();
            }
            else
            {
                ability = L("no ultimate");
            }
            basicIcon = basicAttack;
            margins = true;
            // The stat lines bring their own line height tag, so the format closes the 120% one
            // just before them.
            body.Append(Fill("{0}\n<align=left></line-height><line-height=85%>{1}\n{2}\n<line-height=120%>{3}\n</line-height>{4}<line-height=35%>\n</line-height>",
                ability, damage, damageType, speed, statLines));
        }
        else if (item.type.Contains("Shield", StringComparison.Ordinal))
        {
            string ability = L("no ultimate");
            if (item.ultimate != "None")
            {
                ability = L("ultimate") + ": " + UltimatesAndPassivesTexts.Key(item.ultimate).LocalizedOrKey() + " (" + N(attackMana) + ")";
                if (details)
                    ability += "</line-height>" + rules.CreateUltimateDetails(item.ultimate) + "<line-height=135%>";
            }
            // A shield made without a block chance blocks nothing: it reads 0% rather than failing.
            string block = L("Block Chance") + ":<indent=140>" + N(item.specialStats.GetValueOrDefault("blockChance")) + "%</indent>";
            // Passed on even without an ultimate, so the icon name can be the word "None" as well
            // as null. The format below also colours the "no ultimate" text.
            ultimateIcon = item.ultimate;
            margins = true;
            body.Append(Fill("<color=#ff00ffff>{0}</color>\n<align=left>{1}</line-height><line-height=120%>\n</line-height>{2}<line-height=35%>\n</line-height>",
                ability, block, statLines));
        }
        else if (item.type.Contains("Artifact", StringComparison.Ordinal))
        {
            // Writes straight into the body and sets no icon, so the title has no icon margins.
            AppendArtifact(body, item);
        }
        else if (item.type.Contains("Consumable", StringComparison.Ordinal))
        {
            // The description's key is the title plus " description". Unlike an artifact's, the
            // text gets no special values filled in.
            body.Append(Fill("</line-height><align=left>{0}\n\n", ArtifactsTexts.Key(item.title + " description").LocalizedOrKey()));
        }
        else if (item.specialStats.Count == 0)
        {
            // The bucket is told apart by its title and shows a description in place of its stat
            // lines.
            body.Append(item.title == "Bucket"
                ? Fill("</line-height>{0}\n\n", L("bucket description"))
                : Fill("</line-height><align=left>{0}<line-height=35%>\n</line-height>", statLines));
        }
        else
        {
            // The format below opens the colour and this tag ends it after the names, so the
            // details that may follow are not coloured.
            string passives = PassiveNames(item) + "</color>";
            if (details)
                passives += "</line-height>" + PassiveDetails(rules, item) + "<line-height=135%>";
            // Last needs at least one entry, which holds because the branch before this one takes
            // the items without special stats.
            passiveIcon = item.specialStats.Keys.Last();
            margins = true;
            body.Append(Fill("<color=#00ffffff>" + L("passive") + ": {0}\n</line-height><align=left>{1}<line-height=35%>\n</line-height>", passives, statLines));
        }

        // Artifacts are left out because AppendArtifact has already listed their modifiers.
        if (!item.type.Contains("Artifact", StringComparison.Ordinal) && item.statModifiers.Count > 0)
        {
            body.Append("<line-height=85%><color=").Append(items.GetRarityColorHex(item.rarity)).Append('>');
            // Sorted by key, so the lines keep the same order however the map was filled.
            foreach (var (key, value) in item.statModifiers.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                body.Append(ClassesAndStatsTexts.Key(key).LocalizedOrKey()).Append(":<indent=140>").Append(N(value));
                // The unit is known only from the key: a new modifier counted in percent has to be
                // added here, or it shows as a bare number.
                bool percent = key.Contains("critChance", StringComparison.Ordinal) || key.Contains("critDamage", StringComparison.Ordinal)
                    || key.Contains("ailmentChance", StringComparison.Ordinal);
                body.Append(percent ? "%</indent>\n" : "</indent>\n");
            }
            // Inside the modifier block, so mythic lines appear only together with ordinary
            // modifiers and share their rarity colour. Each value is filled into the text found
            // under its key plus "Forge".
            if (item.mythicModifiers.Count > 0)
            {
                body.Append("<line-height=20%>\n</line-height><align=center>");
                foreach (var (key, value) in item.mythicModifiers)
                    body.Append(Fill(ClassesAndStatsTexts.Key(key + "Forge").LocalizedOrKey(), value));
                body.Append("</align>");
            }
            body.Append("</color></line-height>\n");
        }

        body.Append(priceLine);
        string hints = "";
        AddMouseHelperText(ref hints, details, artifactOrConsumable, options.showClickInfo, options.showUnequipInfo, item, context);
        body.Append(hints);
        if (context.ControllerHint is { } hint)
            body.Append(hint);
        return new Result(title, body.ToString(), basicIcon, ultimateIcon, passiveIcon, margins);
    }

    /// <summary>
    /// Expects the body to end inside the 135% line height that Build opened; the first text
    /// written here closes it. The growth, stat and modifier blocks are each left out when the item
    /// has nothing for them.
    /// </summary>
    private void AppendArtifact(StringBuilder body, Item item)
    {
        body.Append(Fill("</line-height><align=left>{0}\n\n", LocalizeArtifactDescription(item)));
        bool growthless = GrowthlessArtifacts.Contains(item.title);
        if (!growthless)
        {
            var growth = new List<string>();
            foreach (var (stat, shortName) in DwarfDatabase.AttributesToShort)
            {
                // The attribute table sets the order of the entries. Being present is enough, so a
                // stored 0 is listed as +0.
                if (item.specialStats.TryGetValue("lvlUp" + shortName, out int value))
                    growth.Add(Fill("{0}: +{1}", ClassesAndStatsTexts.Key(EnumNames<MainStat>.Name(stat)).LocalizedOrKey(), value));
            }
            // The growth colour stays open, as the lines after it are growth too.
            if (growth.Count > 0)
                body.Append(L("GROWTH_ON_LEVEL_UP")).Append('\n').Append(UIHelpers.growthColorString).Append("<indent=20>")
                    .Append(string.Join(", ", growth)).Append("</indent>\n");
        }
        if (item.stats.Count > 0)
        {
            // Sets the stats apart from the growth line. A growthless artifact has no such line,
            // and its description already ends with a blank one.
            if (!growthless)
                body.Append('\n');
            body.Append("<color=green>");
            foreach (var (stat, value) in item.stats)
            {
                if (value >= 1)
                    body.Append(ClassesAndStatsTexts.Key(EnumNames<MainStat>.Name(stat)).LocalizedOrKey()).Append(":<indent=140>").Append(N(value)).Append("</indent>\n");
            }
            body.Append("</color>");
        }
        if (item.statModifiers.Count > 0)
        {
            // Only needed when the stats block above has not written this blank line already.
            if (item.stats.Count == 0 && !growthless)
                body.Append('\n');
            body.Append("<color=green>");
            foreach (var (key, value) in item.statModifiers)
            {
                // Battle essence modifiers are left out on purpose of their key, whatever their
                // value; other modifiers are left out below 1.
                if (key.Contains("battleEssence", StringComparison.Ordinal) || value < 1)
                    continue;
                body.Append(ClassesAndStatsTexts.Key(key).LocalizedOrKey()).Append(":<indent=140>").Append(N(value))
                    .Append(key.Contains("damageIncrease", StringComparison.Ordinal) ? "%</indent>" : "</indent>").Append('\n');
            }
            body.Append("</color>");
        }
    }

    /// <summary>
    /// The artifact's description filled with its special values: the words of its description after
    /// the category word name, in order, the values that fill the table's format.
    /// </summary>
    public static string LocalizeArtifactDescription(Item artifact)
    {
        ArgumentNullException.ThrowIfNull(artifact);
        string format = ArtifactsTexts.Key(artifact.title + " description").LocalizedOrKey();
        var values = new List<object>();
        // The order of the words decides which placeholder gets which value. With special stats a
        // = 5 and b = 3, the description "Relic b then a" gives 3, 5: the first word is skipped
        // and "then" is no key. A word has to match its key exactly, so one with a comma attached
        // is passed over.
        foreach (string word in artifact.description.Split(' ').Skip(1))
        {
            if (artifact.specialStats.TryGetValue(word, out int value))
                values.Add(value);
        }
        return Fill(format, values.ToArray());
    }

    /// <summary>The key hints under the body; the unequip hint leaves its size and colour open for what follows.</summary>
    public void AddMouseHelperText(ref string tooltip, bool showDetails, bool isArtifactOrConsumable, bool showClickInfo,
        bool showUnequipInfo, Item item, TooltipContext context)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(context);
        // A tooltip that does not stand alone gets no hints, and the text passed in stays as it
        // was.
        if (!context.Standalone)
            return;
        if (showDetails || isArtifactOrConsumable)
        {
            tooltip += item.type.Contains("Consumable", StringComparison.Ordinal)
                ? HintOpen + L("CONSUMABLE_INFO") + "</color></size>"
                : HoldForDetails(context, L("HOLD_KEY_FOR_DETAILS_INFO"));
        }
        // Click hints give way while details are shown. The storage and forge lines appear only
        // when those places can be used, and all of them share one size and colour, closed at the
        // end.
        if (showClickInfo && !showDetails)
        {
            tooltip += HintOpen + Fill(L("LOCK_ITEM_INFO"), Key(context, "LockKey"));
            if (context.StorageUnlocked)
                tooltip += "\n" + Fill(L("SEND_TO_STORAGE_INFO"), Key(context, "PlaceStorageKey"));
            if (context.ForgeOpen)
                tooltip += "\n" + Fill(L("PLACE_ITEM_AS_INGREDIENT_INFO"), Key(context, "PlaceForgeKey"));
            tooltip += "</color></size>";
        }
        if (showUnequipInfo)
            tooltip += HintOpen + L("UNEQUIP_ITEM_INFO");
    }

    /// <summary>The weapon type's basic attack, or none for a type the attack table does not know.</summary>
    public static string? BasicAttackOf(string weaponType)
    {
        // The attack's name is the second entry, so a row with fewer than two counts as unknown
        // instead of throwing.
        if (DwarfDatabase.BasicAttackInfo.TryGetValue(weaponType, out var info) && info.Count > 1)
            return info[1];
        return null;
    }

    private static string PassiveNames(Item item) =>
        string.Join(", ", item.specialStats.Keys.Select(key => UltimatesAndPassivesTexts.Key(key).LocalizedOrKey()));

    /// <summary>
    /// The pieces are joined with nothing between them, so any line break has to come from the
    /// pieces themselves.
    /// </summary>
    private static string PassiveDetails(DwarfHelpers rules, Item item) =>
        string.Concat(item.specialStats.Select(rules.CreatePassiveDetails));
}
