/*
 * Pages through help texts that Awake localizes once into two parallel lists, titles and
 * explanations. The page index infoSite picks the entry from both; Start resets it to the first
 * page, and the previous and next buttons move it and redraw through UpdateInfo.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>The forge's help: one page for each mode, stepped through with wrap-around.</summary>
public sealed class InstructionInfo : Behaviour
{
    public TextLabel? titleText;
    public TextLabel? infoText;
    public int infoSite;
    /// <summary>
    /// Must stay from 1 to the number of list entries, three here: a larger value lets infoSite run
    /// past the lists, and zero makes the remainder in the buttons throw.
    /// </summary>
    public int infoSiteMax = 3;

    private readonly List<string> _localizedTitles = [];
    private readonly List<string> _localizedInfo = [];
    private ObjectFadeInOutAnimations? _fadeAnimations;

    public string Title => titleText?.Text ?? "";

    protected override void Awake()
    {
        _fadeAnimations = GameObject.GetComponent<ObjectFadeInOutAnimations>();
        foreach (var key in new[] { BattlePreparationTexts.Upgrade, BattlePreparationTexts.Disassemble, BattlePreparationTexts.Reforge })
            _localizedTitles.Add(key.LocalizedOrKey());
        _localizedInfo.Add(BattlePreparationTexts.UpgradeExplanation.LocalizedOrKey());
        _localizedInfo.Add(PadWording.Choose(BattlePreparationTexts.DisassembleExplanation, SwitchTexts.DisassembleExplanation).LocalizedOrKey());
        _localizedInfo.Add(PadWording.Choose(BattlePreparationTexts.ReforgeExplanation, SwitchTexts.ReforgeExplanation).LocalizedOrKey());
    }

    protected override void Start()
    {
        infoSite = 0;
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        // Before Awake has filled the lists there is no page to index.
        if (_localizedTitles.Count == 0)
            return;
        titleText?.Text = _localizedTitles[infoSite];
        infoText?.Text = _localizedInfo[infoSite];
    }

    public void ButtonPrev()
    {
        // Adding infoSiteMax first keeps the remainder from going negative: from page 0, (0 + 3 -
        // 1) % 3 gives 2, the last page.
        infoSite = (infoSite + infoSiteMax - 1) % infoSiteMax;
        UpdateInfo();
    }

    public void ButtonNext()
    {
        infoSite = (infoSite + 1) % infoSiteMax;
        UpdateInfo();
    }

    public void ButtonOk()
    {
        if (_fadeAnimations is not null)
            _fadeAnimations.PanelFadeOut();
        else
            GameObject.SetActive(false);
    }
}
