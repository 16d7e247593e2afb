/*
 * Keeps the hint bar in step with the game: changes of layer, control scheme, sell/dismantle mode,
 * scene and language arrive as events and end in a redraw, a slide or new label text. OnEnable
 * starts this through Follow, at once or when the Bootstrapper finishes, and OnDisable undoes it.
 * A redraw runs through DisplayGlyphSelection, which stores the selection, has InitPopup fill
 * pooled rows with glyphs from GlyphManager, then lets SlideInCheck place or animate Parent. The
 * position of Parent carries the visible state: y = 0 is shown, minus its own height is hidden.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The button-hint bar: with a gamepad it lists the current navigation layer's hints whose conditions
/// hold and slides up into place after a delay; with any other scheme it is hidden. It waits for the
/// start-up to finish before it follows anything.
/// </summary>
public sealed class GlyphDisplay : PersistentSingleton<GlyphDisplay>
{
    /// <summary>Seconds before the bar slides in, and how long it slides.</summary>
    public const float SlideInDelay = 2f;
    public const float SlideInDuration = 0.5f;

    /// <summary>
    /// Row pool, matched to the entries by index. It grows to the longest selection so far; surplus
    /// rows are deactivated and kept for reuse.
    /// </summary>
    private readonly List<GlyphDisplayEntry> _instances = [];
    private GlyphSelection? _currentGlyphSelection;
    private readonly Action onLayerChanged;
    private readonly Action<EControlScheme> onSchemeChanged;
    private readonly Action onSceneChanged;
    private readonly Action onLanguageChanged;
    private readonly Action onModeChanged;
    private readonly Action onBootstrapFinished;
    /// <summary>
    /// True while the handlers added in Follow are attached, so that a repeated Follow cannot
    /// attach them twice and run each one twice per event.
    /// </summary>
    private bool subscribed;

    public GlyphDisplay()
    {
        onLayerChanged = ShowCurrentLayer;
        onModeChanged = ShowCurrentLayer;
        onSchemeChanged = OnControlSchemeChanged;
        onSceneChanged = SlideInCheck;
        onLanguageChanged = RefreshLabels;
        onBootstrapFinished = OnBootstrapFinished;
    }

    /// <summary>Makes one row under the bar; by default <see cref="GlyphDisplayEntry.Create"/>.</summary>
    public Func<Transform, GlyphDisplayEntry>? GlyphDisplayPrefab { get; set; }

    /// <summary>The rectangle that holds the rows and slides.</summary>
    public RectTransform? Parent { get; set; }

    /// <summary>Never animate: the bar is placed at once.</summary>
    public bool InstantShow { get; set; }

    public IReadOnlyList<GlyphDisplayEntry> Entries => _instances;

    public GlyphSelection? CurrentGlyphSelection => _currentGlyphSelection;

    public void DisplayGlyphSelection(GlyphSelection? selection)
    {
        _currentGlyphSelection = selection;
        if (selection is null)
        {
            HideAllEntries();
            return;
        }
        InitPopup(selection.AvaliableEntries);
        SlideInCheck();
    }

    public void InitPopup(GlyphSelection.GlyphEntry[]? entries)
    {
        if (entries is null || entries.Length == 0)
        {
            HideAllEntries();
            return;
        }
        var glyphs = new List<UiSpriteRef>();
        for (int i = 0; i < entries.Length; i++)
        {
            // Creates a row only when the pool runs out: with two rows and four entries, i = 2 and
            // i = 3 each add one.
            if (i == _instances.Count)
                _instances.Add((GlyphDisplayPrefab ?? GlyphDisplayEntry.Create)(Parent?.Transform ?? Transform));
            var entry = entries[i];
            // One buffer serves all rows, because Init copies the sprites into the row's images
            // and does not keep the list.
            glyphs.Clear();
            if (GlyphManager.Exists)
            {
                var manager = GlyphManager.Singleton;
                foreach (int action in entry.ActionIds)
                {
                    // An action without a picture is skipped, so a row may show fewer glyphs than
                    // it has actions, or its label alone.
                    if (manager.GetButtonGlyph(action, false) is { } glyph)
                        glyphs.Add(glyph);
                }
            }
            var row = _instances[i];
            row.Init(entry.LocalisationTable, entry.LocalisationKey, glyphs);
            // Conditions are tested here only; a condition that changes later shows in the bar at
            // the next InitPopup.
            row.GameObject.SetActive(entry.MeetsConditions());
        }
        for (int i = entries.Length; i < _instances.Count; i++)
            _instances[i].GameObject.SetActive(false);
    }

    public void AnimateIn(float startDelay, float duration)
    {
        if (Parent is null)
            return;
        // Ends a running slide first, so two tweens never pull at the same position. The bar is
        // then put below the edge at once and waits there: with the default constants it starts
        // moving after 2 s and rests after 2.5 s.
        Parent.DOKill();
        Parent.AnchoredPosition = new Vector2(0f, -Parent.Rect.Height);
        Parent.DOAnchorPos(Vector2.Zero, duration).SetDelay(startDelay);
    }

    public void AnimateOut(float duration)
    {
        if (Parent is null)
            return;
        Parent.DOKill();
        Parent.AnchoredPosition = Vector2.Zero;
        Parent.DOAnchorPos(new Vector2(0f, -Parent.Rect.Height), duration);
    }

    public void HideAllEntries()
    {
        foreach (var row in _instances)
            row.GameObject.SetActive(false);
        if (Parent is null)
            return;
        // Without this, a slide still waiting out its delay would bring the bar back up after it
        // was hidden.
        Parent.DOKill();
        Parent.AnchoredPosition = new Vector2(0f, -Parent.Rect.Height);
    }

    protected override void OnEnable()
    {
        if (Bootstrapper.Loading)
        {
            Bootstrapper.OnFinished += onBootstrapFinished;
            HideAllEntries();
            return;
        }
        Follow();
    }

    protected override void OnDisable()
    {
        // Runs whether or not the bar was still waiting for start-up, since removing a handler
        // that is not attached does nothing. The events are static, so a handler left on them
        // would go on being called for a disabled bar.
        Bootstrapper.OnFinished -= onBootstrapFinished;
        if (subscribed)
        {
            subscribed = false;
            NavigationLayer.OnCurrentLayerChanged -= onLayerChanged;
            LocalizationManager.OnLanguageChanged -= onLanguageChanged;
            MainManager.OnControlSchemeChanged -= onSchemeChanged;
            SceneControlManager.OnSceneChanged -= onSceneChanged;
            ControllerItemSellDismantleManager.OnModeChanged -= onModeChanged;
        }
        Parent?.DOKill();
    }

    private void OnBootstrapFinished()
    {
        Follow();
        Bootstrapper.OnFinished -= onBootstrapFinished;
    }

    /// <summary>
    /// Attaches the handlers, then shows the present state itself, because the events report only
    /// later changes. Without a current layer the bar stays as it is.
    /// </summary>
    private void Follow()
    {
        if (!subscribed)
        {
            subscribed = true;
            NavigationLayer.OnCurrentLayerChanged += onLayerChanged;
            LocalizationManager.OnLanguageChanged += onLanguageChanged;
            MainManager.OnControlSchemeChanged += onSchemeChanged;
            SceneControlManager.OnSceneChanged += onSceneChanged;
            ControllerItemSellDismantleManager.OnModeChanged += onModeChanged;
        }
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            HideAllEntries();
        else if (NavigationLayer.CurrentLayer is { } layer)
            DisplayGlyphSelection(layer.GlyphSelection);
    }

    /// <summary>
    /// Unlike Follow, a missing layer here passes null on, which clears the stored selection and
    /// hides the rows.
    /// </summary>
    private void ShowCurrentLayer()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            HideAllEntries();
        else
            DisplayGlyphSelection(NavigationLayer.CurrentLayer?.GlyphSelection);
    }

    private void OnControlSchemeChanged(EControlScheme scheme)
    {
        if (scheme != EControlScheme.Gamepad)
            HideAllEntries();
        else if (NavigationLayer.CurrentLayer is { } layer)
            DisplayGlyphSelection(layer.GlyphSelection);
    }

    private void SlideInCheck()
    {
        if (_currentGlyphSelection is null)
            return;
        if (_currentGlyphSelection.AnimateIn && !InstantShow)
            AnimateIn(SlideInDelay, SlideInDuration);
        else if (Parent is not null)
            Parent.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Hidden rows can be skipped: Init writes their text in the current language before they are
    /// shown again.
    /// </summary>
    private void RefreshLabels()
    {
        foreach (var row in _instances)
        {
            if (row.GameObject.ActiveSelf)
                row.UpdateText();
        }
    }
}
