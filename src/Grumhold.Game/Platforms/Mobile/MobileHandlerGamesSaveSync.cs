using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>Downloads and merges the cloud save once the player is signed in, and at once when they already are.</summary>
public sealed class MobileHandlerGamesSaveSync : Behaviour
{
    protected override void OnEnable()
    {
        MobileHandler.OnLoginSuccess += SyncSaves;
        MobileHandler.OnSaveGameChanged += OnSaveGameChanged;
        if (MainManager.PlatformHandler is MobileHandler phone && phone.IsAuthenticated())
            SyncSaves();
    }

    protected override void OnDisable()
    {
        MobileHandler.OnLoginSuccess -= SyncSaves;
        MobileHandler.OnSaveGameChanged -= OnSaveGameChanged;
    }

    public void SyncSaves()
    {
        if (MainManager.PlatformHandler is MobileHandler phone)
            phone.GetRemoteData();
    }

    private void OnSaveGameChanged()
    {
    }
}
