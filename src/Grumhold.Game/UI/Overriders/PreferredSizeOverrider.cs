using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.UI.Overriders;

/// <summary>
/// While its navigation layer is selected, sets the limits every fitted content listening takes. One
/// override holds at a time: the overrider that set the limits last is the one whose deselection clears
/// them, so a layer deselected after another took over changes nothing.
/// </summary>
public sealed class PreferredSizeOverrider : Behaviour
{
    public NavigationLayer? _navigationLayer;
    public bool _hasMinOverride;
    public Vector2 _minOverride;
    public bool _hasMaxOverride;
    public Vector2 _maxOverride;
    private bool _subscribed;

    private static Limits Shared => EngineState.Current.Get<Limits>();

    public static bool HasMinOverride => Shared.hasMin;
    public static Vector2 MinOverride => Shared.min;
    public static bool HasMaxOverride => Shared.hasMax;
    public static Vector2 MaxOverride => Shared.max;
    public static PreferredSizeOverrider? Caller => Shared.caller;

    public static event Action? OnOverrideChanged
    {
        add => Shared.changed += value;
        remove => Shared.changed -= value;
    }

    protected override void Start()
    {
        if (_navigationLayer is null)
            return;
        _navigationLayer.OnLayerSelected += SetValues;
        _navigationLayer.OnLayerDeselected += ResetValues;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed && _navigationLayer is not null)
        {
            _navigationLayer.OnLayerSelected -= SetValues;
            _navigationLayer.OnLayerDeselected -= ResetValues;
        }
        ResetValues();
    }

    public void SetValues()
    {
        var s = Shared;
        s.hasMin = _hasMinOverride;
        s.hasMax = _hasMaxOverride;
        if (_hasMinOverride)
            s.min = _minOverride;
        if (_hasMaxOverride)
            s.max = _maxOverride;
        s.caller = this;
        s.changed?.Invoke();
    }

    public void ResetValues()
    {
        var s = Shared;
        if (s.caller != this)
            return;
        s.hasMin = false;
        s.hasMax = false;
        s.changed?.Invoke();
    }

    /// <summary>The limits in force, shared by all overriders and listeners of the running game.</summary>
    private sealed class Limits
    {
        public bool hasMin, hasMax;
        public Vector2 min, max;
        public PreferredSizeOverrider? caller;
        public Action? changed;
    }
}
