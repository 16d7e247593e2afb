/*
 * Runs one floating number or word from setup to its return to the pool. A Setup method resets the
 * reused object, UpdateNumber folds later hits into it while CanUseOldObject is true, and Update
 * moves, scales and finally fades it. Its life is _disappearTimer, which counts down from setup,
 * plus _overTime, which merges raise. Once that sum drops below zero, _isDisappearing stays set
 * until the next setup.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// One pooled floating number or word: it rises, pops, grows as hits are merged into it, then fades
/// and goes back to the pool by deactivating.
/// </summary>
public sealed class NumberPopup : Behaviour
{
    public const float DISAPPEAR_TIMER_MAX_NUMBER = 1.5f;
    public const float DISAPPEAR_TIMER_MAX_TEXT = 0.75f;
    private const float MaxOverTime = 1.5f;
    private const float MaxFontSize = 3f;

    private static readonly Color DamageYellow = new(1f, 0.92156863f, 0.015686275f);
    private static readonly Color CritOrange = new(1f, 0.5f, 0f);

    // Counted per engine: each battle's numbers start from the same order.
    private static OrderStatics Statics => EngineState.Current.Get<OrderStatics>();

    public float moveYSpeed = 0.5f;

    private TextMesh? _textMesh;
    private int _currentNumber;
    private int _numberCounter;
    private float _disappearTimer;
    private float _disappearTimerMax;
    private float _overTime;
    private Color _textColor = Color.White;
    private int _maxDigits;
    private bool _isDisappearing;
    private bool _shakeTriggered;
    private int _screenShakeThreshold;

    public int CurrentNumber => _currentNumber;

    public int NumberCounter => _numberCounter;

    public int ScreenShakeThreshold => _screenShakeThreshold;

    public TextMesh? Label => _textMesh;

    protected override void Awake()
    {
        _textMesh = GetComponentInChildren<TextMesh>();
        int level = MainManager.Require().level;
        // Integer division adds one per 50 levels, up to 25: level 120 gives 12, level 750 and
        // above give 25.
        _screenShakeThreshold = Math.Min(10 + level / 50, 25);
    }

    public void SetupDamage(int damageAmount, bool isCrit, bool isPlayer, int maxDigits)
    {
        StartNumber(damageAmount, maxDigits);
        var color = DamageYellow;
        if (isCrit)
        {
            Grow(0.2f);
            color = CritOrange;
        }
        // Checked last, so a hit with isPlayer set is red even when critical; the crit still
        // enlarges it.
        if (isPlayer)
            color = Color.Red;
        ShowColor(color, damageAmount);
    }

    public void SetupHeal(int healAmount, bool isCrit, int maxDigits)
    {
        StartNumber(healAmount, maxDigits);
        if (isCrit)
            Grow(0.2f);
        ShowColor(Color.Green, healAmount);
    }

    public void SetupText(string displayText, Color textColor)
    {
        Transform.LocalScale = Vector3.One;
        moveYSpeed = LookRandom.Range(0.1f, 0.5f);
        _isDisappearing = false;
        _disappearTimer = _disappearTimerMax = DISAPPEAR_TIMER_MAX_TEXT;
        _overTime = 0f;
        _textColor = textColor;
        if (_textMesh is not null)
        {
            _textMesh.Text = "<cspace=-0.1em>" + displayText;
            _textMesh.Size = 1f;
            _textMesh.Color = textColor;
        }
        NextSortingOrder();
    }

    /// <summary>Merges a hit into the number; true when this merge asks for the camera shake.</summary>
    public bool UpdateNumber(int amount, bool isCrit, bool isDoT)
    {
        // Saturates, so a huge total stays at the int limit instead of wrapping to the opposite
        // sign.
        _currentNumber = GameMath.SaturatingAdd(_currentNumber, amount);
        // Too short to show yet: the sum is kept, but the hit adds no time, growth or count. With
        // _maxDigits 3, 60 + 30 stays hidden and a further 20 makes 110, which appears.
        if (DigitCount(_currentNumber) < _maxDigits)
            return false;
        // Each visible merge buys 0.1 s, up to 1.5 s, so a number starts fading about 3 s after
        // setup at the latest.
        _overTime = Math.Min(_overTime + 0.1f, MaxOverTime);
        if (_textMesh is not null)
        {
            // Restores the real colour, since ShowColor may have left the label clear.
            _textMesh.Color = _textColor;
            _textMesh.Text = UIHelpers.NumberToDisplayString(_currentNumber);
        }
        // Damage over time adds to the sum without enlarging the number or counting towards the
        // shake.
        if (!isDoT)
        {
            _numberCounter++;
            Grow(isCrit ? 0.2f : 0.1f);
        }
        // The counter starts at 1 in StartNumber, so a threshold of 10 is reached on the ninth
        // counted merge. The flag then limits the shake to one per number.
        if (_shakeTriggered || _numberCounter < _screenShakeThreshold)
            return false;
        _shakeTriggered = true;
        return true;
    }

    /// <summary>Whether hits may still join this number.</summary>
    public bool CanUseOldObject() => GameObject.ActiveInHierarchy && !_isDisappearing && _disappearTimer + _overTime >= 0f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.Position += new Vector3(0f, moveYSpeed * dt, 0f);
        // Time since setup, unaffected by merges, so the pop plays once: scale rises by 4 per
        // second to about 2 at 0.25 s, falls back by 0.5 s, and is then set to exactly 1 to drop
        // frame-time error.
        float elapsed = _disappearTimerMax - _disappearTimer;
        if (elapsed < 0.25f)
            Transform.LocalScale += new Vector3(4f * dt);
        else if (elapsed < 0.5f)
            Transform.LocalScale -= new Vector3(4f * dt);
        else
            Transform.LocalScale = Vector3.One;
        _disappearTimer -= dt;
        if (!_isDisappearing && _disappearTimer + _overTime >= 0f)
            return;
        _isDisappearing = true;
        var color = _textMesh?.Color ?? Color.Clear;
        // A number that was never long enough to show, or a popup without a label, has nothing to
        // fade and is deactivated at once.
        if (color.A <= 0f)
        {
            GameObject.SetActive(false);
            return;
        }
        // Alpha drops by 3 per second, so a full fade takes about a third of a second.
        color = color.WithAlpha(color.A - 3f * dt);
        if (_textMesh is not null)
            _textMesh.Color = color;
        if (color.A < 0f)
            GameObject.SetActive(false);
    }

    /// <summary>
    /// Has to run before Grow and ShowColor: it resets the text size that Grow adds to and stores
    /// the _maxDigits that ShowColor compares with.
    /// </summary>
    private void StartNumber(int amount, int maxDigits)
    {
        Transform.LocalScale = Vector3.One;
        _currentNumber = amount;
        _numberCounter = 1;
        _overTime = 0f;
        _maxDigits = maxDigits;
        // A reused object asks for its own camera shake again: the flag belongs to the number, not the object.
        _shakeTriggered = false;
        moveYSpeed = LookRandom.Range(0.4f, 0.8f);
        _isDisappearing = false;
        _disappearTimer = _disappearTimerMax = DISAPPEAR_TIMER_MAX_NUMBER;
        if (_textMesh is not null)
        {
            _textMesh.Text = UIHelpers.NumberToDisplayString(amount);
            _textMesh.Size = 1f;
        }
    }

    private void ShowColor(Color color, int amount)
    {
        _textColor = color;
        // Too few digits hides the number but keeps it alive for merging: with _maxDigits 3, 99 is
        // clear and 100 shows. Zero shows everything.
        if (_textMesh is not null)
            _textMesh.Color = DigitCount(amount) >= _maxDigits ? color : Color.Clear;
        NextSortingOrder();
    }

    private void Grow(float by)
    {
        if (_textMesh is not null)
            _textMesh.Size = Math.Min(_textMesh.Size + by, MaxFontSize);
    }

    /// <summary>
    /// The counter is shared by all popups, so the one set up last gets the highest order and draws
    /// over older ones.
    /// </summary>
    private void NextSortingOrder()
    {
        Statics.sortingOrder++;
        if (_textMesh is not null)
            _textMesh.SortingOrder = Statics.sortingOrder;
    }

    // The length of the number as text (a minus sign counts), worked out without making the text:
    // it is asked on every hit.
    private static int DigitCount(int value)
    {
        int count = value < 0 ? 2 : 1;
        // Widened to long because Math.Abs throws on int.MinValue. For example, 100 gives 3 and
        // -45 gives 3 with its sign.
        for (long rest = Math.Abs((long)value); rest >= 10; rest /= 10)
            count++;
        return count;
    }

    private sealed class OrderStatics
    {
        public int sortingOrder;
    }
}
