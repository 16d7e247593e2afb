/*
 * Rolls what a battle card offers and fills in its texts and figures. RollBattle picks the biome,
 * then may end early as a treasure card or an eternal-mode card; otherwise it settles the special
 * battle and builds the squad slot by slot with CreateOrc, summing bounty and head count for the
 * card's name. The steps share the card's fields, above all specialCard, eliteLevel and
 * _rareOrcPosList, which must be settled before the slots are filled. Adding, dropping or moving a
 * random draw changes every result after it.
 */
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

public partial class ButtonCreator
{
    /// <summary>The ambush came up in the current roll; it names the card's action.</summary>
    private bool _ambushRolled;

    // Every draw below comes in the order the card's saved state must reproduce: biome, treasure,
    // ambush, then the squad's size, the special battles and each slot from the highest down.
    private void RollBattle(MainManager main)
    {
        int level = main.level;
        // The roll sets specialCard and adds to uIEnemys without clearing either, so both must be
        // reset before it starts.
        _rareOrcPosList = [];
        _ambushRolled = false;
        biome = GetBattleBiome();
        Show(uIBuy, false);
        Show(uIRecruit, false);
        textEndlessObject?.SetActive(false);

        if (main.battleRerolls >= 1)
        {
            // Drawn before the forge is checked, so a locked forge spends the same draw; a card
            // with no rerolls skips it.
            float treasure = GameRandom.Value;
            if (treasure < _treasureChance && HallTable.Forge.IsUnlocked)
            {
                RollTreasure();
                return;
            }
        }

        // Grows with each reroll. With none the chance is 0, yet the draw below is still spent.
        float ambushChance = _ambushChance * main.battleRerolls;
        if (GameRandom.Value < ambushChance)
        {
            _ambushRolled = true;
            Button?.SetAmbushCard();
        }

        if (main.battleMode == MainManager.BattleMode.Eternal)
        {
            textEndlessObject?.SetActive(true);
            SetText(cardNameText, BattlePreparationTexts.Key(EnumNames<MainManager.Biome>.Name(biome)).LocalizedOrKey());
            SetText(buttonText, ActionWord());
            return;
        }

        var enemies = EnemyDatabase.Instance ?? throw new InvalidOperationException("The enemy builders are not created.");
        bool conquest = main.IsConquestVRun();
        // A conquest run at level 20 sizes its squad as for level 25; CreateOrc still picks the
        // orcs by the plain level.
        int squadLevel = conquest ? level + 5 : level;
        bool forcedChieftain = conquest && buttonNumber == main.GetRandomBattleCardNumber();
        int figures = enemies.GetNumUniqueEnemies(squadLevel, eliteLevel).Drawn;
        if (level >= 16)
        {
            // A forced chieftain short-circuits the test and spends no chance draw, but it still
            // needs level 16.
            if (forcedChieftain || GameRandom.Value < _chieftainChance)
            {
                float v = GameRandom.Value;
                // One draw gives three rare orcs in 10% of cases, two in 25% and one in the rest:
                // 0.2 gives two.
                int rare = v < 0.1f ? 3 : v < 0.35f ? 2 : 1;
                // On elite cards slots 0 and 1 belong to the elite's own figures, so rare orcs
                // start at slot 2. The cap below matters there: 3 figures leave room for one.
                int first = eliteLevel >= 1 ? 2 : 0;
                _rareOrcPosList = GetUniqueRandomNumbers(first, figures, Math.Min(rare, figures - first));
                specialCard = SpecialCard.ChieftainOrc;
            }
            // Can override a chieftain rolled just above. The party has a fixed size of 6,
            // whatever figure count was drawn.
            if (eliteLevel == 0 && main.championChosen && GameRandom.Value < _championChance)
            {
                specialCard = SpecialCard.ChampionOrc;
                figures = 6;
            }
        }

        var primary = new List<int>();
        var secondary = new List<int>();
        _bountySum = 0;
        _enemyCount = 0;
        for (int slot = figures - 1; slot >= 0; slot--)
        {
            var figure = MakeFigure();
            // An id goes to the primary list the first time and to the secondary on a repeat, so
            // two orcs with id 4 leave 4 in both. Later slots pass both lists to the orc draw.
            var dwarf = CreateOrc(slot, primary, secondary);
            (primary.Contains(dwarf.id) ? secondary : primary).Add(dwarf.id);
            int amount = enemies.GetMaxSquadNum(squadLevel, eliteLevel, dwarf.id).Drawn;
            // The two bodyguard slots use a third of the squad size of id 1, rounded down: 10
            // becomes 3. The call above is made all the same.
            if (specialCard == SpecialCard.ChampionOrc && slot is 1 or 2)
                amount = enemies.GetMaxSquadNum(squadLevel, eliteLevel, 1).Drawn / 3;
            figure.enemyAmount = amount;
            uIEnemys.Add(figure);
            figure.UpdateDwarf(dwarf);
            // Multiplied as long, so 100,000 times 30,000 does not wrap before it is clamped to an
            // int.
            _bountySum = GameMath.SaturatingAdd(_bountySum, GameMath.ClampToInt((long)dwarf.bounty * amount));
            _enemyCount += amount;
        }

        _enemyNavigationFixed = false;
        SetText(cardNameText, Format(BattlePreparationTexts.BountyDescription.LocalizedOrKey(), _bountySum, _enemyCount));
        SetText(buttonText, ActionWord());
    }

