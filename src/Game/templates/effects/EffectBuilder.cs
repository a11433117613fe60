/*
 * Turns a list of EffectLayer records into a live hierarchy. Build makes a child object for each
 * record and Configure copies the record's values to that child's ParticleSystem, so a new field
 * in EffectLayer has no effect until Configure passes it on.
 */
using System.Numerics;
using Engine;

/// <summary>Builds an effect template: an empty root with one particle system per layer, in layer order.</summary>
internal static class EffectBuilder
{
    public static GameObject Build(World world, string name, IReadOnlyList<EffectLayer> layers)
    {
        var root = new GameObject(world, name);
        root.Transform.SizeDelta = Vector2.Zero;
        foreach (var layer in layers)
        {
            var child = new GameObject(world, layer.Name, root.Transform);
            child.Transform.SizeDelta = Vector2.Zero;
            // Rotation goes on the child and not on the particle system, so each layer can point
            // its spread its own way while the root stays unturned.
            child.Transform.Rotation = layer.Rotation;
            Configure(child.AddComponent<ParticleSystem>(), layer);
        }
        return root;
    }

    /// <summary>
    /// The particle cap is worked out from Burst, Rate and the longest Lifetime. A layer with no
    /// burst, 6 particles per second and lives up to 0.7 s gets 0 + 5 + 4 = 9, the 4.2 being
    /// rounded up.
    /// </summary>
    private static void Configure(ParticleSystem ps, EffectLayer layer)
    {
        ps.Duration = layer.Duration;
        // Effects play once, whatever the layer says; EffectLayer has no setting for looping.
        ps.Looping = false;
        ps.StartDelay = layer.Delay;
        ps.StartLifetime = layer.Lifetime;
        ps.StartSpeed = layer.Speed;
        ps.StartSize = layer.Size;
        ps.StartColor = layer.Start;
        // Without an end colour the particle keeps its start colour and only its alpha runs to 0,
        // so it fades out instead of vanishing abruptly.
        ps.EndColor = layer.End ?? layer.Start.WithAlpha(0f);
        ps.SizeOverLifetime = layer.Grow;
        ps.Gravity = layer.Gravity;
        ps.EmissionRate = layer.Rate;
        // The burst fires at time 0 of the run, and a count of 0 gives an empty list, leaving
        // emission to the rate alone.
        ps.Bursts = layer.Burst > 0 ? [new ParticleBurst(0f, layer.Burst)] : [];
        ps.ShapeRadius = layer.Radius;
        ps.ShapeAngle = layer.Angle;
        ps.SimulateInWorldSpace = layer.WorldSpace;
        ps.Shape = layer.Shape;
        ps.Sprite = layer.Sprite;
        // Room for everything one run can have alive at once, and no more.
        ps.MaxParticles = layer.Burst + (int)MathF.Ceiling(layer.Rate * layer.Lifetime.Max) + 4;
    }
}
