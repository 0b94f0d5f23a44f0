using System.Globalization;
using System.Runtime.InteropServices;
using Torvane.Desktop;
using Torvane.Limit;

// Opens the window that the bench's game opens, at the size given, draws one frame of an empty lit scene and shows it, and
// prints the seconds from this process's start to that frame being shown, and the runtime that it ran on, then quits.
int width = args is [var w, _] ? int.Parse(w, CultureInfo.InvariantCulture) : 540;
int height = args is [_, var h] ? int.Parse(h, CultureInfo.InvariantCulture) : 960;
Stage.Start(new HeadlessHost());
using var window = GameWindow.Open(width, height);
double opened = StartUp.Now;
EmptyLitScene.Build().Spawn();
window.Poll(feedInput: false);
Stage.Frame(1f / 60f);
window.Draw();
double shown = StartUp.Now;
Console.WriteLine(FormattableString.Invariant(
    $"window open {opened:0.000} s, empty lit scene shown {shown:0.000} s, on {RuntimeInformation.FrameworkDescription}"));
