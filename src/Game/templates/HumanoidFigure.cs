using System.Numerics;
using Engine;
using static FigureKit;

/// <summary>Puts a person together from its parts: standing on its own legs, or sitting on a mount.</summary>
public static class HumanoidFigure
{
    /// <summary>A standing person under <paramref name="rig"/>, feet at the rig's origin.</summary>
    public static void BuildStanding(RectTransform rig, CharacterLook look)
    {
        var body = Bone(rig, "body", new Vector2(0, HumanoidArt.LegHeight - 2));
        Part(Bone(body, "legBack", new Vector2(7, 0)), "Pic", HumanoidArt.Leg(look, far: true), new Vector2(0.55f, 0.96f), Vector2.Zero);
        Part(Bone(body, "legFront", new Vector2(-6, 0)), "Pic", HumanoidArt.Leg(look, far: false), new Vector2(0.55f, 0.96f), Vector2.Zero);
        BuildUpperBody(Bone(body, "torso", Vector2.Zero), look, riding: false);
    }

    /// <summary>The torso with its arms, head and weapon, on a bone at the hips.</summary>
    public static void BuildUpperBody(RectTransform torso, CharacterLook look, bool riding)
    {
        var w = HumanoidArt.TorsoWidth(look);
        var shoulderY = HumanoidArt.TorsoHeight - 8;
        if (look.Cape is { } cape) Part(torso, "Cape", HumanoidArt.Cape(look, cape), new Vector2(0.3f, 0.95f), new Vector2(w * 0.1f, shoulderY + 10));
        if (look.IsBow) Part(torso, "Quiver", HumanoidArt.Quiver(look), new Vector2(0.5f, 0.5f), new Vector2(w * 0.42f, 30), -25f);
        var armBack = Bone(torso, "armBack", new Vector2(w * 0.24f, shoulderY));
        Part(armBack, "Pic", HumanoidArt.Arm(look, far: true), new Vector2(0.5f, 0.92f), Vector2.Zero, -8f);
        Part(torso, "Pic", HumanoidArt.Torso(look), new Vector2(0.5f, 0.06f), Vector2.Zero);
        if (riding) Part(torso, "Leg", HumanoidArt.RiderLeg(look), new Vector2(0.8f, 0.8f), new Vector2(-2, 4));
        var head = Bone(torso, "head", new Vector2(-3, HumanoidArt.TorsoHeight - 4));
        Part(head, "Pic", HumanoidArt.Head(look), new Vector2(0.5f, 0.08f), Vector2.Zero);
        if (HeadgearArt.For(look.Name, look.Headgear, look.HeadgearColor) is { } gear)
            Part(head, "Gear", gear, HeadgearArt.Pivot, new Vector2(0, 0));
        // An archer holds the bow out in front; the others carry their weapon at the side.
        var armRest = look.IsBow ? -62f : 10f;
        var armFront = Bone(torso, "armFront", new Vector2(-w * 0.22f, shoulderY), armRest);
        // The weapon hangs on its own bone so that a blow can turn it in the hand, and a throw can let it go;
        // the nocked arrows on theirs, so that a shot looses them. Both empty when there is nothing to hold.
        var hand = new Vector2(0, -HumanoidArt.ArmLength + 8);
        var size = WeaponSize(look);
        var held = WeaponArt.For(look, size);
        var weapon = Bone(armFront, "Weapon", hand, held is var (_, _, lean) ? lean - armRest : 0f);
        if (held is var (sprite, grip, _)) Part(weapon, "Pic", sprite, grip, Vector2.Zero);
        var nock = Bone(weapon, "Nock", Vector2.Zero);
        if (WeaponArt.Nock(look, size) is var (arrows, nockGrip)) Part(nock, "Pic", arrows, nockGrip, Vector2.Zero);
        Part(armFront, "Pic", HumanoidArt.Arm(look, far: false), new Vector2(0.5f, 0.92f), Vector2.Zero);
    }

    // Big fellows carry big weapons.
    private static float WeaponSize(CharacterLook look) => Math.Clamp(look.Build, 1f, 1.5f);
}
