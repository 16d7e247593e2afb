namespace Grumhold.Engine.UI;

/// <summary>A layout controller that places its children.</summary>
public interface ILayoutGroup : ILayoutController;
