/*
 * Per-axis arithmetic that returns new vectors; dividing by zero gives infinity or NaN, not an
 * exception.
 */
using System.Numerics;

public static class Vector3Ext
{
    public static Vector3 ZeroZAxis(this Vector3 v) => new(v.X, v.Y, 0f);

    public static Vector3 MultiplyVector3(this Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 Divide(this Vector3 v, float f) => new(v.X / f, v.Y / f, v.Z / f);
}
