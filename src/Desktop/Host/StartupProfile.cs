using System.Runtime;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Desktop.Host;

/// <summary>
/// The jit's record of what a start compiled, replayed by the next start on other cores to open faster. It is an
/// optimisation only, so anything doubtful about it is dropped: a profile of another build is deleted, anything but a
/// regular file under its name is removed unopened, and the profile is deleted as soon as the runtime has read it, so
/// that a start that dies in its replay does not meet the same profile again. The runtime writes a new one when the
/// game quits cleanly.
/// </summary>
internal static class StartupProfile
{
    private const string Prefix = "startup-";
    private const string Suffix = ".jitprofile";

    /// <summary>This build's profile: "startup-&lt;build&gt;.jitprofile".</summary>
    public static string FileName => Prefix + BuildId() + Suffix;

    public static void Start(string dataFolder)
    {
        var name = FileName;
        var path = Path.Combine(dataFolder, name);
        try
        {
            foreach (var other in Directory.EnumerateFileSystemEntries(dataFolder, "startup*" + Suffix))
                if (Path.GetFileName(other) != name && FileKinds.Of(other, followLinks: false) != FileKind.Folder) File.Delete(other);
            var kind = FileKinds.Of(path, followLinks: false);
            if (kind == FileKind.Folder)
            {
                Log.Warning($"{path} is a folder: no start-up profile is kept");
                return;
            }
            if (kind != FileKind.RegularFile && kind != FileKind.Missing) File.Delete(path);
            else if (kind == FileKind.RegularFile && new FileInfo(path).Length > DataFileReader.MaxBytes) File.Delete(path);

            ProfileOptimization.SetProfileRoot(dataFolder);
            // The runtime reads the whole profile before this returns, and replays it on threads of its own.
            ProfileOptimization.StartProfile(name);
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"start-up profile {path}: {e.Message}");
        }
    }

    /// <summary>The game's own assemblies and the runtime's version: a profile recorded by any other build is not replayed.</summary>
    private static string BuildId()
    {
        var identity = new StringBuilder(Environment.Version.ToString());
        foreach (var type in new[] { typeof(Program), typeof(World), typeof(GameBootstrap), typeof(Raylib_cs.Raylib) })
            identity.Append(' ').Append(type.Assembly.ManifestModule.ModuleVersionId);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity.ToString())))[..12];
    }
}
