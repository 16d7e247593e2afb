/*
 * Rolls what a recruit card offers and writes its stat list. RollRecruit picks one of three
 * sources: the fixed champion of a champion selection, the locked recruit of this card number, or
 * a new dwarf from CreateDwarf. The result stays in _recruitDwarf until the card is taken or
 * rolled again. CreateDwarf draws from the shared generator, whose state RollEvent restored or
 * stored just before, so the number and order of draws decide whether a saved card comes back the
 * same. CreateChampionDwarf leaves that state as it found it.
 */
using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

public partial class ButtonCreator
{
    /// <summary>
    /// Sets the order of the growth draws as well as of the shown lines. Moving an entry hands the
    /// same draws to other stats and changes the recruit a saved state brings back.
    /// </summary>
    private static readonly MainStat[] RecruitStatOrder =
    [
        MainStat.Stamina, MainStat.Wisdom, MainStat.Intelligence, MainStat.Strength,
        MainStat.Dexterity, MainStat.Speed, MainStat.Weight,
    ];

    /// <summary>
    /// Picked by a drawn index, so adding, removing or moving a colour changes the looks that a
    /// saved state gives.
    /// </summary>
    private static readonly DwarfColor[] RecruitMaleColors =
        [DwarfColor.brown, DwarfColor.blonde, DwarfColor.black, DwarfColor.red, DwarfColor.grey, DwarfColor.green];

    private static readonly DwarfColor[] VeteranMaleColors =
        [DwarfColor.crimson, DwarfColor.violet, DwarfColor.blue, DwarfColor.white];

    private static readonly DwarfColor[] ChampionColors = [DwarfColor.violet, DwarfColor.crimson, DwarfColor.blue];

    /// <summary>
    /// One row per champion, read with the same index as ChampionColors, the names, passives,
    /// beards and hair; a change of order has to be made in all of them.
    /// </summary>
    private static readonly string[][] ChampionGear =
    [
        ["Umbra Sentinel", "Umbra Flail", "Umbra Wings", "Umbra Visor"],
        ["Dragon Staff", "Dragon Wings", "Dragon Gaze"],
        ["Skybreaker", "Sky Wings", "Sky Visor"],
    ];

    /// <summary>
    /// The champion's index is added, so the three champions use the seeds 101, 102 and 103.
    /// </summary>
    private const int ChampionGearSeed = 101;

    private static readonly Profession[] AdvancedProfessions =
        [Profession.Paladin, Profession.Warpriest, Profession.Reaper, Profession.Warlock, Profession.Cannoneer, Profession.Beastmaster];

    private void RollRecruit(MainManager main)
    {
        Show(uIRecruit, true);
        Show(uIBuy, false);
        SetText(buttonText, BattlePreparationTexts.Recruit.LocalizedOrKey());
        bool champion = specialEvent == SpecialEvent.ChampionSelection;
        if (champion)
        {
            SetText(buttonText, BattlePreparationTexts.Choose.LocalizedOrKey());
            _recruitDwarf = CreateChampionDwarf();
        }
        else
        {
            // A locked recruit is shown again without a new roll, so CreateDwarf is skipped and
            // only its stat text has to be rebuilt.
            _recruitDwarf = main.lockedRecruits.GetValueOrDefault(buttonNumber);
            if (_recruitDwarf is not null)
            {
                biome = MainManager.Biome.Basic;
                UpdateRecruitStatsText(_recruitDwarf);
            }
            else
            {
                _recruitDwarf = CreateDwarf();
            }
            // The filled passive slot marks a veteran here. It works for a locked one too, for
            // which specialCard stays None.
            if (_recruitDwarf.items.GetValueOrDefault(SlotKey.Passive) is not null)
                SetText(buttonText, BattlePreparationTexts.Veteran.LocalizedOrKey());
        }
        uIRecruit?.UpdateDwarf(_recruitDwarf, champion);
        SetText(cardNameText, _recruitDwarf.name);
    }

