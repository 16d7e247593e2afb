using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The language choice of the settings window, shown over the title only. It offers the languages
/// whose text tables ship with the game (and the one in use, should the settings name another), in the
/// order of <see cref="AllLanguages"/>; the dropdown's value is set before it listens, so showing the
/// window changes nothing. A choice switches the language at once and refreshes the window's texts
/// once the new tables are read; the settings file takes it with the window's save.
/// </summary>
public sealed class DropdownLanguage : Behaviour
{
    /// <summary>Every language the game knows, in the option order of the choice, with its own name.</summary>
    public static readonly IReadOnlyList<(string Code, string OwnName)> AllLanguages =
    [
        ("de", "Deutsch"), ("en", "English"), ("es", "Español"), ("fr", "Français"), ("it", "Italiano"), ("pt-BR", "Português"),
        ("zh-Hans", "简体中文"), ("ja", "日本語"), ("ko", "한국어"), ("uk", "Українська"), ("pl", "Polski"), ("tr", "Türkçe"),
        ("ru", "Русский"), ("zh-TW", "繁體中文"),
    ];

    /// <summary>The window whose texts are refreshed after a change.</summary>
    public SettingsWindow? settingsWindow;

    /// <summary>The languages offered, each with its option in the dropdown.</summary>
    public OrderedDictionary<string, int> languageToOptionValue = new(StringComparer.Ordinal);

    private Dropdown? _dropdown;
    private bool _wasExpanded;
    private bool _filled;

    public Dropdown? Dropdown => _dropdown;

    /// <summary>The codes offered: those with text tables, and the one in use; the table order kept.</summary>
    public static IReadOnlyList<string> OfferedCodes(Func<string, bool> hasTables, string current)
    {
        ArgumentNullException.ThrowIfNull(hasTables);
        return [.. AllLanguages.Select(l => l.Code).Where(code => hasTables(code) || code == current)];
    }

    protected override void Start() => TryFill();

    // Filled once the first language is set: a window shown earlier (a developer's screen at start-up) waits for it.
    private void TryFill()
    {
        var localization = LocalizationManager.Require();
        if (_filled || !localization.IsInitialized())
            return;
        _filled = true;
        _dropdown = GameObject.GetComponent<Dropdown>();
        string current = localization.currentLanguageSetting;
        var service = localization.Service;
        var codes = OfferedCodes(code => service?.GetLocale(code) is { } locale && locale.Code == code, current);
        languageToOptionValue.Clear();
        foreach (string code in codes)
            languageToOptionValue[code] = languageToOptionValue.Count;
        if (_dropdown is null)
            return;
        _dropdown.ClearOptions();
        _dropdown.AddOptions(codes.Select(LanguageFixedLocalization.OwnName));
        _dropdown.SetValueWithoutNotify(languageToOptionValue.GetValueOrDefault(current));
        _dropdown.ItemCreated += item => item.GameObject.AddComponent<DropdownSelectionHelper>();
        _dropdown.OnValueChanged.AddListener(OnLanguageChanged);
    }

    // An opened list shows the language in use, however far down it stands.
    protected override void Update()
    {
        TryFill();
        bool expanded = _dropdown is { IsExpanded: true };
        if (expanded && !_wasExpanded && _dropdown!.Items.Count > _dropdown.Value)
            _dropdown.Items[_dropdown.Value].GetComponent<DropdownSelectionHelper>()?.CheckIfOutOfBounds();
        _wasExpanded = expanded;
    }

    public void OnLanguageChanged(int value)
    {
        if (GetLanguageFromOption(value) is not { } code)
            return;
        var localization = LocalizationManager.Require();
        localization.SetLanguage(code);
        StartCoroutine(RefreshWhenLoaded(localization, code));
    }

    /// <summary>The first code whose option is <paramref name="value"/>; none for an option outside the list.</summary>
    public string? GetLanguageFromOption(int value)
    {
        foreach (var (code, option) in languageToOptionValue)
        {
            if (option == value)
                return code;
        }
        return null;
    }

    private IEnumerator RefreshWhenLoaded(LocalizationManager localization, string code)
    {
        yield return new WaitUntil(() => localization.Service is { IsInitialized: true });
        yield return new WaitUntil(() => localization.Service?.SelectedLocale?.Code == code || localization.Service?.GetLocale(code) is null);
        settingsWindow?.UpdateAllOptionTexts();
    }
}

/// <summary>The language row away from the title: the language in use by its own name, which cannot be changed there.</summary>
public sealed class LanguageFixedLocalization : Behaviour
{
    /// <summary>The language's own name, by code.</summary>
    public static readonly IReadOnlyDictionary<string, string> languageToDisplayValue =
        DropdownLanguage.AllLanguages.ToDictionary(l => l.Code, l => l.OwnName, StringComparer.Ordinal);

    private TextLabel? _text;

    /// <summary>The own name of a code; the code itself for one the game does not know.</summary>
    public static string OwnName(string code) => languageToDisplayValue.GetValueOrDefault(code ?? "") ?? code ?? "";

    protected override void Awake() => _text = GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);

    protected override void Start() => Refresh();

    /// <summary>Shows the own name of the language in use; the settings window asks again after the first language is set.</summary>
    public void Refresh()
    {
        _text ??= GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        if (_text is not null)
            _text.Text = OwnName(LocalizationManager.Instance?.currentLanguageSetting ?? "");
    }
}

/// <summary>The settings window's dropdown: a move to the left steps out of the section's rows, as every row's does.</summary>
public sealed class SettingsDropdown : Dropdown
{
    public override Selectable? FindSelectableOnLeft()
    {
        GameObject.GetComponentInParent<SettingsWindow>()?.LeaveSection();
        return null;
    }
}
