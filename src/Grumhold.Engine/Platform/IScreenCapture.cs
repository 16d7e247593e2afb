namespace Grumhold.Engine.Platform;

/// <summary>Saves what the window shows as a picture file, for the developer's screenshot key.</summary>
public interface IScreenCapture
{
    /// <summary>Asks for the next drawn frame to be written to <paramref name="path"/> as a PNG; the folders are made as needed.</summary>
    void Capture(string path);
}
