using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// One line under the battle summary: the gems the battle earned, the gems kept after a game over, or a
/// gameplay hint. The hide-battle-overlay key switches it to the battle's totals and back to a new hint.
/// </summary>
public sealed class HintPanel : Behaviour
{
    private const int BeginnerHints = 20;
    private const int IntermediateHints = 15;
    private const int BeginnerLevels = 20;

    private TextLabel? _hintText;
    private string _localizedHint = "";
    private readonly OrderedDictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);
    private bool _showStats;

    /// <summary>The hint key drawn last, with its table; none while a gem line shows.</summary>
    public TextKey? LastHint { get; private set; }

    public string Text => _hintText?.Text ?? "";

    protected override void Awake()
    {
        _hintText = GameObject.GetComponentInChildren<TextLabel>(true);
        foreach (var label in (ReadOnlySpan<TextKey>)[BattleResultsTexts.DamageDealt, BattleResultsTexts.DamageReceived, BattleResultsTexts.HealingDone])
            _localizedStrings[label.Key] = label.Localized();
    }

    /// <summary>Draws the line; the screen's opening calls it last, after the gem grants.</summary>
    public void Init() => ShowRandomHint();

    protected override void Update()
    {
        var bindings = SaveDataManager.Require().playerSettings.keybindings;
        if (!bindings.TryGetValue("HideBattleUIKey", out var key) || !Input.GetKeyDown(key))
            return;
        _showStats = !_showStats;
        if (_showStats)
            ShowStats();
        else
            ShowRandomHint();
    }

    internal void ShowRandomHint()
    {
        var main = MainManager.Require();
        int gems = main.GetGemReward();
        double exp = ResultOutcomes.BattleExp(main);
        LastHint = null;
        string text;
        if (main.isGameOver())
        {
            text = ResultTexts.Format(BattleResultsTexts.GemHint0.Localized(), main.GetTotalAcquiredGems() / 2);
        }
        else if ((exp != 0d ? gems : 0) is > 0 and var count)
        {
            text = ResultTexts.Format((count == 1 ? BattleResultsTexts.GemRewardSingular : BattleResultsTexts.GemRewardPlural).Localized(), count);
        }
        else
        {
            var hint = DrawHint(main);
            LastHint = hint;
            text = "<color=green>" + BattleResultsTexts.Hint.Localized() + ": </color>" + hint.Localized();
        }
        _localizedHint = text;
        if (_hintText is not null)
            _hintText.Text = text;
    }

    internal void ShowStats()
    {
        var totals = MainManager.Require().totalBattleStats;
        string Line(string colour, string label, string stat) =>
            "<color=" + colour + ">" + _localizedStrings[label] + ":<indent=150>"
            + totals.GetValueOrDefault(stat).ToString("0", CultureInfo.InvariantCulture) + "</indent></color>\n";
        string text = "<align=left>" + Line("#ffff00ff", "damage dealt", "damageDealt")
            + Line("#ff8000ff", "damage received", "damageReceived") + Line("#00bc00ff", "healing done", "healDone");
        if (_hintText is not null)
            _hintText.Text = text;
    }

    // The first won battle always teaches the same thing; later the hints grow up after battle 20.
    private static TextKey DrawHint(MainManager main)
    {
        if (main.level == 2)
            return BattleResultsTexts.BeginnerHint0;
        string key = main.level <= BeginnerLevels || LookRandom.Next() < 0.5f
            ? "beginner hint " + LookRandom.Range(0, BeginnerHints).ToString(CultureInfo.InvariantCulture)
            : "intermediate hint " + LookRandom.Range(0, IntermediateHints).ToString(CultureInfo.InvariantCulture);
        bool padWording = MainManager.CurrentControlScheme == EControlScheme.Gamepad
            && SwitchTexts.Key(key).Exists();
        return padWording ? SwitchTexts.Key(key) : BattleResultsTexts.Key(key);
    }
}
