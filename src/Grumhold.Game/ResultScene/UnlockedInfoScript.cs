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
    private const string Preparation = "Battle Preparation";

    public TextLabel? infoText;

    /// <summary>The text as written last.</summary>
    public string Text => infoText?.Text ?? "";

    public void ShowHallUnlockedText(string hallName, int gemReward) =>
        Write(T(Preparation, "hall unlocked info") + Heading(T(Preparation, hallName)) + "\n\n"
            + T(Preparation, hallName + " description") + "\n\n" + Gems(gemReward));

    public void ShowFunctionalityUnlockedText(string functionalityName, int gemReward) =>
        Write(T(Preparation, "functionality unlocked info") + Heading(T(Preparation, functionalityName)) + "\n\n"
            + T(Preparation, functionalityName + " description") + "\n\n" + Gems(gemReward));

    public void ShowFormationUnlockedText(ClanHelpers.Formation formation, int gemReward) =>
        Write(T(Preparation, "formation unlocked info") + Heading(T(Preparation, EnumNames<ClanHelpers.Formation>.Name(formation))) + "\n\n" + Gems(gemReward));

    public void ShowGameWonText() =>
        Write("<size=125%><color=green>" + T(UIManager.Table, "GAME_WON") + "</color></size>\n\n" + T(UIManager.Table, "GAME_WON_INFO"));

    private static string Heading(string name) => "\n<size=125%><color=yellow>" + name + "</color></size>";

    private static string Gems(int gemReward) =>
        ResultTexts.Format(T(UIManager.Table, "received gems"), gemReward);

    private void Write(string text)
    {
        if (infoText is not null)
            infoText.Text = text;
    }

    private static string T(string table, string key) => ResultTexts.T(table, key);
}
