using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.SkillsScene;

/// <summary>
/// The skill tree's actions: buying a point with gems, the reset with its question, and the way back,
/// which saves the tree and returns to the clan screen (over the title) or the hub.
/// </summary>
public sealed class ButtonsSkills : Behaviour
{
    public GameObject? resetPopout;

    public event EventHandler? OnResetClicked;
    public event EventHandler? OnResetConfirmed;
    public event EventHandler? OnSkillPointBought;

    private static SkillTreeManager Manager => SkillTreeManager.Require();

    public void BuyButton()
    {
        int price = SkillTree.Require().GetNextSkillPointCost();
        if (Manager.gems < price)
            return;
        Manager.BuySkillPoint(price);
        OnSkillPointBought?.Invoke(this, EventArgs.Empty);
    }

    public void ResetButton()
    {
        if (Manager.investedSkillPoints <= 0)
            return;
        OnResetClicked?.Invoke(this, EventArgs.Empty);
        resetPopout?.SetActive(true);
    }

    public void ConfirmReset()
    {
        var tree = SkillTree.Require();
        int price = tree.GetResetCost();
        if (Manager.gems < price)
            return;
        Manager.PayReset(price);
        tree.Reset();
        OnResetConfirmed?.Invoke(this, EventArgs.Empty);
        resetPopout?.SetActive(false);
    }

    /// <summary>Closes the reset question without resetting.</summary>
    public void CancelReset() => resetPopout?.SetActive(false);

    public void BackButton()
    {
        SkillTree.Require().SaveSkillTree();
        var scenes = SceneControlManager.Require();
        if (scenes.IsSceneLoaded(SceneBuildList.TitleScene))
            scenes.UnloadAndLoadScene(SceneControlManager.SKILLS_ID, SceneControlManager.CLAN_ID);
        else
            scenes.UnloadCurrentScene();
    }
}
