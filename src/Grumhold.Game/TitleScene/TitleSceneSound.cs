using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.TitleScene;

/// <summary>The title screen puts the saved volumes on the sound service, before the menu theme starts.</summary>
public sealed class TitleSceneSound : Behaviour
{
    protected override void Start()
    {
        var settings = SaveDataManager.Require().playerSettings;
        var sound = SoundManager.Require();
        sound.SetSoundVolume(settings.volumeSound);
        sound.SetMusicVolume(settings.volumeMusic);
    }
}
