using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.TavernScene;

/// <summary>
/// Builds the brawl settings window "BrawlSettingsPopout": a row for each of the four settings with
/// its name, its value and its buttons (small and large steps; the dwarfs have small steps only), the
/// rows themselves the pad's value rows. B, Escape or the close gem closes it.
/// </summary>
public static class BrawlSettingsWindow
{
    public static readonly Vector2 Size = new(1100f, 720f);

    private const float RowHeight = 100f;
    private static readonly Vector2 StepButton = new(110f, 72f);

    public static BrawlSettings Build(Transform root)
    {
        var panel = UiElements.Rect(TavernNames.BrawlSettingsPopout, root, new Vector2(0.5f), new Vector2(0f, 80f), Size);
        panel.GameObject.SetActive(false);
        UiElements.Picture(panel, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        var settings = panel.GameObject.AddComponent<BrawlSettings>();
        UiElements.Label(UiElements.Rect("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(900f, 70f)), TavernTexts.BrawlSettings, 44f, Palette.Gold, bold: true);

        var rows = new[]
        {
            Row(panel.Transform, settings, BrawlSettingsValueSelectable.BrawlSettingTarget.Dwarves, TavernTexts.Dwarves, 0,
                null, settings.DecreaseDwarves, settings.IncreaseDwarves, null),
            Row(panel.Transform, settings, BrawlSettingsValueSelectable.BrawlSettingTarget.Targets, TavernTexts.Targets, 1,
                settings.DecreaseTargets10, settings.DecreaseTargets, settings.IncreaseTargets, settings.IncreaseTargets10),
            Row(panel.Transform, settings, BrawlSettingsValueSelectable.BrawlSettingTarget.Weight, TavernTexts.Weight, 2,
                settings.DecreaseWeight10, settings.DecreaseWeight, settings.IncreaseWeight, settings.IncreaseWeight10),
            Row(panel.Transform, settings, BrawlSettingsValueSelectable.BrawlSettingTarget.Speed, TavernTexts.Speed, 3,
                settings.DecreaseSpeed10, settings.DecreaseSpeed, settings.IncreaseSpeed, settings.IncreaseSpeed10),
        };
        settings.valueDwarves = rows[0];
        settings.valueTargets = rows[1];
        settings.valueWeight = rows[2];
        settings.valueSpeed = rows[3];

        var closer = UiElements.TextButton("CloseButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(260f, 76f), BattlePreparationTexts.Close, settings.ToggleWindow);
        _ = closer;
        var layer = panel.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        layer.FirstSelected = panel.Transform.GetComponentsInChildren<BrawlSettingsValueSelectable>(true).FirstOrDefault();
        panel.GameObject.AddComponent<CloseableNavigationLayer>();
        panel.GameObject.AddComponent<CloseableWindow>();
        return settings;
    }

    // One setting: the row (the pad's value row) with its name, the step buttons and the value between them.
    private static TextLabel Row(Transform panel, BrawlSettings settings, BrawlSettingsValueSelectable.BrawlSettingTarget target, TextKey name, int index,
        Action? down10, Action down, Action up, Action? up10)
    {
        var rect = UiElements.Rect("Row" + target, panel, new Vector2(0.5f, 1f), new Vector2(0f, -130f - index * (RowHeight + 10f)), new Vector2(1020f, RowHeight));
        var plate = UiElements.Picture(rect, null, new Color(0.16f, 0.12f, 0.1f, 0.7f), blocksClicks: true);
        var row = rect.GameObject.AddComponent<BrawlSettingsValueSelectable>();
        row.TargetGraphic = plate;
        row._brawlSettings = settings;
        row._targetedSetting = target;
        var label = UiElements.Label(UiElements.Rect("Name", rect.Transform, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(400f, 80f), new Vector2(0f, 0.5f)), name, 30f, Palette.Ink);
        label.Alignment = HorizontalTextAlign.Left;
        label.EnableAutoSizing = true;
        label.FontSizeMin = 16f;
        label.FontSizeMax = 30f;
        if (down10 is not null)
            Step(rect.Transform, "Decrease10", "-10", 430f, down10);
        Step(rect.Transform, "Decrease", "-", 540f, down);
        var value = UiElements.Label(UiElements.Rect("Value", rect.Transform, new Vector2(0f, 0.5f), new Vector2(650f, 0f), new Vector2(140f, 80f), new Vector2(0f, 0.5f)), "", 34f, Palette.Gold, bold: true);
        Step(rect.Transform, "Increase", "+", 800f, up);
        if (up10 is not null)
            Step(rect.Transform, "Increase10", "+10", 910f, up10);
        return value;
    }

    private static void Step(Transform row, string name, string caption, float x, Action onClick)
    {
        var rect = UiElements.Rect(name, row, new Vector2(0f, 0.5f), new Vector2(x, 0f), StepButton, new Vector2(0f, 0.5f));
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.OnClick.AddListener(onClick);
        UiElements.Label(UiElements.Fill("Text", rect.Transform), caption, 32f, UiElements.ButtonTextColor, bold: true);
    }
}
