using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// A switch of the new clan's set-up, locked until the account's unlocked functionalities hold its
/// name: locked it is greyed, shows its lock and explains how to unlock it, and ignores presses.
/// </summary>
public abstract class ClanSwitch : ClanPopoutButton
{
    public Image? extraBorderImage1;
    public Image? extraBorderImage2;
    public TextLabel? descriptionText;
    public TextLabel? valueText;

    /// <summary>The lock symbol, shown only while locked; it lights up under the pointer.</summary>
    public GameObject? _lock;

    private static readonly Color LockedColor = new(0.25f, 0.25f, 0.25f, 1f);
    private static readonly Color LockedText = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The name of the functionality that unlocks the switch.</summary>
    protected abstract string Functionality { get; }

    protected abstract TextKey UnlockedTooltip { get; }

    protected abstract TextKey LockedTooltip { get; }

    public bool HasAccess { get; private set; }

    protected override bool LightsOnHover => HasAccess;

    protected override void Start()
    {
        HasAccess = SaveDataManager.Require().globalData.unlockedFunctionalities.Contains(Functionality);
        _lock?.SetActive(!HasAccess);
        if (HasAccess)
        {
            _tooltipText = TooltipFor(UnlockedTooltip);
        }
        else
        {
            _tooltipText = LockedTooltip.Localized();
            _defaultColor = LockedColor;
            foreach (var image in new[] { _backgroundImage, extraBorderImage1, extraBorderImage2 })
            {
                if (image is not null)
                    image.Color = LockedColor;
            }
            if (descriptionText is not null)
                descriptionText.Color = LockedText;
            if (valueText is not null)
                valueText.Color = LockedText;
        }
        base.Start();
    }

    protected virtual string TooltipFor(TextKey key) => key.Localized();

    public override void Press()
    {
        if (HasAccess)
            Flip();
    }

    protected abstract void Flip();
}

/// <summary>The switch of an eternal run: endless battles instead of the card road.</summary>
public sealed class ButtonEternalClan : ClanSwitch
{
    protected override string Functionality => "ETERNAL_MODE";

    protected override TextKey UnlockedTooltip => MainMenuTexts.EternalInfo;

    protected override TextKey LockedTooltip => MainMenuTexts.EternalInfoUnlock;

    protected override void Flip() => _difficultyPopout?.EternalButton();
}

/// <summary>The switch of the free black market: a sandbox run outside the season.</summary>
public sealed class ButtonBlackMarketClan : ClanSwitch
{
    protected override string Functionality => "BLACK_MARKET_FREE";

    protected override TextKey UnlockedTooltip => MainMenuTexts.BlackMarketInfo;

    protected override TextKey LockedTooltip => MainMenuTexts.BlackMarketInfoUnlock;

    protected override string TooltipFor(TextKey key) =>
        key.Localized() + "\n\n<align=center><b><color=red>" + MainMenuTexts.BlackMarketInfoNoGems.Localized() + "</color></b></align>";

    protected override void Flip() => _difficultyPopout?.BlackMarketButton();
}
