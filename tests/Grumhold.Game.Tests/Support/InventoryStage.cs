using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.Platforms;
using Grumhold.Game.Tests.EventScene.Support;

namespace Grumhold.Game.Tests.Inventory.Support;

/// <summary>
/// The inventory for a fixture run, played as a player plays it: the event map opens for the run, the
/// inventory opens over it from the hall bar (or from a chosen battle card), and clicks, right clicks,
/// drags and held keys go through the interface's event system.
/// </summary>
internal sealed class InventoryStage : IDisposable
{
    private readonly EventMapStage map;

    /// <param name="fixture">Sets up the run before the map opens.</param>
    /// <param name="chooseBattle">Opens the inventory by choosing the first battle card, as battle preparation does.</param>
    /// <param name="platform">Poses the engine as this platform before the managers are made.</param>
    public InventoryStage(Action<MainManager> fixture, bool chooseBattle = false, EPlatform? platform = null)
    {
        map = new EventMapStage(fixture, platform: platform);
        if (chooseBattle)
        {
            map.ClickTab(NavigationOption.BattleCards);
            map.WaitUntilIdle();
            map.ClickCard(Grumhold.Game.EventScene.ButtonCreator.CardType.Battle, 1);
        }
        else
        {
            map.Control.NavigateScene(NavigationOption.Inventory);
        }
        Run.StepUntil(() => InventoryManager.Instance is not null, 120, EventMapStage.Frame);
        Step(3);
    }

    public HeadlessRunner Run => map.Run;

    public MainManager Main => map.Main;

    public SceneControlManager Control => map.Control;

    public string[] Loaded => map.Loaded;

    public InventoryManager Manager => InventoryManager.Instance!;

    public UIInventory Grid => Manager.UIInventory!;

    public UIInventoryDwarf Panel => Manager.uIInventoryDwarf!;

    public UIItem Hand => Manager.SelectedItem!;

    public UIDwarf DwarfHand => Manager.SelectedDwarf!;

    public ConfirmPopout Popout => Manager.confirmPopout!;

    public UIDwarf Card(int index) => Panel.uIDwarfs[index];

    public UIItem Slot(int index) => Grid.uIItems[index];

    public void Step(int frames = 1) => Run.Step(frames, EventMapStage.Frame);

    public void ClickSlot(int index, MouseButton button = MouseButton.Left, params KeyCode[] held) => Click(Slot(index).GameObject, button, held);

    public void ClickCard(int index, MouseButton button = MouseButton.Left) => Click(Card(index).GameObject, button);

    public void ClickNamed(string name) => Click(GameObject.Find(name)!, MouseButton.Left);

    public void ClickArtifact(int card, int slotID, MouseButton button = MouseButton.Left) =>
        Click((slotID == 1 ? Card(card).artifact1! : Card(card).artifact2!).GameObject, button);

    /// <summary>Confirms the open question through its button.</summary>
    public void Confirm() => ClickNamed("ConfirmButton");

    public void Decline() => ClickNamed("DeclineButton");

    /// <summary>Presses over one object, moves over frames to another, releases there.</summary>
    public void Drag(GameObject from, GameObject to)
    {
        var a = Centre(from);
        var b = Centre(to);
        var frames = new List<InputFrame> { Mouse(a, false, []), Mouse(a, true, []) };
        for (int i = 1; i <= 4; i++)
            frames.Add(Mouse(Vector2.Lerp(a, b, i / 4f), true, []));
        frames.Add(Mouse(b, true, []));
        frames.Add(Mouse(b, false, []));
        Run.QueueInput([.. frames]);
        Step(frames.Count + 1);
    }

    public void Dispose() => map.Dispose();

    /// <summary>Rests the pointer over the middle of an object's rectangle for a few frames (the next idle frame takes it away).</summary>
    public void Hover(GameObject target)
    {
        var at = Centre(target);
        Run.QueueInput(new InputFrame { MousePosition = at }, new InputFrame { MousePosition = at }, new InputFrame { MousePosition = at });
        Step(3);
    }

    /// <summary>Press and release over the middle of an object's rectangle, with keys held throughout.</summary>
    public void Click(GameObject target, MouseButton button, params KeyCode[] held)
    {
        var at = Centre(target);
        Run.QueueInput(Mouse(at, null, held, button), Mouse(at, button, held, button), Mouse(at, null, held, button));
        Step(3);
    }

    private static Vector2 Centre(GameObject target)
    {
        var corners = target.GetComponent<RectTransform>()!.GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private static InputFrame Mouse(Vector2 at, bool held, KeyCode[] keys) => Mouse(at, held ? MouseButton.Left : null, keys, MouseButton.Left);

    private static InputFrame Mouse(Vector2 at, MouseButton? down, KeyCode[] keys, MouseButton _)
    {
        var frame = new InputFrame { MousePosition = at };
        if (down is { } button)
            frame.MouseButtons.Add(button);
        foreach (var key in keys)
            frame.Keys.Add(key);
        return frame;
    }
}
