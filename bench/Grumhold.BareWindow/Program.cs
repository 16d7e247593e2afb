using System.Globalization;
using Grumhold.BareWindow;

// "draw CENSUS-FILE FRAMES WARMUP": the draw bench's floor, drawing the quads of a host's census line.
if (args is ["draw", var censusFile, var framesText, var warmUpText])
{
    var quads = QuadsWindow.Parse(File.ReadAllText(censusFile));
    int frames = int.Parse(framesText, CultureInfo.InvariantCulture);
    using var bare = new QuadsWindow(quads, frames, int.Parse(warmUpText, CultureInfo.InvariantCulture));
    bare.Run();
    Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"Frame rate (bare): {bare.MeasuredFrames} frames in {bare.Seconds:F2} s, {bare.MeasuredFrames / Math.Max(bare.Seconds, 1e-9):F1} per second, {bare.ProcessorMsPerFrame:F2} ms of processor time per frame"));
    return 0;
}

using var window = new FirstFrameWindow();
window.Run();
return 0;
