/*
 * Checks the banner texts made from a quest: its title, and its info line with the target's
 * localized name and progress filled in. Small text tables are written first, then QuestStage
 * points the localization at their folder and waits until it has loaded. QuestStage.Quest builds
 * the text key from the kind's name, so the keys in the Quests table here must keep that pattern.
 */
using Grumhold.Game.ClanScene;
using Grumhold.Game.Common;
using static Grumhold.Game.Common.Quest.QuestType;

namespace Grumhold.Game.Tests.Common.Quests;

/// <summary>The quest texts against short tables of our own, so each kind's recipe reads plainly.</summary>
public sealed class QuestTextTests : IDisposable
{
    /// <summary>
    /// The progress that fills {1}; it matches the 2 of 5 given to the quests in
    /// Each_kind_reads_its_target_from_its_table.
    /// </summary>
    private const string P = "<color=#40c4ffff>2/5</color>";

    private readonly TextTablesFolder tables = new TextTablesFolder()
        .Add("en", "Quests",
            ("Hunt", "Hunt!"), ("QUEST_INFO_HUNT", "Slay {1} {0}"), ("QUEST_INFO_WANTED", "Find {0}"), ("QUEST_INFO_STRATEGY", "Form {1} {0}"),
            ("QUEST_INFO_COLLECT", "Get {1} {0}"), ("QUEST_INFO_VANQUISH", "Burn with {1} {0}"), ("QUEST_INFO_FORGING", "Forge {1} {0}"),
            ("QUEST_INFO_CRAFTING", "Craft {1} {0}"), ("QUEST_INFO_DISASSEMBLING", "Break {1} {0}"), ("QUEST_INFO_BROKEN", "Odd {2}"))
        .Add("en", "Orcs", ("Hammer Orc", "Hammerer"), ("The Vicious", "the Vile"))
        .Add("en", "Battle Preparation", ("Rangers", "Archers"), ("Rangers description", "Bows.\nSecond line"))
        .Add("en", "Artifacts", ("Blood Necklace", "Red Chain"), ("Ham Hock", "Ham"))
        .Add("en", "Classes and Stats", ("Fire", "Flame"))
        .Add("en", "Items", ("epic", "Epic"), ("mythic", "Mythic"), ("Marching Rations", "Rations"), ("Blueberries", "Berries"), ("Runner Beans", "Beans"));

    private readonly QuestStage stage;

    /// <summary>
    /// Created here because a field initializer cannot read another instance field; by now the
    /// tables field is complete.
    /// </summary>
    public QuestTextTests() => stage = new QuestStage(tablesRoot: tables.Root);

    public void Dispose()
    {
        // The stage reads from the folder, so it is shut down before the folder's owner.
        stage.Dispose();
        tables.Dispose();
    }

    /// <summary>
    /// Wanted shows no count because its text has no {1}. Strategy adds only the first line of the
    /// formation's description: "Bows.\nSecond line" gives "Bows.".
    /// </summary>
    public static TheoryData<Quest.QuestType, string, string> Texts() => new()
    {
        { Hunt, "Hammer Orc", "Slay Hammerer " + P },
        { Wanted, "The Vicious", "Find the Vile" },
        { Strategy, "Rangers", "Form Archers " + P + "\n<size=75%>Bows.</size>" },
        { Collect, "Blood Necklace", "Get Red Chain " + P },
        { Vanquish, "Fire", "Burn with Flame " + P },
        { Forging, "epic", "Forge <color=#bd94ffff>Epic</color> " + P },
        { Disassembling, "mythic", "Break <color=#ed2939ff>Mythic</color> " + P },
        // The recipe and its ingredients come from the item table, else the artifact table.
        { Crafting, "Marching Rations", "Craft Rations " + P + "\n<size=75%><color=yellow>Ham\nBerries\nBeans</color></size>" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_kind_reads_its_target_from_its_table(Quest.QuestType kind, string target, string expected)
    {
        var quest = QuestStage.Quest(kind, target, 5, 2);

        Assert.Equal(expected, BannerQuest.GetLocalizedInfoString(quest));
    }

    [Fact]
    public void A_title_is_the_kinds_name_and_a_damaged_record_shows_less_but_never_fails()
    {
        Assert.Equal("Hunt!", BannerQuest.GetLocalizedTitle(QuestStage.Quest(Hunt, "Hammer Orc")));
        var odd = new Quest(Hunt, "QUEST_INFO_BROKEN") { targetName = null! };
        // Nothing fills {2}, and string.Format would throw on it; the raw text is expected
        // instead.
        Assert.Equal("Odd {2}", BannerQuest.GetLocalizedInfoString(odd));
        // 99 is no defined kind, so the result is empty although the text key itself exists in the
        // table.
        Assert.Equal("", BannerQuest.GetLocalizedInfoString(new Quest((Quest.QuestType)99, "QUEST_INFO_HUNT")));
    }
}
