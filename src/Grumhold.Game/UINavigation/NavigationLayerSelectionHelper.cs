/*
 * Moves the selection to the first usable listed element, one frame after start or after the layer
 * on the same object reports its selection. The layer makes its own choice before it reports, so
 * an element found here replaces that choice, whatever the control scheme. Without a layer the
 * component switches itself off.
 */
using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>Selects the first usable element of a list when its layer is selected (and at start).</summary>
public sealed class NavigationLayerSelectionHelper : Behaviour
{
    private NavigationLayer? _navigationLayer;
    private Action? onLayerSelected;

    /// <summary>The elements to try, in priority order.</summary>
    public List<Selectable> ChooseSelectableOnStart { get; set; } = [];

    public bool SelectOnStart { get; set; } = true;

    protected override void Awake()
    {
        _navigationLayer = GameObject.GetComponent<NavigationLayer>();
        if (_navigationLayer is null)
        {
            Enabled = false;
            return;
        }
        onLayerSelected = OnLayerSelected;
        _navigationLayer.OnLayerSelected += onLayerSelected;
    }

    protected override void Start()
    {
        if (SelectOnStart)
            StartCoroutine(SelectFirstUsable());
    }

    protected override void OnDestroy()
    {
        if (_navigationLayer is not null && onLayerSelected is not null)
            _navigationLayer.OnLayerSelected -= onLayerSelected;
    }

    // Also the receiver of the layer's "OnLayerSelected" message.
    private void OnLayerSelected()
    {
        // The subscription lasts from Awake to OnDestroy, so the call can come while this
        // component is disabled or its object inactive.
        if (IsActiveAndEnabled)
            StartCoroutine(SelectFirstUsable());
    }

    private IEnumerator SelectFirstUsable()
    {
        yield return null;
        foreach (var selectable in ChooseSelectableOnStart)
        {
            // List order decides; when no element passes, the current selection stays as it is.
            if (selectable is { IsDestroyed: false } && selectable.GameObject.ActiveInHierarchy && selectable.IsInteractable()
                && selectable.Navigation.Mode != NavigationMode.None)
            {
                selectable.Select();
                yield break;
            }
        }
    }
}
