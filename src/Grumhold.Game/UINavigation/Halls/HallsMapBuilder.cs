using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The halls map every screen with the hall bar carries, beside the bar: a parchment of the halls with
/// a button on each hall's spot and its name under it, and its tooltip, hidden until the halls key
/// opens it. Where the screen has a close gem, the map is one of the gem's windows, so the gem and
/// Escape close the map before the hall.
/// </summary>
public static class HallsMapBuilder
{
    public static readonly Vector2 ParchmentSize = new(HallsMapArt.ArtWidth * 6f, HallsMapArt.ArtHeight * 6f);
    public static readonly Vector2 HallButtonSize = new(84f);

    /// <summary>The map panel's name: the bar's menu key closes it, as it closes the other popups, before it opens the menu.</summary>
    public const string PanelName = "HallsMapPanel";

    /// <summary>Builds the map under <paramref name="canvas"/> and the container that toggles it.</summary>
    public static MapContainer Build(Transform canvas, IconGemClose? gem)
    {
        var holder = UiElements.Rect("HallsMap", canvas, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var container = holder.GameObject.AddComponent<MapContainer>();

        var panel = UiElements.Rect(PanelName, holder.Transform, new Vector2(0.5f), new Vector2(0f, 20f), ParchmentSize + new Vector2(60f, 130f));
        panel.GameObject.SetActive(false);
        UiElements.Picture(panel, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        panel.GameObject.AddComponent<CanvasGroup>();
        panel.GameObject.AddComponent<ObjectFadeInOutAnimations>();
        UiElements.Label(UiElements.Rect("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -45f), new Vector2(600f, 60f)), BattlePreparationTexts.HallsMap, 40f, Palette.Ink, bold: true);
        var parchment = UiElements.Rect("Parchment", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), ParchmentSize);
        UiElements.Picture(parchment, new UiSpriteRef(HallsMapArt.Path, HallsMapArt.ArtWidth * 3, HallsMapArt.ArtHeight * 3), Color.White);

        var map = panel.GameObject.AddComponent<MapFunctions>();
        var tooltipFrame = Inventory.TooltipObjects.Frame(panel.Transform, nameof(TooltipMapInfo));
        var tooltip = tooltipFrame.GameObject.AddComponent<TooltipMapInfo>();
        tooltip.mapFunctions = map;

        Hall(parchment, "entrance", BattlePreparationTexts.Entrance, HallTable.EventMap.Icon, map.ButtonEntrance, tooltip.ShowTooltipEntrance, tooltip);
        var first = Hall(parchment, "inventory", BattlePreparationTexts.Inventory, HallTable.Inventory.Icon, map.ButtonInventory, tooltip.ShowTooltipInventory, tooltip);
        map.inventoryButtonText = first.Label;
        map.menuButtonText = Hall(parchment, "menu", BattlePreparationTexts.Menu, HallTable.PauseMenu.Icon, map.ButtonMenu, tooltip.ShowTooltipMenu, tooltip).Label;
        map.skillsButtonText = Hall(parchment, "skills", BattlePreparationTexts.Runes, HallTable.RuneCircle.Icon, map.ButtonSkills, tooltip.ShowTooltipSkills, tooltip).Label;
        map.formationButtonText = Hall(parchment, "formation", BattlePreparationTexts.Formation, HallTable.Formation.Icon, map.ButtonFormation, tooltip.ShowTooltipFormation, tooltip).Label;
        map.forgeButtonText = Hall(parchment, "forge", BattlePreparationTexts.Forge, HallTable.Forge.Icon, map.ButtonForge, tooltip.ShowTooltipForge, tooltip).Label;
        map.storageButtonText = Hall(parchment, "storage", BattlePreparationTexts.Storage, HallTable.Storage.Icon, map.ButtonStorage, tooltip.ShowTooltipStorage, tooltip).Label;
        map.tavernButtonText = Hall(parchment, "tavern", BattlePreparationTexts.Tavern, HallTable.Tavern.Icon, map.ButtonTavern, tooltip.ShowTooltipTavern, tooltip).Label;
        tooltipFrame.Transform.SetAsLastSibling();

        // While the map shows, the keys and the pad move among its halls alone.
        var layer = panel.GameObject.AddComponent<NavigationLayer>();
        layer.GatherSelectables = true;
        layer.FirstSelected = first.Button;
        if (gem is not null)
            panel.GameObject.AddComponent<CloseableWindow>().iconGemClose = gem;
        container.mapObject = panel.GameObject;
        return container;
    }

    // One hall on the parchment: its icon on a plate at its spot, and its name under it.
    private static (MapHallButton Button, TextLabel Label) Hall(RectTransform parchment, string hall, TextKey name, int? icon, Action onClick, Action onEnter, TooltipMapInfo tooltip)
    {
        var spot = HallsMapArt.SpotOf(hall);
        var at = new Vector2((spot.X - 0.5f) * ParchmentSize.X, (spot.Y - 0.5f) * ParchmentSize.Y);
        var rect = UiElements.Rect("Hall_" + hall, parchment.Transform, new Vector2(0.5f), at, HallButtonSize);
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Picture(UiElements.Rect("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(64f)), icon is { } entry ? SpriteSheets.IconsUi.Entry(entry) : null, Color.White);
        var button = rect.GameObject.AddComponent<MapHallButton>();
        button.TargetGraphic = plate;
        button.OnClick.AddListener(onClick);
        button.onEnter = onEnter;
        button.tooltip = tooltip;
        var caption = UiElements.Rect("Label_" + hall, parchment.Transform, new Vector2(0.5f), at + new Vector2(0f, -HallButtonSize.Y / 2f - 20f), new Vector2(200f, 34f));
        var label = UiElements.Label(caption, name, 24f, MapLabelInk, bold: true);
        return (button, label);
    }

    private static readonly Color MapLabelInk = new(0.27f, 0.18f, 0.1f);
}
