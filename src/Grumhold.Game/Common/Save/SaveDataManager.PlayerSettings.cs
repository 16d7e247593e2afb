using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>
    /// The player's settings, stored whole in "playerSettings.save". Values are mostly texts ("on"/"off")
    /// that double as the localisation keys of their display texts. A new record holds the built-in
    /// defaults. Only the settings the game reads so far are here.
    /// </summary>
    public sealed partial record PlayerSettings
    {
        /// <summary>The frame-rate cap.</summary>
        public int fps = 60;

        /// <summary>"on" or "off".</summary>
        public string vsync = "off";

        /// <summary>"on" or "off": whether a gamepad can take over the control scheme.</summary>
        public string detectController = "on";

        /// <summary>"on" or "off": tooltips always show their details.</summary>
        public string showItemDetails = "off";

        /// <summary>Hotkeys by binding name ("HoldForDetailsKey"); empty until the defaults are added at start.</summary>
        public OrderedDictionary<string, KeyCode> keybindings = new(StringComparer.Ordinal);

        /// <summary>A language code such as "en" or "pt-BR", or "none" to follow the system language.</summary>
        public string language = "none";

        /// <summary>"on" or "off": the hover sound of the menus.</summary>
        public string menuSounds = "on";

        /// <summary>"on" plays the normal burp, "off" the alternative one.</summary>
        public string burpSounds = "on";

        /// <summary>"on" or "off": every theme in shuffled order instead of the theme of the moment.</summary>
        public string enablePlaylistMode = "off";

        /// <summary>Music volume, 0 to 1.</summary>
        public float volumeMusic = 0.1f;

        /// <summary>Sound-effect volume, 0 to 1.</summary>
        public float volumeSound = 0.1f;

        /// <summary>How many dwarfs take part in a brawl.</summary>
        public int brawlDwarves = 10;

        /// <summary>The card deck the event map opens on.</summary>
        public NavigationOption navigationBookmark = NavigationOption.ItemCards;

        /// <summary>"on" or "off": new recruits may also have green beards.</summary>
        public string enableBeards = "on";

        /// <summary>"on": health bars over battle units; otherwise their compact health indicators.</summary>
        public string healthbars = "on";

        /// <summary>"automatic" (the battle camera follows the front) or "manual".</summary>
        public string cameraMode = "automatic";

        /// <summary>The battle camera's orthographic size, 1.35 to 2.7.</summary>
        public float cameraZoom = 2.7f;

        /// <summary>"on" lets heavy hits shake the battle camera.</summary>
        public string screenShake = "on";
    }
}
