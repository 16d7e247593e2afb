using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle HUD on the battlefield's canvas, wired to the controller, the sides, the camera and the
/// spawners: the control buttons, the two damage meters and their switch, the portrait strip, the
/// team health bars, the endless wave counter, the rumble, and the shared tooltip. The overlay holds
/// what the player may hide. Pieces are plain rectangles for now; their art and layout come later.
/// </summary>
public static class BattleHudBuilder
{
    public sealed record Parts(
        DPSMeter DwarfMeter, DPSMeter EnemyMeter, ToggleDpsVisibility MeterSwitch, DwarfPortraitCreator Portraits,
        EndlessCounter Counter, TeamHealthbar PlayerHealth, TeamHealthbar EnemyHealth, RumbleManager Rumble, HudTooltip Tooltip,
        IReadOnlyList<BattleHudButton> Buttons);

    public static Parts Build(Canvas canvas, BattleManager battle, TeamManager player, TeamManager enemy, CameraRunner camera)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(battle);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(enemy);
        ArgumentNullException.ThrowIfNull(camera);
        var root = canvas.Transform;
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

        var tooltipRect = UiElements.Rect("HudTooltip", root, new Vector2(0.5f), Vector2.Zero, new Vector2(420f, 300f), new Vector2(0f, 1f));
        UiElements.Picture(tooltipRect, UiSprites.PanelFrame, Color.White);
        var tooltip = tooltipRect.GameObject.AddComponent<HudTooltip>();
        tooltip.label = UiElements.Label(UiElements.Fill("Text", tooltipRect.Transform), "", 22f, Color.White);
        tooltip.Hide();

        var strip = UiElements.Rect("DwarfPortraits", overlay.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(1100f, 140f), new Vector2(0.5f, 0f));
        var horizontal = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        horizontal.Spacing = 8f;
        var portraits = strip.GameObject.AddComponent<DwarfPortraitCreator>();
        portraits.portraitTemplate = PortraitTemplate;
        portraits.tooltipBase = tooltip;

        var playerHealth = TeamBar(overlay.Transform, "TeamHealthPlayer", player, new Vector2(-480f, -40f), new Color(0.2f, 0.8f, 0.2f));
        var enemyHealth = TeamBar(overlay.Transform, "TeamHealthEnemy", enemy, new Vector2(480f, -40f), new Color(0.8f, 0.2f, 0.2f));
        battle.enemyTeamHealthBar = enemyHealth.GameObject;

        var counterRect = UiElements.Rect("EndlessCounter", root, new Vector2(0.5f, 1f), new Vector2(480f, -40f), new Vector2(160f, 60f));
        UiElements.Picture(counterRect, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        UiElements.Label(UiElements.Fill("Wave", counterRect.Transform), "", 30f, Color.White, bold: true);
        var counter = counterRect.GameObject.AddComponent<EndlessCounter>();
        counter.tooltip = tooltip;
        battle.endlessCounterObject = counterRect.GameObject;

        var rumble = new GameObject(nameof(RumbleManager)).AddComponent<RumbleManager>();
        player.rumbleManager = rumble;

        var buttons = Buttons(root, battle, camera, meterSwitch, tooltip);
        return new Parts(dwarfMeter, enemyMeter, meterSwitch, portraits, counter, playerHealth, enemyHealth, rumble, tooltip, buttons);
    }

    private static List<BattleHudButton> Buttons(Transform root, BattleManager battle, CameraRunner camera, ToggleDpsVisibility meters, HudTooltip tooltip)
    {
        var list = new List<BattleHudButton>();
        int slot = 0;
        T Add<T>(string symbolName) where T : BattleHudButton, new()
        {
            var rect = UiElements.Rect(typeof(T).Name, root, new Vector2(1f, 0f), new Vector2(-40f - 70f * slot++, 40f), new Vector2(60f, 60f), new Vector2(1f, 0f));
            var image = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
            rect.GameObject.AddComponent<Animator>();
            var button = rect.GameObject.AddComponent<T>();
            button.symbolName = symbolName;
            button.tooltip = tooltip;
            button.iconImage = image;
            list.Add(button);
            return button;
        }
        Add<ButtonSpeedDown>("SpeedDownKey");
        Add<ButtonSpeedUp>("SpeedUpKey");
        Add<ButtonTime>("PauseKey");
        battle.retreatButton = Add<ButtonRetreat>("WhiteFlagKey").GameObject;
        battle.buttonCharge = Add<ButtonCharge>("").GameObject;
        battle.buttonIncreaseBattle = Add<ButtonIncreaseBattle>("").GameObject;
        Add<ButtonAutoprogress>("");
        Add<ButtonCameraMode>("ChangeCameraModeKey").cameraRunner = camera;
        Add<ButtonShowDPS>("")._toggleDpsVisibility = meters;
        Add<ButtonShowDPSEnemy>("")._toggleDpsVisibility = meters;
        Add<ButtonShowPortraits>("HideBattleUIKey");
        return list;
    }

