using Grumhold.Engine;

namespace Grumhold.Game.Findable;

/// <summary>A plain component that is in the findables registry from its creation to its destruction.</summary>
public abstract class FindableMonoBehaviour : Behaviour, IFindable
{
    public virtual int SceneId() => GameObject.Scene?.BuildIndex ?? -1;

    protected override void Awake() => FindableManager.Singleton.AddFindable(this);

    protected override void OnDestroy()
    {
        if (FindableManager.Exists)
            FindableManager.Singleton.RemoveFindable(this);
    }
}
