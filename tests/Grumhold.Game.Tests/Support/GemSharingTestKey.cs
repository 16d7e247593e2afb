using System.Runtime.CompilerServices;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common;

/// <summary>The tests tag their gem-sharing codes with a key of their own, never the shipped one.</summary>
internal static class GemSharingTestKey
{
    public const string Key = "TEST_KEY_FOR_GEM_SHARING_CODES_ONLY_NEVER_SHIPPED_ABCDEFGHIJKLMNOPQRSTU";

    [ModuleInitializer]
    internal static void UseTheTestKey() => Environment.SetEnvironmentVariable(GameProjectSettings.GemSharingKeyVariable, Key);
}
