/*
 * Compares a stored platform, replaceable at any time, with the main manager's current one afresh
 * on each IsValid call.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;

namespace Grumhold.Game.Conditions;

/// <summary>The game runs on the chosen platform.</summary>
public sealed class PlatformCondition : Condition
{
    private EPlatform _platform;

    public PlatformCondition(EPlatform platform = EPlatform.Unknown) => _platform = platform;

    public EPlatform Platform
    {
        get => _platform;
        set => _platform = value;
    }

    public override string _infoText() => "Returns true when Platform is selected platform";

    /// <summary>
    /// Unknown, the default, is no wildcard: it matches only while CurrentPlatform is Unknown too.
    /// </summary>
    public override bool IsValid() => _platform == MainManager.CurrentPlatform;
}
