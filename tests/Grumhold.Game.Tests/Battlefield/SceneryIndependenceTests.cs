using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>What only looks (the layers, lights, signposts and the hatchling) never changes how a battle goes.</summary>
public sealed class SceneryIndependenceTests
{
    /// <summary>The battlefield as the game builds it, with its scenery and hatchling switched off before any of them wakes.</summary>
    private static void BareField(BattlefieldStage stage)
    {
        stage.Settings.enablePet = "off";
        stage.Run.Register(SceneBuildList.Battlefield, 2, scene =>
        {
            BattlefieldSceneBuilder.Build(scene);
            foreach (var root in GameObject.FindObjectsOfType<Parallax>().Select(p => p.GameObject)
                .Concat(GameObject.FindObjectsOfType<ParallaxLightBases>().Select(p => p.GameObject))
                .Concat(GameObject.FindObjectsOfType<TileObjectPlacer>().Select(p => p.GameObject))
                .Concat(GameObject.FindObjectsOfType<WyvernHatchling>().Select(p => p.GameObject)))
                root.SetActive(false);
        });
    }

    [Fact]
    public void A_seeded_battle_ends_the_same_with_and_without_its_scenery_and_hatchling()
    {
        string full = WholeBattleTests.FightFiveAgainstFive(11, 1.0 / 60.0, stage => stage.Settings.enablePet = "on");
        Assert.Equal(WholeBattleTests.Golden, full);
        Assert.Equal(full, WholeBattleTests.FightFiveAgainstFive(11, 1.0 / 60.0, BareField));
    }
}
