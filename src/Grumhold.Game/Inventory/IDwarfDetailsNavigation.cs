namespace Grumhold.Game.Inventory;

/// <summary>What the details sheet's arrows ask of the sheet.</summary>
public interface IDwarfDetailsNavigation
{
    void NextDwarf();

    void PrevDwarf();
}
