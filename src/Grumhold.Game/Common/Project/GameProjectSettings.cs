using Grumhold.Engine;
using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

/// <summary>
/// The game's own project settings, handed to the engine when the game creates it (the window, the
/// developer battle, every test and benchmark): its layers and their collision rules, its sorting
/// layers, its input actions with the shipped bindings, and the save files' encoding password.
/// </summary>
public static class GameProjectSettings
{
    /// <summary>The encoding password of the save files; every build that must read existing saves keeps it.</summary>
    private const string SavePassword = "dwarf#rune!ale";

    /// <summary>
    /// The key of the gem-sharing codes' tag: 71 upper-case letters and underscores, the same in every
    /// installation that exchanges codes. Frozen: a new value makes every code ever given out worthless,
    /// so it never changes. It is never logged, shown or written into a save file.
    /// </summary>
    private const string ShippedGemSharingKey = "ZNLY_ZFCV_ERRDTRATJRETECNJJAOPGOXQDXLV_JZHKD_ZYSNNWGK_LWMBCLCGPXRVY_R_B";

    /// <summary>Tests bring their own key through this variable; a value that is not a key of the right form is ignored.</summary>
    public const string GemSharingKeyVariable = "GRUMHOLD_GEM_SHARING_KEY";

    public const int GemSharingKeyLength = 71;

    /// <summary>The key the gem-sharing codes are tagged with: the shipped one unless a test set its own.</summary>
    public static string GemSharingKey =>
        Environment.GetEnvironmentVariable(GemSharingKeyVariable) is { } own && IsGemSharingKey(own) ? own : ShippedGemSharingKey;

    public static bool IsGemSharingKey(string key) =>
        key.Length == GemSharingKeyLength && key.All(c => c is (>= 'A' and <= 'Z') or '_');

    /// <summary>
    /// The web addresses the title, pause and settings screens open, one build setting each. Grumhold
    /// has none of these places yet: an empty address hides the button or banner that would open it.
    /// </summary>
    public static class WebAddresses
    {
        /// <summary>The players' community chat.</summary>
        public const string CommunityChat = "";

        /// <summary>The Chinese-language players' community group.</summary>
        public const string CommunityGroup = "";

        /// <summary>The community forum.</summary>
        public const string Forum = "";

        /// <summary>The phone edition's page.</summary>
        public const string PhoneEdition = "";

        /// <summary>The two product banners' pages.</summary>
        public const string ProductBanner1 = "";
        public const string ProductBanner2 = "";

        /// <summary>The community wiki, for Chinese-language players and for everyone else.</summary>
        public const string WikiChina = "";
        public const string WikiGlobal = "";
    }

    public static ProjectSettings Create() => new(
        GameLayers.Names,
        BattleCollisionRules.Create,
        GameSortingLayers.Names,
        DefaultInputMap.Create,
        new UiActions(InputActionId.UiHorizontal, InputActionId.UiVertical, InputActionId.UiSubmit, InputActionId.UiCancel),
        SavePassword);
}