    /// <summary>
    /// A new recruit of the run's level: base stats, growth rolls, looks, now and then a veteran, and
    /// a little extra gear. Every draw comes in a fixed order (see the class notes).
    /// </summary>
    public Dwarf CreateDwarf()
    {
        var main = MainManager.Require();
        var helpers = ItemHelpers.Instance ?? throw new InvalidOperationException("The item rules are not created.");
        // Counts from zero, so at level 1 the level adds nothing to the growth chance.
        int a = main.level - 1;
        var stats = new OrderedDictionary<MainStat, int>
        {
            [MainStat.Stamina] = GameRandom.Range(15, 20),
            [MainStat.Wisdom] = GameRandom.Range(1, 4),
            [MainStat.Intelligence] = GameRandom.Range(1, 4),
            [MainStat.Strength] = GameRandom.Range(1, 4),
            [MainStat.Dexterity] = GameRandom.Range(1, 4),
            [MainStat.Speed] = GameRandom.Range(5, 13),
            [MainStat.Weight] = GameRandom.Range(8, 11),
        };

        float lucky = GameRandom.Value;
        // Chance of each growth roll, rising ever more slowly with the level: 0.05 at level 1 and
        // 0.55 at level 151. One recruit in a hundred gets 0.75 more, so 0.8 at level 1. The cap
        // below holds it at 0.9.
        float p = 1f - 150f / (a + 150f) + 0.05f;
        if (lucky < 0.01f)
            p += 0.75f;
        p = MathF.Min(p, 0.9f);
        // Set after the lucky draw, so the tutorial uses up the same draw; with a chance of 0 no
        // growth roll succeeds and no extra gear is given.
        if (main.IsTutorial())
            p = 0f;

        // Growth rolls per stat, by integer division: 10 up to level 50, 11 from level 51. Speed
        // has 5 at every level.
        int g = a / 50 + 10;
        var list = new StringBuilder();
        foreach (var stat in RecruitStatOrder)
        {
            int rolls = stat == MainStat.Speed ? 5 : g;
            for (int i = 0; i < rolls; i++)
            {
                if (GameRandom.Value < p)
                    stats[stat]++;
            }
            // Limits and scaling come after the rolls and before the line is written, so text and
            // colour show the final value. Speed stops at 14. Weight is rolled in tens: a base of
            // 9 with 3 successes becomes 120.
            if (stat == MainStat.Speed)
                stats[stat] = Math.Min(stats[stat], 14);
            else if (stat == MainStat.Weight)
                stats[stat] *= 10;
            AppendStatLine(list, StatColor(stat, stats[stat], g), stat, stats[stat]);
        }

        // Sex and face are drawn before it is known whether the dwarf is a veteran. A veteran
        // keeps the sex but draws a face of its own, and the first face draw is still used up.
        bool female = GameRandom.Value < FEMALE_CHANCE;
        int face = GameRandom.Range(0, 5);

        float veteranChance = main.GetVeteranChance();
        if (isVeteranReroll)
        {
            // Cleared on reading, so the tenfold chance holds for one recruit.
            isVeteranReroll = false;
            veteranChance *= 10f;
        }
        // Pity makes the chance 1 only where veterans are possible at all; a chance of 0 stays 0.
        if (veteranChance > 0f && main.HasVeteranRerollPity())
            veteranChance = 1f;
        bool veteran = GameRandom.Value < veteranChance;

        Dwarf dwarf;
        string[] gear;
        if (veteran)
        {
            main.ResetVeteranRerollPity();
            specialCard = SpecialCard.ShinyDwarf;
            // A veteran's stats replace the grown ones, so the growth rolls above only use up
            // draws. With g at 10, stamina is 50 to 59, the four middle stats 15 to 19, speed 13
            // to 17 without the cap of 14, and weight 180 to 270.
            stats[MainStat.Stamina] = g + GameRandom.Range(20, 30) + 20;
            stats[MainStat.Wisdom] = g + 5 + GameRandom.Range(0, 5);
            stats[MainStat.Intelligence] = g + 5 + GameRandom.Range(0, 5);
            stats[MainStat.Strength] = g + 5 + GameRandom.Range(0, 5);
            stats[MainStat.Dexterity] = g + 5 + GameRandom.Range(0, 5);
            stats[MainStat.Speed] = GameRandom.Range(0, 5) + 13;
            stats[MainStat.Weight] = (g + GameRandom.Range(0, 10)) * 10 + 80;
            // The lines written for the grown stats no longer hold, so the list starts again, all
            // in orange.
            list.Clear();
            foreach (var stat in RecruitStatOrder)
                AppendStatLine(list, "<color=orange>", stat, stats[stat]);

            int veteranFace = GameRandom.Range(0, 3);
            dwarf = new Dwarf(-1, veteranFace, main.GetDwarfVeteranName(female), stats) { bodyId = 2 };
            if (female)
            {
                dwarf.hairId = GameRandom.Range(1, 3);
                dwarf.dwarfColor = DwarfColor.rose;
            }
            else
            {
                dwarf.hairId = GameRandom.Range(0, 5);
                dwarf.dwarfColor = VeteranMaleColors[GameRandom.Range(0, VeteranMaleColors.Length)];
            }
            // Besides its effect as an item, the filled slot is how RollRecruit and
            // UpdateRecruitStatsText recognise a veteran.
            dwarf.items[SlotKey.Passive] = ItemPassiveDatabase.Instance.GetRandomPassiveItem();
            gear = ["Veteran Helmet", "Veteran Hammer"];
        }
        else
        {
            dwarf = new Dwarf(-1, face, main.GetDwarfName(female), stats) { bodyId = 1 };
            if (female)
            {
                dwarf.hairId = GameRandom.Range(1, 3);
                dwarf.dwarfColor = DwarfColor.pink;
            }
            else
            {
                dwarf.hairId = GameRandom.Range(0, 5);
                dwarf.dwarfColor = RecruitMaleColors[GameRandom.Range(0, RecruitMaleColors.Length)];
            }
            gear = ["Recruit Helmet", "Recruit Spear"];
        }
        SetText(statsText, list.ToString());

        foreach (string title in gear)
        {
            // A title the catalogue does not return is skipped, and the dwarf goes without that
            // piece.
            if (helpers.GetItem(title, "normal", false) is { } item)
                dwarf.GiveItem(item);
        }

        for (int i = 0; i < 10; i++)
        {
            // Ten tries at a fifth of the growth chance: 1% each at 0.05, 18% each at the cap of
            // 0.9. An item is drawn only after a success, so the number of draws varies from here
            // on.
            if (GameRandom.Value >= p / 5f)
                continue;
            var extra = helpers.GetRandomItemForShopTier(main.shopTier, "random", veteran, true);
            if (extra is null)
                continue;
            // Helmets and shoulders must be open to all professions; other types are refused only
            // for the six advanced ones. A refused item is not replaced by another draw.
            bool fits = extra.type is "Helmet" or "Shoulders"
                ? extra.profession == Profession.All
                : !AdvancedProfessions.Contains(extra.profession);
            if (fits)
                dwarf.GiveItem(extra);
        }
        return dwarf;
    }

