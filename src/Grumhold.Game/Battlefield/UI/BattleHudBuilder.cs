using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle HUD on the battlefield's canvas, laid out for the 1920×1080 reference and anchored to the
/// screen's edges so it keeps its places on every window shape: along the top the two sides' health
/// bars, head counts and the clock with the speed under it (the wave counter takes the enemy bar's place
/// in endless battles); under the right end the control buttons with their hotkeys; under the left end
/// the battlerune rows; the portrait strip along the bottom; the two damage meters wherever the player
/// dragged them. The overlay holds what the player may hide.
/// </summary>
public static partial class BattleHudBuilder
{
    public sealed record Parts(
        DPSMeter DwarfMeter, DPSMeter EnemyMeter, ToggleDpsVisibility MeterSwitch, DwarfPortraitCreator Portraits,
        EndlessCounter Counter, TeamHealthbar PlayerHealth, TeamHealthbar EnemyHealth, RumbleManager Rumble, HudTooltip Tooltip,
        IReadOnlyList<BattleHudButton> Buttons);

    private static readonly Color PlayerColor = new(0.36f, 0.78f, 0.32f);
    private static readonly Color EnemyColor = new(0.86f, 0.26f, 0.2f);
    private static readonly Color Groove = new(0.06f, 0.05f, 0.08f, 0.85f);
    private static readonly Color Ink = new(0.98f, 0.94f, 0.84f);

    /// <summary>Distance of the HUD from the screen's edges, in reference units.</summary>
    private const float Margin = 16f;
    private const float TopBandHeight = 60f;

    public static Parts Build(Canvas canvas, BattleManager battle, TeamManager player, TeamManager enemy, CameraRunner camera)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(battle);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(enemy);
        ArgumentNullException.ThrowIfNull(camera);
        var root = canvas.Transform;
        // The status icons cut their symbols from the sheet; headless there are no files to cut.
        if (PresentationSystem.For(EngineCore.RequireCurrent()).Sprites is { AssetRoot: not null } sprites)
            SpriteSheets.Debuffs.Register(sprites);
        var overlay = UiElements.Fill("Overlay", root);
        battle.overlayUI = overlay.GameObject;

        var dwarfMeter = Meter(root, "DPSMeterDwarves", true, new Vector2(-322f, 120f));
        var enemyMeter = Meter(root, "DPSMeterEnemy", false, new Vector2(322f, 120f));
        battle.dpsMeterDwarves = camera.dpsMeterDwarves = dwarfMeter;
        battle.dpsMeterEnemy = camera.dpsMeterEnemy = enemyMeter;
        var meterSwitch = new GameObject(nameof(ToggleDpsVisibility)).AddComponent<ToggleDpsVisibility>();
        meterSwitch.Transform.SetParent(root, false);
        meterSwitch._dwarvesDpsWindow = dwarfMeter.GameObject;
        meterSwitch._enemyDpsWindow = enemyMeter.GameObject;
        meterSwitch.gamepadAction = Common.InputActionId.ToggleInfo;

        var band = TopBand(root, "TopBand");
        var overlayBand = TopBand(overlay.Transform, "TopBandOverlay");
        var playerHealth = TeamBar(overlayBand, "TeamHealthPlayer", player, true);
        var enemyHealth = TeamBar(overlayBand, "TeamHealthEnemy", enemy, false);
        battle.enemyTeamHealthBar = enemyHealth.GameObject;
        var counter = WaveCounter(band);
        battle.endlessCounterObject = counter.GameObject;
        Clock(band, battle);
        player.aliveCounter = HeadCount(band, "AlivePlayer", true);
        enemy.aliveCounter = HeadCount(band, "AliveEnemy", false);
        camera.infoDisplay = CameraMessage(band);

        var portraits = PortraitStrip(canvas, overlay.Transform);

        var rumble = new GameObject(nameof(RumbleManager)).AddComponent<RumbleManager>();
        player.rumbleManager = rumble;