    private static DPSMeter Meter(Transform root, string name, bool isPlayer, Vector2 at)
    {
        var window = UiElements.Rect(name, root, new Vector2(0.5f), at, new Vector2(420f, 360f));
        UiElements.Picture(window, UiSprites.PanelFrame, new Color(1f, 1f, 1f, 0.85f), blocksClicks: true);
        var anchor = UiElements.Fill("Bars", window.Transform);
        anchor.OffsetMin = new Vector2(12f, 12f);
        anchor.OffsetMax = new Vector2(-12f, -12f);
        var rows = anchor.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = 2f;
        var meter = window.GameObject.AddComponent<DPSMeter>();
        meter.isPlayer = isPlayer;
        meter.barAnchor = anchor;
        meter.barTemplate = DpsRowTemplate;
        return meter;
    }

    /// <summary>One meter row: the share bar behind, the icon, the rank and name, the numbers.</summary>
    public static GameObject DpsRowTemplate()
    {
        var row = UiElements.Rect("DPSBar", null, new Vector2(0.5f), Vector2.Zero, new Vector2(396f, 28f));
        var bar = row.GameObject.AddComponent<DPSBar>();
        var fill = UiElements.Fill("Fill", row.Transform);
        bar.barImage = UiElements.Picture(fill, null, Color.White);
        bar.barImage.Type = ImageType.Filled;
        bar.barImage.FillMethod = FillMethod.Horizontal;
        bar.barImage.FillAmount = 0f;
        var icon = UiElements.Rect("Icon", row.Transform, new Vector2(0f, 0.5f), new Vector2(2f, 0f), new Vector2(24f, 24f), new Vector2(0f, 0.5f));
        bar.iconImage = UiElements.Picture(icon, null, Color.White);
        var name = UiElements.Rect("Name", row.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(200f, 26f), new Vector2(0f, 0.5f));
        bar.nameText = UiElements.Label(name, "", 18f, Color.White);
        bar.nameText.Alignment = Engine.UI.HorizontalTextAlign.Left;
        var numbers = UiElements.Rect("Numbers", row.Transform, new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(170f, 26f), new Vector2(1f, 0.5f));
        bar.dpsText = UiElements.Label(numbers, "", 18f, Color.White);
        bar.dpsText.Alignment = Engine.UI.HorizontalTextAlign.Right;
        return row.GameObject;
    }

    /// <summary>One portrait: face layers, name, level-ups, four bars and the debuff row.</summary>
    public static GameObject PortraitTemplate()
    {
        var rect = UiElements.Rect("DwarfPortrait", null, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 130f));
        UiElements.Picture(rect, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        var portrait = rect.GameObject.AddComponent<DwarfPortrait>();
        var t = rect.Transform;
        portrait.faceImage = UiElements.Picture(UiElements.Rect("Face", t, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(64f, 64f), new Vector2(0.5f, 1f)), null, Color.White);
        portrait.helmetImage = UiElements.Picture(UiElements.Rect("Helmet", t, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(64f, 64f), new Vector2(0.5f, 1f)), null, Color.White);
        portrait.hairImage = UiElements.Picture(UiElements.Rect("Hair", t, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(64f, 64f), new Vector2(0.5f, 1f)), null, Color.White);
        portrait.nameText = UiElements.Label(UiElements.Rect("Name", t, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(96f, 20f)), "", 16f, Color.White);
        portrait.levelUpText = UiElements.Label(UiElements.Rect("LevelUps", t, new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(40f, 20f), new Vector2(1f, 1f)), "", 16f, new Color(1f, 0.9f, 0.2f), bold: true);
        portrait.healthBar = PortraitBar(t, "HealthBar", 28f, new Color(0.8f, 0.1f, 0.1f));
        portrait.shieldBar = PortraitBar(t, "ShieldBar", 28f, new Color(0.9f, 0.9f, 0.9f, 0.7f));
        portrait.manaBar = PortraitBar(t, "ManaBar", 20f, new Color(0.2f, 0.4f, 1f));
        portrait.expBar = PortraitBar(t, "ExpBar", 12f, new Color(0.9f, 0.8f, 0.2f));
        portrait.shieldBar.GameObject.SetActive(false);
        var icons = UiElements.Rect("StatusEffects", t, new Vector2(0.5f, 1f), new Vector2(0f, 22f), new Vector2(100f, 22f), new Vector2(0.5f, 0f));
        icons.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 2f;
        icons.GameObject.AddComponent<DwarfPortraitStatusEffects>().iconTemplate = DebuffIconTemplate;
        return rect.GameObject;
    }

    private static Transform PortraitBar(Transform parent, string name, float y, Color color)
    {
        var bar = UiElements.Rect(name, parent, new Vector2(0f, 0f), new Vector2(6f, y), new Vector2(88f, 6f), new Vector2(0f, 0.5f));
        UiElements.Picture(bar, null, color);
        return bar.Transform;
    }

