namespace Grumhold.Game.Findable;

/// <summary>A component the findables registry can hand out by its type.</summary>
public interface IFindable
{
    /// <summary>The build index of the scene the object lies in.</summary>
    int SceneId();
}
