/*
 * Awake records where each target hangs, and Apply then sets every entry to its wide or narrow
 * state outright, so repeated calls give the same layout. Entries run in array order, so a later
 * one wins over an earlier one on a shared object.
 */
using Grumhold.Engine;
using Grumhold.Game.UI.Scaling;

namespace Grumhold.Game.UI.Overriders;

/// <summary>From an aspect ratio on, switches objects on or off and moves targets under another parent (keeping where they show); below it, back.</summary>
public sealed class AspectRatioUiLayoutOverrider : ScreenChangeListener
{
    public UiLayoutOverrideEntry[] _sceneOverrides = [];

    protected override void Awake()
    {
        foreach (var entry in _sceneOverrides)
            entry._startParents = [.. entry.Targets.Select(t => t.Parent)];
    }

    protected override void Apply()
    {
        float aspect = CanvasHelper.AspectRatio;
        foreach (var entry in _sceneOverrides)
        {
            // The limit is inclusive: with a minimum of 2, a ratio of exactly 2 switches the entry
            // on and 1.78 switches it off.
            bool on = aspect >= entry.MinAspectRatioToActivate;
            foreach (var o in entry.ObjectsToDisable)
                o.SetActive(!on);
            foreach (var o in entry.ObjectsToEnable)
                o.SetActive(on);
            for (int i = 0; i < entry.Targets.Length; i++)
            {
                // A target with no recorded parent is given its current one, so it stays put.
                if (!on)
                    entry.Targets[i].SetParent(i < entry._startParents.Length ? entry._startParents[i] : entry.Targets[i].Parent, worldPositionStays: true);
                else if (entry.NewParent is not null)
                    entry.Targets[i].SetParent(entry.NewParent, worldPositionStays: true);
            }
        }
    }

    public sealed class UiLayoutOverrideEntry
    {
        public float MinAspectRatioToActivate;
        public Transform[] Targets = [];
        /// <summary>
        /// When null, the entry only switches objects and moves no targets.
        /// </summary>
        public Transform? NewParent;
        public GameObject[] ObjectsToDisable = [];
        public GameObject[] ObjectsToEnable = [];
        /// <summary>
        /// Filled by Awake and matched to Targets by index, so reordering Targets afterwards would
        /// restore wrong parents. A null element means the target had no parent.
        /// </summary>
        public Transform?[] _startParents = [];
    }
}
