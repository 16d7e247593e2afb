namespace Grumhold.Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene but the persistent one first.</summary>
    Single,

    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,
}
