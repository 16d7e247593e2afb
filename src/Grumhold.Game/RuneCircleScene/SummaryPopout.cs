using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The summary of what the circle gives, one page per profession from All to Beastmaster: the clan's
/// attribute and out-of-combat bonuses on the page of All, then per page the secondary stats by damage
/// type and the buffs on ultimate, in three columns of fifteen lines. Opening it saves the circle first,
/// so the page reads what the board shows; the page stays where it was left between openings.
/// </summary>
public sealed class SummaryPopout : Behaviour
{
    public const int LinesPerColumn = 15;

    /// <summary>The out-of-combat bonuses shown with a "%".</summary>
    public static readonly IReadOnlyList<OutOfCombatStat> OUT_OF_COMBAT_STATS_IN_PERCENTAGE =
    [
        OutOfCombatStat.battleGoldGained, OutOfCombatStat.battleExpGained, OutOfCombatStat.extraLootGained,
        OutOfCombatStat.veteranChanceIncrease, OutOfCombatStat.battleMythrilGained, OutOfCombatStat.forgeMythrilGained,
        OutOfCombatStat.tavernBeerGained, OutOfCombatStat.trasureChanceIncrease, OutOfCombatStat.chieftainChanceIncrease,
        OutOfCombatStat.potionChanceIncrease,
    ];

    public TextLabel? titleText;
    public TextLabel? infoLeftText;
    public TextLabel? infoMiddleText;
    public TextLabel? infoRightText;

    /// <summary>Where the page's texts come from: the text tables unless a check fixed them.</summary>
    public Func<TextKey, string> Loc { get; set; } = key => key.Localized();

    private readonly List<Profession> _professions = [.. EnumNames<Profession>.Members];
    private readonly int _infoSiteMax = EnumNames<Profession>.Members.Count;
    private int _infoSite;
    private int _textLineCounter;
    private string _lastTextLine = "";

    /// <summary>The profession of the page shown.</summary>
    public Profession CurrentProfession => _professions[_infoSite];

    protected override void OnEnable()
    {
        // The popout belongs to the circle's screen; the page reads the circle the board holds now.
        RuneCircle.Require().SaveRunes(-1);
        UpdateInfo();
    }

    public void InfoNext()
    {
        _infoSite = (_infoSite + 1) % _infoSiteMax;
        UpdateInfo();
    }

    public void InfoPrev()
    {
        _infoSite = (_infoSite + _infoSiteMax - 1) % _infoSiteMax;
        UpdateInfo();
    }

    /// <summary>Writes the current page afresh.</summary>
    public void UpdateInfo()
    {
        foreach (var column in Columns)
        {
            if (column is not null)
                column.Text = "";
        }
        _textLineCounter = 0;
        var profession = CurrentProfession;
        if (titleText is not null)
            titleText.Text = RuneSummaryText.Title(Loc, profession);
        foreach (string line in RuneSummaryText.Page(Loc, RuneCircleManager.Require(), profession))
            AddTextToSummary(line);
    }

    /// <summary>
    /// One line into the column the count has reached: left below 15, middle to 29, right from 30 on. A
    /// blank line is dropped after another one and at the top of a column.
    /// </summary>
    public void AddTextToSummary(string text)
    {
        if (text == "\n" && (_lastTextLine == "\n" || _textLineCounter % LinesPerColumn == 0))
            return;
        var column = _textLineCounter < LinesPerColumn ? infoLeftText
            : _textLineCounter < 2 * LinesPerColumn ? infoMiddleText
            : infoRightText;
        if (column is not null)
            column.Text += text;
        _lastTextLine = text;
        _textLineCounter++;
    }

    private TextLabel?[] Columns => [infoLeftText, infoMiddleText, infoRightText];
}
