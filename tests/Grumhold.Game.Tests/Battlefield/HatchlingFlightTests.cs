using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The hatchling's body really flies to each dwarf the portraits focus, not only names it its target.</summary>
public sealed class HatchlingFlightTests
{
    [Fact]
    public void The_hatchling_comes_to_hover_over_each_dwarf_focused_in_turn()
    {
        using var stage = new BattlefieldStage();
        PresentationSystem.For(stage.Run.Core).Sprites.AssetRoot = ShippedAssets.Root;
        stage.Settings.cameraMode = "manual";
        for (int i = 0; i < 3; i++)
            stage.Main.playerDwarfs.Add(BattlefieldStage.Record(i + 1, position: i));
        stage.Main.enemyOrcs.Add(BattlefieldStage.Record(100, Race.Orc));
        PresentationSystem.For(stage.Run.Core).SetScreenSize(1280, 720);
        stage.StartBattle();
        stage.StepSeconds(1.5);
        var hatchling = GameObject.FindObjectOfType<WyvernHatchling>()!;
        var body = hatchling.GameObject.GetComponent<Rigidbody2D>()!;

        // From the front to the back and forward again: each flight starts where the last one ended.
        var units = stage.PlayerSide.GetComponentsInChildren<DwarfCombat>().OrderByDescending(u => u.Transform.Position.X).ToList();
        Assert.Equal(3, units.Count);
        foreach (var unit in new[] { units[2], units[0], units[1] })
        {
            stage.Battle.SetFocusDwarf(unit);
            stage.StepSeconds(4);
            var goal = unit.Transform.Position;
            Assert.Same(unit, hatchling.Target);
            Assert.InRange(body.Position.X, goal.X - 0.05f, goal.X + 0.05f);
            // Its hover height is drawn afresh at every check, so it is somewhere in the band, above the dwarf.
            Assert.InRange(body.Position.Y - goal.Y, 1.1f, 1.8f);
            Assert.Equal(body.Position.X, hatchling.Transform.Position.X, 3);
        }
    }
}
