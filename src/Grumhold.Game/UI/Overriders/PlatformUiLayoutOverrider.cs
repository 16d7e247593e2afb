/*
 * Does all its work in Awake, reading the platform once and walking three lists, each of which may
 * be null. Objects are switched first, then re-parented, then offset, so an offset is added to the
 * place a swapped object has taken in its new parent. The nested entry types only carry data and
 * the platform they belong to.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Platforms;
using Grumhold.Game.UI.Scaling;

namespace Grumhold.Game.UI.Overriders;

/// <summary>
/// Platform layouts, chosen once when made: entries of other platforms are undone first and the
/// current platform's last entry applied after them, so it wins over every other entry naming the same
/// objects, whatever their order. Then the current platform's objects move into stretching parents and
/// its position offsets are added.
/// </summary>
public sealed class PlatformUiLayoutOverrider : Behaviour
{
    public PlatformSpecificChangeEntry[]? _platformChanges = [];
    public ParentSwapEntry[]? _parentSwaps = [];
    public PlatformSpecificPositionOffsetChangeEntry[]? _positionOffsetChanges = [];

    protected override void Awake()
    {
        var platform = ScreenPlatform.Current;
        PlatformSpecificChangeEntry? current = null;
        foreach (var entry in _platformChanges ?? [])
        {
            if (entry.TargetPlatform == platform)
            {
                // Only remembered here, so a later entry for the same platform replaces an earlier
                // one, whose lists are then neither applied nor undone.
                current = entry;
                continue;
            }
            // Undoing is the reverse of applying. An object that both another platform's entry and
            // the current one disable is switched on here and off again below.
            foreach (var o in entry._disableObjects)
                o.SetActive(true);
            foreach (var o in entry._enableObjects)
                o.SetActive(false);
        }
        if (current is not null)
        {
            foreach (var o in current._disableObjects)
                o.SetActive(false);
            foreach (var o in current._enableObjects)
                o.SetActive(true);
        }
        foreach (var swap in (_parentSwaps ?? []).Where(s => s.TargetPlatform == platform && s._object is not null))
        {
            var t = swap._object!.Transform;
            t.SetParent(swap._newParent, worldPositionStays: false);
            // With worldPositionStays false the old local values carry over to the new parent, so
            // scale and position are reset before a RectTransform, if there is one, is stretched.
            t.LocalScale = Vector3.One;
            t.LocalPosition = Vector3.Zero;
            swap._object.GetComponent<RectTransform>()?.Stretch();
        }
        foreach (var offset in (_positionOffsetChanges ?? []).Where(s => s.TargetPlatform == platform))
        {
            // Adds to the world position, so an object listed twice moves twice: an offset of 10
            // shifts it by 20.
            foreach (var t in offset._objects)
                t.Position += offset._offset;
        }
    }

    public sealed class PlatformSpecificChangeEntry
    {
        public EPlatform _targetPlatform;
        public GameObject[] _disableObjects = [];
        public GameObject[] _enableObjects = [];

        public EPlatform TargetPlatform => _targetPlatform;
    }

    public sealed class ParentSwapEntry
    {
        public EPlatform _targetPlatform;
        public GameObject? _object;
        public Transform? _newParent;

        public EPlatform TargetPlatform => _targetPlatform;
    }

    public sealed class PlatformSpecificPositionOffsetChangeEntry
    {
        public EPlatform _targetPlatform;
        public Transform[] _objects = [];
        public Vector3 _offset;

        public EPlatform TargetPlatform => _targetPlatform;
    }
}
