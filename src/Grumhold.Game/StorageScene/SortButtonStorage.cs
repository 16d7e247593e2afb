using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// A sort button of the storage. A click sorts every page with a gamepad, else the page shown (every
/// page while the storage key is held); a touch long press sorts every page; with the pad selected a
/// short press of submit sorts the page shown and a long one every page. Its tooltip names the way
/// to sort every page in the scheme in use.
/// </summary>
public abstract class SortButtonStorage : IconButton
{
    public UIStorage? storage;

    private bool _shortPressPressed;
    private float _shortPressPressedTime;

    /// <summary>What the button describes, before the hint.</summary>
    protected abstract TextKey Description { get; }

    /// <summary>The sort itself.</summary>
    protected abstract void Sort(UIStorage grid, bool forceAll);

    protected override void Awake()
    {
        base.Awake();
        // The pad's submit is read here, short and long apart.
        AllowUiSubmitWhenSelected = false;
    }

    protected override void CreateTooltipText() => _tooltipText = Description.Localized() + "\n" + Hint();

    public override void ShowTooltip()
    {
        CreateTooltipText();
        base.ShowTooltip();
    }

    protected override void SymbolClicked()
    {
        if (storage is not null)
            Sort(storage, MainManager.CurrentControlScheme == EControlScheme.Gamepad);
    }

    protected override void SymbolLongPressed()
    {
        if (storage is not null)
            Sort(storage, true);
    }

    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        if (!IsSelected || storage is null)
        {
            _shortPressPressed = false;
            return;
        }
        if (player.GetButtonDown(RewiredConsts.Action.UiSubmit))
        {
            _shortPressPressed = true;
            _shortPressPressedTime = Time.UnscaledTime;
            return;
        }
        if (!_shortPressPressed || !player.GetButtonUp(RewiredConsts.Action.UiSubmit))
            return;
        _shortPressPressed = false;
        float held = Time.UnscaledTime - _shortPressPressedTime;
        if (held <= StorageTargetArea<UIStorageSlot>.ShortPressSeconds)
            Sort(storage, false);
        else if (held >= StorageTargetArea<UIStorageSlot>.LongPressSeconds)
            Sort(storage, true);
    }

    /// <summary>How to sort every page: the pad and touch hints, or the storage key's name.</summary>
    public static string Hint() => MainManager.CurrentControlScheme switch
    {
        EControlScheme.Gamepad => SwitchTexts.ApplyToAllStorageInfo.Localized(),
        EControlScheme.Touch => MobileTexts.ApplyToAllStorageInfo.Localized(),
        _ => string.Format(System.Globalization.CultureInfo.InvariantCulture, BattlePreparationTexts.ApplyToAllStorageInfo.Localized(),
            UIHelpers.keyColorString + StorageKeyName() + "</color>"),
    };

    private static string StorageKeyName() =>
        SaveDataManager.Require().playerSettings.keybindings.TryGetValue("PlaceStorageKey", out var key) ? key.ToString() : KeyCode.None.ToString();
}
