/*
 * Copies the shared limits of PreferredSizeOverrider into a ContentSizeFitterEx when they change,
 * then forces the fitter to update. Awake records the fitter's own limits before a change can
 * overwrite them.
 */
using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.UI.Overriders;

/// <summary>Gives its fitter the overriding limits while an override holds, and its own recorded limits otherwise.</summary>
public sealed class PreferredSizeOverrideListener : Behaviour
{
    public ContentSizeFitterEx? _contentSizeFitterEx;
    private Vector2 _startMin;
    private Vector2 _startMax;

    protected override void Awake()
    {
        // A fitter assigned beforehand is kept; with none assigned and none on this object, the
        // listener ignores changes.
        _contentSizeFitterEx ??= GameObject.GetComponent<ContentSizeFitterEx>();
        if (_contentSizeFitterEx is null)
            return;
        _startMin = _contentSizeFitterEx.sizeMin;
        _startMax = _contentSizeFitterEx.sizeMax;
    }

    protected override void OnEnable() => PreferredSizeOverrider.OnOverrideChanged += OnOverrideChanged;

    protected override void OnDisable() => PreferredSizeOverrider.OnOverrideChanged -= OnOverrideChanged;

    private void OnOverrideChanged()
    {
        if (_contentSizeFitterEx is null)
            return;
        // Each limit is chosen on its own, so an override of the maximum alone puts the minimum
        // back to its recorded value.
        _contentSizeFitterEx.sizeMax = PreferredSizeOverrider.HasMaxOverride ? PreferredSizeOverrider.MaxOverride : _startMax;
        _contentSizeFitterEx.sizeMin = PreferredSizeOverrider.HasMinOverride ? PreferredSizeOverrider.MinOverride : _startMin;
        _contentSizeFitterEx.ForceUpdate();
    }
}