    /// <summary>The champion of this card number, the same every time; a champion draws nothing.</summary>
    public Dwarf CreateChampionDwarf()
    {
        var helpers = ItemHelpers.Instance ?? throw new InvalidOperationException("The item rules are not created.");
        // Card numbers 1 to 3 become indexes 0 to 2; the clamp keeps any other number inside the
        // tables.
        int i = Math.Clamp(buttonNumber, 1, 3) - 1;
        specialCard = SpecialCard.ShinyDwarf;
        var stats = new OrderedDictionary<MainStat, int>
        {
            [MainStat.Stamina] = 50,
            [MainStat.Wisdom] = 15,
            [MainStat.Intelligence] = 15,
            [MainStat.Strength] = 15,
            [MainStat.Dexterity] = 15,
            [MainStat.Speed] = 15,
            [MainStat.Weight] = 150,
        };
        // Each champion raises its own stats over the shared base: the first ends with stamina 65,
        // strength 25 and weight 250, the third with dexterity 30 and speed 20.
        switch (i)
        {
            case 0:
                stats[MainStat.Stamina] += 15;
                stats[MainStat.Strength] += 10;
                stats[MainStat.Weight] += 100;
                break;
            case 1:
                stats[MainStat.Wisdom] += 10;
                stats[MainStat.Intelligence] += 10;
                break;
            default:
                stats[MainStat.Dexterity] += 15;
                stats[MainStat.Speed] += 5;
                break;
        }
        var list = new StringBuilder();
        foreach (var (stat, value) in stats)
            AppendStatLine(list, UIHelpers.goldColorString, stat, value);
        SetText(statsText, list.ToString());

        string name = DwarvesTexts.Key(DwarfDatabase.DwarfChampionNames[i]).LocalizedOrKey();
        var dwarf = new Dwarf(-1, _championBeardIDs[i], name, stats)
        {
            bodyId = 2,
            hairId = _championHairIDs[i],
            dwarfColor = ChampionColors[i],
        };
        dwarf.items[SlotKey.Passive] = ItemPassiveDatabase.Instance.GetChampionPassive(_championPassives[i]);
        // The champion is the same every time and takes no draw of the card's roll: its epic gear rolls
        // its modifiers from a generator state of its own, and the card's state is put back after.
        var cardState = GameRandom.State;
        GameRandom.InitState(ChampionGearSeed + i);
        foreach (string title in ChampionGear[i])
        {
            if (helpers.GetItem(title, "epic", false) is { } item)
                dwarf.GiveItem(item);
        }
        GameRandom.State = cardState;
        return dwarf;
    }

