using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// The card panel a non-artifact upgrade opens in the forge panel's place: it lets one choice through
/// per opening (the chosen card's flight would otherwise leave room for a second upgrade), and its
/// cancel, the close icon's or the cancel action's, puts the cards away while no choice is under way.
/// </summary>
public sealed class ModifierCardPanel : Behaviour
{
    public const string PanelName = "UpgradePanel";

    public ModifierCard?[] cards = [];

    private bool _choiceTaken;
    private bool _cancelDown;

    /// <summary>A card was chosen since the panel opened.</summary>
    public bool ChoiceTaken => _choiceTaken;

    protected override void OnEnable()
    {
        _choiceTaken = false;
        _cancelDown = false;
    }

    // Put away by anything but the forge itself: the forge comes back as with the cancel.
    protected override void OnDisable()
    {
        if (ForgeManager.Instance is { IsDestroyed: false, isAnimating: false, isForgePanelShown: false, forgePanel: { IsDestroyed: false } } forge)
            forge.CancelForge();
    }

    /// <summary>True once per opening: the caller's choice is the one that counts.</summary>
    public bool TryTakeChoice()
    {
        if (_choiceTaken)
            return false;
        _choiceTaken = true;
        return true;
    }

    /// <summary>Back to the forge, the gold paid at the hammer spent; nothing while a chosen card flies.</summary>
    public void Cancel()
    {
        if (_choiceTaken)
            return;
        ForgeManager.Require().CancelForge();
    }

    protected override void Update()
    {
        if (RewiredHelper.CheckActionUp(Engine.Input.Input.Player, InputActionId.UiCancel, ref _cancelDown, null))
            Cancel();
    }
}
