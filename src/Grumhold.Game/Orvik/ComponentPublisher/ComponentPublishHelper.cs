namespace Orvik.Common;

/// <summary>The registry's calls with the type argument taken from the component itself.</summary>
public static class ComponentPublishHelper
{
    public static bool Publish<T>(IComponentPublish<T> component, bool destroy)
        where T : class => ComponentPublisher.Publish(component, destroy);

    public static bool Withdraw<T>(IComponentPublish<T> component)
        where T : class => ComponentPublisher.Withdraw(component);

    /// <summary>The entry for the component's published type; the argument only fixes that type.</summary>
    public static T? Resolve<T>(IComponentPublish<T> component)
        where T : class => ComponentPublisher.GetComponent<T>();
}