    /// <summary>
    /// The stat list of a locked recruit shown again. Its colours follow the current level, not the
    /// level it was rolled at, and the stored values are shown as they are.
    /// </summary>
    public void UpdateRecruitStatsText(Dwarf dwarf)
    {
        var list = new StringBuilder();
        if (dwarf.items.GetValueOrDefault(SlotKey.Passive) is not null)
        {
            foreach (var (stat, value) in dwarf.stats)
                AppendStatLine(list, "<color=orange>", stat, value);
        }
        else
        {
            int g = MainManager.Require().level / 50 + 10;
            foreach (var stat in RecruitStatOrder)
            {
                if (dwarf.stats.TryGetValue(stat, out int value))
                    AppendStatLine(list, StatColor(stat, value, g), stat, value);
            }
        }
        SetText(statsText, list.ToString());
    }

    /// <summary>Green, white or red for a recruit's stat against the thresholds of <paramref name="g"/> rolls.</summary>
    private static string StatColor(MainStat stat, int value, int g)
    {
        // With 10 rolls h is 9. Stamina is then green from 24 and red up to 16; wisdom,
        // intelligence, strength and dexterity are green from 9 and red up to 2. Speed and weight
        // have fixed limits, since speed has a fixed number of rolls and weight is stored times
        // ten.
        float h = 0.9f * g;
        float low = h - 7f;
        float high = h + 7f;
        float top = h + 15f;
        return stat switch
        {
            MainStat.Stamina => value >= top ? Green : value <= high ? Red : White,
            MainStat.Speed => value >= 12 ? Green : value >= 8 ? White : Red,
            MainStat.Weight => value >= 150 ? Green : value >= 101 ? White : Red,
            _ => value >= h ? Green : value <= low ? Red : White,
        };
    }

    private const string Green = "<color=green>";
    private const string White = "<color=white>";
    private const string Red = "<color=red>";

    /// <summary>
    /// The number is written with the invariant culture, so it looks the same under every system
    /// language. Each line closes its own colour tag, which keeps the colour from running into the
    /// next stat.
    /// </summary>
    private static void AppendStatLine(StringBuilder list, string color, MainStat stat, int value) =>
        list.Append(color).Append(ClassesAndStatsTexts.Key(EnumNames<MainStat>.Name(stat)).LocalizedOrKey()).Append(": ")
            .Append(value.ToString(CultureInfo.InvariantCulture)).Append("</color>\n");
}
