using Engine;
using KivBaseCore;

namespace Autoplay;

/// <summary>What the lint reads from one content folder: its tables, and its templates and pictures as the game registers them.</summary>
public sealed class LintSubject(ContentFolder folder)
{
    private ContentTables? _tables;
    private AssetLoader? _assets;

    public ContentFolder Folder => folder;

    public ContentTables Tables => _tables ??= new ContentTables(folder);

    /// <summary>The loader of a world of the lint's own (which becomes the current world), holding every template and atlas.</summary>
    public AssetLoader Assets => _assets ??= Register();

    private AssetLoader Register()
    {
        var world = new World();
        GameBootstrap.RegisterTemplates(world, folder);
        GameBootstrap.RegisterSprites(world);
        return world.Assets;
    }
}
