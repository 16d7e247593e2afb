/*
 * Flips the circle between buying and refunding: a tap only calls ToggleDowngrade, and the sprite
 * follows through OnDowngradeStateChanged, which Start subscribes to and OnDestroy leaves.
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>The touch screen's switch between buying and refunding with a tap; only there while refunds are allowed.</summary>
public sealed class ButtonDowngrade : IconButton
{
    public UiSpriteRef? _upgradeSprite;
    public UiSpriteRef? _downgradeSprite;
    public Image? _image;

    private readonly Action modeChanged;

    public ButtonDowngrade() => modeChanged = ShowMode;

    protected override void Start()
    {
        base.Start();
        // A missing manager counts as no refund permission, and a button hidden here does not
        // subscribe to the circle.
        if (MainManager.CurrentControlScheme != EControlScheme.Touch || RuneCircleManager.Instance?.canReset != true)
        {
            GameObject.SetActive(false);
            return;
        }
        if (RuneCircle.Instance is { } circle)
            circle.OnDowngradeStateChanged += modeChanged;
        ShowMode();
    }

    protected override void OnDestroy()
    {
        if (RuneCircle.Instance is { } circle)
            circle.OnDowngradeStateChanged -= modeChanged;
        base.OnDestroy();
    }

    // The sprite of the mode a tap switches to.
    private void ShowMode()
    {
        // Without a circle the comparison is false, so the downgrade sprite shows, as in buying
        // mode.
        if (_image is not null)
            _image.Sprite = RuneCircle.Instance?.IsDowngrading == true ? _upgradeSprite : _downgradeSprite;
    }

    protected override void SymbolClicked() => RuneCircle.Instance?.ToggleDowngrade();

    protected override void CreateTooltipText() => _tooltipText = MobileTexts.DowngradeInfo.Localized();
}
