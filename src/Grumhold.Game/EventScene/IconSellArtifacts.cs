using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.EventScene;

/// <summary>Sells every artifact pick still open for gold; shown only while two picks or more remain.</summary>
public sealed class IconSellArtifacts : EventIconButton
{
    public UIManagerEventScene? uiManagerEventScene;
    public RerollButton? rerollButton;

    protected override void Start()
    {
        base.Start();
        if (MainManager.Require().GetRemainingArtifactPicks() < 2)
            GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!MapIsOnTop)
            return;
        base.Update();
        if (MainManager.Require().GetRemainingArtifactPicks() <= 1)
            GameObject.SetActive(false);
    }

    protected override void CreateTooltipText() => _tooltipText = BattlePreparationTexts.SellArtifactsInfo.LocalizedOrKey();

    protected override void SymbolClicked()
    {
        var main = MainManager.Require();
        var artifacts = ArtifactDatabase.Instance;
        var helpers = ItemHelpers.Instance;
        while (main.CanPickAnotherArtifact())
            main.AddGold(helpers.GetItemSellValue(artifacts.GetRandomArtifactForLevel(main.level)));
        // The mark moves before the header refresh: anything that asks about picks from there on
        // must already see them sold.
        int battles = main.level - 1;
        int step = main.level > 80 ? 5 : 10;
        SaveDataManager.Require().SetLastArtifactPicked(battles - (battles % step));
        uiManagerEventScene?.UpdateUI(false);
        rerollButton?.RerollAfterArtifactEvent(0);
        SoundManager.Require().PlaySound("sell", false, 1f, 1f);
    }
}
