/*
 * Moves and scales pairs of elements according to the control scheme in use. Awake caches the
 * start position and scale of both elements of a pair; enabling the component and later scheme
 * changes then call Apply on the entries. Apply works from the cached values and not from the
 * current ones, so repeated calls do not swap back or add up the scaling.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>
/// While one control scheme is used, pairs of elements trade places and change scale. An axis flag that
/// is set keeps each element's own coordinate on that axis; a clear flag trades it, so with the
/// defaults (x and y set, z clear) only the z coordinates are traded.
/// </summary>
public sealed class PositionSwapper : Behaviour
{
    public PositionDeviceChangeEntry[] _entries = [];

    protected override void Awake()
    {
        foreach (var entry in _entries)
            entry.CachePositions();
    }

    protected override void OnEnable()
    {
        MainManager.OnControlSchemeChanged += OnSchemeChanged;
        ApplyInputDeviceOverrides();
    }

    protected override void OnDisable() => MainManager.OnControlSchemeChanged -= OnSchemeChanged;

    /// <summary>
    /// Takes the present places as the new start values, so call it while the pairs stand
    /// unswapped; otherwise the swapped layout becomes the one to return to.
    /// </summary>
    public void StoreDefaultValues()
    {
        foreach (var entry in _entries)
            entry.CachePositions();
    }

    public void ApplyInputDeviceOverrides()
    {
        foreach (var entry in _entries)
            entry.Apply(MainManager.CurrentControlScheme);
    }

    /// <summary>
    /// The argument is ignored in favour of MainManager.CurrentControlScheme, which must therefore
    /// be up to date when the event is raised.
    /// </summary>
    private void OnSchemeChanged(EControlScheme scheme) => ApplyInputDeviceOverrides();

    public sealed class PositionDeviceChangeEntry
    {
        public EControlScheme _controlScheme = EControlScheme.Mouse;
        public Transform? firstToSwap;
        public Transform? secondToSwap;
        public bool swapX = true;
        public bool swapY = true;
        public bool swapZ;
        /// <summary>
        /// A factor on the cached scale, in force while the pair is swapped; 1 keeps the size.
        /// </summary>
        public float _swappedScaleFirst = 1f;
        public float _swappedScaleSecond = 1f;
        public Vector3 _startPosFirst, _startPosSecond;
        public Vector3 _startScaleFirst, _startScaleSecond;

        public void CachePositions()
        {
            // A pair with a missing element is skipped here, in Apply and in the return.
            if (firstToSwap is null || secondToSwap is null)
                return;
            _startPosFirst = firstToSwap.Position;
            _startPosSecond = secondToSwap.Position;
            _startScaleFirst = firstToSwap.LocalScale;
            _startScaleSecond = secondToSwap.LocalScale;
        }

        public void Apply(EControlScheme currentScheme)
        {
            if (firstToSwap is null || secondToSwap is null)
                return;
            if (currentScheme != _controlScheme)
            {
                ReturnToPreviousPositions();
                return;
            }
            // With the default flags, starts of (1, 2, 3) and (4, 5, 6) become (1, 2, 6) and (4,
            // 5, 3).
            firstToSwap.Position = Pick(_startPosFirst, _startPosSecond);
            secondToSwap.Position = Pick(_startPosSecond, _startPosFirst);
            firstToSwap.LocalScale = _startScaleFirst * _swappedScaleFirst;
            secondToSwap.LocalScale = _startScaleSecond * _swappedScaleSecond;
        }

        public void ReturnToPreviousPositions()
        {
            if (firstToSwap is null || secondToSwap is null)
                return;
            firstToSwap.Position = _startPosFirst;
            secondToSwap.Position = _startPosSecond;
            firstToSwap.LocalScale = _startScaleFirst;
            secondToSwap.LocalScale = _startScaleSecond;
        }

        private Vector3 Pick(Vector3 own, Vector3 other) =>
            new(swapX ? own.X : other.X, swapY ? own.Y : other.Y, swapZ ? own.Z : other.Z);
    }
}
