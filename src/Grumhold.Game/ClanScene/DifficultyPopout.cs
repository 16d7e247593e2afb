using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The new clan's set-up: its difficulty, which is its clan mode (Easy "Loot", Normal "Glory", Hard
/// "Death"; every choice writes the fresh slot), and two switches for an eternal run and a free black
/// market, each locked until the account has unlocked it. Every opening starts on Normal with both
/// switches off. Starting asks about the tutorial first while the tutorial setting is on.
/// </summary>
public sealed class DifficultyPopout : Behaviour
{
    /// <summary>The clan mode each difficulty button stores.</summary>
    public static readonly IReadOnlyDictionary<string, string> ModeOfButton = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["EASY"] = "Loot",
        ["NORMAL"] = "Glory",
        ["HARD"] = "Death",
    };

    public TutorialPopout? tutorialPopout;
    public TextLabel? eternalText;
    public TextLabel? blackMarketText;
    public Selectable? _SelectAfterButtonPress;
    public BannerSlot? bannerSlot;

    private bool _eternalMode;
    private bool _blackMarketMode;
    private readonly Dictionary<string, ButtonDifficultyClan> _clanDifficultyButtons = new(StringComparer.Ordinal);

    public bool EternalMode => _eternalMode;

    public bool BlackMarketMode => _blackMarketMode;

    /// <summary>The difficulty chosen now, by its button's name; none before the first choice.</summary>
    public string? ActiveDifficulty => _clanDifficultyButtons.Values.FirstOrDefault(b => b.isActiveDifficulty)?.buttonName;

    protected override void OnEnable()
    {
        _eternalMode = false;
        _blackMarketMode = false;
        if (eternalText is not null)
            eternalText.Text = MainMenuTexts.Off.Localized();
        if (blackMarketText is not null)
            blackMarketText.Text = MainMenuTexts.Off.Localized();
    }

    public void RegisterDifficultyButton(ButtonDifficultyClan button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _clanDifficultyButtons[button.buttonName] = button;
    }

    /// <summary>Makes the named difficulty the chosen one and stores its clan mode in the slot.</summary>
    public void DifficultyButtonClicked(string buttonName)
    {
        foreach (var (name, button) in _clanDifficultyButtons)
        {
            if (name == buttonName)
            {
                button.isActiveDifficulty = true;
                if (ModeOfButton.TryGetValue(name, out var mode))
                    bannerSlot?.SelectMode(mode);
            }
            else
            {
                button.isActiveDifficulty = false;
                button.RestoreColor();
            }
        }
        _SelectAfterButtonPress?.Select();
    }

    public void EternalButton()
    {
        _eternalMode = !_eternalMode;
        if (eternalText is not null)
            eternalText.Text = (_eternalMode ? MainMenuTexts.On : MainMenuTexts.Off).Localized();
    }

    public void BlackMarketButton()
    {
        _blackMarketMode = !_blackMarketMode;
        if (blackMarketText is not null)
            blackMarketText.Text = (_blackMarketMode ? MainMenuTexts.On : MainMenuTexts.Off).Localized();
    }

    public void EasyButton() => StartWith("Loot");

    public void NormalButton() => StartWith("Glory");

    public void HardButton() => StartWith("Death");

    private void StartWith(string mode)
    {
        bannerSlot?.SelectMode(mode);
        CheckForTutorialAndStart();
        GameObject.SetActive(false);
    }

    /// <summary>Starts the run of the chosen set-up, or first asks about the tutorial while that setting is on.</summary>
    public void CheckForTutorialAndStart()
    {
        var main = MainManager.Require();
        if (_blackMarketMode)
        {
            // A sandbox run stands outside the seasons: it never counts for the leaderboards.
            main.season = 0;
            main.blackMarketMode = MainManager.BlackMarketMode.Free;
        }
        else
        {
            main.blackMarketMode = MainManager.BlackMarketMode.None;
        }
        main.battleMode = _eternalMode ? MainManager.BattleMode.Eternal : MainManager.BattleMode.Card;
        if (SaveDataManager.Require().playerSettings.showTutorial != "on")
        {
            SceneControlManager.Require().StartGame();
            return;
        }
        tutorialPopout?.GameObject.SetActive(true);
        GameObject.SetActive(false);
    }

    /// <summary>The cancel action: the set-up closes; the slot stays fresh, with the mode last chosen.</summary>
    public void Cancel() => GameObject.SetActive(false);
}
