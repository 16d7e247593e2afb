using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The pause menu's headline, worked out once per opening: over the title it is the settings heading
/// (no clan is running there), else the running clan's mode, with a half-size "eternal" line for an
/// eternal run.
/// </summary>
public sealed class HeadlinePauseMenu : Behaviour
{
    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);
    private TextLabel? _headlineText;

    /// <summary>The text shown, once the headline has started.</summary>
    public string Text => _headlineText?.Text ?? "";

    private readonly Action _languageHandler;

    public HeadlinePauseMenu() => _languageHandler = Refresh;

    protected override void Awake() => _headlineText = GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);

    protected override void Start() => Refresh();

    // The tables may still be loading when the scene opens at start-up: the headline follows when they are in.
    protected override void OnEnable() => LocalizationManager.OnLanguageChanged += _languageHandler;

    protected override void OnDisable() => LocalizationManager.OnLanguageChanged -= _languageHandler;

    private void Refresh()
    {
        _localizedStrings["Glory"] = MainMenuTexts.GloryMode.Localized();
        _localizedStrings["Death"] = MainMenuTexts.DeathMode.Localized();
        _localizedStrings["Loot"] = MainMenuTexts.LootMode.Localized();
        _localizedStrings["Eternal"] = MainMenuTexts.Eternal.Localized();
        if (_headlineText is not null)
            _headlineText.Text = Compose();
    }

    private string Compose()
    {
        if (PauseMenu.IsOverTitle())
            return MainMenuTexts.Settings.Localized();
        // A record from before the clan modes (or a hand edit) may hold another mode: its name stands as it is, never as markup.
        string mode = SaveDataManager.Require().GetModeForClan() ?? "";
        string text = (_localizedStrings.TryGetValue(mode, out var name) ? name : Common.UI.PlainText.Escape(mode)) + "\n";
        if (MainManager.Require().battleMode == MainManager.BattleMode.Eternal)
            text += "<size=50%>" + _localizedStrings["Eternal"];
        return text;
    }
}
