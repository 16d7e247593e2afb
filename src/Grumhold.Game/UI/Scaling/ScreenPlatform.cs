using Grumhold.Game.Common;
using Grumhold.Game.Platforms;

namespace Grumhold.Game.UI.Scaling;

/// <summary>The platform the layouts adapt to: the main manager's, or the process's own before the manager has worked it out.</summary>
internal static class ScreenPlatform
{
    public static EPlatform Current => MainManager.CurrentPlatform is EPlatform.Unknown and var unknown
        ? RuntimePlatform.Current is var own && own != EPlatform.Unknown ? own : unknown
        : MainManager.CurrentPlatform;

    /// <summary>Android or iOS.</summary>
    public static bool IsPhone => Current is EPlatform.Android or EPlatform.Ios;
}
