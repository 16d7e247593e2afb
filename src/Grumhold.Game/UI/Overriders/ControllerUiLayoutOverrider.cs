/*
 * Reacts to control scheme changes in two ways: recorded targets are re-parented and placed, and
 * groups of objects are switched on or off. Awake records each target's place before OnEnable
 * subscribes and applies the current scheme at once, so a change missed while the component was
 * off is caught up. Later changes run the same handler, which tells layout entries only whether
 * the gamepad is in use, but gives device entries both the new and the previous scheme.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UI.Overriders;

/// <summary>
/// Gamepad layouts: with the gamepad, targets move under another parent (to their recorded place in it,
/// or offset); without it they return. Device entries switch objects when the scheme changes to or
/// from their own scheme, and leave them alone otherwise.
/// </summary>
public sealed class ControllerUiLayoutOverrider : Behaviour
{
    public UiLayoutOverrideEntry[] _sceneOverrides = [];
    public InputDeviceChangeEntry[] _inputDeviceOverrides = [];

    protected override void Awake()
    {
        foreach (var entry in _sceneOverrides)
            entry.Record();
    }

    protected override void OnEnable()
    {
        MainManager.OnControlSchemeChanged += OnSchemeChanged;
        OnSchemeChanged(MainManager.CurrentControlScheme);
    }

    protected override void OnDisable() => MainManager.OnControlSchemeChanged -= OnSchemeChanged;

    private void OnSchemeChanged(EControlScheme scheme)
    {
        foreach (var entry in _sceneOverrides)
            entry.Apply(scheme == EControlScheme.Gamepad);
        foreach (var entry in _inputDeviceOverrides)
            entry.Apply(scheme, MainManager.PreviousControlScheme);
    }

    public sealed class UiLayoutOverrideEntry
    {
        public Transform? Target;
        public Transform? NewParent;
        public Vector3 Offset;
        public bool localSpace;
        public bool StoreRectTransform;
        public Vector3 _startPosition;
        public Vector3 _startScale;
        public Vector2 _startAnchoredPosition;
        public Vector2 _startPivot;
        public float _startRotation;
        public Transform? _startParent;

        internal void Record()
        {
            if (Target is null)
                return;
            // The flags choose what is kept: anchored position and pivot, or position and rotation
            // in local or world space. Apply reads the same flags, so they must not change between
            // the two calls.
            if (StoreRectTransform)
            {
                if (Target.GameObject.GetComponent<RectTransform>() is { } rect)
                {
                    _startAnchoredPosition = rect.AnchoredPosition;
                    _startPivot = rect.Pivot;
                }
            }
            else
            {
                _startPosition = localSpace ? Target.LocalPosition : Target.Position;
                _startRotation = localSpace ? Target.LocalRotation : Target.Rotation;
            }
            // Scale and parent are recorded in both modes, because the way back restores them in
            // both.
            _startScale = Target.LocalScale;
            _startParent = Target.Parent;
        }

        internal void Apply(bool active)
        {
            if (Target is null)
                return;
            var rect = Target.GameObject.GetComponent<RectTransform>();
            if (active)
            {
                // The parent changes before the position is written, since local and anchored
                // positions are relative to the parent. Without a NewParent the target stays where
                // it is in the hierarchy and is only placed.
                if (NewParent is not null)
                    Target.SetParent(NewParent, worldPositionStays: true);
                if (StoreRectTransform && rect is not null)
                {
                    rect.AnchoredPosition = _startAnchoredPosition;
                    rect.Pivot = _startPivot;
                }
                else if (!StoreRectTransform)
                {
                    // The offset is added to the recorded start and not to the current position,
                    // so repeated calls do not drift: a start X of 100 with an offset of 20 gives
                    // 120 each time.
                    if (localSpace)
                        Target.LocalPosition = _startPosition + Offset;
                    else
                        Target.Position = _startPosition + Offset;
                }
                return;
            }
            Target.SetParent(_startParent, worldPositionStays: true);
            if (StoreRectTransform && rect is not null)
            {
                rect.AnchoredPosition = _startAnchoredPosition;
                rect.Pivot = _startPivot;
            }
            else if (!StoreRectTransform)
            {
                if (localSpace)
                {
                    Target.LocalPosition = _startPosition;
                    Target.LocalRotation = _startRotation;
                }
                else
                {
                    Target.Position = _startPosition;
                    Target.Rotation = _startRotation;
                }
            }
            // Comes after the return to the old parent, because keeping the world placement across
            // parents can alter the local scale.
            Target.LocalScale = _startScale;
        }
    }

    public sealed class InputDeviceChangeEntry
    {
        public EControlScheme _controlScheme;
        public GameObject[] objectsToDisable = [];
        public GameObject[] objectsToEnable = [];

        internal void Apply(EControlScheme current, EControlScheme previous)
        {
            // Acts only when the entry's own scheme is entered or left. For a Touch entry, Gamepad
            // to Touch switches objectsToDisable off and objectsToEnable on, Touch to Gamepad does
            // the reverse, and a change between two other schemes touches nothing.
            if (current != _controlScheme && previous != _controlScheme)
                return;
            foreach (var o in objectsToDisable)
                o.SetActive(current != _controlScheme);
            foreach (var o in objectsToEnable)
                o.SetActive(current == _controlScheme);
        }
    }
}
