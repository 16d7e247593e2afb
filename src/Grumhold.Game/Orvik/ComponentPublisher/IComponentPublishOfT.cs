namespace Orvik.Common;

/// <summary>Ties a component to the type <typeparamref name="T"/> it is published under.</summary>
public interface IComponentPublish<T> : IComponentPublish
    where T : class;
