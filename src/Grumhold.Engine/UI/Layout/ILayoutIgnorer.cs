namespace Grumhold.Engine.UI;

/// <summary>An element that groups leave alone.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
