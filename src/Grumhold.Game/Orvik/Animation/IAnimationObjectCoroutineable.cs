using System.Collections;

namespace Orvik.Animation;

/// <summary>A kind whose motion is a routine of its own.</summary>
public interface IAnimationObjectCoroutineable
{
    /// <summary>A new routine object for one run.</summary>
    IEnumerator Coroutine();
}
