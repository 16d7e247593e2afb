using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

// Speed, pause, slow motion, the still moment of a battlerune's cast and the wait for the quit popup's
// answer: everything that sets the time scale.
public partial class BattleManager
{
    /// <summary>The highest speed index.</summary>
    public const int MaxBattleSpeed = 5;

    private const float BulletTimeScale = 0.25f;

    private static readonly (float Scale, string Label)[] Speeds =
        [(0.5f, "0.5"), (1f, "1"), (1.5f, "1.5"), (2f, "2"), (3f, "3"), (4f, "4")];

    private int _battleSpeed = 1;
    private string _speedNumString = "1";
    private float _bulletTime = -20f;
    private bool _battleruneActive;
    private bool _heldForQuit;
    private float _scaleAfterQuitHold;

    public int GetMaxBattleSpeed() => MaxBattleSpeed;

    /// <summary>The chosen speed index.</summary>
    public int GetBattleSpeed() => _battleSpeed;

    public void SpeedButtonLeft()
    {
        _battleSpeed = Math.Max(0, _battleSpeed - 1);
        ApplySpeed();
    }

    public void SpeedButtonRight()
    {
        _battleSpeed = Math.Min(MaxBattleSpeed, _battleSpeed + 1);
        ApplySpeed();
    }

    /// <summary>Toggles the pause; true when the game is now paused. Refused while a battlerune is cast.</summary>
    public bool PauseButton()
    {
        if (_battleruneActive)
            return false;
        // Under the quit popup the battle stands still whatever the pause says: report the pause as kept.
        if (_heldForQuit)
            return _scaleAfterQuitHold == 0f;
        if (Common.MainManager.Require().IsTutorial())
            TutorialManagerBattlefield.Require().ButtonClicked("pause");
        if (Time.TimeScale != 0f)
        {
            SetTimeScale(0f);
            LogTimeScale();
            return true;
        }
        // A pause ends at normal speed at most, so the player finds their bearings.
        if (_battleSpeed > 1)
            _battleSpeed = 1;
        ApplySpeed();
        return false;
    }

    /// <summary>Slow motion for the given game seconds; not during a retreat.</summary>
    public void BulletTime(float duration)
    {
        if (_retreat)
            return;
        SetTimeScale(BulletTimeScale);
        _bulletTime = duration;
    }

    /// <summary>A battlerune's cast holds the game still and dims the light.</summary>
    public void StartBattleruneSpell()
    {
        _battleruneActive = true;
        SetTimeScale(0f);
        if (globalLightSource is not null)
            globalLightSource.Intensity = 0.5f;
    }

    /// <summary>The cast is over: the chosen speed returns and the light brightens again.</summary>
    public void EndBattleruneSpell()
    {
        ApplySpeed();
        if (IsActiveAndEnabled)
            StartCoroutine(GraduallyChangeIntensityToValue(_lightSourceIntensityOrig, 0.5f));
        _battleruneActive = false;
    }

    private void ApplySpeed()
    {
        var (scale, label) = Speeds[Math.Clamp(_battleSpeed, 0, MaxBattleSpeed)];
        SetTimeScale(scale);
        _speedNumString = label;
        LogTimeScale();
    }

    /// <summary>
    /// The quit popup asks the player: the battle waits for the answer, as under the pause, so a fast
    /// battle cannot end and take the question away with it; keeping playing returns the speed of the moment.
    /// </summary>
    private void HoldForQuitQuestion(bool open)
    {
        if (open == _heldForQuit)
            return;
        if (open)
        {
            _scaleAfterQuitHold = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else
        {
            Time.TimeScale = _scaleAfterQuitHold;
        }
        _heldForQuit = open;
        LogTimeScale();
    }

    // While the battle waits for the quit popup's answer, a change (a cast's end, slow motion) waits with it.
    private void SetTimeScale(float scale)
    {
        if (_heldForQuit)
            _scaleAfterQuitHold = scale;
        else
            Time.TimeScale = scale;
    }

    // One line per change the player makes, so a run's log shows how it was watched.
    private static void LogTimeScale() =>
        Log.Info("Battle time scale " + Time.TimeScale.ToString(CultureInfo.InvariantCulture));

    private void UpdateBulletTime(float deltaTime)
    {
        if (_bulletTime > 0f)
            _bulletTime -= deltaTime;
        if (_bulletTime <= 0f && _bulletTime > -10f)
        {
            ApplySpeed();
            _bulletTime = -20f;
        }
    }
}
