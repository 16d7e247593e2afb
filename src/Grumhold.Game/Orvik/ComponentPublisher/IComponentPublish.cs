namespace Orvik.Common;

/// <summary>A component the registry can hold; it clears its type's static state when it is withdrawn.</summary>
public interface IComponentPublish
{
    void ResetStatics();
}
