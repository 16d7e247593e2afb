using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.StorageScene;
using Grumhold.Game.Tests.EventScene.Support;

namespace Grumhold.Game.Tests.StorageScene.Support;

/// <summary>
/// The storage hall for a fixture run, played as a player plays it: the event map opens for the run,
/// the storage opens over it through the hall navigation, and clicks, right clicks, drags and held keys
/// go through the interface's event system.
/// </summary>
internal sealed class StorageStage : IDisposable
{
    private readonly EventMapStage map;

    /// <param name="fixture">Sets up the run (over the mid-run clan) and the settings before the map opens.</param>
    public StorageStage(Action<MainManager> fixture)
    {
        map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            // The clan has opened the hall, as its bar symbol asks.
            if (!SaveDataManager.Require().globalData.unlockedHalls.Contains(HallTable.Storage.Id!))
                SaveDataManager.Require().globalData.unlockedHalls.Add(HallTable.Storage.Id!);
            fixture(main);
        });
        Open();
    }

    public HeadlessRunner Run => map.Run;

    public MainManager Main => map.Main;

    public SceneControlManager Control => map.Control;

    public string[] Loaded => map.Loaded;

    public StorageManager Manager => StorageManager.Instance!;

    public UIStorage Grid => Manager.UIStorage!;

    public UIInventoryStorage Panel => Manager.UIInventoryStorage!;

    public UIItemStorage Hand => Manager.SelectedItem!;

    public UIStorageSlot Place(int index) => Grid.uIStorageSlots[index];

    public UIItemStorage Slot(int index) => Panel.uIItems[index];

    /// <summary>Opens the hall through the hub, as its hall bar symbol does.</summary>
    public void Open()
    {
        Control.NavigateScene(NavigationOption.Storage);
        Run.StepUntil(() => StorageManager.Instance is not null, 120, EventMapStage.Frame);
        Step(3);
    }

    public void Step(int frames = 1) => Run.Step(frames, EventMapStage.Frame);

    public void ClickNamed(string name, MouseButton button = MouseButton.Left, params KeyCode[] held) => Click(GameObject.Find(name)!, button, held);

    /// <summary>Press and release over the middle of an object's rectangle, with keys held throughout.</summary>
    public void Click(GameObject target, MouseButton button = MouseButton.Left, params KeyCode[] held)
    {
        var at = Centre(target);
        Run.QueueInput(Mouse(at, null, held), Mouse(at, button, held), Mouse(at, null, held));
        Step(3);
    }

    /// <summary>Rests the pointer over the middle of an object's rectangle for a few frames.</summary>
    public void Hover(GameObject target)
    {
        var at = Centre(target);
        Run.QueueInput(Mouse(at, null, []), Mouse(at, null, []), Mouse(at, null, []));
        Step(3);
    }

    /// <summary>Presses over one object, moves over frames to another, releases there.</summary>
    public void Drag(GameObject from, GameObject to)
    {
        var a = Centre(from);
        var b = Centre(to);
        var frames = new List<InputFrame> { Mouse(a, null, []), Mouse(a, MouseButton.Left, []) };
        for (int i = 1; i <= 4; i++)
            frames.Add(Mouse(Vector2.Lerp(a, b, i / 4f), MouseButton.Left, []));
        frames.Add(Mouse(b, MouseButton.Left, []));
        frames.Add(Mouse(b, null, []));
        Run.QueueInput([.. frames]);
        Step(frames.Count + 1);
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
