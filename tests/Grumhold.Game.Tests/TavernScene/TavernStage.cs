/*
 * Opens the tavern hall on a headless run and lets a test play it with queued pointer and pad
 * input. The constructor arranges the run's dwarfs before the map opens, switches the control
 * scheme, navigates to the tavern and steps until its manager exists. Click and Press queue their
 * input and step the frames themselves, so a caller can assert straight after them. Panels, cards
 * and the popout are read through TavernManager.Instance at each access, while the runner and the
 * run's state come from the inner map stage, which Dispose ends.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.TavernScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.EventScene.Support;

namespace Grumhold.Game.Tests.TavernScene;

/// <summary>The tavern over a fixture run's event map, opened through the hub as the hall bar opens it, played by clicks.</summary>
internal sealed class TavernStage : IDisposable
{
    private readonly EventMapStage map;

    /// <param name="fixture">Sets up the run before the map opens; the clan has two dwarfs and the tavern two unless it says otherwise.</param>
    public TavernStage(Action<MainManager>? fixture = null, EControlScheme scheme = EControlScheme.Mouse)
    {
        map = new EventMapStage(main =>
        {
            EventMapRuns.At(main, level: 45, dwarfs: 4, seed: 72);
            // Of the four dwarfs, those after the first two move to the tavern, leaving two in
            // each place. ToList copies them first, because the loop removes from the list that
            // Skip would still be enumerating.
            foreach (var dwarf in main.playerDwarfs.Skip(2).ToList())
            {
                main.playerDwarfs.Remove(dwarf);
                dwarf.Position = -1;
                main.tavernDwarfs.Add(dwarf);
            }
            if (!SaveDataManager.Require().globalData.unlockedHalls.Contains("tavern"))
                SaveDataManager.Require().globalData.unlockedHalls.Add("tavern");
            // Runs last, so a caller's fixture finds the two-and-two split in place and can change
            // it.
            fixture?.Invoke(main);
        });
        MainManager.CurrentControlScheme = scheme;
        map.Control.NavigateScene(NavigationOption.Tavern);
        Run.StepUntil(() => TavernManager.Instance is not null, 120, EventMapStage.Frame);
        Step(3);
    }

    public HeadlessRunner Run => map.Run;

    public MainManager Main => map.Main;

    public string[] Loaded => map.Loaded;

    public TavernManager Manager => TavernManager.Instance!;

    public UIDwarf ClanCard(int index) => Manager.ClanPanel!.uIDwarfs[index];

    public UIDwarf TavernCard(int index) => Manager.TavernPanel!.uIDwarfs[index];

    public ConfirmPopout Popout => Manager.confirmPopout!;

    public BrawlSettings Settings => GameObject.FindObjectsOfType<BrawlSettings>(includeInactive: true).Single();

    public void Step(int frames = 1) => Run.Step(frames, EventMapStage.Frame);

    public void ClickNamed(string name, MouseButton button = MouseButton.Left) => Click(GameObject.Find(name)!, button);

    public void Click(GameObject target, MouseButton button = MouseButton.Left)
    {
        var corners = target.GetComponent<RectTransform>()!.GetWorldCorners();
        // Corners 0 and 2 are opposite, so their mean is the centre: (100, 40) and (300, 80) give
        // (200, 60).
        var at = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        var down = new InputFrame { MousePosition = at };
        down.MouseButtons.Add(button);
        // Hover, press and release take one frame each at the same point; the three steps use them
        // up.
        Run.QueueInput(new InputFrame { MousePosition = at }, down, new InputFrame { MousePosition = at });
        Step(3);
    }

    /// <summary>Pad buttons held for one frame, then let go.</summary>
    public void Press(GamepadButton button)
    {
        Run.QueueInput(InputFrames.Pad(button), InputFrames.Pad());
        Step(4);
    }

    public void Dispose() => map.Dispose();
}
