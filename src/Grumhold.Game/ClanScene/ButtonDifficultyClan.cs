using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>One of the three difficulty buttons ("EASY", "NORMAL", "HARD"); Normal chooses itself whenever the set-up opens.</summary>
public sealed class ButtonDifficultyClan : ClanPopoutButton
{
    public string buttonName = "";
    public bool isActiveDifficulty;

    protected override bool LightsOnHover => !isActiveDifficulty;

    protected override void Awake()
    {
        base.Awake();
        _difficultyPopout?.RegisterDifficultyButton(this);
    }

    protected override void Start()
    {
        if (buttonName.Length > 0)
            _tooltipText = MainMenuTexts.Key(buttonName + "_INFO").Localized();
        base.Start();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (buttonName == "NORMAL")
        {
            if (_backgroundImage is not null)
                _backgroundImage.Color = Color.White;
            _difficultyPopout?.DifficultyButtonClicked(buttonName);
        }
    }

    public override void Press()
    {
        if (_backgroundImage is not null)
            _backgroundImage.Color = Color.White;
        _difficultyPopout?.DifficultyButtonClicked(buttonName);
    }

    /// <summary>A button that is no longer the chosen one returns to its resting colour.</summary>
    public void RestoreColor()
    {
        if (_backgroundImage is not null)
            _backgroundImage.Color = _defaultColor;
    }
}
