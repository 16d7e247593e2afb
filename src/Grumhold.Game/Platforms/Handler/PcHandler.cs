using Grumhold.Engine;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Platforms.Handler;

/// <summary>The desktop handler (Windows, Mac, Linux): every save file goes through its encoded storage.</summary>
public class PcHandler : PlatformHandler
{
    private SaveStorage? storage;

    /// <summary>Where the save files live; the user's data folder unless set before <see cref="Init"/>.</summary>
    public SaveStorage Storage
    {
        get => storage ??= SaveStorage.AtDefaultRoot(ProjectSettings.Current.SavePassword);
        set => storage = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Switches the save encoding on before the handler reports itself ready, so no file is ever written plain.</summary>
    public override void Init()
    {
        Storage.UseEncoding = true;
        base.Init();
    }

    public override void Save<T>(string identifier, T value) => Storage.Save(identifier, value);

    /// <summary>The handheld is recognised by its built-in pad, which reports its own family.</summary>
    public override bool RunsOnSteamdeck()
    {
        foreach (var pad in Engine.Input.Input.Current.Joysticks)
        {
            if (pad.HardwareKind == Engine.Input.GamepadKind.SteamDeck)
                return true;
        }
        return false;
    }
}
