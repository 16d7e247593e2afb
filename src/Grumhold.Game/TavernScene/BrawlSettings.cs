using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.TavernScene;

/// <summary>
/// The brawl settings window: its copies of the four settings, each change written at once into the
/// settings in memory and its label; the settings file is written when the window closes (or the
/// tavern unloads), changed or not.
/// </summary>
public sealed class BrawlSettings : Behaviour
{
    public const int MinDwarves = 1, MaxDwarves = 10;
    public const int MinTargets = 0, MaxTargets = 100;
    public const int MinWeight = 50, MaxWeight = 100_000;
    public const int MinSpeed = 0, MaxSpeed = 100;

    public TextLabel? valueDwarves;
    public TextLabel? valueTargets;
    public TextLabel? valueWeight;
    public TextLabel? valueSpeed;

    public int dwarves;
    public int targets;
    public int weight;
    public int speed;

    private static SaveDataManager.PlayerSettings Settings => SaveDataManager.Require().playerSettings;

    protected override void OnEnable()
    {
        var settings = Settings;
        dwarves = settings.brawlDwarves;
        targets = settings.brawlTargets;
        weight = settings.brawlWeight;
        speed = settings.brawlSpeed;
        Show();
    }

    protected override void OnDisable() => SaveDataManager.Instance?.SavePlayerSettings(false);

    /// <summary>Hides the window when shown, shows it when hidden.</summary>
    public void ToggleWindow() => GameObject.SetActive(!GameObject.ActiveSelf);

    public void IncreaseDwarves() => SetDwarves(dwarves <= 9 ? dwarves + 1 : dwarves);

    public void DecreaseDwarves() => SetDwarves(dwarves > 1 ? dwarves - 1 : dwarves);

    public void IncreaseTargets() => SetTargets(targets < 100 ? targets + 1 : targets);

    public void DecreaseTargets() => SetTargets(targets > 0 ? targets - 1 : targets);

    public void IncreaseTargets10() => SetTargets(targets <= 90 ? targets + 10 : 100);

    public void DecreaseTargets10() => SetTargets(targets <= 10 ? 0 : targets - 10);

    // The weight's steps grow past 9,950: fifties below, thousands above, which is why one small
    // step down from 10,000 lands on 9,000.
    public void IncreaseWeight() => SetWeight(weight < 9951 ? weight + 50 : Math.Min(weight + 1000, MaxWeight));

    public void DecreaseWeight()
    {
        if (weight <= 50)
            return;
        SetWeight(weight < 9951 ? weight - 50 : weight - 1000);
    }

    public void IncreaseWeight10() => SetWeight(weight < 9501 ? weight + 500 : Math.Min(weight + 10_000, MaxWeight));

    public void DecreaseWeight10() => SetWeight(weight <= 500 ? 50 : weight <= 10_000 ? weight - 500 : weight - 10_000);

    public void IncreaseSpeed() => SetSpeed(speed < 100 ? speed + 1 : speed);

    public void DecreaseSpeed() => SetSpeed(speed > 0 ? speed - 1 : speed);

    public void IncreaseSpeed10() => SetSpeed(speed <= 90 ? speed + 10 : 100);

    public void DecreaseSpeed10() => SetSpeed(speed <= 10 ? 0 : speed - 10);

    private void SetDwarves(int value)
    {
        dwarves = value;
        Settings.brawlDwarves = value;
        Show();
    }

    private void SetTargets(int value)
    {
        targets = value;
        Settings.brawlTargets = value;
        Show();
    }

    private void SetWeight(int value)
    {
        weight = value;
        Settings.brawlWeight = value;
        Show();
    }

    private void SetSpeed(int value)
    {
        speed = value;
        Settings.brawlSpeed = value;
        Show();
    }

    private void Show()
    {
        var culture = CultureInfo.InvariantCulture;
        if (valueDwarves is not null)
            valueDwarves.Text = dwarves.ToString(culture);
        if (valueTargets is not null)
            valueTargets.Text = targets.ToString(culture);
        if (valueWeight is not null)
            valueWeight.Text = UIHelpers.NumberToDisplayString(weight);
        if (valueSpeed is not null)
            valueSpeed.Text = speed.ToString(culture);
    }
}
