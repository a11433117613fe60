using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Opens a 540 x 960 window, loads one TrueType font at 128 px (the printable ASCII characters) and draws a line of
// text until --frames N frames have passed (default 60). Logs "startup: <x> ms" from process start to the first
// drawn frame, as the game does, and the resident memory at quit.
var frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 60;
var fontPath = Environment.GetEnvironmentVariable("MERGE_DEFENSE_FONT_PATH") is { Length: > 0 } set
    ? set : "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Bare window");
Raylib.SetTargetFPS(60);
var font = Raylib.LoadFontEx(fontPath, 128, null, 0);
Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.DrawTextEx(font, "Bare window", new System.Numerics.Vector2(40, 400), 96, 2, Color.RayWhite);
    Raylib.EndDrawing();
    if (frame == 1)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"startup: {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms"));
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"memory: resident {Environment.WorkingSet / 1048576.0:0.0} MB"));
Raylib.UnloadFont(font);
Raylib.CloseWindow();