        // Last, so the tooltip draws over everything it explains.
        var tooltip = Tooltip(root);
        portraits.tooltipBase = tooltip;
        counter.tooltip = tooltip;
        var buttons = Buttons(root, battle, camera, meterSwitch, tooltip);
        Tutorial(root, buttons.OfType<ButtonTime>().First());
        tooltip.Transform.Parent!.SetAsLastSibling();
        return new Parts(dwarfMeter, enemyMeter, meterSwitch, portraits, counter, playerHealth, enemyHealth, rumble, tooltip, buttons);
    }

    /// <summary>
    /// The portrait strip: a centred row along the bottom, or on a touch screen a grid of cells inside the
    /// playing area (the canvas's safe area, kept so by the canvas's helper). Both live in the overlay,
    /// so the portraits button hides the strip wherever it stands.
    /// </summary>
    private static DwarfPortraitCreator PortraitStrip(Canvas canvas, Transform overlay)
    {
        var gameArea = UiElements.Fill("GameArea", overlay);
        if (canvas.GetComponent<Grumhold.Game.UI.Scaling.CanvasHelper>() is { } helper)
        {
            helper.safeAreaTransform = gameArea;
            helper.ApplySafeArea();
        }
        var strip = UiElements.Rect("DwarfPortraits", overlay, new Vector2(0.5f, 0f), new Vector2(0f, Margin), new Vector2(1600f, PortraitSize.Y + 40f), new Vector2(0.5f, 0f));
        var horizontal = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        horizontal.Spacing = 10f;
        horizontal.ChildAlignment = TextAnchor.LowerCenter;
        horizontal.ChildControlWidth = horizontal.ChildControlHeight = false;
        horizontal.ChildForceExpandWidth = horizontal.ChildForceExpandHeight = false;
        // The touch layout's grid waits switched off; the strip switches it on in place of the row.
        // The first dwarfs take the bottom row, later ones the rows above.
        var grid = strip.GameObject.AddComponent<GridLayoutGroup>();
        grid.StartCorner = GridCorner.LowerLeft;
        grid.ChildAlignment = TextAnchor.LowerCenter;
        grid.Enabled = false;
        var portraits = strip.GameObject.AddComponent<DwarfPortraitCreator>();
        portraits.portraitTemplate = PortraitTemplate;
        portraits.touchCellLook = FitPortraitToCell;
        portraits._gameAreaRectReference = gameArea;
        return portraits;
    }

    /// <summary>The pause lesson's panel beside the buttons; the lesson shows it in the tutorial run only.</summary>
    private static TutorialManagerBattlefield Tutorial(Transform root, ButtonTime pause)
    {
        var panel = Plate("InfoPanelPause", root, new Vector2(1f, 1f), new Vector2(-Margin, -Margin - TopBandHeight - 2f * ButtonSize - 48f), new Vector2(480f, 150f), new Vector2(1f, 1f), 0.97f);
        var text = UiElements.Stretched("Text", panel.Transform, Vector2.Zero, Vector2.One, new Vector2(20f, 14f), new Vector2(-20f, -14f));
        var label = UiElements.Label(text, Common.BattlefieldTexts.TutorialPause, 22f, Ink);
        label.Alignment = HorizontalTextAlign.Left;
        label.EnableWordWrapping = true;
        panel.GameObject.SetActive(false);
        var lesson = new GameObject(nameof(TutorialManagerBattlefield)).AddComponent<TutorialManagerBattlefield>();
        lesson.Transform.SetParent(root, false);
        lesson.infoPanelPause = panel.GameObject;
        lesson.pauseButton = pause.Transform;
        return lesson;
    }

    private static HudTooltip Tooltip(Transform root)
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = "HudTooltip";
        // On a tooltip layer, which takes no pointer, over the portraits and buttons it explains.
        frame.Transform.SetParent(ScreenKit.TooltipLayer(root).Transform, false);
        var rect = frame.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = rect.SizeDelta with { X = 420f };
        UiFind.Named(frame.Transform, UiNames.TooltipTitle)!.SetActive(false);
        var text = UiFind.Require<TextLabel>(frame.Transform, UiNames.TooltipText);
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(376f, 40f);
        text.FontSize = 22f;
        var tooltip = frame.AddComponent<HudTooltip>();
        tooltip.label = text;
        tooltip.Hide();
        return tooltip;
    }

    /// <summary>A dark, rimmed panel that takes the pointer (so clicks on it never reach the battlefield).</summary>
    private static RectTransform Plate(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null, float alpha = 0.92f)
    {
        var rect = UiElements.Rect(name, parent, anchor, position, size, pivot);
        UiElements.Picture(rect, UiSprites.PanelFrame, new Color(1f, 1f, 1f, alpha), blocksClicks: true);
        return rect;
    }

    private static Image Icon(Transform parent, string name, string symbol, Vector2 anchor, Vector2 position, float size, Vector2? pivot = null)
    {
        var rect = UiElements.Rect(name, parent, anchor, position, new Vector2(size), pivot);
        return UiElements.Picture(rect, HudArt.Symbol(symbol), Color.White);
    }
}
