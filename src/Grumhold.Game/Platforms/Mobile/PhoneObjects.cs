using Grumhold.Game.Platforms.Ui;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// What the phone build keeps for the whole program beside its handler: the cloud conflict prompt and
/// the component that merges the cloud save after each sign-in. Desktops never make them.
/// </summary>
public static class PhoneObjects
{
    public static MobileSaveGameConflictResolver Create()
    {
        var resolver = CloudSavePromptBuilder.Create();
        resolver.GameObject.AddComponent<MobileHandlerGamesSaveSync>();
        return resolver;
    }
}