    private static GameObject DebuffIconTemplate()
    {
        var rect = UiElements.Rect("DebuffIcon", null, new Vector2(0.5f), Vector2.Zero, new Vector2(20f, 20f));
        var image = UiElements.Picture(rect, null, Color.White, blocksClicks: true);
        rect.GameObject.AddComponent<DebuffIcon>().image = image;
        return rect.GameObject;
    }

    private static TeamHealthbar TeamBar(Transform parent, string name, TeamManager side, Vector2 at, Color color)
    {
        var rect = UiElements.Rect(name, parent, new Vector2(0.5f, 1f), at, new Vector2(300f, 18f));
        UiElements.Picture(rect, null, new Color(0f, 0f, 0f, 0.6f));
        var bar = UiElements.Rect("Bar", rect.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(300f, 18f), new Vector2(0f, 0.5f));
        UiElements.Picture(bar, null, color);
        var health = rect.GameObject.AddComponent<TeamHealthbar>();
        health.teamManager = side;
        return health;
    }

    /// <summary>A battlerune's row of nine indicators, each naming the ultimate of its slot; hidden until the rune takes part.</summary>
    public static BattleruneUI RuneRow(Transform? parent, string name, IReadOnlyList<(string ultimate, int charges)> slots, HudTooltip? tooltip, float y)
    {
        ArgumentNullException.ThrowIfNull(slots);
        var row = UiElements.Rect(name, parent, new Vector2(0f, 1f), new Vector2(20f, y), new Vector2(9 * 34f, 32f), new Vector2(0f, 1f));
        var ui = row.GameObject.AddComponent<BattleruneUI>();
        var indicators = new List<BattleruneIndicator>();
        foreach (var (ultimate, charges) in slots)
        {
            for (int i = 0; i < charges; i++)
            {
                var rect = UiElements.Rect("Rune" + (indicators.Count + 1), row.Transform, new Vector2(0f, 0.5f),
                    new Vector2(34f * indicators.Count, 0f), new Vector2(30f, 30f), new Vector2(0f, 0.5f));
                UiElements.Picture(rect, null, new Color(1f, 0.6f, 0.2f), blocksClicks: true);
                var indicator = rect.GameObject.AddComponent<BattleruneIndicator>();
                indicator.ultimateName = ultimate;
                indicator.tooltip = tooltip;
                indicators.Add(indicator);
            }
        }
        BattleruneIndicator? At(int k) => k < indicators.Count ? indicators[k] : null;
        (ui.rune1, ui.rune2, ui.rune3, ui.rune4, ui.rune5) = (At(0), At(1), At(2), At(3), At(4));
        (ui.rune6, ui.rune7, ui.rune8, ui.rune9) = (At(5), At(6), At(7), At(8));
        row.GameObject.SetActive(false);
        return ui;
    }

    /// <summary>A battlerune's automatic-use toggle beside its row.</summary>
    public static IconActivateBattlerune RuneToggle(Transform row, string battleruneName, BattleruneManager manager, HudTooltip? tooltip)
    {
        ArgumentNullException.ThrowIfNull(row);
        var rect = UiElements.Rect("Toggle", row, new Vector2(1f, 0.5f), new Vector2(40f, 0f), new Vector2(30f, 30f));
        UiElements.Picture(rect, null, Color.White, blocksClicks: true);
        rect.GameObject.AddComponent<Animator>();
        var toggle = rect.GameObject.AddComponent<IconActivateBattlerune>();
        toggle.battleruneName = battleruneName;
        toggle._battleruneManager = manager;
        toggle.tooltip = tooltip;
        return toggle;
    }

    /// <summary>Length of a cast's animation in real seconds, and the moment of its peak.</summary>
    public const float EffectLength = 1f;
    public const float EffectPeak = 0.4f;

    /// <summary>The full-screen cast effect, hidden, with its three animations on real time.</summary>
    public static BattleruneEffectBehaviour BattleruneEffect(Transform? parent)
    {
        var rect = UiElements.Rect("BattleruneEffect", parent, new Vector2(0.5f), Vector2.Zero, new Vector2(1920f, 1080f));
        UiElements.Picture(rect, null, Color.White);
        var animator = rect.GameObject.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        var controller = new AnimatorController("BattleruneEffect");
        foreach (string state in new[] { "battlerune_inferno_effect", "battlerune_celestial_arrows_effect", "battlerune_cataclysm_effect" })
        {
            var clip = new AnimationClip(state, EffectLength, loop: false);
            clip.AddEvent(new AnimationEvent(EffectPeak, nameof(BattleruneEffectBehaviour.FrameUpdate), StringParameter: "peak"));
            clip.AddEvent(new AnimationEvent(EffectLength, nameof(BattleruneEffectBehaviour.FrameUpdate), StringParameter: "end"));
            controller.Add(clip);
        }
        animator.Controller = controller;
        var charge = new GameObject("ChargeParticles");
        charge.Transform.SetParent(rect.Transform, false);
        charge.AddComponent<ParticleEmitter>();
        return rect.GameObject.AddComponent<BattleruneEffectBehaviour>();
    }
}
