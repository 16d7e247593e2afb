using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// A unit's floating numbers and words: whether the player's setting shows them, whether a new hit
/// joins the number already floating over the unit, and where each one appears.
/// </summary>
public sealed class PopupHandler
{
    public const float DISPLAY_TEXT_DELAY = 1.25f;

    private int _direction = 1;
    private int _displayDamageSetting;
    private int _digitsToDisplay;
    private NumberPopup? _lastDamagePopup;
    private NumberPopup? _lastHealPopup;
    private float _displayTextTimer;

    /// <summary>0 all, 1 critical hits only, 2 texts only, 3 nothing.</summary>
    public int DisplaySetting => _displayDamageSetting;

    public int DigitsToDisplay => _digitsToDisplay;

    public void Init(int direction)
    {
        _direction = direction;
        string setting = SaveDataManager.Require().playerSettings.showDmg;
        _displayDamageSetting = setting switch { "crit" => 1, "text" => 2, "off" => 3, _ => 0 };
        _digitsToDisplay = setting switch { "above2" => 2, "above3" => 3, "above4" => 4, "above5" => 5, _ => 0 };
    }

    /// <summary>Shows a hit; true when the merged number asks the camera to shake.</summary>
    public bool DisplayDamage(float pos_x, float pos_y, float dmg, bool isCrit, bool isDoT, bool isPlayer)
    {
        if (_displayDamageSetting is 2 or 3)
            return false;
        int amount = GameMath.TruncateToInt(dmg);
        if (_lastDamagePopup is { IsDestroyed: false } last && last.CanUseOldObject())
            return last.UpdateNumber(amount, isCrit, isDoT);
        if (_displayDamageSetting == 1 && !isCrit)
            return false;
        if (Take(ObjectPoolingManager.Require().GetPooledPopupNumber(), pos_x, pos_y) is not { } popup)
            return false;
        _lastDamagePopup = popup;
        popup.SetupDamage(amount, isCrit, isPlayer, _digitsToDisplay);
        return false;
    }

    public void DisplayHealing(float pos_x, float pos_y, float amount, bool isCrit)
    {
        if (_displayDamageSetting is 2 or 3)
            return;
        int heal = GameMath.TruncateToInt(amount);
        if (_lastHealPopup is { IsDestroyed: false } last && last.CanUseOldObject())
        {
            last.UpdateNumber(heal, isCrit, false);
            return;
        }
        if (_displayDamageSetting == 1 && !isCrit)
            return;
        if (Take(ObjectPoolingManager.Require().GetPooledPopupNumber(), pos_x, pos_y) is not { } popup)
            return;
        _lastHealPopup = popup;
        popup.SetupHeal(heal, isCrit, _digitsToDisplay);
    }

    /// <summary>Shows a word by its text key in table "Battlefield"; unforced words wait 1.25 s after the last one.</summary>
    public void DisplayText(float pos_x, float pos_y, string displayText, Color textColor, bool forceDisplay)
    {
        if (_displayDamageSetting == 3)
            return;
        float now = BattleClock.Now;
        if (!forceDisplay && now < _displayTextTimer)
            return;
        if (Take(ObjectPoolingManager.Require().GetPooledPopupText(), pos_x, pos_y) is not { } popup)
            return;
        string text = BattlefieldTexts.Key(displayText).Localized();
        popup.SetupText(text, textColor);
        _displayTextTimer = now + DISPLAY_TEXT_DELAY;
    }

    /// <summary>A fresh damage number that merges with nothing and ignores the setting.</summary>
    public void DisplayDoT(float pos_x, float pos_y, float dmg, bool isPlayer)
    {
        if (Take(ObjectPoolingManager.Require().GetPooledPopupNumber(), pos_x, pos_y) is { } popup)
            popup.SetupDamage(GameMath.TruncateToInt(dmg), false, isPlayer, _digitsToDisplay);
    }

    private NumberPopup? Take(GameObject? pooled, float x, float y)
    {
        if (pooled?.GetComponent<NumberPopup>() is not { } popup)
            return null;
        pooled.Transform.Position = new Vector3(x - 0.25f * _direction, y, 0f);
        pooled.Transform.Rotation = 0f;
        return popup;
    }
}
