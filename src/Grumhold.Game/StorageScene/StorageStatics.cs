using Grumhold.Engine;

namespace Grumhold.Game.StorageScene;

/// <summary>The storage's static event, owned by the running game like every other static of it.</summary>
internal sealed class StorageStatics
{
    public static StorageStatics Current => EngineState.Current.Get<StorageStatics>();

    public Action? onStoragePageChanged;
}
