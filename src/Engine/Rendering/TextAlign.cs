/*
 * Orders the alignments so that TextPlacement gets the row from value / 3 and the column from
 * value % 3.
 */
namespace Engine;

public enum TextAlign : byte
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
