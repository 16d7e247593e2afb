using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.ForgeScene;
using Grumhold.Game.StorageScene;
using Grumhold.Game.Tests.EventScene.Support;

namespace Grumhold.Game.Tests.ForgeScene.Support;

/// <summary>
/// The forge hall for a fixture run, played as a player plays it: the event map opens for the run, the
/// forge opens over it through the hall navigation, and clicks and held keys go through the event system.
/// </summary>
internal sealed class ForgeStage : IDisposable
{
    private readonly EventMapStage map;

    /// <param name="fixture">Sets up the run (over the mid-run clan) and the settings before the map opens.</param>
    /// <param name="fromInventory">Opens the forge from the inventory, which stays loaded under it, as its forge button does.</param>
    public ForgeStage(Action<MainManager>? fixture = null, bool animation = true, bool fromInventory = false)
    {
        map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            var save = SaveDataManager.Require();
            if (!save.globalData.unlockedHalls.Contains(HallTable.Forge.Id!))
                save.globalData.unlockedHalls.Add(HallTable.Forge.Id!);
            save.playerSettings.forgeAnimation = animation ? "on" : "off";
            main.playerItems.Clear();
            main.storageItems.Clear();
            main.mythrilAmount.Clear();
            fixture?.Invoke(main);
        });
        if (fromInventory)
        {
            Control.NavigateScene(NavigationOption.Inventory);
            Run.StepUntil(() => Loaded.Contains("Inventory"), 120, EventMapStage.Frame);
            Step(30);
            ClickNamed("ForgeButton");
            Run.StepUntil(() => ForgeManager.Instance is not null, 120, EventMapStage.Frame);
            Step(3);
            return;
        }
        Open();
    }

    public HeadlessRunner Run => map.Run;

    public MainManager Main => map.Main;

    public SceneControlManager Control => map.Control;

    public string[] Loaded => map.Loaded;

    public ForgeManager Forge => ForgeManager.Instance!;

    public UIInventoryStorage Panel => Forge.uIInventoryStorage!;

    public UIItemStorage Hand => Forge.SelectedItem!;

    public UIItemForge Anvil => Forge.anvilItem!;

    public UIItemForge Ingredient(int number) => Forge.Ingredients[number - 1]!;

    public UIItemStorage Slot(int index) => Panel.uIItems[index];

    public void Open()
    {
        Control.NavigateScene(NavigationOption.Forge);
        Run.StepUntil(() => ForgeManager.Instance is not null, 120, EventMapStage.Frame);
        Step(3);
    }

    public void Step(int frames = 1) => Run.Step(frames, EventMapStage.Frame);

    /// <summary>Steps whole seconds of game time.</summary>
    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / EventMapStage.Frame) + 1);

    public void ClickNamed(string name, MouseButton button = MouseButton.Left, params KeyCode[] held) => Click(GameObject.Find(name)!, button, held);

    public void Click(GameObject target, MouseButton button = MouseButton.Left, params KeyCode[] held)
    {
        var at = Centre(target);
        Run.QueueInput(Mouse(at, null, held), Mouse(at, button, held), Mouse(at, null, held));
        Step(3);
    }

    /// <summary>Picks the panel's item up and puts it into a forge slot, by two clicks.</summary>
    public void Put(int panelSlot, UIItemForge into)
    {
        Click(Slot(panelSlot).GameObject);
        Click(into.GameObject);
    }

    public void Dispose() => map.Dispose();

    private static Vector2 Centre(GameObject target)
    {
        var corners = target.GetComponent<RectTransform>()!.GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private static InputFrame Mouse(Vector2 at, MouseButton? down, KeyCode[] keys)
    {
        var frame = new InputFrame { MousePosition = at };
        if (down is { } button)
            frame.MouseButtons.Add(button);
        foreach (var key in keys)
            frame.Keys.Add(key);
        return frame;
    }
}
