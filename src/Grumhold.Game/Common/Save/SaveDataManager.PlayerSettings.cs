using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>
    /// The player's settings, stored whole in "playerSettings.save": the whole configuration of the game,
    /// one field per setting, in the order the file keeps them. Values are mostly texts ("on"/"off",
    /// named levels) that double as the localisation keys of their display texts. A new record holds
    /// the built-in defaults and no key bindings; the bindings are added at start and on a reset.
    /// </summary>
    public sealed record PlayerSettings
    {
        /// <summary>"on": an item clicked while the inventory is full is sold.</summary>
        public string autosell = "off";

        /// <summary>Which floating numbers show: one of <see cref="DAMAGE_SETTING_OPTIONS"/>.</summary>
        public string showDmg = "all";

        /// <summary>"low", "medium" or "high"; "low" shows no special effects in battle.</summary>
        public string effectDetails = "high";

        /// <summary>"on": health bars over battle units; otherwise their compact health indicators.</summary>
        public string healthbars = "on";

        /// <summary>"on" lets heavy hits shake the battle camera.</summary>
        public string screenShake = "on";

        /// <summary>The clan mode the main menu offers: "Loot", "Glory" or "Death".</summary>
        public string mode = "Glory";

        /// <summary>A language code such as "en" or "pt-BR", or "none" to follow the system language.</summary>
        public string language = "none";

        /// <summary>"automatic" (the battle camera follows the front) or "manual".</summary>
        public string cameraMode = "automatic";

        /// <summary>The battle camera's orthographic size, 1.35 to 2.7.</summary>
        public float cameraZoom = 2.7f;

        /// <summary>The battle speed index last used, 0 to 5.</summary>
        public int battleSpeed = 1;

        /// <summary>Music volume, 0 to 1.</summary>
        public float volumeMusic = 0.1f;

        /// <summary>Sound-effect volume, 0 to 1.</summary>
        public float volumeSound = 0.1f;

        /// <summary>"on": a card reroll asks first.</summary>
        public string eventPrompt = "on";

        /// <summary>"on" or "off".</summary>
        public string vsync = "off";

        /// <summary>"on": a new clan is offered the tutorial.</summary>
        public string showTutorial = "on";

        /// <summary>"on": finished runs post highscores and the boards show.</summary>
        public string leaderboards = "on";

        /// <summary>"on": the battle overlay starts hidden.</summary>
        public string hideBattleUI = "off";

        /// <summary>Hotkeys by binding name ("HoldForDetailsKey"); empty until the defaults are added at start.</summary>
        public OrderedDictionary<string, KeyCode> keybindings = new(StringComparer.Ordinal);

        /// <summary>How many dwarfs take part in a brawl.</summary>
        public int brawlDwarves = 10;

        /// <summary>Training dummies in a brawl; 0 means the brawl is fought against the tavern's dwarfs.</summary>
        public int brawlTargets = 10;

        public int brawlWeight = 100;

        public int brawlSpeed = 10;

        /// <summary>"on": a chosen battle opens the inventory first.</summary>
        public string battlePreparation = "off";

        /// <summary>One name per banner, entry i naming slot i + 1; the clan screen fills the default names.</summary>
        public List<string> clanNames = [];

        /// <summary>"on": endless waves advance by themselves and a won battle goes on to its results.</summary>
        public string autoprogressBattle = "on";

        /// <summary>"on": item slots show their hints.</summary>
        public string visualCues = "on";

        /// <summary>The card deck the event map opens on.</summary>
        public NavigationOption navigationBookmark = NavigationOption.ItemCards;

        public string dpsMeterDwarves = "off";

        public FloatPair dpsMeterDwarvesPosition = new(-322f, 120f);

        public string dpsMeterEnemy = "off";

        public FloatPair dpsMeterEnemyPosition = new(322f, 120f);

        public string cardFlipAnimation = "on";

        /// <summary>"hardware", "small", "medium", "large" or "huge".</summary>
        public string cursorSize = "hardware";

        /// <summary>The cursor's tint as "#rrggbbaa".</summary>
        public string cursorColor = "#ffffffff";

        /// <summary>The frame-rate cap: 30 to 120 in steps of 15.</summary>
        public int fps = 60;

        public string forgeAnimation = "on";

        /// <summary>"on" or "off": tooltips always show their details.</summary>
        public string showItemDetails = "off";

        /// <summary>"on" or "off": the hover sound of the menus.</summary>
        public string menuSounds = "on";

        public string controllerRumble = "on";

        /// <summary>"on" or "off": whether a gamepad can take over the control scheme.</summary>
        public string detectController = "on";

        public string enablePet = "on";

        /// <summary>"on" or "off": new recruits may also have green beards.</summary>
        public string enableBeards = "on";

        /// <summary>"on" or "off": every theme in shuffled order instead of the theme of the moment.</summary>
        public string enablePlaylistMode = "off";

        public WyvernHatchlingColor wyvernHatchlingColor = WyvernHatchlingColor.random;

        public string muteInBackground = "on";

        public string deviceVibration = "on";

        /// <summary>"on" plays the normal burp, "off" the alternative one.</summary>
        public string burpSounds = "on";

        public bool battleRuneInfernoAuto = true;

        public bool battleRuneCelestialArrowsAuto = true;

        public bool battleRuneCataclysmAuto = true;
    }
}
