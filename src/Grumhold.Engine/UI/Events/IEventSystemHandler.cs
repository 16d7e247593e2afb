namespace Grumhold.Engine.UI;

/// <summary>Marks a component that receives interface events.</summary>
public interface IEventSystemHandler;
