namespace Grumhold.Engine.UI;

/// <summary>
/// What the interface reads up an object's parents for every element it draws or hits: its rectangle,
/// the masks that clip it and the groups whose alpha and switches apply to it. Kept on the object until
/// the engine's hierarchy clock moves (a component added or removed, an object switched, enabled,
/// destroyed or moved to another parent), since a frame reads it for every element, and each element's
/// parents again.
/// </summary>
internal sealed class UiLineage
{
    private long stamp;

    // An object's own groups, gathered before they are compared with the list read before.
    [ThreadStatic]
    private static CanvasGroup[]? ownScratch;

    /// <summary>The object's rectangle, as GetComponent finds it.</summary>
    public RectTransform? Rect { get; private set; }

    /// <summary>Whether the object is active in the hierarchy.</summary>
    public bool Active { get; private set; }

    /// <summary>The object's own mask when it is enabled and the object active, else none.</summary>
    public RectMask? OwnMask { get; private set; }

    /// <summary>The enabled masks of the active parents above the object, nearest first.</summary>
    public RectMask[] MasksAbove { get; private set; } = [];

    /// <summary>The enabled groups of the active object and its parents that apply to it, nearest first,
    /// up to and including the first that ignores its parents.</summary>
    public CanvasGroup[] Groups { get; private set; } = [];

    public static UiLineage Of(GameObject obj)
    {
        var kept = obj.Lineage ??= new UiLineage();
        long now = obj.Core.HierarchyStamp;
        if (kept.stamp != now)
            kept.Read(obj, now);
        return kept;
    }

    private void Read(GameObject obj, long now)
    {
        var parent = obj.Transform.Parent is { } p ? Of(p.GameObject) : null;
        Active = obj.ActiveSelf && !obj.IsDestroyed && (parent?.Active ?? true);
        Rect = null;
        OwnMask = null;
        bool maskSeen = false, stops = false;
        int ownGroups = 0;
        foreach (var c in obj.Components)
        {
            if (c.IsDestroyed)
                continue;
            if (c is RectTransform rect)
                Rect ??= rect;
            else if (c is RectMask mask && !maskSeen)
            {
                // Only an object's first mask counts, as GetComponent finds it, whether it is enabled or not.
                maskSeen = true;
                OwnMask = mask.Enabled && Active ? mask : null;
            }
            else if (c is CanvasGroup group && group.Enabled && Active && !stops)
            {
                ownGroups++;
                stops = group.IgnoreParentGroups;
            }
        }
        MasksAbove = parent is null ? [] : parent.OwnMask is { } above ? Kept(MasksAbove, [above], parent.MasksAbove) : parent.MasksAbove;
        var inherited = stops || parent is null ? [] : parent.Groups;
        if (ownGroups == 0)
        {
            Groups = inherited;
        }
        else
        {
            if (ownScratch is null || ownScratch.Length < ownGroups)
                ownScratch = new CanvasGroup[Math.Max(4, ownGroups)];
            int n = 0;
            foreach (var c in obj.Components)
            {
                if (n < ownGroups && c is CanvasGroup group && !c.IsDestroyed && group.Enabled)
                    ownScratch[n++] = group;
            }
            Groups = Kept(Groups, ownScratch.AsSpan(0, ownGroups), inherited);
            ownScratch.AsSpan(0, ownGroups).Clear();
        }
        stamp = now;
    }

    // The list read before when it holds the same (the clock moves with every change anywhere, and most
    // change nothing here), else a new one: a frame of switching objects then makes no garbage.
    private static T[] Kept<T>(T[] before, ReadOnlySpan<T> own, T[] inherited) where T : class
    {
        if (before.Length == own.Length + inherited.Length && Same(before.AsSpan(0, own.Length), own) && Same(before.AsSpan(own.Length), inherited))
            return before;
        return [.. own, .. inherited];
    }

    private static bool Same<T>(ReadOnlySpan<T> a, ReadOnlySpan<T> b) where T : class
    {
        for (int i = 0; i < a.Length; i++)
        {
            if (!ReferenceEquals(a[i], b[i]))
                return false;
        }
        return true;
    }
}
