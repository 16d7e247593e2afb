using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.FormationScene;

/// <summary>The formation hall's manager: its headline counts the bonus formations the account knows.</summary>
public sealed class FormationSceneManager : SingleInstance<FormationSceneManager>
{
    public TextLabel? headlineText;
    public string formationText = "";

    public ActiveFormationGroup? activeFormationGroup;
    public BonusFormationGroup? bonusFormationGroup;
    public ClassIndicatorGroup? classIndicatorGroup;
    public ButtonsFormation? buttons;

    protected override void Start()
    {
        formationText = BattlePreparationTexts.Formation.LocalizedOrKey();
        if (headlineText is not null)
            headlineText.Text = Headline(formationText, SaveDataManager.Require().globalData.unlockedFormations.Count);
    }

    /// <summary>The hall's name over the count of known bonus formations out of all of them.</summary>
    public static string Headline(string formationText, int unlocked) =>
        formationText + "\n<size=50%>(" + unlocked.ToString(CultureInfo.InvariantCulture) + "/"
        + Enum.GetValues<ClanHelpers.Formation>().Length.ToString(CultureInfo.InvariantCulture) + ")</size>";
}
