using System.Buffers;
using System.Text.Json;
using Engine;
using Desktop.Window;

namespace Desktop.Host;

/// <summary>
/// The file a script reads to find what it clicks and to wait on what the game says (--automation): rewritten ten
/// times a second through a temporary file and a rename, so a reader never meets half of it. It holds the frame
/// number, the window's size and the game's report, every place in window pixels (origin top left, y down).
/// </summary>
internal sealed class AutomationFile(string path)
{
    private const int EveryFrames = 6;

    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly string _temporary = path + ".tmp";
    private bool _failed;

    /// <param name="idle">an idle frame, which comes a tenth or a twentieth of a second after the one before: written every time</param>
    public void Update(World world, Letterbox box, int frame, bool idle = false)
    {
        if ((!idle && frame % EveryFrames != 1) || _failed) return;
        _buffer.Clear();
        using (var json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", frame);
            json.WriteNumber("windowWidth", box.WindowWidth);
            json.WriteNumber("windowHeight", box.WindowHeight);
            AutomationReport.WriteFields(json, world, box.CanvasToWindowRect);
            json.WriteEndObject();
        }
        try
        {
            File.WriteAllBytes(_temporary, _buffer.WrittenSpan);
            File.Move(_temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Log.Error($"automation file {path} cannot be written ({e.Message}); it is no longer written");
        }
    }
}
