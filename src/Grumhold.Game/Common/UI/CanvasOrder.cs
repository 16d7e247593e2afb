namespace Grumhold.Game.Common.UI;

/// <summary>
/// Every canvas's sorting order in one place, lowest first: a higher order draws over the lower ones
/// and takes their clicks, so what a player sees over what is read here rather than pieced together
/// from the builders.
/// </summary>
public static class CanvasOrder
{
    /// <summary>The battle HUD, under every screen that opens over the battlefield.</summary>
    public const int BattleHud = 0;

    /// <summary>The title draws under every screen that opens over it.</summary>
    public const int Title = 1;

    /// <summary>The developer gallery of templates, a screen of its own.</summary>
    public const int Gallery = 1;

    public const int EventMap = 4;
    public const int Results = 5;
    public const int Raid = 7;

    /// <summary>The clan screen, over the title it opens on.</summary>
    public const int Clan = 9;

    /// <summary>The inventory, over the event map and under the halls opened from it.</summary>
    public const int Inventory = 10;

    public const int MainMenu = 14;
    public const int Skills = 15;

    /// <summary>The old menu's popouts (quit, patch notes), on a canvas of their own over the menu.</summary>
    public const int MainMenuPopouts = 16;

    /// <summary>The inventory's hall bar and close gem, on a canvas of their own over the inventory.</summary>
    public const int InventoryHallNavigation = 30;

    /// <summary>The inventory's tooltips: over its hall bar, under the hall swap's overlay.</summary>
    public const int InventoryTooltips = 40;

    /// <summary>A hall over the event map (forge, storage, tavern, rune circle, formation): over the inventory and its hall bar.</summary>
    public const int HallOverMap = 40;

    /// <summary>The pause menu, over every hall it opens on.</summary>
    public const int PauseMenu = 50;

    /// <summary>The gamepad's ring and the phone's strip, above every hall.</summary>
    public const int HallNavigationOverlay = 60;

    /// <summary>The pad's hint bar, over every screen and the ring: it names the buttons of what is in front.</summary>
    public const int GlyphHints = 70;

    /// <summary>The phone's cloud conflict prompt, above every screen and popup: a merge waits for its answer.</summary>
    public const int CloudSavePrompt = 900;

    /// <summary>The start-up splash, over every screen, the title included, while start-up runs.</summary>
    public const int Splash = 1000;

    /// <summary>The phone's press ring, over everything, the splash included.</summary>
    public const int TouchPressIndicator = 32000;
}
