using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The inventory's shortcut to the formation hall, present once that hall is unlocked. Its tooltip sums
/// up the clan's formation (the active one and the bonuses it earns now); a small mark says whether a
/// daily quest runs ("?" in yellow) or waits with its reward ("!" in green).
/// </summary>
public sealed class IconFormationInventory : IconButton
{
    public static readonly Color QuestRunningColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color RewardWaitingColor = Color.Green;

    public TextLabel? indicatorText;
    public UISymbol? _uiSymbol;

    private OrderedDictionary<ClanHelpers.Formation, int> _formations = new();
    private ClanManager? _clan;
    private bool _locked;

    protected override void Awake()
    {
        base.Awake();
        if (!HallTable.Formation.IsUnlocked)
        {
            _locked = true;
            GameObject.SetActive(false);
            return;
        }
        _clan = ClanManager.Instance;
        if (_clan is not null)
            _clan.onPlayerClanChanged += ClanChanged;
        CheckFormations();
        _uiSymbol ??= GameObject.GetComponent<UISymbol>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_locked)
            return;
        ShowQuestStatus(QuestStatus(QuestManager.Require().currentQuests.Values));
    }

    protected override void OnDestroy()
    {
        if (_clan is not null)
            _clan.onPlayerClanChanged -= ClanChanged;
        _clan = null;
        base.OnDestroy();
    }

    public void CheckFormations() => _formations = ClanManager.Instance is null ? new() : new(ClanHelpers.GetFormations(false));

    public void ClanChanged(object? sender, EventArgs args) => CheckFormations();

    /// <summary>1 while the quest runs (or there is none), 2 once done with its reward waiting, 0 once collected.</summary>
    public static int CheckQuestStatus(Quest? quest)
    {
        if (quest is null || !quest.IsComplete())
            return 1;
        return quest.rewardCollected ? 0 : 2;
    }

    /// <summary>The icon's mark: the strongest status of the quests, 0 without any.</summary>
    public static int QuestStatus(IEnumerable<Quest?> quests) => quests.Select(CheckQuestStatus).DefaultIfEmpty(0).Max();

    public void ShowQuestStatus(int status)
    {
        indicatorText?.GameObject.SetActive(false);
        _uiSymbol?.SetOutlineColor(Color.White);
        _uiSymbol?.SetOutlineInactive();
        if (status == 0)
            return;
        _uiSymbol?.SetOutlineColor(status == 1 ? QuestRunningColor : RewardWaitingColor);
        _uiSymbol?.SetOutlineActive();
        if (indicatorText is null)
            return;
        indicatorText.Text = status == 1 ? "<color=yellow>?</color>" : "<color=green>!</color>";
        indicatorText.GameObject.SetActive(true);
    }

    /// <summary>The shown mark, empty when none shows.</summary>
    public string IndicatorShown => indicatorText is { } label && label.GameObject.ActiveSelf ? label.Text : "";

    protected override void CreateTooltipText() => _tooltipText = FormationText(_formations, MainManager.Require().activeFormation);

    public override void ShowTooltip()
    {
        CreateTooltipText();
        base.ShowTooltip();
    }

    /// <summary>The description, the active formation and, when the clan earns any, its bonuses with values above 1.</summary>
    public static string FormationText(IEnumerable<KeyValuePair<ClanHelpers.Formation, int>> formations, MainManager.ActiveFormation active)
    {
        var bonuses = formations.ToList();
        var text = new StringBuilder();
        text.Append(BattlePreparationTexts.FormationDescription.LocalizedOrKey()).Append("\n\n<color=#b0b0b0ff>")
            .Append(BattlePreparationTexts.ActiveFormation.LocalizedOrKey()).Append(":</color> ")
            .Append(BattlePreparationTexts.Key(EnumNames<MainManager.ActiveFormation>.Name(active)).LocalizedOrKey());
        if (bonuses.Count == 0)
            return text.ToString();
        text.Append("\n\n<color=#b0b0b0ff>");
        if (bonuses.Count == 1)
            text.Append(BattlePreparationTexts.BonusFormation.LocalizedOrKey()).Append(":</color>");
        else
            text.Append(BattlePreparationTexts.BonusFormations.LocalizedOrKey()).Append(" (")
                .Append(bonuses.Count.ToString(CultureInfo.InvariantCulture)).Append("):</color>");
        text.Append("<color=green>");
        foreach (var (formation, value) in bonuses)
        {
            text.Append('\n').Append(BattlePreparationTexts.Key(EnumNames<ClanHelpers.Formation>.Name(formation)).LocalizedOrKey());
            if (value >= 2)
                text.Append(" - ").Append(value.ToString(CultureInfo.InvariantCulture));
        }
        return text.Append("</color>").ToString();
    }

    protected override void SymbolClicked() => SceneControlManager.Require().NavigateScene(NavigationOption.Formation);
}
