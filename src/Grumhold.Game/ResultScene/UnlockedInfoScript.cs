using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// The text of one unlock notice: a hall, a function or a formation with the gems that came with it, or
/// the game won. Granting the gems is the caller's business.
/// </summary>
public sealed class UnlockedInfoScript : Behaviour
{
    public TextLabel? infoText;

    /// <summary>The text as written last.</summary>
    public string Text => infoText?.Text ?? "";

    public void ShowHallUnlockedText(string hallName, int gemReward) =>
        Write(BattlePreparationTexts.HallUnlockedInfo.Localized() + Heading(BattlePreparationTexts.Key(hallName).Localized()) + "\n\n"
            + BattlePreparationTexts.Key(hallName + " description").Localized() + "\n\n" + Gems(gemReward));

    public void ShowFunctionalityUnlockedText(string functionalityName, int gemReward) =>
        Write(BattlePreparationTexts.FunctionalityUnlockedInfo.Localized() + Heading(BattlePreparationTexts.Key(functionalityName).Localized()) + "\n\n"
            + BattlePreparationTexts.Key(functionalityName + " description").Localized() + "\n\n" + Gems(gemReward));

    public void ShowFormationUnlockedText(ClanHelpers.Formation formation, int gemReward) =>
        Write(BattlePreparationTexts.FormationUnlockedInfo.Localized()
            + Heading(BattlePreparationTexts.Key(EnumNames<ClanHelpers.Formation>.Name(formation)).Localized()) + "\n\n" + Gems(gemReward));

    public void ShowGameWonText() =>
        Write("<size=125%><color=green>" + BattleResultsTexts.GameWon.Localized() + "</color></size>\n\n" + BattleResultsTexts.GameWonInfo.Localized());

    private static string Heading(string name) => "\n<size=125%><color=yellow>" + name + "</color></size>";

    private static string Gems(int gemReward) =>
        ResultTexts.Format(BattleResultsTexts.ReceivedGems.Localized(), gemReward);

    private void Write(string text)
    {
        if (infoText is not null)
            infoText.Text = text;
    }
}
