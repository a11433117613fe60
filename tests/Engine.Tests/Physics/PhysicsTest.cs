using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Boxes on root objects (no canvas needed: a root's rect is its size around its position).</summary>
public abstract class PhysicsTest : EngineTest
{
    protected Physics2D Physics => World.Physics2D;

    /// <summary>A 100 x 100 box at <paramref name="x"/>, <paramref name="y"/> whose object logs its trigger notifications.</summary>
    protected BoxCollider2D Box(string name, float x, float y = 0f, bool trigger = false, bool body = false, int layer = 0,
        GameObject? parent = null)
    {
        var go = new GameObject(World, name, parent?.Transform) { Layer = layer };
        go.Transform.AnchoredPosition = new Vector2(x, y);
        go.AddComponent<TriggerLog>();
        if (body) go.AddComponent<Rigidbody2D>();
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = trigger;
        return box;
    }

    protected static void MoveTo(BoxCollider2D box, float x) => box.Transform.AnchoredPosition = new Vector2(x, 0f);

    /// <summary>Steps one frame and returns what the journal got in it.</summary>
    protected List<string> StepAndTake()
    {
        Journal.Clear();
        Host.Step();
        return [.. Journal];
    }
}
