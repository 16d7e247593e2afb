using Grumhold.Game.Findable;

namespace Grumhold.Game.UI;

/// <summary>A tooltip the findables registry hands out by its type, from its creation to its destruction.</summary>
public abstract class FindableBaseTooltip : BaseTooltip, IFindable
{
    /// <summary>Whether the tooltip registers at all (a scene may turn it off).</summary>
    public bool _addAsFindable = true;

    public virtual int SceneId() => GameObject.Scene?.BuildIndex ?? -1;

    protected override void Awake()
    {
        if (_addAsFindable && FindableManager.Exists)
            FindableManager.Singleton.AddFindable(this);
    }

    protected override void OnDestroy()
    {
        if (_addAsFindable && FindableManager.Exists)
            FindableManager.Singleton.RemoveFindable(this);
    }
}
