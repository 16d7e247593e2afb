/*
 * Start hooks the handler's action to ToggleNavigationLayer, builds the optional glyph inside the
 * strip and leaves the layer non-interactable; each change of control scheme then renews the
 * glyph's picture and visibility. The glyph's active state is also the gate for the toggle, so
 * OnControlSchemeChanged decides whether the action has any effect. Because the glyph is itself a
 * child of the strip, the search for something to offer has to leave it out.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>
/// A strip of buttons a gamepad player enters and leaves with one action; the action's glyph heads the
/// strip while the strip has a button to offer, and the action does nothing while it has none.
/// </summary>
public sealed class SimpleQuickAccessNavigation : Behaviour
{
    public FixButtonNavigation? _fixButtonNavigation;
    public NavigationLayer? _navigationLayer;
    public Func<Transform, GlyphDisplayEntry>? _glyphPrefab;
    public RewiredActionHandler? _rewiredActionHandler;
    public GlyphDisplayEntry? _glyph;

    protected override void Start()
    {
        if (_fixButtonNavigation is null || _rewiredActionHandler is null || _navigationLayer is null)
            return;
        if (_glyphPrefab is not null)
            _glyph = _glyphPrefab(_fixButtonNavigation.Transform);
        _rewiredActionHandler.OnActionTriggered.AddListener(ToggleNavigationLayer);
        MainManager.OnControlSchemeChanged += OnControlSchemeChanged;
        _fixButtonNavigation.Fix();
        // The event reports later changes, so the scheme already in force is applied by hand; this
        // also gives the glyph its first picture and visibility.
        OnControlSchemeChanged(MainManager.CurrentControlScheme);
        _navigationLayer.Interactable = false;
    }

    protected override void OnDestroy()
    {
        _rewiredActionHandler?.OnActionTriggered.RemoveListener(ToggleNavigationLayer);
        MainManager.OnControlSchemeChanged -= OnControlSchemeChanged;
    }

    public void OnControlSchemeChanged(EControlScheme scheme)
    {
        if (_glyph is not null && _rewiredActionHandler is not null)
        {
            var picture = GlyphManager.Singleton.GetButtonGlyph(_rewiredActionHandler.InputAction, false);
            _glyph.Init("", null, picture is null ? [] : [picture]);
            _glyph.GameObject.SetActive(scheme == EControlScheme.Gamepad && ShouldGlyphBeVisible());
        }
        _fixButtonNavigation?.Fix();
        _glyph?.Transform.SetAsFirstSibling();
    }

    /// <summary>Whether the strip has an active element besides the glyph.</summary>
    public bool ShouldGlyphBeVisible()
    {
        if (_fixButtonNavigation is null)
            return false;
        foreach (var child in _fixButtonNavigation.Transform.Children)
        {
            // A strip holding the glyph and three inactive buttons gives false; without a glyph no
            // child is excluded.
            if (child.GameObject != _glyph?.GameObject && child.GameObject.ActiveSelf)
                return true;
        }
        return false;
    }

    public void ToggleNavigationLayer()
    {
        if (_glyph is not { GameObject.ActiveSelf: true } || _navigationLayer is null)
            return;
        // Switches the layer's object on when another layer, or none, is current, and off when
        // this layer is already current.
        _navigationLayer.GameObject.SetActive(NavigationLayer.CurrentLayer != _navigationLayer);
    }
}