    /// <summary>Half the time the biome of the run, else one of the biomes open at its level.</summary>
    public MainManager.Biome GetBattleBiome()
    {
        var main = MainManager.Require();
        // This costs one draw when it hits and two when it misses.
        if (GameRandom.Value < 0.5f)
            return main.currentBiome;
        var open = main.GetAvailableBiomes();
        return open[GameRandom.Range(0, open.Count)];
    }

    /// <summary>One to five mythril pieces, counted per rarity in the order each rarity first came up.</summary>
    public OrderedDictionary<string, int> GetTreasureMythril()
    {
        var main = MainManager.Require();
        var helpers = ItemHelpers.Instance ?? throw new InvalidOperationException("The item rules are not created.");
        // The upper bound is exclusive, so this gives 1 or 2.
        int pieces = GameRandom.Range(1, 3);
        float luck = GameRandom.Value;
        // One draw is held against all three limits, so the bonuses add up: 0.005 gives three
        // extra pieces, 0.05 two, 0.2 one.
        if (luck < 0.01f)
            pieces++;
        if (luck < 0.1f)
            pieces++;
        if (luck < 0.25f)
            pieces++;
        var mythril = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < pieces; i++)
        {
            // When no item comes back, the piece counts as "normal".
            string rarity = helpers.GetRandomItemForShopTier(main.shopTier, "random", false, true)?.rarity ?? "normal";
            mythril[rarity] = mythril.GetValueOrDefault(rarity) + 1;
        }
        return mythril;
    }

    /// <summary>
    /// <paramref name="count"/> distinct integers of [<paramref name="rangeMin"/>, <paramref name="rangeMax"/>)
    /// in the order they were first drawn; a repeat is drawn again.
    /// </summary>
    /// <exception cref="ArgumentException">More numbers are asked for than the range holds.</exception>
    public static List<int> GetUniqueRandomNumbers(int rangeMin, int rangeMax, int count)
    {
        // Subtracting as long keeps a very wide range from overflowing. The check also guarantees
        // that the loop below can finish.
        if ((long)rangeMax - rangeMin < count)
            throw new ArgumentException("Count cannot be greater than the range.", nameof(count));
        // A negative count, as when the range is empty, gives an empty list.
        var numbers = new List<int>(Math.Max(count, 0));
        while (numbers.Count < count)
        {
            int drawn = GameRandom.Range(rangeMin, rangeMax);
            if (!numbers.Contains(drawn))
                numbers.Add(drawn);
        }
        return numbers;
    }

    /// <summary>
    /// The orc of one slot. The ordinary orc is always drawn first, also where a rare orc, the
    /// champion's party or an elite replaces it, so every slot spends the same draws before its own.
    /// </summary>
    public Dwarf CreateOrc(int orcCounter, List<int> orcIdsPrimary, List<int> orcIdsSecondary)
    {
        var enemies = EnemyDatabase.Instance ?? throw new InvalidOperationException("The enemy builders are not created.");
        int level = MainManager.Require().level;
        var orc = enemies.GetRandomOrcForLevel(level, biome, orcIdsPrimary, orcIdsSecondary);
        if (_rareOrcPosList.Contains(orcCounter))
            orc = enemies.GetRandomRareOrcForLevelAndBiome(level, biome);

        if (specialCard == SpecialCard.ChampionOrc)
        {
            // Level 16 gives 19 for the champion and its escort.
            int escortLevel = GameMath.FloorToInt(GameMath.Mul(1.2f, level));
            switch (orcCounter)
            {
                case 0:
                    var kind = (EnemyDatabase.ChampionOrc)GameRandom.Range(0, 3);
                    orc = enemies.GetChampionOrcForLevel(escortLevel, kind);
                    break;
                case 1 or 2:
                    orc = enemies.GetRandomRareOrcForLevelAndBiome(escortLevel, biome);
                    orc.name = "Bodyguard";
                    break;
                default:
                    orc = enemies.GetRandomOrcForLevel(escortLevel, biome, orcIdsPrimary, orcIdsSecondary);
                    break;
            }
        }

        if (eliteLevel >= 1)
        {
            if (orcCounter == 0)
            {
                orc = enemies.GetEliteOrcForLevel(level);
            }
            else if (orcCounter == 1)
            {
                // Below level 100 the second figure is an ordinary orc at 1.25 times the level, so
                // 50 gives 62. From 100 on, levels such as 100 and 120 bring a reaper, 110 and 130
                // a warlock, and the others keep the orc already drawn.
                if (level < 100)
                    orc = enemies.GetRandomOrcForLevel(GameMath.TruncateToInt(GameMath.Mul(1.25f, level)), biome, orcIdsPrimary, orcIdsSecondary);
                else if (level % 20 == 0)
                    orc = enemies.GetEliteOrcReaperForLevel(level);
                else if (level % 20 == 10)
                    orc = enemies.GetEliteOrcWarlockForLevel(level);
            }
        }
        return orc;
    }

    private void RollTreasure()
    {
        SetText(buttonText, BattlePreparationTexts.Treasure.LocalizedOrKey());
        SetText(cardNameText, BattlePreparationTexts.TreasureCollect.LocalizedOrKey());
        specialCard = SpecialCard.Treasure;
        foreach (var (rarity, amount) in GetTreasureMythril())
            _treasureMythril[rarity] = amount;
        var forgeTooltip = uIManager?.tooltipInfoForge;
        foreach (var (rarity, amount) in _treasureMythril)
        {
            // The template is used only when there is also a panel to hold it; otherwise a
            // built-in face goes on the panel or, failing that, on the card itself.
            var pile = mythrilTemplate is not null && mythrilPanel is not null
                ? mythrilTemplate(mythrilPanel.Transform)
                : EventCardFaces.Mythril(mythrilPanel?.Transform ?? Transform);
            Track(pile.GameObject);
            pile.rarity = rarity;
            pile.amount = amount;
            pile.tooltipInfoForge = forgeTooltip;
            // Comes last, once rarity, amount and tooltip are set.
            pile.Refresh();
        }
    }

    private UIEnemy MakeFigure()
    {
        var parent = characterPanel?.Transform ?? Transform;
        var figure = enemyTemplate is not null ? enemyTemplate(parent) : EventCardFaces.Enemy(parent);
        Track(figure.GameObject);
        return figure;
    }

    /// <summary>The battle card's word, first match wins: an ambush, an elite level, a champion, a chieftain.</summary>
    private string ActionWord()
    {
        // Reads what the roll has stored, so call it after the ambush and special battle are
        // decided.
        if (_ambushRolled)
            return BattlePreparationTexts.Ambush.LocalizedOrKey();
        if (eliteLevel >= 1)
            return BattlePreparationTexts.Elite.LocalizedOrKey();
        if (specialCard == SpecialCard.ChampionOrc)
            return BattlePreparationTexts.Champion.LocalizedOrKey();
        if (specialCard == SpecialCard.ChieftainOrc)
            return BattlePreparationTexts.Chieftain.LocalizedOrKey();
        return BattlePreparationTexts.Battle.LocalizedOrKey();
    }

    /// <summary>A text of the tables used as a format; a broken format shows as it stands, never throws.</summary>
    internal static string Format(string format, params object[] args)
    {
        // A table text asking for "{2}" when two values are passed ends in the catch, which logs
        // it and returns it unfilled.
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            Log.Warning("The text \"" + format + "\" is not a valid format");
            return format;
        }
    }
}
