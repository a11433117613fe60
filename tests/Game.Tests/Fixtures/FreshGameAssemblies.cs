using System.Reflection;
using System.Runtime.Loader;
using Engine;

namespace Game.Tests.Fixtures;

/// <summary>
/// The engine, the game and the headless players loaded anew, beside the ones the tests share: their static state starts untouched
/// (no world created, no static field read yet), whatever earlier tests did.
/// </summary>
public sealed class FreshGameAssemblies : IDisposable
{
    private readonly Context _context = new();

    /// <summary>The fresh twin of <paramref name="shared"/>.</summary>
    public Type Twin(Type shared)
    {
        return Twin(shared.Assembly).GetType(shared.FullName!, throwOnError: true)!;
    }

    /// <summary>The fresh twin of one of the engine's, the game's or the players' assemblies.</summary>
    public Assembly Twin(Assembly shared) => _context.LoadFromAssemblyName(shared.GetName());

    /// <summary>Creates a world of the fresh engine; like every new world, it becomes the current one.</summary>
    public object CreateWorld() => Activator.CreateInstance(Twin(typeof(World)))!;

    public void Dispose() => _context.Unload();

    private sealed class Context() : AssemblyLoadContext(nameof(FreshGameAssemblies), isCollectible: true)
    {
        // The headless players too: they hold the game's types, so they must see the fresh game.
        private static readonly string[] Fresh =
            [typeof(World).Assembly.GetName().Name!, typeof(LayerInfo).Assembly.GetName().Name!, typeof(Autoplay.GameRun).Assembly.GetName().Name!];

        protected override Assembly? Load(AssemblyName name) =>
            Fresh.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }
}
