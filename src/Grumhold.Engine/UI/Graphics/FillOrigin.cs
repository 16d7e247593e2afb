namespace Grumhold.Engine.UI;

/// <summary>Fill origins by method: horizontal Left 0, Right 1; vertical Bottom 0, Top 1;
/// radial Bottom 0, Right 1, Top 2, Left 3.</summary>
public static class FillOrigin
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Bottom = 0;
    public const int Top = 1;
    public const int RadialBottom = 0;
    public const int RadialRight = 1;
    public const int RadialTop = 2;
    public const int RadialLeft = 3;
}
