namespace Grumhold.Game.Common;

/// <summary>
/// The keys of the "Controller" text table: the labels of the pad's hint bar and of its quick-access
/// popups. Hint rows and popup commands name their key as data; these are the ones the screens offer.
/// </summary>
public static class ControllerTexts
{
    public const string Table = "Controller";

    /// <summary>A key a hint row or popup command carries as data, which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey Select = new(Table, "Select");
    public static readonly TextKey Back = new(Table, "Back");
    public static readonly TextKey Close = new(Table, "Close");
    public static readonly TextKey Details = new(Table, "Details");
    public static readonly TextKey PickUp = new(Table, "Pick up");
    public static readonly TextKey Swap = new(Table, "Swap");
    public static readonly TextKey Sell = new(Table, "Sell");
    public static readonly TextKey Dismantle = new(Table, "Dismantle");
    public static readonly TextKey Lock = new(Table, "Lock");
    public static readonly TextKey Reroll = new(Table, "Reroll");
    public static readonly TextKey Halls = new(Table, "Halls");
    public static readonly TextKey Menu = new(Table, "Menu");
    public static readonly TextKey Forge = new(Table, "Forge");

    // The forge hall.
    public static readonly TextKey MultiCombineInfo = new(Table, "MULTI_COMBINE_INFO");
}
