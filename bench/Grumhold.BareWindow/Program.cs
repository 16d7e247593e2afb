using Grumhold.BareWindow;

using var window = new FirstFrameWindow();
window.Run();
